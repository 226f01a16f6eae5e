using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// The six planes of a perspective view in engine axes, normals pointing inwards, for culling whole instances before
/// they reach the GPU: under software GL every vertex of an off-screen mesh still costs its transform.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    private ViewFrustum(in Matrix4x4 m)
    {
        // Row vectors: clip = v·M, so each clip coordinate is v against one column of M.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalised(w + x);
        _right = Normalised(w - x);
        _bottom = Normalised(w + y);
        _top = Normalised(w - y);
        _near = Normalised(z); // depth runs 0..1
        _far = Normalised(w - z);
    }

    /// <param name="fieldOfView">Vertical, in degrees.</param>
    /// <param name="aspect">Width over height.</param>
    public static ViewFrustum Of(Vector3 position, Vector3 target, Vector3 up, float fieldOfView, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(position, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * MathF.PI / 180f, aspect, near, far);
        return new ViewFrustum(view * projection);
    }

    /// <summary>The box of a parallel view <paramref name="halfHeight"/> high on each side of its axis.</summary>
    public static ViewFrustum OfOrthographic(Vector3 position, Vector3 target, Vector3 up, float halfHeight, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(position, target, up);
        var projection = Matrix4x4.CreateOrthographicLeftHanded(2f * halfHeight * aspect, 2f * halfHeight, near, far);
        return new ViewFrustum(view * projection);
    }

    /// <summary>False only when the sphere lies wholly outside one plane.</summary>
    public bool Touches(Vector3 center, float radius)
    {
        var c = new Vector4(center, 1f);
        return Vector4.Dot(_left, c) >= -radius && Vector4.Dot(_right, c) >= -radius
            && Vector4.Dot(_bottom, c) >= -radius && Vector4.Dot(_top, c) >= -radius
            && Vector4.Dot(_near, c) >= -radius && Vector4.Dot(_far, c) >= -radius;
    }

    /// <summary>
    /// A sphere holding a unit primitive (every one fits in the unit cube) placed by <paramref name="model"/>: the
    /// longest corner of the placed cube, exact for rotations and scales and still an upper bound under shear.
    /// </summary>
    public static float BoundingRadius(in Matrix4x4 model)
    {
        var a = new Vector3(model.M11, model.M12, model.M13);
        var b = new Vector3(model.M21, model.M22, model.M23);
        var c = new Vector3(model.M31, model.M32, model.M33);
        float squares = a.LengthSquared() + b.LengthSquared() + c.LengthSquared();
        float cross = MathF.Abs(Vector3.Dot(a, b)) + MathF.Abs(Vector3.Dot(b, c)) + MathF.Abs(Vector3.Dot(a, c));
        return 0.5f * MathF.Sqrt(squares + 2f * cross);
    }

    private static Vector4 Normalised(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
