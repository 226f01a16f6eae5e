/*
 * Turns its object by advancing a stored yaw each frame, overwriting any rotation set elsewhere.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>Spins its object about the vertical at 100° a second.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Rotations.ToEuler(Transform.Rotation);

    protected override void Update()
    {
        // Scaled by frame time, so a 0.02 s frame adds 2°.
        angle.Y += DegreesPerSecond * Time.DeltaTime;
        Transform.Rotation = Rotations.Euler(angle.X, angle.Y, angle.Z);
    }
}
