using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Spins its object by <see cref="rotationAngle"/> × <see cref="speed"/> degrees per second.</summary>
public sealed class TyreRotation : Component
{
    public float speed = 1f;
    public Vector3 rotationAngle;

    protected override void Update() => Transform.Rotate(rotationAngle * (speed * Time.DeltaTime), Space.Self);
}
