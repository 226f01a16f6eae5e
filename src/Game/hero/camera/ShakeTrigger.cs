using Zarnik.Engine;

/// <summary>Shakes the view from where it stands when an animation stamps ("Stomp" event).</summary>
public sealed class ShakeTrigger : Component
{
    public BounceShakeParams shakeParams = new();

    public void Stomp()
    {
        if (World.Current is { } w) CameraDirector.Ensure(w).AddImpulse(Transform.Position, shakeParams.amplitude, shakeParams.duration, shakeParams.range);
    }
}
