/*
 * Turns a local centre and size into an oriented world box; each setter stores its value before
 * calling ShapeChanged, so a registered collider's world hears of it at once.
 */
using System.Numerics;

namespace Zarnik.Engine;

/// <summary>An oriented box: <see cref="Center"/> and <see cref="Size"/> in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override ShapeKind Kind => ShapeKind.Box;

    /// <summary>
    /// Taking absolute values keeps a mirrored scale from giving negative half sizes: size 2 at
    /// scale -3 gives 3.
    /// </summary>
    internal override WorldShape BuildShape(in Matrix4x4 matrix, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(Vector3.Transform(center, matrix), rotation, Vector3.Abs(size * scale) * 0.5f);
}
