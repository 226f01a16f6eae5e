using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// Fills its rectangle with a colour in a generated shape (<see cref="Sprite"/>; none is a plain rectangle), whole or
/// partly (<see cref="ImageType.Filled"/>): linear fills clip the shape, radial fills sweep a pie of the rectangle.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Filled part, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(value);
    }

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    protected internal override void OnDraw(in GraphicDrawContext context)
    {
        var px = context.PixelRect;
        var sprite = Sprite;
        var kind = sprite?.Kind ?? SpriteKind.Solid;
        var scale = context.PixelScale;
        var radius = sprite is null ? 0f : MathF.Min(sprite.CornerRadius * MathF.Min(scale.X, scale.Y), MathF.Min(px.Width, px.Height) * 0.5f);
        var color = Color * context.Modulate;
        if (color.A > 0f) DrawFill(context, px, kind, radius, color);
        if (sprite is { HasOutline: true })
        {
            var outline = sprite.OutlineColor!.Value * context.Modulate;
            var width = sprite.OutlineWidth * MathF.Min(scale.X, scale.Y);
            switch (kind)
            {
                case SpriteKind.Circle:
                    context.Add(Draw2DKind.CircleOutline, px, outline, width);
                    break;
                case SpriteKind.RoundedRect when radius > 0f:
                    context.Add(Draw2DKind.RoundedRectOutline, px, outline, width, radius);
                    break;
                default:
                    context.Add(Draw2DKind.RectOutline, px, outline, width);
                    break;
            }
        }
    }

    private void DrawFill(in GraphicDrawContext context, UIRect px, SpriteKind kind, float radius, Color color)
    {
        var shapeKind = kind switch
        {
            SpriteKind.Circle => Draw2DKind.Circle,
            SpriteKind.RoundedRect when radius > 0f => Draw2DKind.RoundedRect,
            _ => Draw2DKind.Rect,
        };
        if (Type == ImageType.Simple || fillAmount >= 1f)
        {
            context.Add(shapeKind, px, color, 1f, shapeKind == Draw2DKind.RoundedRect ? radius : 1f);
            return;
        }
        if (fillAmount <= 0f) return;
        if (FillMethod == FillMethod.Radial360)
        {
            context.Add(Draw2DKind.RadialRect, px, color, 1f, fillAmount);
            return;
        }
        var part = FilledPart(px);
        if (shapeKind == Draw2DKind.Rect) context.Add(Draw2DKind.Rect, part, color);
        else context.Add(shapeKind, px, color, part, 1f, shapeKind == Draw2DKind.RoundedRect ? radius : 1f);
    }

    /// <summary>The part of <paramref name="px"/> a linear fill covers.</summary>
    private UIRect FilledPart(UIRect px)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = px.Width * fillAmount;
            return FillOrigin == FillOrigin.Right ? new UIRect(px.XMax - w, px.Y, w, px.Height) : new UIRect(px.X, px.Y, w, px.Height);
        }
        var h = px.Height * fillAmount;
        return FillOrigin == FillOrigin.Top ? new UIRect(px.X, px.Y, px.Width, h) : new UIRect(px.X, px.YMax - h, px.Width, h);
    }

    /// <summary>Above 0, the pointer hits only where the drawn shape's alpha reaches this value: the clear corners of a
    /// rounded rectangle pass through. A circle always takes the pointer inside its outline only.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    protected internal override bool HitTest(Vector2 canvasPoint, in UIRect canvasRect)
    {
        if (!canvasRect.Contains(canvasPoint)) return false;
        var alpha = ShapeAlpha(canvasPoint, canvasRect);
        if (Sprite?.Kind == SpriteKind.Circle && alpha <= 0f) return false;
        return AlphaHitTestMinimumThreshold <= 0f || alpha >= AlphaHitTestMinimumThreshold;
    }

    /// <summary>The code-drawn shape's alpha at a point of the rectangle: 1 inside the shape, 0 outside it.</summary>
    private float ShapeAlpha(Vector2 p, in UIRect rect)
    {
        switch (Sprite?.Kind)
        {
            case SpriteKind.Circle:
            {
                var c = rect.Center;
                var rx = rect.Width * 0.5f;
                var ry = rect.Height * 0.5f;
                if (rx <= 0f || ry <= 0f) return 0f;
                var dx = (p.X - c.X) / rx;
                var dy = (p.Y - c.Y) / ry;
                return dx * dx + dy * dy <= 1f ? 1f : 0f;
            }
            case SpriteKind.RoundedRect:
            {
                var r = MathF.Min(Sprite.CornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f);
                // Distance past the inner rectangle whose corners are the arcs' centres.
                var qx = MathF.Max(MathF.Max(rect.X + r - p.X, p.X - (rect.XMax - r)), 0f);
                var qy = MathF.Max(MathF.Max(rect.Y + r - p.Y, p.Y - (rect.YMax - r)), 0f);
                return qx * qx + qy * qy <= r * r ? 1f : 0f;
            }
            default:
                return 1f;
        }
    }
}
