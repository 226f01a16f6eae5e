using System.Numerics;
using Zarnik.Engine;

namespace OffsetFollow;

/// <summary>
/// The offset chase camera of side scenes: it keeps the offset it starts at from its target, eased each physics step,
/// looking at it. Past a trigger tagged "Finish" it no longer backs up along z, until it leaves a trigger.
/// </summary>
public sealed class CameraFollow : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public Transform? target;
    public float smoothing = 5f;
    public bool zMove;
    public Vector3 offset;

    protected override void Start()
    {
        if (target is not null) offset = Transform.Position - target.Position;
        zMove = true;
    }

    protected override void FixedUpdate()
    {
        if (target is null) return;
        var wanted = target.Position + offset;
        if (!zMove && wanted.Z < Transform.Position.Z) wanted.Z = Transform.Position.Z;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, Math.Clamp(smoothing * Time.DeltaTime, 0f, 1f));
        var d = target.Position - Transform.Position;
        if (d.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Finish")) zMove = false;
    }

    public void OnTriggerExit(Collider other) => zMove = true;
}
