using Zarnik.Engine;

/// <summary>The sniper scene's saved progress: owned guns, unlocked sub-modes, the selected gun and unlocked level counts.</summary>
[DeepCopy]
public sealed class GameSaveData
{
    public Dictionary<string, GunsModelData>? gunsModels;
    public List<string> modes = new();
    public int selectedGun;
    public int totalLevelsUnlocked = 1;
    public int totalLevelsUnlockedAirport = 1;
    public int totalLevelsUnlockedZombieMode = 1;
    public int totalLevelsUnlockedSpecialMode = 1;
}
