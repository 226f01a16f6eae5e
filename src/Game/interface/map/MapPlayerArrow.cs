using System.Numerics;
using Zarnik.Engine;

/// <summary>The player's mark on the map: an arrow along the icon's up axis (the player's heading once the icon is
/// laid flat), the same size in pixels at any zoom.</summary>
public sealed class MapPlayerArrow : Component, IFlatDrawable
{
    public Color fill = new(1f, 0.56f, 0.1f);
    public Color edge = Color.White;
    public float pixelLength = 22f;

    public int FlatOrder => 300;

    public void DrawFlat(FlatView view)
    {
        var centre = Transform.Position;
        var heading = Transform.Up with { Y = 0f };
        if (heading.LengthSquared() < 1e-6f) heading = Vector3.UnitZ;
        heading = Vector3.Normalize(heading);
        var unit = pixelLength / MathF.Max(view.PixelsPerUnit, 1e-4f);
        var side = new Vector3(heading.Z, 0f, -heading.X);
        var tip = centre + heading * unit * 0.6f;
        var tail = centre - heading * unit * 0.4f;
        var left = tail - side * unit * 0.45f;
        var right = tail + side * unit * 0.45f;
        view.DiscPixels(centre, pixelLength * 0.55f, edge.WithAlpha(0.35f));
        ReadOnlySpan<(Vector3 A, Vector3 B)> edges = [(left, tip), (right, tip), (left, centre), (right, centre)];
        foreach (var (a, b) in edges)
        {
            view.SegmentPixels(a, b, pixelLength * 0.34f, edge);
            view.SegmentPixels(a, b, pixelLength * 0.2f, fill);
        }
    }
}
