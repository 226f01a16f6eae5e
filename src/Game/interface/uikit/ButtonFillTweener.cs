using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Fills its image from empty to full over 2.5 s, again and again while enabled, as a "watch this" cue.</summary>
public sealed class ButtonFillTweener : Component
{
    public const float FillSeconds = 2.5f;

    public Image? image;
    private Tween? fill;

    protected override void Awake() => image ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        if (image is not { } img) return;
        fill?.Kill();
        img.FillAmount = 0f;
        fill = Tweens.To(() => img.FillAmount, f => img.FillAmount = f, 1f, FillSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart).SetTarget(this);
    }

    protected override void OnDisable()
    {
        fill?.Kill();
        fill = null;
    }
}
