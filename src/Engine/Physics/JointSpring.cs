namespace Zarnik.Engine;

/// <summary>A spring with damping. For a wheel, <see cref="TargetPosition"/> is where along the travel the suspension
/// rests under the car's weight (0 = fully extended, 1 = fully compressed).</summary>
public struct JointSpring
{
    public JointSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }

    /// <summary>N/m.</summary>
    public float Spring { get; set; }

    /// <summary>N·s/m.</summary>
    public float Damper { get; set; }

    public float TargetPosition { get; set; }
}
