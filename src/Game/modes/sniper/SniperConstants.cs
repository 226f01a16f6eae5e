using Zarnik.Engine;

/// <summary>The sniper save file's place and the key strings the sniper screens share.</summary>
public static class SniperConstants
{
    public const string gun = "gun_";
    public const string gunSelected = "gunSelected_";
    public const string coins = "coins";
    public const string modes = "mode_";
    public const string ammoUpdate = "ammoUpdate";
    public const string scope = "scopeUpdate";
    public const string muzzleUpdate = "muzzleUpdate";
    public const string magzineUpdate = "magzineUpdate";
    public const string rateUS = "rate_us";
    public const string autoFire = "AutoFire";
    public const string level = "level_";

    /// <summary>The file name: the application identifier with "dataFile.txt" straight after it, no separator.</summary>
    public static string DataFileName => Application.Identifier + "dataFile.txt";

    /// <summary>The sniper save file in the data folder; empty when the run keeps nothing on disk. Asked afresh each
    /// time, since every world (a run, a test) has its own data folder.</summary>
    public static string dataFilepath =>
        Application.PersistentDataPath.Length == 0 ? string.Empty : Application.PersistentDataPath + "/" + DataFileName;
}
