/// <summary>The boss record the game ships with, before any remote or mirrored text is applied.</summary>
public static class BossModeRemoteDefaults
{
    /// <summary>Levels after which the rate-us question may follow (0-based): the first, then every third.</summary>
    public static readonly bool[] RateUsAfterLevel = [true, false, false, true, false, false, true, false, false, true, false];

    public static void Configure(BossModeRemoteSettingsContainer container)
    {
        var record = container.bossModeRemoteSettings;
        record.showRateUsAfterBossModeQuests.Clear();
        record.showRateUsAfterBossModeQuests.AddRange(RateUsAfterLevel);
    }
}
