using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;

/// <summary>
/// Paints a <see cref="SkyGradient"/> behind the 3D view as a few screen-wide gradient strips, cut where the
/// gradient bends (so the horizon stays sharp), and a sun as a soft glow with a disc: a handful of quads a frame,
/// no texture and nothing allocated. The strips are level: a camera's roll is not followed.
/// </summary>
internal static class SkyPainter
{
    // Elevations (degrees) where the gradient's colour bends; strips run between them.
    private static readonly float[] Bends = [75f, 55f, 35f, 18f, 8f, 3f, 0f, -3f, -8f];

    /// <summary>Pixels per unit at one unit of depth, for a vertical field of view over <paramref name="height"/>.</summary>
    public static float PixelsPerUnit(float fov, int height) => height / (2f * MathF.Tan(fov * MathF.PI / 360f));

    /// <summary>The elevation in degrees seen at window row <paramref name="y"/> (0 at the top).</summary>
    public static float ElevationAt(float y, float pitch, float ppu, int height) =>
        pitch - MathF.Atan((y - height * 0.5f) / ppu) * 180f / MathF.PI;

    /// <summary>The window row where <paramref name="elevation"/> lies; outside the window when it is not in view.</summary>
    public static float RowOf(float elevation, float pitch, float ppu, int height)
    {
        var off = Math.Clamp(pitch - elevation, -89f, 89f) * MathF.PI / 180f;
        return height * 0.5f + MathF.Tan(off) * ppu;
    }

    /// <summary>Where <paramref name="direction"/> (engine axes) lands in the window, or null when it is behind the view.</summary>
    public static Vector2? ScreenOf(Vector3 direction, in ViewSetup view, float ppu, int width, int height)
    {
        var forward = Vector3.Normalize(view.Target - view.Position);
        var right = Vector3.Cross(view.Up, forward);
        if (right.LengthSquared() < 1e-6f) return null;
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var depth = Vector3.Dot(direction, forward);
        if (depth < 0.05f) return null;
        return new Vector2(width * 0.5f + Vector3.Dot(direction, right) / depth * ppu, height * 0.5f - Vector3.Dot(direction, up) / depth * ppu);
    }

    /// <summary>The camera's pitch in degrees, up positive.</summary>
    public static float PitchOf(in ViewSetup view)
    {
        var forward = Vector3.Normalize(view.Target - view.Position);
        return MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
    }

    public static void Paint(in ViewSetup view, SkyGradient sky, Vector3 lightDirection, float fov, int width, int height)
    {
        float ppu = PixelsPerUnit(fov, height);
        float pitch = PitchOf(view);
        float top = 0f;
        foreach (var bend in Bends)
        {
            var row = RowOf(bend, pitch, ppu, height);
            if (row <= top) continue;
            Strip(sky, top, MathF.Min(row, height), pitch, ppu, width, height);
            top = row;
            if (top >= height) break;
        }
        if (top < height) Strip(sky, top, height, pitch, ppu, width, height);

        if (sky.SunSize <= 0f || lightDirection.LengthSquared() < 1e-6f) return;
        var toSun = -Vector3.Normalize(lightDirection);
        if (toSun.Y <= 0f || ScreenOf(toSun, view, ppu, width, height) is not { } at) return;
        var radius = MathF.Tan(sky.SunSize * MathF.PI / 360f) * ppu;
        var sun = ColorConvert.ToRaylib(sky.Sun);
        Rl.DrawCircleGradient((int)at.X, (int)at.Y, radius * 5f, sun with { A = 70 }, sun with { A = 0 });
        Rl.DrawCircleGradient((int)at.X, (int)at.Y, radius * 1.8f, sun with { A = 150 }, sun with { A = 0 });
        Rl.DrawCircleV(at, radius, sun);
    }

    private static void Strip(SkyGradient sky, float from, float to, float pitch, float ppu, int width, int height)
    {
        int y0 = (int)MathF.Floor(from), y1 = (int)MathF.Ceiling(to);
        if (y1 <= y0) return;
        var a = ColorConvert.ToRaylib(sky.At(ElevationAt(y0, pitch, ppu, height)));
        var b = ColorConvert.ToRaylib(sky.At(ElevationAt(y1, pitch, ppu, height)));
        Rl.DrawRectangleGradientV(0, y0, width, y1 - y0, a, b);
    }
}
