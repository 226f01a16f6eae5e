using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// A visible UI element: draws itself into the overlay within its rectangle, and, as a <see cref="RaycastTarget"/>,
/// catches the pointer for itself and its ancestors. The drawn colour is <see cref="Color"/> times the tint of the
/// selectable that targets it times the alpha of every canvas group above.
/// </summary>
public abstract class Graphic : Component
{
    internal Selectable? tintSource;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    public Canvas? Canvas => UILayout.CanvasOf(GameObject);

    /// <summary>The tint the targeting selectable applies now (white when none).</summary>
    public Color Tint => tintSource is { IsActiveAndEnabled: true } s && ReferenceEquals(s.TargetGraphic, this) ? s.CurrentTint : Color.White;

    /// <summary>The graphic's rectangle in canvas units.</summary>
    public UIRect Rect
    {
        get
        {
            UILayout.Resolve(Transform, out var layout, out var map);
            return map.Apply(layout);
        }
    }

    /// <summary>Emits the graphic's draw commands.</summary>
    protected internal abstract void OnDraw(in GraphicDrawContext context);

    /// <summary>Whether <paramref name="canvasPoint"/> hits the graphic whose rectangle is <paramref name="canvasRect"/>; shapes narrow it.</summary>
    protected internal virtual bool HitTest(Vector2 canvasPoint, in UIRect canvasRect) => canvasRect.Contains(canvasPoint);
}
