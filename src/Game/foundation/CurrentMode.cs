/// <summary>The mode being played; values are stored and compared as these integers.</summary>
public enum CurrentMode
{
    CAREER = 0,
    OPENWORLD = 1,
    SNIPER = 2,
    BOSS = 3,
}
