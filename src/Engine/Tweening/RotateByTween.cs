using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Turns a transform by a fixed angle about one of its own axes, applying each step's increment to the rotation it
/// finds: several running at once add up, and other changes to the rotation are kept.
/// </summary>
internal sealed class RotateByTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 axis;
    private readonly float degrees;
    private float applied;

    public RotateByTween(TweenRunner runner, Transform transform, Vector3 localAxis, float degrees, float duration)
        : base(runner, duration, Ease.OutQuad)
    {
        this.transform = transform ?? throw new ArgumentNullException(nameof(transform));
        axis = localAxis.LengthSquared() > 0f ? Vector3.Normalize(localAxis) : Vector3.UnitY;
        this.degrees = float.IsFinite(degrees) ? degrees : 0f;
    }

    private protected override void Capture(bool relative, bool from) => applied = from ? degrees : 0f;

    private protected override void Write(float p) => TurnTo(degrees * p);

    private protected override void WriteExact(bool atEnd) => TurnTo(atEnd ? degrees : 0f);

    // Each loop turns by the angle again from where the last one stopped.
    private protected override void Shift() => applied = 0f;

    private protected override void Rewind() => applied = 0f;

    private void TurnTo(float angle)
    {
        var step = angle - applied;
        applied = angle;
        if (step == 0f) return;
        transform.LocalRotation = Quaternion.Normalize(transform.LocalRotation * Quaternion.CreateFromAxisAngle(axis, step * Mathf.Deg2Rad));
    }
}
