using System.Numerics;

namespace Zarnik.Engine;

/// <summary>The result of a path query: the corners from the start to the end, in order, and how the query went.</summary>
public sealed class NavMeshPath
{
    public Vector3[] Corners { get; internal set; } = Array.Empty<Vector3>();

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public void ClearCorners()
    {
        Corners = Array.Empty<Vector3>();
        Status = NavMeshPathStatus.PathInvalid;
    }
}
