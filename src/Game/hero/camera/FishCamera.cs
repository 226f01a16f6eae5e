using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// A chase camera for a swimming or flying target: its pitch and yaw ease toward the target's (pitched down by
/// <see cref="Angle"/>), and it stands behind the point <see cref="height"/> above the target at <see cref="distance"/>,
/// or nearer where something on <see cref="lineOfSightMask"/> is in the way.
/// </summary>
public sealed class FishCamera : Component
{
    public Transform? target;
    public float smooth = 0.3f;
    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
    public int lineOfSightMask;

    private float pitchVelocity;
    private float yawVelocity;

    protected override void Update()
    {
        if (target is null) return;
        var own = Rotations.ToEuler(Transform.Rotation);
        var wanted = Rotations.ToEuler(target.Rotation);
        var time = smooth * Time.FixedDeltaTime;
        var pitch = SmoothAngle(own.X, wanted.X + Angle, ref pitchVelocity, time);
        var yaw = SmoothAngle(own.Y, wanted.Y, ref yawVelocity, time);
        var rotation = Rotations.Euler(pitch, yaw, 0f);
        var pivot = target.Position + new Vector3(0f, height, 0f);
        var back = Vector3.Transform(-Vector3.UnitZ, rotation);
        var reach = distance;
        if (lineOfSightMask != 0 && Physics.Raycast(pivot, back, out var hit, distance, lineOfSightMask)) reach = hit.Distance;
        Transform.SetPositionAndRotation(pivot + back * reach, rotation);
    }

    private static float SmoothAngle(float current, float wanted, ref float velocity, float time) =>
        Mathf.SmoothDamp(current, current + Mathf.DeltaAngle(current, wanted), ref velocity, MathF.Max(1e-4f, time), Time.DeltaTime);
}
