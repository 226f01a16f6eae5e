/*
 * Keeps a local centre and a radius never set below zero, calls ShapeChanged whenever either is
 * set, and builds the world sphere from them on request.
 */
using System.Numerics;

namespace Zarnik.Engine;

/// <summary>A sphere; under a non-uniform scale its radius follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    internal override ShapeKind Kind => ShapeKind.Sphere;

    /// <summary>
    /// The whole matrix moves the centre, while a scale of (1, 2, 3) turns radius 0.5 into 1.5.
    /// </summary>
    internal override WorldShape BuildShape(in Matrix4x4 matrix, Quaternion rotation, Vector3 s) =>
        WorldShape.Sphere(Vector3.Transform(center, matrix), radius * MaxAbs(s.X, MaxAbs(s.Y, s.Z)));
}
