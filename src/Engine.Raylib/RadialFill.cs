using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Outline of a rectangle filled as a pie slice: from the centre, starting straight up and sweeping clockwise
/// (on screen, y down) over <c>fill</c> of a full turn. Cooldown dials and radial timers use it.
/// </summary>
public static class RadialFill
{
    /// <summary>
    /// Writes the centre followed by the boundary points of the slice in clockwise order into <paramref name="points"/>
    /// (cleared first): the start, every corner the sweep passes, the end. Empty when <paramref name="fill"/> ≤ 0.
    /// Consecutive boundary points with the centre form the fan of triangles.
    /// </summary>
    public static void Build(float x, float y, float width, float height, float fill, List<Vector2> points)
    {
        points.Clear();
        if (!(fill > 0f) || width <= 0f || height <= 0f) return;
        float sweep = MathF.Min(fill, 1f) * MathF.Tau;
        float hw = width * 0.5f, hh = height * 0.5f;
        var centre = new Vector2(x + hw, y + hh);
        points.Add(centre);
        points.Add(OnBoundary(centre, hw, hh, 0f));

        // Corner angles, clockwise from up: top-right, bottom-right, bottom-left, top-left.
        float a = MathF.Atan2(hw, hh);
        Span<float> corners = [a, MathF.PI - a, MathF.PI + a, MathF.Tau - a];
        Span<Vector2> cornerPoints = [centre + new Vector2(hw, -hh), centre + new Vector2(hw, hh), centre + new Vector2(-hw, hh), centre + new Vector2(-hw, -hh)];
        for (int i = 0; i < 4; i++)
            if (corners[i] < sweep) points.Add(cornerPoints[i]);

        points.Add(OnBoundary(centre, hw, hh, sweep));
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rectangle.</summary>
    public static Vector2 OnBoundary(Vector2 centre, float halfWidth, float halfHeight, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(dir.X) > 1e-6f ? halfWidth / MathF.Abs(dir.X) : float.PositiveInfinity;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? halfHeight / MathF.Abs(dir.Y) : float.PositiveInfinity;
        return centre + dir * MathF.Min(tx, ty);
    }
}
