using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The sniper levels' texts by sub-mode (downtown, airport, zombie, special), indexed by level; the guns'
/// store data by gun index; and the three looks of a mission screen's level buttons.</summary>
public sealed class GameStaticDataContainer
{
    public LevelsData[] levelData = [];
    public LevelsData[] airportLevelData = [];
    public LevelsData[] zombieModeData = [];
    public LevelsData[] specialModeData = [];

    public GunsData[] gunData = [];

    public string lockedText = "LOCKED";
    public Color lockedTextColor = new(0.55f, 0.58f, 0.66f);
    public Sprite? lockedSprite;
    public string unlockedText = "UNLOCKED";
    public Color unlockedTextColor = new(0.96f, 0.97f, 1f);
    public Sprite? unlockedSprite;
    public string selectedText = "SELECTED";
    public Color selectedTextColor = new(1f, 0.56f, 0.1f);
    public Sprite? levelSelected;

    /// <summary>The level texts of sub-mode <paramref name="mode"/> (0 downtown, 1 airport, 2 zombie, 3 special).</summary>
    public LevelsData[] LevelsOf(int mode) => mode switch
    {
        0 => levelData,
        1 => airportLevelData,
        2 => zombieModeData,
        3 => specialModeData,
        _ => [],
    };
}
