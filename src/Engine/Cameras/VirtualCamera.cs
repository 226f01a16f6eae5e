using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A pose the view can take. While its object is active and it is enabled, it is a candidate of the world's
/// <see cref="CameraDirector"/>: the highest <see cref="Priority"/> wins, ties go to the one activated last. Its
/// position is its own, or <see cref="FollowOffset"/> from <see cref="Follow"/> (in the target's frame), or, with
/// <see cref="FreeLook"/>, a point on an orbit round the target chosen by the two axis values; its rotation is its own
/// or looks at <see cref="LookAt"/>. With <see cref="ObstacleMask"/> it keeps in front of walls between it and <see cref="ObstaclePivot"/>.
/// </summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>Offset from <see cref="Follow"/> in the target's own frame.</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 2f, -5f);

    /// <summary>Orbit round <see cref="Follow"/> from the axes instead of a fixed offset.</summary>
    public bool FreeLook { get; set; }

    /// <summary>Orbit angle in degrees about the vertical, added to the target's yaw.</summary>
    public float XAxisValue { get; set; }

    /// <summary>0 (low, close behind) to 1 (high above).</summary>
    public float YAxisValue { get; set; } = 0.5f;

    public float OrbitRadius { get; set; } = 6f;

    public float OrbitLowHeight { get; set; } = 0.5f;

    public float OrbitHighHeight { get; set; } = 6f;

    /// <summary>Layers the view may not pass through on its way out from <see cref="ObstaclePivot"/>; 0 lets it.</summary>
    public int ObstacleMask { get; set; }

    /// <summary>The point the view is kept in sight of (for example the chest of whoever it films).</summary>
    public Transform? ObstaclePivot { get; set; }

    /// <summary>How far in front of an obstacle the view stops.</summary>
    public float ObstacleMargin { get; set; } = 0.3f;

    /// <summary>The lens far plane the brain's camera takes while this one holds the view; none keeps the camera's own.</summary>
    public float? FarClipPlane { get; set; }

    /// <summary>Order of activation, for priority ties.</summary>
    internal long ActivationStamp { get; private set; }

    protected override void OnEnable()
    {
        ActivationStamp = CameraDirector.NextStamp();
        if (World.Current is { } w) CameraDirector.Ensure(w).Register(this);
    }

    protected override void OnDisable()
    {
        if (World.Current is { } w) CameraDirector.Get(w)?.Unregister(this);
    }

    /// <summary>The pose this camera asks for now.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose()
    {
        var position = Transform.Position;
        if (Follow is { } f)
        {
            if (FreeLook)
            {
                var yaw = (Rotations.ToEuler(f.Rotation).Y + XAxisValue) * MathF.PI / 180f;
                var y = Math.Clamp(YAxisValue, 0f, 1f);
                var height = OrbitLowHeight + (OrbitHighHeight - OrbitLowHeight) * y;
                var radius = OrbitRadius * MathF.Sqrt(MathF.Max(0.05f, 1f - y * y * 0.75f));
                position = f.Position + new Vector3(-MathF.Sin(yaw) * radius, height, -MathF.Cos(yaw) * radius);
            }
            else
            {
                position = f.Position + Vector3.Transform(FollowOffset, f.Rotation);
            }
        }
        if (ObstacleMask != 0 && ObstaclePivot is { } pivot)
        {
            var from = pivot.Position;
            var outward = position - from;
            var length = outward.Length();
            if (length > 1e-3f && Physics.Raycast(from, outward / length, out var hit, length + ObstacleMargin, ObstacleMask, QueryTriggerInteraction.Ignore))
                position = from + outward / length * MathF.Max(0.5f, hit.Distance - ObstacleMargin);
        }
        var rotation = Transform.Rotation;
        var target = LookAt ?? (FreeLook ? Follow : null);
        if (target is not null)
        {
            var d = target.Position - position;
            if (d.LengthSquared() > 1e-8f) rotation = Rotations.LookRotation(Vector3.Normalize(d));
        }
        return (position, rotation);
    }
}
