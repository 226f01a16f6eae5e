using System.Collections;
using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The persistent owner of the sniper scene's progress: the save record in use (read from the save file at wake-up,
/// created when there is none), the sub-mode and level chosen for the next sniper level, the level count of each
/// sub-mode and the gun notifications. Every change of guns, upgrades or the selected gun rewrites the file whole.
/// </summary>
public sealed class DataManager : SingletonBase<DataManager>
{
    public GameSaveData dataContainer = new();
    public int currentLevelSelected;
    public int selectedMode;
    public bool showLevelSelection;
    public GameStaticDataContainer? allStaticData;
    public int totalLevel = 20;
    public int totalLevelsAirport = 7;
    public int totalLevelsZombie = 5;
    public int totalLevelsSpecial = 5;
    public bool newModeUnlocked;
    public UIEvent UnlockedGunEvent = new();

    /// <summary>The file could not be read at all: writing would replace progress this run merely could not see.</summary>
    public bool SaveWritesBlocked { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // A later copy has just destroyed itself; the registered owner keeps its record.
        if (!this) return;
        if (currentLevelSelected == 10) dataContainer.totalLevelsUnlockedAirport = 11;
        LoadOrCreate();
    }

    protected override void Start()
    {
        Prefs.SetInt(SniperConstants.gun + "0", 1);
        Prefs.SetInt(SniperConstants.level + "0", 1);
        if (!Prefs.HasKey(SniperConstants.gunSelected)) Prefs.SetInt(SniperConstants.gunSelected, 0);
        if (!Prefs.HasKey(SniperConstants.autoFire)) Prefs.SetInt(SniperConstants.autoFire, 1);
    }

    // ---------------------------------------------------------------- levels and modes

    public int SelectedGun
    {
        get => dataContainer.selectedGun;
        set
        {
            dataContainer.selectedGun = value;
            StartCoroutine(SaveGameFile());
        }
    }

    public int GetTotalLevelDownTownUnlocked() => dataContainer.totalLevelsUnlocked;

    public int GetTotalLevelsAirportUnlocked() => dataContainer.totalLevelsUnlockedAirport;

    /// <summary>The general unlocked count the sniper menus read: the airport total.</summary>
    public int GetTotalLevelsUnlocked() => dataContainer.totalLevelsUnlockedAirport;

    private static int TotalSniperLevels => GlobalGameManager.Instance?.totalSniperModeLevels ?? 11;

    public bool isLastLevel()
    {
        var total = TotalSniperLevels;
        return dataContainer.totalLevelsUnlockedAirport == total && currentLevelSelected + 1 == total;
    }

    /// <summary>After a won level: the next one is selected, never past the last sniper level; the record is not touched.</summary>
    public void NextLevelUnlock()
    {
        if (currentLevelSelected < TotalSniperLevels - 1) currentLevelSelected++;
    }

    public void UpdatAutoFire(bool on) => Prefs.SetInt(SniperConstants.autoFire, on ? 1 : 0);

    public bool IsAutoFire() => Prefs.GetInt(SniperConstants.autoFire) == 1;

    /// <summary>Adds to the sniper balance, held within the range of a whole number rather than wrapping round.</summary>
    public void IncreaseCoins(int amount) =>
        Prefs.SetInt(SniperConstants.coins, (int)Math.Clamp((long)Prefs.GetInt(SniperConstants.coins) + amount, int.MinValue, int.MaxValue));

    public bool CheckModeLocked(int mode)
    {
        if (mode != 0 || dataContainer.modes is not null) return dataContainer.modes?.Contains(SniperConstants.modes + Num(mode)) != true;
        dataContainer.modes = [SniperConstants.modes + "0"];
        return false;
    }

    public void UnlockMode(int mode)
    {
        dataContainer.modes ??= new List<string>();
        var key = SniperConstants.modes + Num(mode);
        if (!dataContainer.modes.Contains(key)) dataContainer.modes.Add(key);
    }

    public void UnlockSpecialMode()
    {
        if (!CheckModeLocked(3)) return;
        UnlockMode(3);
        newModeUnlocked = true;
    }

    // ---------------------------------------------------------------- guns

    public string GetGunConcatinate(int gun) => SniperConstants.gun + Num(gun);

    public bool CheckGunLocked(int gun) => dataContainer.gunsModels?.ContainsKey(GetGunConcatinate(gun)) != true;

    /// <summary>−2 for a gun not owned, −1 for an upgrade never bought, else the highest level bought.</summary>
    public int GetGunsUpdate(int gun, string upgradeName)
    {
        if (dataContainer.gunsModels is null || !dataContainer.gunsModels.TryGetValue(GetGunConcatinate(gun), out var model)) return -2;
        return model.update.TryGetValue(upgradeName, out var level) ? level : -1;
    }

    public void UpdateGunsDataModelUpdate(int gun, string upgradeName, int level)
    {
        if (dataContainer.gunsModels is null || !dataContainer.gunsModels.TryGetValue(GetGunConcatinate(gun), out var model)) return;
        model.update[upgradeName] = level;
        StartCoroutine(SaveGameFile());
    }

