using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// A horizontal bar with a value between <see cref="MinValue"/> and <see cref="MaxValue"/>, left to right. The
/// <see cref="FillRect"/> follows the value: a filled <see cref="Image"/> on it gets the fill amount, otherwise its right
/// anchor moves; the optional <see cref="HandleRect"/> is anchored at the value. While interactable, pressing or
/// dragging on the slider sets the value from the pointer; progress bars turn <see cref="Selectable.Interactable"/> off.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, true);
        }
    }

    /// <summary>The value, clamped to the range (and rounded with <see cref="WholeNumbers"/>); a change notifies <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0..1 (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + (maxValue - minValue) * Mathf.Clamp01(value);
    }

    /// <summary>Runs with the new value whenever it changes through <see cref="Value"/>, the range or the pointer.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The bar that shows the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>A knob placed at the value; optional.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without running <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == MouseButton.Left && IsActiveAndEnabled && IsInteractable()) SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left && IsActiveAndEnabled && IsInteractable()) SetFromPointer(eventData);
    }

    protected override void Awake() => UpdateVisuals();

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        var next = Clamp(input);
        var changed = next != value;
        value = next;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(next);
    }

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) v = minValue;
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        var track = TrackRect();
        if (track.Width <= 0f) return;
        var point = eventData.CanvasPosition;
        NormalizedValue = (point.X - track.X) / track.Width;
    }

    /// <summary>The span the value maps onto, in canvas units: the fill's (or handle's) parent area, else the slider itself.</summary>
    private UIRect TrackRect()
    {
        var area = AreaOf(fillRect) ?? AreaOf(handleRect);
        return (area ?? GetComponent<RectTransform>())?.Rect ?? default;
    }

    private RectTransform? AreaOf(RectTransform? part)
    {
        if (part is null || !part) return null;
        var parent = part.Transform.Parent;
        if (parent is null || parent == Transform) return null;
        return parent.GameObject.GetComponent<RectTransform>();
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (fillRect is { } fill && fill)
        {
            if (fill.GetComponent<Image>() is { Type: ImageType.Filled } image)
            {
                image.FillAmount = t;
            }
            else
            {
                fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
                fill.AnchorMax = new Vector2(t, fill.AnchorMax.Y);
            }
        }
        if (handleRect is { } handle && handle)
        {
            handle.AnchorMin = new Vector2(t, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(t, handle.AnchorMax.Y);
        }
    }
}
