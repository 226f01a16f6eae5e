using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Puts a car that lies on its side or roof for 3 s (in total) back on its wheels, 3 m up.</summary>
public sealed class ResetAICarRotationIfTilted : Component
{
    public const float TiltSeconds = 3f;

    public Rigidbody? rb;
    public float resetTime;
    public bool resettedRotation;
    public float rotationOffset = 10f;

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void Update()
    {
        // A body frozen in traffic cannot tip over.
        if (rb is null || rb.IsKinematic || (rb.Constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation) return;
        var roll = Transform.EulerAngles.Z % 360f;
        if (roll < 0f) roll += 360f;
        if (roll <= 60f || roll >= 300f) return;
        resetTime += Time.DeltaTime;
        if (resetTime <= TiltSeconds) return;
        Transform.Rotation = Rotations.Euler(0f, Transform.EulerAngles.Y, 0f);
        Transform.Position += Vector3.UnitY * 3f;
        resetTime = 0f;
    }
}
