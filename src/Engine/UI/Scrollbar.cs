using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// A scroll bar: a value 0..1 and a handle whose length is <see cref="Size"/> of the track, placed along it by the
/// value (vertical bars run bottom 0 to top 1, horizontal ones left to right). Dragging on the bar sets the value.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float value;
    private float size = 0.2f;

    public RectTransform? HandleRect { get; set; }

    public bool Vertical { get; set; } = true;

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value, clamped to 0..1; a change notifies <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == this.value) { Place(); return; }
            this.value = v;
            Place();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Place();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || GetComponent<RectTransform>() is not { } rt) return;
        var rect = rt.Rect;
        var point = eventData.CanvasPosition;
        var free = 1f - size;
        if (free <= 0f) return;
        Value = Vertical
            ? (rect.Y + rect.Height - point.Y - rect.Height * size / 2f) / (rect.Height * free)
            : (point.X - rect.X - rect.Width * size / 2f) / (rect.Width * free);
    }

    private void Place()
    {
        if (HandleRect is not { } handle) return;
        var start = value * (1f - size);
        // Anchors are y down: a vertical bar's value 1 puts the handle at the top.
        handle.AnchorMin = Vertical ? new Vector2(0f, 1f - start - size) : new Vector2(start, 0f);
        handle.AnchorMax = Vertical ? new Vector2(1f, 1f - start) : new Vector2(start + size, 1f);
        handle.SizeDelta = Vector2.Zero;
        handle.AnchoredPosition = Vector2.Zero;
    }
}
