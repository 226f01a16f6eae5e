using System.Numerics;

namespace Zarnik.Engine;

/// <summary>A 3x3 matrix by rows, for inertia tensors (System.Numerics has none).</summary>
internal readonly struct Mat3
{
    public readonly Vector3 R0, R1, R2;

    public Mat3(Vector3 r0, Vector3 r1, Vector3 r2)
    {
        R0 = r0;
        R1 = r1;
        R2 = r2;
    }

    public static readonly Mat3 Zero = new(Vector3.Zero, Vector3.Zero, Vector3.Zero);

    public static readonly Mat3 Identity = Diagonal(Vector3.One);

    public static Mat3 Diagonal(Vector3 d) => new(new Vector3(d.X, 0, 0), new Vector3(0, d.Y, 0), new Vector3(0, 0, d.Z));

    /// <summary>The rotation matrix whose columns are the rotated unit axes.</summary>
    public static Mat3 FromQuaternion(Quaternion q)
    {
        var x = Vector3.Transform(Vector3.UnitX, q);
        var y = Vector3.Transform(Vector3.UnitY, q);
        var z = Vector3.Transform(Vector3.UnitZ, q);
        return new Mat3(new Vector3(x.X, y.X, z.X), new Vector3(x.Y, y.Y, z.Y), new Vector3(x.Z, y.Z, z.Z));
    }

    public Vector3 Transform(Vector3 v) => new(Vector3.Dot(R0, v), Vector3.Dot(R1, v), Vector3.Dot(R2, v));

    public Vector3 Diag => new(R0.X, R1.Y, R2.Z);

    public Mat3 Transpose() => new(new Vector3(R0.X, R1.X, R2.X), new Vector3(R0.Y, R1.Y, R2.Y), new Vector3(R0.Z, R1.Z, R2.Z));

    public static Mat3 operator *(Mat3 a, Mat3 b)
    {
        var bt = b.Transpose();
        return new Mat3(
            new Vector3(Vector3.Dot(a.R0, bt.R0), Vector3.Dot(a.R0, bt.R1), Vector3.Dot(a.R0, bt.R2)),
            new Vector3(Vector3.Dot(a.R1, bt.R0), Vector3.Dot(a.R1, bt.R1), Vector3.Dot(a.R1, bt.R2)),
            new Vector3(Vector3.Dot(a.R2, bt.R0), Vector3.Dot(a.R2, bt.R1), Vector3.Dot(a.R2, bt.R2)));
    }

    public static Mat3 operator +(Mat3 a, Mat3 b) => new(a.R0 + b.R0, a.R1 + b.R1, a.R2 + b.R2);

    public static Mat3 operator *(Mat3 a, float k) => new(a.R0 * k, a.R1 * k, a.R2 * k);

    /// <summary>R · M · Rᵀ: a tensor given in a rotated frame, expressed in the outer frame.</summary>
    public static Mat3 Rotate(Mat3 rotation, Mat3 m) => rotation * m * rotation.Transpose();

    /// <summary>Inertia of a point mass at offset <paramref name="d"/> (the parallel axis term).</summary>
    public static Mat3 ParallelAxis(float mass, Vector3 d)
    {
        var d2 = d.LengthSquared();
        return new Mat3(
            new Vector3(d2 - d.X * d.X, -d.X * d.Y, -d.X * d.Z),
            new Vector3(-d.Y * d.X, d2 - d.Y * d.Y, -d.Y * d.Z),
            new Vector3(-d.Z * d.X, -d.Z * d.Y, d2 - d.Z * d.Z)) * mass;
    }

    /// <summary>Keeps only the rows and columns whose mask entry is 1 (locked axes get no response).</summary>
    public Mat3 Masked(Vector3 mask) => new(R0 * mask * mask.X, R1 * mask * mask.Y, R2 * mask * mask.Z);

    public Mat3 Inverse()
    {
        var c0 = Vector3.Cross(R1, R2);
        var det = Vector3.Dot(R0, c0);
        if (MathF.Abs(det) < 1e-20f) return Zero;
        var c1 = Vector3.Cross(R2, R0);
        var c2 = Vector3.Cross(R0, R1);
        var inv = 1f / det;
        // The inverse's columns are the cross products; build it by rows.
        return new Mat3(new Vector3(c0.X, c1.X, c2.X) * inv, new Vector3(c0.Y, c1.Y, c2.Y) * inv, new Vector3(c0.Z, c1.Z, c2.Z) * inv);
    }
}
