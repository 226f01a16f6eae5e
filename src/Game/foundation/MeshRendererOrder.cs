using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Puts its renderer at a fixed place in the drawing order (a flat sprite, or a canvas).</summary>
public sealed class MeshRendererOrder : Component
{
    public int Order;

    protected override void OnEnable()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.FlatOrder = Order;
        if (GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = Order;
    }
}
