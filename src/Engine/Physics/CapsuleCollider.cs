/*
 * Builds a world capsule as a segment between two cap centres plus a radius. The setters clamp or
 * reject a value before storing it, then call ShapeChanged so a registered collider's world hears
 * of it. BuildShape derives the segment from the stored values and the given pose.
 */
using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A capsule: a cylinder with hemispherical ends, <see cref="Height"/> tall overall (ends included) along the local
/// axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z). A height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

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

    public float Height
    {
        get => height;
        set { height = MathF.Max(0f, value); ShapeChanged(); }
    }

    public int Direction
    {
        get => direction;
        set
        {
            // Thrown before the field is written, so a rejected value leaves the old axis in
            // place.
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "Direction is 0 (X), 1 (Y) or 2 (Z).");
            direction = value;
            ShapeChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Capsule;

    internal override WorldShape BuildShape(in Matrix4x4 matrix, Quaternion rotation, Vector3 s)
    {
        var axis = direction == 0 ? Vector3.UnitX : direction == 2 ? Vector3.UnitZ : Vector3.UnitY;
        float along, across;
        // Length scales by the axis's own factor and the radius by the larger of the other two,
        // since the cross-section must stay round.
        switch (direction)
        {
            case 0: along = MathF.Abs(s.X); across = MaxAbs(s.Y, s.Z); break;
            case 2: along = MathF.Abs(s.Z); across = MaxAbs(s.X, s.Y); break;
            default: along = MathF.Abs(s.Y); across = MaxAbs(s.X, s.Z); break;
        }
        var r = radius * across;
        // Height 2 and radius 0.5 at scale 1 give 0.5. Height 0.5 would give -0.25, so the clamp
        // joins both ends at the centre.
        var half = MathF.Max(0f, height * along * 0.5f - r);
        var c = Vector3.Transform(center, matrix);
        var worldAxis = Vector3.Transform(axis, rotation);
        return WorldShape.Capsule(c - worldAxis * half, c + worldAxis * half, r);
    }
}
