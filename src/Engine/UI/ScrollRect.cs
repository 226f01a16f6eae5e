using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (this object's rectangle when unset) by dragging. The
/// content's anchored position is the scroll state: code may set it directly; a drag moves it and keeps the content
/// covering the viewport (a content smaller than the viewport stays at its home edge).
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    /// <summary>Raised with the new normalised position (0..1 per axis) after a drag step or a normalised set.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging { get; private set; }

    /// <summary>Canvas units one notch of the mouse wheel scrolls, while the pointer is over the viewport.</summary>
    public float WheelStep { get; set; } = 120f;

    private RectTransform? View => Viewport ? Viewport : GetComponent<RectTransform>();

    /// <summary>0 shows the content's left end, 1 its right end; 0 too when the content fits.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var (min, max) = Range(0);
            return max - min <= 0f || Content is null ? 0f : Mathf.Clamp01((max - Content.AnchoredPosition.X) / (max - min));
        }
        set
        {
            if (Content is null) return;
            var (min, max) = Range(0);
            Content.AnchoredPosition = Content.AnchoredPosition with { X = max - Mathf.Clamp01(value) * (max - min) };
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>0 shows the content's top end, 1 its bottom end.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (min, max) = Range(1);
            return max - min <= 0f || Content is null ? 0f : Mathf.Clamp01((Content.AnchoredPosition.Y - min) / (max - min));
        }
        set
        {
            if (Content is null) return;
            var (min, max) = Range(1);
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = min + Mathf.Clamp01(value) * (max - min) };
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    public Vector2 NormalizedPosition => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    public void OnBeginDrag(PointerEventData eventData) => IsDragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null) return;
        var delta = eventData.CanvasDelta;
        var p = Content.AnchoredPosition;
        if (Horizontal)
        {
            var (min, max) = Range(0);
            p.X = Math.Clamp(p.X + delta.X, min, max);
        }
        if (Vertical)
        {
            var (min, max) = Range(1);
            p.Y = Math.Clamp(p.Y + delta.Y, min, max);
        }
        Content.AnchoredPosition = p;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    protected override void Update()
    {
        var wheel = Input.MouseWheel;
        if (wheel == 0f || Content is null || View is not { } view || !view.ScreenRect.Contains(Input.MousePosition)) return;
        var p = Content.AnchoredPosition;
        // Wheel up shows what lies before: left on a horizontal list, up on a vertical one.
        if (Horizontal)
        {
            var (min, max) = Range(0);
            p.X = Math.Clamp(p.X + wheel * WheelStep, min, max);
        }
        else if (Vertical)
        {
            var (min, max) = Range(1);
            p.Y = Math.Clamp(p.Y + wheel * WheelStep, min, max);
        }
        Content.AnchoredPosition = p;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// The anchored positions along <paramref name="axis"/> (0 x, 1 y, canvas units growing right and down) between
    /// which the content still covers the viewport; equal when it fits.
    /// </summary>
    public (float Min, float Max) Range(int axis)
    {
        if (Content is null || View is not { } view) return (0f, 0f);
        var c = Content.Rect;
        var v = view.Rect;
        var at = axis == 0 ? Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        var start = axis == 0 ? c.X : c.Y;
        var size = axis == 0 ? c.Width : c.Height;
        var viewStart = axis == 0 ? v.X : v.Y;
        var viewSize = axis == 0 ? v.Width : v.Height;
        // Position at which the content's near edge sits on the viewport's near edge, and the far-edge one.
        var home = at + (viewStart - start);
        var far = home - MathF.Max(0f, size - viewSize);
        return (far, home);
    }
}
