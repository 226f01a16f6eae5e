using Zarnik.Engine;

/// <summary>
/// A one-time wipe for one chosen version (or for every test build), guarded by "ZK_DataCleared". A version wipe
/// erases the guard too, so that version clears once more after each version change.
/// </summary>
public class ResetDataIfLatestVersionInstalled : Component
{
    public const string ClearedKey = "ZK_DataCleared";

    public string latestVersion = "62";
    public bool isTestBuild;

    protected override void Awake()
    {
        // A guard lost to a damaged store counts as set: an unreadable entry never costs the player's progress.
        if (Prefs.IsDamaged && !Prefs.HasKey(ClearedKey)) Prefs.SetInt(ClearedKey, 1);
        if (Application.Version == latestVersion && Prefs.GetInt(ClearedKey) == 0) Clear();
        if (isTestBuild && Prefs.GetInt(ClearedKey) == 0) Clear();
    }

    private static void Clear()
    {
        // Keep the running version's stamp: without it the next start's version wipe would take its first-run branch,
        // erase the guard, and this clear would run again on every start.
        var version = Prefs.GetString(DeletePreviousData.VersionKey);
        StoredDataWipe.WipeAll();
        if (version.Length > 0) Prefs.SetString(DeletePreviousData.VersionKey, version);
        Prefs.SetInt(ClearedKey, 1);
    }
}
