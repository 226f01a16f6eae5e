namespace Zarnik.Engine.UI;

/// <summary>Tweens of a slider's value. The slider is the tween's target, so <c>Tweens.Kill(slider)</c> stops them.</summary>
public static class SliderTweens
{
    /// <summary>Moves the value to <paramref name="to"/> over <paramref name="duration"/> seconds (unscaled: it runs while the game is paused); the last write is exactly <paramref name="to"/>.</summary>
    public static Tween TweenValue(this Slider slider, float to, float duration, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(slider);
        return Tweens.To(() => slider.Value, v => slider.Value = v, to, duration).SetTarget(slider).SetUpdate(unscaled);
    }
}