    public void UnlockGunWithIndex(int gun) => StartCoroutine(AddGun(gun));

    // Listeners hear of a new gun only once it is in the record and on disk.
    private IEnumerator AddGun(int gun)
    {
        var key = GetGunConcatinate(gun);
        dataContainer.gunsModels ??= new Dictionary<string, GunsModelData>();
        if (!dataContainer.gunsModels.ContainsKey(key))
        {
            dataContainer.gunsModels[key] = new GunsModelData();
            yield return StartCoroutine(SaveGameFile());
        }
        UnlockedGunEvent.Invoke();
        yield return null;
    }

    // ---------------------------------------------------------------- the file

    /// <summary>Writes the whole record at once (the file holds it before this returns), then waits one frame.</summary>
    public IEnumerator SaveGameFile()
    {
        WriteFile();
        yield return null;
    }

    public void PopulateIntialData()
    {
        dataContainer = new GameSaveData
        {
            gunsModels = new Dictionary<string, GunsModelData> { [GetGunConcatinate(0)] = new GunsModelData() },
            modes = [SniperConstants.modes + "0"],
        };
        // A balance already stored (a welcome gift, or a player whose save file was damaged) is kept.
        if (!Prefs.HasKey(SniperConstants.coins)) Prefs.SetInt(SniperConstants.coins, 0);
    }

    public void CreateDataSaveFile()
    {
        PopulateIntialData();
        WriteFile();
    }

    /// <summary>Replaces the record with the file's when there is a readable file; a damaged one is kept aside as
    /// ".bad" and the initial record written in its place. An earlier text record of this game is rewritten as a stream.</summary>
    public void LoadSaveDataFile()
    {
        var path = SniperConstants.dataFilepath;
        if (path.Length == 0 || !File.Exists(path)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveWritesBlocked = true;
            Debug.LogWarning($"The sniper save {path} cannot be read ({e.Message}); this run keeps its progress in memory and writes none.");
            PopulateIntialData();
            return;
        }
        if (GameSaveRecord.TryRead(bytes, out var record, out var problem, out var wasText))
        {
            dataContainer = record!;
            KeepInRange();
            if (wasText) WriteFile();
            return;
        }
        try
        {
            var aside = StoredFile.SetAside(path);
            Debug.LogWarning($"The sniper save {path} is damaged ({problem}); kept as {aside}, a fresh record is written.");
            StoredFile.Notice("The sniper save was damaged; it was kept aside and the sniper mode starts fresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveWritesBlocked = true;
            Debug.LogWarning($"The sniper save {path} is damaged ({problem}) and could not be kept aside ({e.Message}); this run writes none.");
        }
        CreateDataSaveFile();
    }

    // A stored count outside what the sub-modes hold would open levels that do not exist or none at all.
    private void KeepInRange()
    {
        var d = dataContainer;
        d.totalLevelsUnlocked = InRange("totalLevelsUnlocked", d.totalLevelsUnlocked, 1, Math.Max(1, totalLevel));
        d.totalLevelsUnlockedAirport = InRange("totalLevelsUnlockedAirport", d.totalLevelsUnlockedAirport, 1, Math.Max(1, Math.Max(totalLevelsAirport, GlobalGameManager.Instance?.totalSniperModeLevels ?? 11)));
        d.totalLevelsUnlockedZombieMode = InRange("totalLevelsUnlockedZombieMode", d.totalLevelsUnlockedZombieMode, 1, Math.Max(1, totalLevelsZombie));
        d.totalLevelsUnlockedSpecialMode = InRange("totalLevelsUnlockedSpecialMode", d.totalLevelsUnlockedSpecialMode, 1, Math.Max(1, totalLevelsSpecial));
        d.selectedGun = InRange("selectedGun", d.selectedGun, 0, int.MaxValue);
    }

    private static int InRange(string name, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        int kept = Math.Clamp(value, min, max);
        Debug.LogWarning($"The sniper save's {name} of {Num(value)} is outside {Num(min)}..{Num(max)}; {Num(kept)} is used.");
        return kept;
    }

    private void LoadOrCreate()
    {
        var path = SniperConstants.dataFilepath;
        if (path.Length == 0)
        {
            // Nothing kept on disk in this run: the gun operations still need the first gun and sub-mode.
            PopulateIntialData();
            return;
        }
        if (File.Exists(path)) LoadSaveDataFile();
        else CreateDataSaveFile();
    }

    private void WriteFile()
    {
        var path = SniperConstants.dataFilepath;
        if (path.Length == 0 || SaveWritesBlocked) return;
        try
        {
            AtomicFile.WriteAllBytes(path, GameSaveRecord.Write(dataContainer));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The sniper save {path} could not be written ({e.Message}).");
            StoredFile.Notice(PrefsStore.SaveFailedNotice);
        }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
