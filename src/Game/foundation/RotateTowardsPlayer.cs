using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>Turns smoothly about the vertical to face whichever form the player is in.</summary>
public sealed class RotateTowardsPlayer : Component
{
    public float damping = 10f;

    protected override void Update()
    {
        if (PlayerManager.instance?.activePlayer is not { } player) return;
        var to = player.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return;
        var look = Rotations.LookRotation(Vector3.Normalize(to));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(Time.DeltaTime * damping, 0f, 1f));
    }
}
