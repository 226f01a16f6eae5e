namespace Zarnik.Game;

/// <summary>Which way a lane connection turns through an intersection.</summary>
public enum TurnKind
{
    Straight,
    Left,
    Right,
}
