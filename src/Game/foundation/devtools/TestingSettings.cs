/// <summary>Developer switches kept with the test set-up; nothing reads them.</summary>
public sealed class TestingSettings
{
    public bool enableShootingLogs;
    public bool logRemoteConfigData;
    public bool testQuestStartTutorial;
}
