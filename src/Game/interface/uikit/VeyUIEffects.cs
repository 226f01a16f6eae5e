using Zarnik.Engine;

/// <summary>Names an effect's show and hide tweens; no screen uses it yet, so running it does nothing.</summary>
public class VeyUIEffects : Component
{
    public bool playOnEnable;
    public bool isAnimating;
    public Action? tweenEnded;
    public EffectType inTween = EffectType.fadeIn;
    public EffectType outTween = EffectType.fadeOut;

    public void runTween()
    {
    }
}
