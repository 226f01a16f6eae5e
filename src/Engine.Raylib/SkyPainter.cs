using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rlgl = Raylib_cs.Rlgl;
using Color = Raylib_cs.Color;

/// <summary>
/// Paints a <see cref="SkyGradient"/> behind the 3D view as a few screen-wide gradient strips, cut where the
/// gradient bends (so the horizon stays sharp), and a sun as a soft glow with a disc: a handful of quads a frame,
/// no texture and nothing allocated. The strips are level: a camera's roll is not followed. They are drawn after the
/// opaque meshes, at the far depth with the depth test on, so only the pixels no mesh covers are shaded: under
/// software GL a screen-wide pass costs as much as a wall, and most of a street view is walls and road.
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

    /// <summary>Paints the sky where nothing was drawn yet; call inside the 3D view, after the opaque meshes.</summary>
    public static void Paint(in ViewSetup view, SkyGradient sky, Vector3 lightDirection, float fov, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // Window pixels for the strips, without leaving the 3D pass (its depth buffer is what hides the sky). The
        // matrices are set outright: a pushed model-view would only move the points on the CPU, and the batch
        // would still draw through the camera's view.
        var view3D = Rlgl.GetMatrixModelview();
        var projection3D = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(Raylib_cs.Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(0);
        Rlgl.Begin(Triangles);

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

        if (sky.SunSize > 0f && lightDirection.LengthSquared() >= 1e-6f)
        {
            var toSun = -Vector3.Normalize(lightDirection);
            if (toSun.Y > 0f && ScreenOf(toSun, view, ppu, width, height) is { } at)
            {
                var radius = MathF.Tan(sky.SunSize * MathF.PI / 360f) * ppu;
                var sun = ColorConvert.ToRaylib(sky.Sun);
                Disc(at, radius * 5f, sun with { A = 70 }, sun with { A = 0 });
                Disc(at, radius * 1.8f, sun with { A = 150 }, sun with { A = 0 });
                Disc(at, radius, sun, sun);
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection3D);
        Rlgl.SetMatrixModelView(view3D);
    }

    private const int Triangles = 0x0004;
    private const int DiscSegments = 36;

    // At the far plane exactly: the depth test then passes only where the depth buffer still holds its clear value.
    private const float FarZ = -1f;

    private static void Vertex(float x, float y, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, FarZ);
    }

    private static void Strip(SkyGradient sky, float from, float to, float pitch, float ppu, int width, int height)
    {
        int y0 = (int)MathF.Floor(from), y1 = (int)MathF.Ceiling(to);
        if (y1 <= y0) return;
        var a = ColorConvert.ToRaylib(sky.At(ElevationAt(y0, pitch, ppu, height)));
        var b = ColorConvert.ToRaylib(sky.At(ElevationAt(y1, pitch, ppu, height)));
        Vertex(0, y0, a); Vertex(0, y1, b); Vertex(width, y1, b);
        Vertex(0, y0, a); Vertex(width, y1, b); Vertex(width, y0, a);
    }

    /// <summary>A disc fading from <paramref name="centre"/>'s colour to <paramref name="rim"/>'s, blended.</summary>
    private static void Disc(Vector2 at, float radius, Color centre, Color rim)
    {
        for (int k = 0; k < DiscSegments; k++)
        {
            float a0 = k * MathF.Tau / DiscSegments, a1 = (k + 1) * MathF.Tau / DiscSegments;
            Vertex(at.X, at.Y, centre);
            Vertex(at.X + MathF.Cos(a1) * radius, at.Y + MathF.Sin(a1) * radius, rim);
            Vertex(at.X + MathF.Cos(a0) * radius, at.Y + MathF.Sin(a0) * radius, rim);
        }
    }
}
