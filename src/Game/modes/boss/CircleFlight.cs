using System.Numerics;
using Zarnik.Engine;

/// <summary>Flies its object round a circle for ever, nose along the path, as one looping tween; killing the tweens
/// of this component stops it where it is.</summary>
public sealed class CircleFlight : Component
{
    public Vector3 centre;
    public float radius = 45f;
    public float height = 40f;
    public float lapSeconds = 24f;
    public float startDegrees;

    private float degrees;

    protected override void Start()
    {
        degrees = startDegrees;
        Place();
        Tweens.To(() => degrees, v =>
        {
            degrees = v;
            Place();
        }, startDegrees + 360f, lapSeconds).SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
    }

    /// <summary>Anti-clockwise seen from above; the nose points along the way.</summary>
    public static (Vector3 Position, Quaternion Rotation) PoseAt(Vector3 centre, float radius, float height, float degrees)
    {
        var a = degrees * Mathf.Deg2Rad;
        var position = centre + new Vector3(MathF.Cos(a) * radius, height, MathF.Sin(a) * radius);
        var along = new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a));
        return (position, Rotations.LookRotation(along));
    }

    private void Place()
    {
        var (p, r) = PoseAt(centre, radius, height, degrees);
        Transform.SetPositionAndRotation(p, r);
    }
}
