using Zarnik.Engine;

/// <summary>Quiets the scripts' log lines in a test scene.</summary>
public sealed class LoggerSettings : Component
{
    public bool logsEnabledInEditor;

    protected override void Start()
    {
        if (World.Current is { } w) w.Log.DebugLogEnabled = false;
    }
}
