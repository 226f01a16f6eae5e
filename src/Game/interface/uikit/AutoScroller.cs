using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Drifts a scroll view slowly to its far end: below the middle toward the top, otherwise toward the bottom, over 95 s;
/// it rests at the middle. Every position change, the drift's own steps included, starts the drift afresh. The drift
/// runs on real time: the big map, which carries one, stops game time while it is open.
/// </summary>
public sealed class AutoScroller : Component
{
    public const float DriftSeconds = 95f;

    public ScrollRect? scrollRect;
    public Tween? tween;

    protected override void Awake() => scrollRect ??= GetComponent<ScrollRect>();

    protected override void Start() => scrollRect?.OnValueChanged.AddListener(_ => startAutoScroll());

    public void startAutoScroll()
    {
        if (scrollRect is not { } rect) return;
        tween?.Kill();
        tween = null;
        var at = rect.VerticalNormalizedPosition;
        if (MathF.Abs(at - 0.5f) < 1e-4f) return;
        tween = Tweens.To(() => rect.VerticalNormalizedPosition, v => rect.VerticalNormalizedPosition = v, at < 0.5f ? 1f : 0f, DriftSeconds)
            .SetEase(Ease.Linear).SetUpdate(true).SetTarget(this);
    }
}
