using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Puts its weapon into the robot's right hand once the rig exists, pointing along the forearm.</summary>
public sealed class WeaponHandMount : Component
{
    public Vector3 gripOffset = new(0f, -0.1f, 0.02f);

    protected override void Start()
    {
        if (GetComponentInParent<RobotRig>()?.Joints?.RightHand is not { } hand) return;
        Transform.SetParent(hand, false);
        Transform.LocalPosition = gripOffset;
        // The model points along +Z; the hand's -Y runs along the arm.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    }
}
