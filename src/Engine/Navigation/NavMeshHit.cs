using System.Numerics;

namespace Zarnik.Engine;

/// <summary>The answer of a position sample or a mesh ray cast.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public float distance;
    public int mask;
    public bool hit;
}
