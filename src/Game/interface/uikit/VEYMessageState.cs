/// <summary>Life cycle of a message panel; a panel is free only when idle.</summary>
public enum VEYMessageState
{
    animatingIn = 0,
    animatingOut = 1,
    showing = 2,
    idle = 3,
}
