/// <summary>
/// The persistent owner of the sniper scene's progress: the save record in use and the sub-mode and level chosen for
/// the next sniper level.
/// </summary>
public sealed class DataManager : SingletonBase<DataManager>
{
    public GameSaveData dataContainer = new();
    public int currentLevelSelected;
    public int selectedMode;
    public bool showLevelSelection;
    public int totalLevel = 20;
    public int totalLevelsAirport = 7;
    public int totalLevelsZombie = 5;
    public int totalLevelsSpecial = 5;
    public bool newModeUnlocked;

    /// <summary>After a won level: the next one is selected, never past the last sniper level; the record is not touched.</summary>
    public void NextLevelUnlock()
    {
        var total = GlobalGameManager.Instance?.totalSniperModeLevels ?? 11;
        if (currentLevelSelected < total - 1) currentLevelSelected++;
    }
}
