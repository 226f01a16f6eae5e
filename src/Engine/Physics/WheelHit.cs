using System.Numerics;

namespace Zarnik.Engine;

/// <summary>Where a wheel touches the ground and what the tyre does there.</summary>
public struct WheelHit
{
    public Vector3 Point { get; set; }
    public Vector3 Normal { get; set; }

    /// <summary>The rolling direction on the ground.</summary>
    public Vector3 ForwardDir { get; set; }

    public Vector3 SidewaysDir { get; set; }

    /// <summary>Suspension force, N.</summary>
    public float Force { get; set; }

    /// <summary>Slip speed along <see cref="ForwardDir"/> (wheel surface speed minus ground speed), m/s.</summary>
    public float ForwardSlip { get; set; }

    /// <summary>Sideways sliding speed, m/s.</summary>
    public float SidewaysSlip { get; set; }

    public Collider? Collider { get; set; }
}
