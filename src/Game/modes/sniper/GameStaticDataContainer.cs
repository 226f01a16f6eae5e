/// <summary>The sniper levels' texts by sub-mode (downtown, airport, zombie, special), indexed by level.</summary>
public sealed class GameStaticDataContainer
{
    public LevelsData[] levelData = [];
    public LevelsData[] airportLevelData = [];
    public LevelsData[] zombieModeData = [];
    public LevelsData[] specialModeData = [];
}
