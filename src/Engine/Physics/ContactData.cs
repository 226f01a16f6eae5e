using System.Numerics;

namespace Zarnik.Engine;

/// <summary>One contact from the narrow phase: a point between the surfaces, the normal from the first shape to the
/// second, and the separation along it (negative when they overlap).</summary>
internal struct ContactData
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Separation;
}
