namespace Zarnik.Engine;

/// <summary>
/// Windows painted on a plane by the window host's facade shader instead of being built from boxes: one quad a
/// facade, however many windows it has. The plane's local X runs across (from its -X edge) and local Z up (from its
/// -Z edge); all lengths are metres on the placed plane. Where no window is painted the plane shows the mesh
/// command's colour, which is its wall's: the plane hides the wall behind it, so the wall is not shaded twice.
/// Piers and bars take that colour times <see cref="PierShade"/>.
/// </summary>
/// <remarks>
/// Rows are floors: each has a glass band from <see cref="BandBottom"/> to <see cref="BandTop"/> above its floor
/// line (the first row from <see cref="FirstBandBottom"/>). Columns split the width; within a column the glass is
/// <see cref="GlassWidth"/> wide (at least the pitch for one continuous band), a share of the columns' panes
/// (<see cref="LitShare"/>, picked per row and column from <see cref="Seed"/>) is lit, and piers cover the inner
/// column lines from the lowest band to the highest. Glass varies a little in shade row by row, lit panes pane by
/// pane. Bars (spandrels) cross the whole width every <see cref="BarEvery"/> metres above <see cref="BarStart"/>, up to
/// <see cref="BarEnd"/>.
/// </remarks>
public sealed record WindowGrid
{
    public int Rows { get; init; } = 1;
    public float RowPitch { get; init; } = 3f;
    public float BandBottom { get; init; }
    public float BandTop { get; init; } = 2f;
    public float FirstBandBottom { get; init; }
    public int Columns { get; init; } = 1;
    public float ColumnPitch { get; init; } = 3f;
    public float GlassWidth { get; init; } = float.PositiveInfinity;
    public float PierWidth { get; init; }
    /// <summary>Width of a lit pane; 0 for none.</summary>
    public float PaneWidth { get; init; }
    /// <summary>How far a lit pane stays inside its band at top and bottom.</summary>
    public float PaneInset { get; init; }
    /// <summary>0..1.</summary>
    public float LitShare { get; init; }
    public int Seed { get; init; }
    public float BarStart { get; init; }
    /// <summary>0 for no bars.</summary>
    public float BarEvery { get; init; }
    public float BarHeight { get; init; }
    /// <summary>Bars are drawn only where their middle lies at or below this height.</summary>
    public float BarEnd { get; init; } = float.PositiveInfinity;
    /// <summary>Piers and bars: the wall's colour times this.</summary>
    public float PierShade { get; init; } = 1f;
    public Color Glass { get; init; } = new(0.2f, 0.25f, 0.3f);
    public Color Lit { get; init; } = new(1f, 0.9f, 0.6f);
}
