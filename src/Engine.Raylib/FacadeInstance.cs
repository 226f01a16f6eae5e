using System.Numerics;
using System.Runtime.InteropServices;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// One window-painted plane as the facade shader reads it: the model matrix (raylib axes), the wall colour, the
/// <see cref="WindowGrid"/> packed into four vectors, and the glass and lit colours.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct FacadeInstance
{
    public const int Stride = 176;
    public Matrix4x4 Model;
    public Vector4 Color;
    /// <summary>Rows, row pitch, band bottom, band top.</summary>
    public Vector4 Rows;
    /// <summary>First band bottom, columns, column pitch, glass width.</summary>
    public Vector4 Columns;
    /// <summary>Pier width, pane width, pane inset, lit share.</summary>
    public Vector4 Panes;
    /// <summary>Bar start, bar spacing, bar height, seed.</summary>
    public Vector4 Bars;
    /// <summary>Glass colour; w is the highest bar's middle.</summary>
    public Vector4 Glass;
    /// <summary>Lit colour; w is the piers' shade of the wall.</summary>
    public Vector4 Lit;

    public static FacadeInstance Of(in Matrix4x4 raylibModel, Vector4 color, WindowGrid grid) => new()
    {
        Model = raylibModel,
        Color = color,
        Rows = new Vector4(Math.Max(grid.Rows, 0), grid.RowPitch, grid.BandBottom, grid.BandTop),
        Columns = new Vector4(grid.FirstBandBottom, Math.Max(grid.Columns, 0), grid.ColumnPitch, MathF.Min(grid.GlassWidth, 1e6f)),
        Panes = new Vector4(grid.PierWidth, grid.PaneWidth, grid.PaneInset, Math.Clamp(grid.LitShare, 0f, 1f)),
        // The seed travels as a float; 24 bits keep it exact.
        Bars = new Vector4(grid.BarStart, grid.BarEvery, grid.BarHeight, grid.Seed & 0xFFFFFF),
        Glass = Rgb(grid.Glass) with { W = MathF.Min(grid.BarEnd, 1e6f) },
        Lit = Rgb(grid.Lit) with { W = Math.Max(grid.PierShade, 0f) },
    };

    private static Vector4 Rgb(Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}
