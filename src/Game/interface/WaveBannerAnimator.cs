using System.Numerics;
using Zarnik.Engine;

/// <summary>The wave banner's animation: it pops in, stays a moment and ends by telling the banner it was seen.</summary>
public sealed class WaveBannerAnimator : Component
{
    public const float ShowTime = 2f;

    public NextWaveUI? banner;

    protected override void OnEnable()
    {
        var t = Transform;
        Tweens.Kill(t);
        t.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, Vector3.One, 0.3f).SetTarget(t);
        Tweens.DelayedCall(ShowTime, () => banner?.UIShown(), ignoreTimeScale: false).SetTarget(t);
    }
}
