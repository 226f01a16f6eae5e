namespace Zarnik.Game;

/// <summary>How a facade's windows are drawn.</summary>
public enum WindowStyle
{
    /// <summary>One glass band per floor.</summary>
    Bands,
    /// <summary>Glass bands per floor crossed by vertical piers: a grid of windows.</summary>
    Grid,
    /// <summary>Full-height glass strips with a spandrel every few floors (towers).</summary>
    Columns,
    /// <summary>Separate windows in a wall (houses, brick blocks).</summary>
    Punched,
    /// <summary>No windows (hangars).</summary>
    None,
}
