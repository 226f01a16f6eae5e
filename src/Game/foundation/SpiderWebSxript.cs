using System.Numerics;
using Zarnik.Engine;

/// <summary>A web that bursts open when shown and keeps turning; hidden, it shrinks back to the size it came with.</summary>
public sealed class SpiderWebSxript : Component
{
    private const float OpenScale = 10f;
    private const float OpenSeconds = 0.5f;
    private const float DegreesPerSecond = 100f;

    public Vector3 initialScale;

    protected override void OnEnable()
    {
        initialScale = Transform.LocalScale;
        Tweens.Kill(this);
        Tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, new Vector3(OpenScale), OpenSeconds).SetTarget(this);
    }

    protected override void Update() => Transform.Rotate(Vector3.UnitZ, DegreesPerSecond * Time.DeltaTime);

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        Transform.LocalScale = initialScale;
    }
}
