using Zarnik.Engine;

/// <summary>Erases the player's stored data: every stored preference, the shop's status file and the sniper save.</summary>
public static class StoredDataWipe
{
    public const string ShopDataFileName = "ZKShopDataFile.file";

    /// <summary>The shop's status file in the data folder; empty when the run keeps nothing on disk.</summary>
    public static string ShopDataFilePath =>
        Application.PersistentDataPath.Length == 0 ? string.Empty : Path.Combine(Application.PersistentDataPath, ShopDataFileName);

    public static void WipeAll()
    {
        Prefs.DeleteAll();
        Delete(ShopDataFilePath, "The shop's status file");
        Delete(SniperConstants.dataFilepath, "The sniper save");
    }

    private static void Delete(string path, string what)
    {
        // A missing file (or a data folder not made yet, on a first run) is no error.
        if (path.Length == 0 || !File.Exists(path)) return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only or failing folder costs the wipe of this file, never the start.
            Debug.LogWarning($"{what} {path} could not be deleted ({e.Message}).");
        }
    }
}
