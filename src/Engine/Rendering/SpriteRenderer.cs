using System.Numerics;
using Zarnik.Engine.UI;

namespace Zarnik.Engine;

/// <summary>
/// A flat sprite lying on the ground plane, seen from above by map cameras: <see cref="Size"/> world units across at
/// scale 1, scaled by the object's x scale, in the sprite's shape (a circle or a rectangle) with its outline.
/// </summary>
public sealed class SpriteRenderer : Component, IFlatDrawable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Size { get; set; } = 10f;

    public int FlatOrder { get; set; } = 200;

    public void DrawFlat(FlatView view)
    {
        if (Sprite is null) return;
        var centre = Transform.Position;
        var across = Size * MathF.Abs(Transform.LossyScale.X);
        if (across <= 0f || !view.MayShow(centre.X, centre.Z, across)) return;
        var radius = across * 0.5f * view.PixelsPerUnit;
        if (Sprite.Kind == SpriteKind.Circle)
        {
            view.DiscPixels(centre, radius, Color);
            if (Sprite.HasOutline) view.RingPixels(centre, radius, Sprite.OutlineWidth, Sprite.OutlineColor!.Value);
            return;
        }
        var half = across * 0.5f;
        if (Sprite.HasOutline) view.Rect(centre.X - half, centre.Z - half, centre.X + half, centre.Z + half, Sprite.OutlineColor!.Value);
        var inset = Sprite.HasOutline ? Sprite.OutlineWidth / MathF.Max(view.PixelsPerUnit, 1e-4f) : 0f;
        view.Rect(centre.X - half + inset, centre.Z - half + inset, centre.X + half - inset, centre.Z + half - inset, Color);
    }
}
