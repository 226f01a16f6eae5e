using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// A smooth chase camera for side scenes: after all per-frame work it eases its yaw and height toward the target's,
/// stands <see cref="distance"/> behind it along that yaw and looks at it. With <see cref="findPlayer"/> and no target
/// it follows the object tagged "Player".
/// </summary>
public sealed class CameraFollow : Component
{
    public Transform? target;
    public bool findPlayer;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    protected override void Start()
    {
        if (target is null && findPlayer) target = GameObject.FindWithTag("Player")?.Transform;
    }

    protected override void LateUpdate()
    {
        if (target is null) return;
        var dt = Time.DeltaTime;
        var yaw = Mathf.LerpAngle(Rotations.ToEuler(Transform.Rotation).Y, Rotations.ToEuler(target.Rotation).Y, rotationDamping * dt);
        var y = Mathf.Lerp(Transform.Position.Y, target.Position.Y + height, heightDamping * dt);
        var behind = Vector3.Transform(-Vector3.UnitZ, Rotations.Euler(0f, yaw, 0f)) * distance;
        Transform.Position = (target.Position + behind) with { Y = y };
        var d = target.Position - Transform.Position;
        if (d.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
    }
}
