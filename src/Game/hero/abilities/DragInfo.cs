using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Where a drag holds on: a point kept in the local space of the held collider's parent.</summary>
public sealed class DragInfo
{
    public bool canGo;
    public bool inDrag;
    public Vector3 normal;
    public Vector3 localPosition;
    public Collider? collider;

    public Vector3 position
    {
        get => collider is not null && collider && collider.Transform.Parent is { } p ? p.TransformPoint(localPosition) : localPosition;
        set => localPosition = collider is not null && collider && collider.Transform.Parent is { } p ? p.InverseTransformPoint(value) : value;
    }
}
