/*
 * Represents box, sphere and capsule colliders by one value type, so code can hold any of them
 * without allocation. The factories Sphere, Capsule and Box fill the fields that fit the kind and
 * then call ComputeBounds. The conversion methods use the box axes, which the round factories
 * leave at zero, so they only make sense for boxes.
 */
using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A collider's primitive in world space: a box (centre, unit axes, half extents) or a round shape (segment P0-P1
/// plus radius; a sphere has P0 = P1), with its world AABB.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    /// <summary>
    /// A box sets both to its centre, which lets Translated move every kind with the same
    /// additions.
    /// </summary>
    public Vector3 P0, P1;
    public float Radius;
    /// <summary>
    /// Stored rather than computed on reading: after changing the centre, axes, extents, end points
    /// or radius directly, call ComputeBounds again.
    /// </summary>
    public Vector3 Min, Max;

    public readonly bool IsRound => Kind is ShapeKind.Sphere or ShapeKind.Capsule;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Sphere, Center = center, Rotation = Quaternion.Identity, P0 = center, P1 = center, Radius = radius };
        s.ComputeBounds();
        return s;
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Capsule, Center = (p0 + p1) * 0.5f, Rotation = Quaternion.Identity, P0 = p0, P1 = p1, Radius = radius };
        s.ComputeBounds();
        return s;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        // Negative half extents become zero, giving a flat box instead of bounds with Min above
        // Max. The axes are unit length only if the rotation is normalised.
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            Half = Vector3.Max(half, Vector3.Zero),
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            P0 = center,
            P1 = center,
        };
        s.ComputeBounds();
        return s;
    }

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    public void ComputeBounds()
    {
        if (Kind == ShapeKind.Box)
        {
            // Each world extent sums what the three axes contribute to it. Half extents (1, 1, 1)
            // turned 45 degrees about Z reach 0.707 + 0.707 = 1.414 along X and Y, and 1 along Z.
            var e = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            Min = Center - e;
            Max = Center + e;
        }
        else
        {
            var r = new Vector3(Radius);
            Min = Vector3.Min(P0, P1) - r;
            Max = Vector3.Max(P0, P1) + r;
        }
    }

    /// <summary>World point to box-local coordinates.</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        // Dot products undo ToWorld without a matrix inverse because the axes are perpendicular
        // and of unit length.
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 DirToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 DirToLocal(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    /// <summary>The same shape moved by <paramref name="offset"/>.</summary>
    public readonly WorldShape Translated(Vector3 offset)
    {
        // The copy leaves this shape unchanged. A move alters neither size nor rotation, so
        // shifting the bounds is enough.
        var s = this;
        s.Center += offset;
        s.P0 += offset;
        s.P1 += offset;
        s.Min += offset;
        s.Max += offset;
        return s;
    }

    /// <summary>Volume, for mass distribution over a body's colliders.</summary>
    public readonly float Volume => Kind switch
    {
        ShapeKind.Box => 8f * Half.X * Half.Y * Half.Z,
        ShapeKind.Sphere => 4f / 3f * MathF.PI * Radius * Radius * Radius,
        ShapeKind.Capsule => MathF.PI * Radius * Radius * Vector3.Distance(P0, P1) + 4f / 3f * MathF.PI * Radius * Radius * Radius,
        _ => 0f,
    };
}
