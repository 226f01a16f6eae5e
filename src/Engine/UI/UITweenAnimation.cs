using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// A tween animation set up in the scene: a panel slide, a button pulse or a fade, played on unscaled time (menus run
/// while the game is paused). With <see cref="AutoPlay"/> it plays every time its object is enabled; otherwise code
/// plays it, directly or by <see cref="Id"/> (<see cref="PlayById"/>). Disabling the object stops it and puts the
/// rectangle, scale and alpha back where they rest.
/// </summary>
public sealed class UITweenAnimation : Component
{
    private Vector2 restPosition;
    private Vector3 restScale = Vector3.One;
    private bool rested;

    public string Id { get; set; } = string.Empty;

    public UITweenAnimationKind Kind { get; set; }

    public bool AutoPlay { get; set; } = true;

    public float Duration { get; set; } = 0.35f;

    public float Delay { get; set; }

    /// <summary>Where a slide starts, relative to the resting position (canvas units).</summary>
    public Vector2 Offset { get; set; } = new(0f, 60f);

    /// <summary>The scale a pulse swells to; it takes <see cref="Duration"/> each way.</summary>
    public float PulseScale { get; set; } = 1.2f;

    public Ease Ease { get; set; } = Ease.OutQuad;

    public bool IsPlaying => Tweens.IsTweening(this);

    /// <summary>Plays every animation under <paramref name="root"/> (itself included) whose id is <paramref name="id"/>; returns how many.</summary>
    public static int PlayById(GameObject root, string id)
    {
        ArgumentNullException.ThrowIfNull(root);
        var played = 0;
        foreach (var a in root.GetComponentsInChildren<UITweenAnimation>())
        {
            if (a.Id != id || !a.IsActiveAndEnabled) continue;
            a.Play();
            played++;
        }
        return played;
    }

    protected override void OnEnable()
    {
        if (AutoPlay) Play();
    }

    protected override void OnDisable() => Stop();

    public void Play()
    {
        Stop();
        Rest();
        var rt = GetComponent<RectTransform>();
        switch (Kind)
        {
            case UITweenAnimationKind.SlideIn when rt is not null:
                rt.AnchoredPosition = restPosition + Offset;
                Tweens.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, restPosition, Duration)
                    .SetDelay(Delay).SetEase(Ease).SetUpdate(true).SetTarget(this);
                break;
            case UITweenAnimationKind.Pulse:
                var t = Transform;
                Tweens.To(() => t.LocalScale, v => t.LocalScale = v, restScale * PulseScale, Duration)
                    .SetDelay(Delay).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetTarget(this);
                break;
            case UITweenAnimationKind.FadeIn when GetComponent<CanvasGroup>() is { } group:
                group.Alpha = 0f;
                Tweens.To(() => group.Alpha, v => group.Alpha = v, 1f, Duration).SetDelay(Delay).SetEase(Ease).SetUpdate(true).SetTarget(this);
                break;
        }
    }

    /// <summary>Stops the animation and puts the object back at rest.</summary>
    public void Stop()
    {
        Tweens.Kill(this);
        if (!rested) return;
        if (GetComponent<RectTransform>() is { } rt && Kind == UITweenAnimationKind.SlideIn) rt.AnchoredPosition = restPosition;
        if (Kind == UITweenAnimationKind.Pulse) Transform.LocalScale = restScale;
        if (Kind == UITweenAnimationKind.FadeIn && GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
    }

    // The resting pose is what the object had before the first play; code that moves it later calls Rebase.
    private void Rest()
    {
        if (rested) return;
        rested = true;
        restPosition = GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        restScale = Transform.LocalScale;
    }

    /// <summary>Takes the object's current pose as its resting pose.</summary>
    public void Rebase()
    {
        Stop();
        rested = false;
        Rest();
    }
}
