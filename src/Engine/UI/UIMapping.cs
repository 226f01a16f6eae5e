using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// A per-axis scale followed by an offset: how a layout point of a UI element lands in canvas units (or pixels).
/// UI elements neither rotate nor skew, so this is all the hierarchy ever composes.
/// </summary>
public readonly record struct UIMapping(float ScaleX, float ScaleY, float OffsetX, float OffsetY)
{
    public static readonly UIMapping Identity = new(1f, 1f, 0f, 0f);

    public static UIMapping Scale(float factor) => new(factor, factor, 0f, 0f);

    /// <summary>Scales by <paramref name="scale"/> while keeping <paramref name="pivot"/> in place.</summary>
    public static UIMapping ScaleAbout(Vector2 pivot, Vector2 scale) =>
        new(scale.X, scale.Y, pivot.X - pivot.X * scale.X, pivot.Y - pivot.Y * scale.Y);

    public bool IsIdentity => ScaleX == 1f && ScaleY == 1f && OffsetX == 0f && OffsetY == 0f;

    public Vector2 Apply(Vector2 point) => new(point.X * ScaleX + OffsetX, point.Y * ScaleY + OffsetY);

    public UIRect Apply(UIRect rect) => UIRect.FromCorners(Apply(rect.Min), Apply(rect.Max));

    /// <summary>The point that maps to <paramref name="point"/>; an axis scaled to zero maps everything to its offset, so it keeps the input.</summary>
    public Vector2 Invert(Vector2 point) => new(
        ScaleX == 0f ? point.X : (point.X - OffsetX) / ScaleX,
        ScaleY == 0f ? point.Y : (point.Y - OffsetY) / ScaleY);

    /// <summary><c>this</c> applied after <paramref name="inner"/>.</summary>
    public UIMapping After(UIMapping inner) =>
        new(ScaleX * inner.ScaleX, ScaleY * inner.ScaleY, ScaleX * inner.OffsetX + OffsetX, ScaleY * inner.OffsetY + OffsetY);
}
