using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Crossing from engine axes (left-handed, +Z forward, row-vector System.Numerics matrices) to raylib's
/// (right-handed OpenGL, matrices read in raylib's own memory layout). The crossing is a mirror of Z.
/// </summary>
public static class Handedness
{
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// S·M·S with S = diag(1, 1, -1): the engine placement seen through the Z mirror. Mirroring on both sides keeps
    /// the determinant, so triangle winding (and back-face culling) survives; our unit primitives are symmetric in Z,
    /// so reading their vertices as mirrored engine vertices changes nothing. The memory of a row-vector
    /// System.Numerics matrix is already OpenGL's column-major layout, so this result goes into GL buffers as is.
    /// </summary>
    public static Matrix4x4 MirrorZ(in Matrix4x4 m)
    {
        // (S·M·S)ij = si·mij·sj: negate the entries where exactly one index is Z.
        var r = m;
        r.M13 = -m.M13;
        r.M23 = -m.M23;
        r.M43 = -m.M43;
        r.M31 = -m.M31;
        r.M32 = -m.M32;
        r.M34 = -m.M34;
        return r;
    }

    /// <summary><see cref="MirrorZ"/> transposed, for raylib calls taking a matrix struct (DrawMesh, Model.Transform), which read it in raylib's layout.</summary>
    public static Matrix4x4 ModelToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(MirrorZ(m));

    /// <summary>True when the matrix mirrors space; its triangles then wind the other way.</summary>
    public static bool Mirrors(in Matrix4x4 m)
    {
        float det3 = m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
                   - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
                   + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
        return det3 < 0f;
    }
}
