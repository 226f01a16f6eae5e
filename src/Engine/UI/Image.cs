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

    protected internal override bool HitTest(Vector2 canvasPoint, in UIRect canvasRect)
    {
        if (!canvasRect.Contains(canvasPoint)) return false;
        if (Sprite?.Kind != SpriteKind.Circle) return true;
        var c = canvasRect.Center;
        var rx = canvasRect.Width * 0.5f;
        var ry = canvasRect.Height * 0.5f;
        if (rx <= 0f || ry <= 0f) return false;
        var dx = (canvasPoint.X - c.X) / rx;
        var dy = (canvasPoint.Y - c.Y) / ry;
        return dx * dx + dy * dy <= 1f;
    }
}
