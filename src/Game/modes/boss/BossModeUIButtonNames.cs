/// <summary>The buttons of the boss scene's panels.</summary>
public enum BossModeUIButtonNames
{
    RESTORE_HEALTH = 0,
    RESTORE_AMMO = 1,
    CLOSE_HEALTH_PANEL = 2,
    CLOSE_AMMO_PANEL = 3,
    RESTART = 4,
    HOME = 5,
}
