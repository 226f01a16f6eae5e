using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using Rectangle = Raylib_cs.Rectangle;
using RenderTexture2D = Raylib_cs.RenderTexture2D;
using BlendMode = Raylib_cs.BlendMode;

/// <summary>
/// Replays the 2D overlay in list order, in window pixels, alpha-blended, with per-command clip rectangles. The HUD is
/// kept as a premultiplied-alpha picture in which only the squares that changed since the last frame are drawn again
/// (<see cref="HudDamage"/>): under software GL its hundreds of shapes cost more than the whole 3D city, and from one
/// frame to the next only a bar, a counter or the map moves.
/// </summary>
internal sealed class OverlayRenderer : IDisposable
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    /// <summary>Antialiased edges and glyph overhangs reach this far past a command's box.</summary>
    private const float Slack = 2f;
    private const int MeasuredTextsKept = 2048;

    private readonly UiFont _font;
    private readonly List<Vector2> _fan = new();
    private readonly HudDamage _damage = new();
    private readonly List<Rectangle> _bounds = new();
    private readonly Dictionary<(string Text, float Size), Vector2> _measured = new();
    private RenderTexture2D _cache;
    private bool _clipping;
    private (int X, int Y, int W, int H) _clip;
    private (int X, int Y, int W, int H)? _region;

    public OverlayRenderer(UiFont font) => _font = font;

    /// <summary>Draw calls of the last frame: one for showing the picture, plus about one per clip change redrawn.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles of the last frame; a redraw counts the shapes' tessellation as raylib makes it, approximately.</summary>
    public long Triangles { get; private set; }

    public void Draw(List<Draw2DCommand> overlay)
    {
        RaylibThread.AssertOwner();
        int width = Rl.GetScreenWidth(), height = Rl.GetScreenHeight();
        DrawCalls = 0;
        Triangles = 0;
        if (overlay.Count == 0) return;
        if (!EnsureCache(width, height))
        {
            _damage.Invalidate();
            _region = null;
            DrawCommands(overlay);
            return;
        }
        Mark(overlay, width, height);
        if (_damage.Dirty.Count > 0) Redraw(overlay);
        Show(height);
    }

    private bool EnsureCache(int width, int height)
    {
        if (_cache.Id != 0 && _cache.Texture.Width == width && _cache.Texture.Height == height) return true;
        if (_cache.Id != 0) Rl.UnloadRenderTexture(_cache);
        _cache = Rl.LoadRenderTexture(width, height);
        _damage.Invalidate();
        if (Rl.IsRenderTextureValid(_cache)) return true;
        _cache = default;
        return false;
    }

    /// <summary>Each command's painted box (what its clip leaves of it), marked with its fingerprint.</summary>
    private void Mark(List<Draw2DCommand> overlay, int width, int height)
    {
        _damage.Begin(width, height);
        _bounds.Clear();
        foreach (var c in overlay)
        {
            var box = Box(c);
            _bounds.Add(box);
            if (box.Width > 0f) _damage.Add(box.X, box.Y, box.Width, box.Height, c.GetHashCode());
        }
        _damage.End();
    }

    private Rectangle Box(in Draw2DCommand c)
    {
        if (ColorConvert.ToByte(c.Color.A) == 0) return default;
        float x = c.X, y = c.Y, w = c.Width, h = c.Height;
        switch (c.Kind)
        {
            case Draw2DKind.Text:
                if (c.Text is not { Length: > 0 } text) return default;
                var size = Measure(text, c.FontSize);
                (x, y, w, h) = (MathF.Round(c.X), MathF.Round(c.Y), size.X, size.Y);
                break;
            case Draw2DKind.Segment:
                // Either end may come first; the stroke's width reaches past both.
                float t = MathF.Max(c.Thickness, 0f);
                (x, w) = (MathF.Min(c.X, c.X + c.Width) - t, MathF.Abs(c.Width) + 2f * t);
                (y, h) = (MathF.Min(c.Y, c.Y + c.Height) - t, MathF.Abs(c.Height) + 2f * t);
                break;
        }
        x -= Slack;
        y -= Slack;
        w += 2f * Slack;
        h += 2f * Slack;
        float x1 = MathF.Min(x + w, c.ClipX + c.ClipW), y1 = MathF.Min(y + h, c.ClipY + c.ClipH);
        x = MathF.Max(x, c.ClipX);
        y = MathF.Max(y, c.ClipY);
        return x1 > x && y1 > y ? new Rectangle(x, y, x1 - x, y1 - y) : default;
    }

    /// <summary>Text sizes are kept: measuring every HUD text every frame would cost more than drawing the changed ones.</summary>
    private Vector2 Measure(string text, float fontSize)
    {
        if (_measured.TryGetValue((text, fontSize), out var size)) return size;
        if (_measured.Count >= MeasuredTextsKept) _measured.Clear(); // counters and timers make new strings
        return _measured[(text, fontSize)] = _font.Measure(text, fontSize);
    }

    /// <summary>Clears each changed region of the picture and draws into it the commands that reach it.</summary>
    private void Redraw(List<Draw2DCommand> overlay)
    {
        Rl.BeginTextureMode(_cache);
        // Colour blends as on screen; coverage adds up as alpha, so the texture holds premultiplied colour.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var (x, y, w, h) in _damage.Dirty)
        {
            _region = (x, y, w, h);
            Rl.BeginScissorMode(x, y, w, h);
            Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Rl.EndScissorMode();
            for (int i = 0; i < overlay.Count; i++)
            {
                var b = _bounds[i];
                if (b.Width <= 0f || b.X >= x + w || b.Y >= y + h || b.X + b.Width <= x || b.Y + b.Height <= y) continue;
                DrawCommand(overlay[i]);
            }
            EndClip();
        }
        _region = null;
        Rl.EndBlendMode();
        Rl.EndTextureMode();
    }

    private void Show(int height)
    {
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var (x, y, w, h) in _damage.Shown)
        {
            // Render textures are stored bottom up: the source rectangle is flipped.
            Rl.DrawTextureRec(_cache.Texture, new Rectangle(x, height - y - h, w, -h), new Vector2(x, y), Raylib_cs.Color.White);
            Triangles += 2;
        }
        Rl.EndBlendMode();
        DrawCalls++;
    }

    public void Dispose()
    {
        if (_cache.Id != 0) Rl.UnloadRenderTexture(_cache);
        _cache = default;
    }

    private void DrawCommands(List<Draw2DCommand> overlay)
    {
        DrawCalls++;
        foreach (var c in overlay) DrawCommand(c);
        EndClip();
    }

    private void DrawCommand(in Draw2DCommand c)
    {
        {
            ApplyClip(c);
            var color = ColorConvert.ToRaylib(c.Color);
            if (color.A == 0) return;
            Triangles += c.Kind switch
            {
                Draw2DKind.Rect => 2,
                Draw2DKind.RectOutline => 8,
                Draw2DKind.Text => 2L * (c.Text?.Length ?? 0),
                Draw2DKind.CircleOutline => 2L * RingSegments(c.Width * 0.5f, c.Height * 0.5f),
                _ => 36,
            };
            switch (c.Kind)
            {
                case Draw2DKind.Rect:
                    Rl.DrawRectangleRec(new Rectangle(c.X, c.Y, c.Width, c.Height), color);
                    break;
                case Draw2DKind.RectOutline:
                    Rl.DrawRectangleLinesEx(new Rectangle(c.X, c.Y, c.Width, c.Height), MathF.Max(c.Thickness, 0f), color);
                    break;
                case Draw2DKind.RadialRect:
                    DrawRadial(c, color);
                    break;
                case Draw2DKind.Circle:
                    DrawCircle(c, color);
                    break;
                case Draw2DKind.RoundedRect:
                    DrawRounded(c, color, outline: false);
                    break;
                case Draw2DKind.RoundedRectOutline:
                    DrawRounded(c, color, outline: true);
                    break;
                case Draw2DKind.CircleOutline:
                    DrawEllipseOutline(c, color);
                    break;
                case Draw2DKind.Segment:
                    Rl.DrawLineEx(new Vector2(c.X, c.Y), new Vector2(c.X + c.Width, c.Y + c.Height), MathF.Max(c.Thickness, 0f), color);
                    break;
                case Draw2DKind.Text:
                    if (c.Text is { Length: > 0 } text)
                        _font.Draw(text, new Vector2(MathF.Round(c.X), MathF.Round(c.Y)), c.FontSize, color);
                    break;
            }
        }
    }

    private void DrawRadial(in Draw2DCommand c, Raylib_cs.Color color)
    {
        if (c.Fill >= 1f)
        {
            Rl.DrawRectangleRec(new Rectangle(c.X, c.Y, c.Width, c.Height), color);
            return;
        }
        RadialFill.Build(c.X, c.Y, c.Width, c.Height, c.Fill, _fan);
        // The boundary runs clockwise on screen; raylib wants each triangle counter-clockwise, so walk each pair backwards.
        for (int i = 1; i + 1 < _fan.Count; i++)
            Rl.DrawTriangle(_fan[0], _fan[i + 1], _fan[i], color);
    }

    /// <summary>The circle (or ellipse) inscribed in the command's rectangle.</summary>
    private static void DrawCircle(in Draw2DCommand c, Raylib_cs.Color color)
    {
        var centre = new Vector2(c.X + c.Width * 0.5f, c.Y + c.Height * 0.5f);
        float rx = c.Width * 0.5f, ry = c.Height * 0.5f;
        if (rx <= 0f || ry <= 0f) return;
        if (MathF.Abs(rx - ry) < 0.5f) Rl.DrawCircleV(centre, (rx + ry) * 0.5f, color);
        else Rl.DrawEllipse((int)MathF.Round(centre.X), (int)MathF.Round(centre.Y), rx, ry, color);
    }

    /// <summary>
    /// <see cref="Draw2DCommand.Fill"/> is the corner radius in pixels. Raylib draws rounded outlines outside the
    /// rectangle, so the outline is drawn around a rectangle shrunk by its thickness to land inside the edge.
    /// </summary>
    private static void DrawRounded(in Draw2DCommand c, Raylib_cs.Color color, bool outline)
    {
        float t = outline ? MathF.Min(MathF.Max(c.Thickness, 0f), MathF.Min(c.Width, c.Height) * 0.5f) : 0f;
        var rect = new Rectangle(c.X + t, c.Y + t, c.Width - 2f * t, c.Height - 2f * t);
        float shortSide = MathF.Min(rect.Width, rect.Height);
        if (shortSide <= 0f)
        {
            if (outline && t > 0f) Rl.DrawRectangleRec(new Rectangle(c.X, c.Y, c.Width, c.Height), color);
            return;
        }
        float radius = MathF.Max(c.Fill - t, 0f);
        float roundness = Math.Clamp(2f * radius / shortSide, 0f, 1f);
        if (outline) Rl.DrawRectangleRoundedLinesEx(rect, roundness, 0, t, color);
        else if (roundness > 0f) Rl.DrawRectangleRounded(rect, roundness, 0, color);
        else Rl.DrawRectangleRec(rect, color);
    }

    /// <summary>A band between the inscribed ellipse and one <see cref="Draw2DCommand.Thickness"/> smaller.</summary>
    private void DrawEllipseOutline(in Draw2DCommand c, Raylib_cs.Color color)
    {
        float rx = c.Width * 0.5f, ry = c.Height * 0.5f;
        if (rx <= 0f || ry <= 0f) return;
        float t = Math.Clamp(c.Thickness, 0f, MathF.Min(rx, ry));
        if (t <= 0f) return;
        var centre = new Vector2(c.X + rx, c.Y + ry);
        int segments = RingSegments(rx, ry);
        var outer = Vector2.Zero;
        var inner = Vector2.Zero;
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var nextOuter = centre + dir * new Vector2(rx, ry);
            var nextInner = centre + dir * new Vector2(rx - t, ry - t);
            if (i > 0)
            {
                // Increasing angle runs clockwise on screen; raylib wants counter-clockwise triangles.
                Rl.DrawTriangle(inner, nextOuter, outer, color);
                Rl.DrawTriangle(inner, nextInner, nextOuter, color);
            }
            outer = nextOuter;
            inner = nextInner;
        }
    }

    private static int RingSegments(float rx, float ry) => Math.Clamp((int)MathF.Ceiling(MathF.Tau * MathF.Max(rx, ry) / 3f), 24, 160);

    /// <summary>
    /// Scissor only changes (and flushes the batch) when the clip actually changes between commands. While a region
    /// of the picture is redrawn, every clip is cut to that region.
    /// </summary>
    private void ApplyClip(in Draw2DCommand c)
    {
        bool finite = float.IsFinite(c.ClipX) && float.IsFinite(c.ClipY) && float.IsFinite(c.ClipW) && float.IsFinite(c.ClipH);
        (int X, int Y, int W, int H) clip;
        if (finite)
        {
            int x = (int)MathF.Floor(c.ClipX), y = (int)MathF.Floor(c.ClipY);
            clip = (x, y, Math.Max((int)MathF.Ceiling(c.ClipX + c.ClipW) - x, 0), Math.Max((int)MathF.Ceiling(c.ClipY + c.ClipH) - y, 0));
            if (_region is { } r) clip = Intersect(clip, r);
        }
        else if (_region is { } r) clip = r;
        else
        {
            EndClip();
            return;
        }
        if (_clipping && clip == _clip) return;
        if (_clipping) Rl.EndScissorMode();
        DrawCalls++;
        Rl.BeginScissorMode(clip.X, clip.Y, clip.W, clip.H);
        _clip = clip;
        _clipping = true;
    }

    private static (int X, int Y, int W, int H) Intersect((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        int x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.X + a.W, b.X + b.W), y1 = Math.Min(a.Y + a.H, b.Y + b.H);
        return (x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
    }

    private void EndClip()
    {
        if (!_clipping) return;
        Rl.EndScissorMode();
        _clipping = false;
    }
}
