using Zarnik.Engine;

/// <summary>
/// Wipes all stored progress once whenever the installed version differs from the one that last ran (upgrade or
/// downgrade). It acts at creation and belongs on the first object of the first scene, so the wipe lands before
/// anything else of the run writes a preference.
/// </summary>
public class DeletePreviousData : Component
{
    public const string VersionKey = "CurrentVersion";

    protected override void Awake()
    {
        var version = Application.Version;
        if (Prefs.HasKey(VersionKey))
        {
            if (Prefs.GetString(VersionKey) == version) return;
            StoredDataWipe.WipeAll();
            Prefs.SetString(VersionKey, version);
            return;
        }
        if (Prefs.IsDamaged)
        {
            // The stored version may be what could not be read: a damaged store is no first run, so nothing is wiped.
            Debug.LogWarning("Stored preferences were damaged and hold no version; nothing is wiped.");
            Prefs.SetString(VersionKey, version);
            Prefs.Save();
            return;
        }
        StoredDataWipe.WipeAll();
        Prefs.SetString(VersionKey, version);
        Prefs.Save();
    }
}
