using System.Numerics;

namespace YVK;

/// <summary>A polar point on the rope: radius and angle about the rope's axis, and distance from the hand along it.</summary>
public sealed class CPoint
{
    public float r;
    public float phi;

    public CPoint(float r, float phi, float z)
    {
        this.r = r;
        this.phi = phi;
        this.z = z;
    }

    public float z { get; set; }

    public float x => r * MathF.Cos(phi);

    public float y => r * MathF.Sin(phi);

    public Vector3 ToVector3() => new(x, y, z);

    /// <summary>The same point with its radius shrunk by <paramref name="progress"/> (1 puts it on the axis).</summary>
    public CPoint decreaseR(float progress) => new((1f - progress) * r, phi, z);

    public void SetR(float value) => r = value > 0f ? value : 0f;
}
