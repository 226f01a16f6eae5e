/// <summary>The main menu's panels. The values index the scene's own panel list; 3 is unused.</summary>
public enum PanelType
{
    MainMenu = 0,
    CharacterSelection = 1,
    BikeSelection = 2,
    LevelSelection = 4,
    ModeSelection = 5,
    Quit = 6,
    SniperLevelSelection = 7,
    BossSelection = 8,
}
