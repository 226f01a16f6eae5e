using System.Numerics;
using Zarnik.Engine.UI;

namespace Zarnik.Engine;

/// <summary>
/// One orthographic camera's view into a pixel rectangle of the overlay: world points become pixels through the
/// camera's viewport, sizes in world units become pixels at the camera's scale, and everything is clipped to the
/// rectangle. Colours are multiplied by the UI's modulation (canvas-group alpha).
/// </summary>
public sealed class FlatView
{
    private GraphicDrawContext context;

    internal FlatView(in GraphicDrawContext context, Camera camera, UIRect pixelRect) => Set(context, camera, pixelRect);

    /// <summary>Points the view at this frame's drawing: a map image keeps one view and sets it every frame.</summary>
    internal void Set(in GraphicDrawContext context, Camera camera, UIRect pixelRect)
    {
        this.context = context;
        Camera = camera;
        PixelRect = pixelRect;
        var size = MathF.Abs(camera.OrthographicSize);
        PixelsPerUnit = size > 1e-6f ? pixelRect.Height / (2f * size) : 0f;
        var eye = camera.Transform.Position;
        Centre = new Vector2(eye.X, eye.Z);
        // The view's half diagonal on the ground: anything farther from the centre cannot touch the rectangle.
        Reach = size * MathF.Sqrt(1f + camera.Aspect * camera.Aspect);
    }

    public Camera Camera { get; private set; } = null!;

    public UIRect PixelRect { get; private set; }

    public float PixelsPerUnit { get; private set; }

    private Vector2 Centre { get; set; }

    private float Reach { get; set; }

    public Vector2 ToPixels(Vector3 world)
    {
        var v = Camera.WorldToViewportPoint(world);
        return new Vector2(PixelRect.X + v.X * PixelRect.Width, PixelRect.Y + (1f - v.Y) * PixelRect.Height);
    }

    /// <summary>Whether a ground circle may show in the view (a cheap test before drawing).</summary>
    public bool MayShow(float x, float z, float radius) => Vector2.Distance(Centre, new Vector2(x, z)) <= Reach + radius;

    /// <summary>A stroke between two world points, <paramref name="worldWidth"/> wide (at least one pixel).</summary>
    public void Segment(Vector3 from, Vector3 to, float worldWidth, Color color)
    {
        var c = color * context.Modulate;
        if (c.A <= 0f) return;
        context.AddSegment(ToPixels(from), ToPixels(to), MathF.Max(1f, worldWidth * PixelsPerUnit), c, PixelRect);
    }

    /// <summary>A stroke of constant pixel width, for lines that must stay readable at any zoom.</summary>
    public void SegmentPixels(Vector3 from, Vector3 to, float pixelWidth, Color color)
    {
        var c = color * context.Modulate;
        if (c.A <= 0f) return;
        context.AddSegment(ToPixels(from), ToPixels(to), pixelWidth, c, PixelRect);
    }

    /// <summary>An axis-aligned ground rectangle (x, z), turned with the camera.</summary>
    public void Rect(float minX, float minZ, float maxX, float maxZ, Color color)
    {
        var w = maxX - minX;
        var d = maxZ - minZ;
        if (w <= 0f || d <= 0f) return;
        var cx = (minX + maxX) * 0.5f;
        var cz = (minZ + maxZ) * 0.5f;
        if (!MayShow(cx, cz, (w + d) * 0.5f)) return;
        // A rectangle is a stroke along its long axis as wide as its short one, whatever the view's turn.
        if (w >= d) Segment(new Vector3(minX, 0f, cz), new Vector3(maxX, 0f, cz), d, color);
        else Segment(new Vector3(cx, 0f, minZ), new Vector3(cx, 0f, maxZ), w, color);
    }

    /// <summary>A filled ground circle.</summary>
    public void Disc(Vector3 centre, float worldRadius, Color color) => DiscPixels(centre, worldRadius * PixelsPerUnit, color);

    public void DiscPixels(Vector3 centre, float pixelRadius, Color color)
    {
        var c = color * context.Modulate;
        if (c.A <= 0f || pixelRadius <= 0f) return;
        var p = ToPixels(centre);
        context.Add(Draw2DKind.Circle, new UIRect(p.X - pixelRadius, p.Y - pixelRadius, pixelRadius * 2f, pixelRadius * 2f), c, PixelRect);
    }

    public void RingPixels(Vector3 centre, float pixelRadius, float thickness, Color color)
    {
        var c = color * context.Modulate;
        if (c.A <= 0f || pixelRadius <= 0f) return;
        var p = ToPixels(centre);
        context.Add(Draw2DKind.CircleOutline, new UIRect(p.X - pixelRadius, p.Y - pixelRadius, pixelRadius * 2f, pixelRadius * 2f), c, PixelRect, thickness);
    }
}
