using System.Numerics;
using Zarnik.Engine;

/// <summary>Draws the eye to a button: while enabled it swells to 1.2 times its size and back every second, forever.</summary>
public sealed class Pulsator : Component
{
    public Tween? myTween;

    protected override void OnEnable() => Pulse(1.2f, 1f);

    protected override void OnDisable() => stopPulsing();

    public void stopPulsing()
    {
        myTween?.Kill();
        myTween = null;
    }

    public void pulseScale(float scale, float pulsingFrequency) => Pulse(scale, pulsingFrequency);

    private void Pulse(float scale, float seconds)
    {
        stopPulsing();
        myTween = Tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, new Vector3(scale, scale, Transform.LocalScale.Z), seconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }
}
