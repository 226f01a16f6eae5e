using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// Places a UI element inside its parent rectangle (the nearest ancestor RectTransform, else the canvas).
/// Anchors pick points of the parent as fractions ((0,0) top-left, (1,1) bottom-right); the element's corners sit at
/// those points plus <see cref="SizeDelta"/>, and <see cref="AnchoredPosition"/> moves its <see cref="Pivot"/> from the
/// anchor reference point. All values are canvas units, y down. The object's Transform.LocalScale (x, y) scales the
/// element and everything below it about its pivot; layout of children ignores that scale.
/// </summary>
/// <remarks>Rectangles are computed when asked (nothing to invalidate); the UI system lays out the whole tree top-down once per walk.</remarks>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;

    public Vector2 AnchorMax { get; set; } = Half;

    public Vector2 Pivot { get; set; } = Half;

    /// <summary>Pivot position relative to the anchor reference point (the anchors' rectangle at the pivot's fractions).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much bigger the element is than the distance between its anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element's rectangle in canvas units, after every LocalScale at and above it.</summary>
    public UIRect Rect
    {
        get
        {
            UILayout.Resolve(Transform, out var layout, out var map);
            return map.Apply(layout);
        }
    }

    /// <summary>Width the layout gives the element, before scale (a canvas's own is the canvas width).</summary>
    public float Width
    {
        get => LayoutRect.Width;
        set => SetSizeWithCurrentAnchors(RectAxis.Horizontal, value);
    }

    /// <summary>Height the layout gives the element, before scale.</summary>
    public float Height
    {
        get => LayoutRect.Height;
        set => SetSizeWithCurrentAnchors(RectAxis.Vertical, value);
    }

    public Vector2 Size => LayoutRect.Size;

    /// <summary>The pivot point in canvas units; setting it moves <see cref="AnchoredPosition"/>.</summary>
    public Vector2 Position
    {
        get
        {
            UILayout.ResolveParent(Transform, out var parentLayout, out var parentMap);
            return parentMap.Apply(PivotPointIn(parentLayout));
        }
        set
        {
            UILayout.ResolveParent(Transform, out var parentLayout, out var parentMap);
            AnchoredPosition += parentMap.Invert(value) - PivotPointIn(parentLayout);
        }
    }

    /// <summary>The canvas the element belongs to, if any.</summary>
    public Canvas? Canvas => UILayout.CanvasOf(GameObject);

    /// <summary>The element's rectangle in window pixels.</summary>
    public UIRect ScreenRect
    {
        get
        {
            var canvas = UILayout.Resolve(Transform, out var layout, out var map);
            return map.Apply(layout).Scaled(canvas?.ScaleFactor ?? 1f);
        }
    }

    /// <summary>Layout rectangle in the parent's layout space (canvas units, no scale applied).</summary>
    internal UIRect LayoutRect
    {
        get
        {
            UILayout.Resolve(Transform, out var layout, out _);
            return layout;
        }
    }

    public bool Contains(Vector2 canvasPoint) => Rect.Contains(canvasPoint);

    /// <summary>Sets the size along one axis, keeping anchors and pivot: only <see cref="SizeDelta"/> changes.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        UILayout.ResolveParent(Transform, out var parentLayout, out _);
        var d = SizeDelta;
        if (axis == RectAxis.Horizontal) d.X = size - parentLayout.Width * (AnchorMax.X - AnchorMin.X);
        else d.Y = size - parentLayout.Height * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Fills the parent exactly.</summary>
    public RectTransform Stretch() => Stretch(0f, 0f, 0f, 0f);

    /// <summary>Fills the parent, inset by the given margins (canvas units).</summary>
    public RectTransform Stretch(float left, float top, float right, float bottom)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>
    /// Anchors to a preset with the pivot on the same spot (centred on stretched axes). <paramref name="size"/> is
    /// the size on fixed axes and the size delta on stretched ones.
    /// </summary>
    public RectTransform SetAnchor(AnchorPreset preset, Vector2 position, Vector2 size)
    {
        PresetAnchors(preset, out var min, out var max);
        var pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
        return SetAnchor(min, max, pivot, position, size);
    }

    public RectTransform SetAnchor(AnchorPreset preset, Vector2 pivot, Vector2 position, Vector2 size)
    {
        PresetAnchors(preset, out var min, out var max);
        return SetAnchor(min, max, pivot, position, size);
    }

    public RectTransform SetAnchor(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = sizeDelta;
        return this;
    }

    public static void PresetAnchors(AnchorPreset preset, out Vector2 min, out Vector2 max)
    {
        (min, max) = preset switch
        {
            AnchorPreset.TopLeft => (new Vector2(0f, 0f), new Vector2(0f, 0f)),
            AnchorPreset.TopCenter => (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
            AnchorPreset.TopRight => (new Vector2(1f, 0f), new Vector2(1f, 0f)),
            AnchorPreset.MiddleLeft => (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)),
            AnchorPreset.MiddleCenter => (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
            AnchorPreset.MiddleRight => (new Vector2(1f, 0.5f), new Vector2(1f, 0.5f)),
            AnchorPreset.BottomLeft => (new Vector2(0f, 1f), new Vector2(0f, 1f)),
            AnchorPreset.BottomCenter => (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
            AnchorPreset.BottomRight => (new Vector2(1f, 1f), new Vector2(1f, 1f)),
            AnchorPreset.StretchTop => (new Vector2(0f, 0f), new Vector2(1f, 0f)),
            AnchorPreset.StretchMiddle => (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)),
            AnchorPreset.StretchBottom => (new Vector2(0f, 1f), new Vector2(1f, 1f)),
            AnchorPreset.StretchLeft => (new Vector2(0f, 0f), new Vector2(0f, 1f)),
            AnchorPreset.StretchCenter => (new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)),
            AnchorPreset.StretchRight => (new Vector2(1f, 0f), new Vector2(1f, 1f)),
            _ => (Vector2.Zero, Vector2.One),
        };
    }

    /// <summary>This element's layout rectangle inside <paramref name="parent"/>.</summary>
    internal UIRect LayoutIn(in UIRect parent)
    {
        var aMin = parent.Min + AnchorMin * parent.Size;
        var aMax = parent.Min + AnchorMax * parent.Size;
        var size = aMax - aMin + SizeDelta;
        var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        return new UIRect(min.X, min.Y, size.X, size.Y);
    }

    private Vector2 PivotPointIn(in UIRect parentLayout)
    {
        if (GameObject.GetComponent<Canvas>() is not null) return parentLayout.Min + parentLayout.Size * Pivot;
        var r = LayoutIn(parentLayout);
        return r.Min + r.Size * Pivot;
    }
}
