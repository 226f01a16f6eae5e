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

    private Scrollbar? horizontalBar, verticalBar;
    private bool syncing;

    /// <summary>A bar that shows and sets the horizontal position: its value is the normalised position.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalBar;
        set => Link(ref horizontalBar, value, FromHorizontalBar);
    }

    /// <summary>A bar that shows and sets the vertical position; its value 1 (handle at the top) is the content's top.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => verticalBar;
        set => Link(ref verticalBar, value, FromVerticalBar);
    }

    private void Link(ref Scrollbar? field, Scrollbar? bar, Action<float> listener)
    {
        if (ReferenceEquals(field, bar)) return;
        field?.OnValueChanged.RemoveListener(listener);
        field = bar;
        bar?.OnValueChanged.AddListener(listener);
        SyncBars();
    }

    private void FromHorizontalBar(float v)
    {
        if (!syncing) HorizontalNormalizedPosition = v;
    }

    private void FromVerticalBar(float v)
    {
        if (!syncing) VerticalNormalizedPosition = 1f - v;
    }

    /// <summary>Puts the linked bars where the content stands (also after code moved the content directly), with
    /// the handle's length the viewport's share of the content.</summary>
    public void SyncBars()
    {
        if (horizontalBar is null && verticalBar is null) return;
        syncing = true;
        try
        {
            if (horizontalBar is { } h)
            {
                h.Size = Share(0);
                h.Value = HorizontalNormalizedPosition;
            }
            if (verticalBar is { } v)
            {
                v.Size = Share(1);
                v.Value = 1f - VerticalNormalizedPosition;
            }
        }
        finally
        {
            syncing = false;
        }
    }

    private float Share(int axis)
    {
        if (Content is null || View is not { } view) return 1f;
        var content = axis == 0 ? Content.Rect.Width : Content.Rect.Height;
        var shown = axis == 0 ? view.Rect.Width : view.Rect.Height;
        return content <= 0f ? 1f : Math.Clamp(shown / content, 0.05f, 1f);
    }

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
            SyncBars();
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
            SyncBars();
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
        SyncBars();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    protected override void Update()
    {
        SyncBars();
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
        SyncBars();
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
