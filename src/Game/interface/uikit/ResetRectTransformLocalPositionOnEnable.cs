using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Brings its rectangle back to its parent's line (local y 0) over 0.5 s of real time whenever it is enabled.</summary>
public sealed class ResetRectTransformLocalPositionOnEnable : Component
{
    public RectTransform? m_RectTransform;

    protected override void Awake() => m_RectTransform ??= GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        if (m_RectTransform is not { } rt) return;
        Tweens.To(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y }, 0f, 0.5f).SetUpdate(true).SetTarget(this);
    }
}
