using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// A unit capsule (height 1 tip to tip, diameter 1, along Y) placed by a matrix, as an open tube between two
/// hemisphere caps, so the caps stay round however tall it is scaled. Too short to have a body, it is one squashed sphere.
/// </summary>
public static class CapsuleSplit
{
    private static readonly Matrix4x4 Flip = Matrix4x4.CreateRotationX(MathF.PI);

    /// <summary>Writes the parts (mesh and engine-axes matrix) into <paramref name="parts"/> (length ≥ 3); returns how many.</summary>
    public static int Split(in Matrix4x4 model, Span<(UnitMesh Mesh, Matrix4x4 Model)> parts)
    {
        if (!Matrix4x4.Decompose(model, out var scale, out var rotation, out var translation))
        {
            parts[0] = (UnitMesh.Sphere, model); // sheared: nothing better than the stretched sphere
            return 1;
        }
        // Mirroring is dropped on purpose: the capsule is symmetric, and the parts then keep their winding.
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y), sz = MathF.Abs(scale.Z);
        float diameter = (sx + sz) * 0.5f;
        float body = sy - diameter;
        var basis = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation);
        if (body <= 1e-4f)
        {
            parts[0] = (UnitMesh.Sphere, Matrix4x4.CreateScale(sx, sy, sz) * basis);
            return 1;
        }
        var cap = Matrix4x4.CreateScale(sx, diameter, sz);
        parts[0] = (UnitMesh.Tube, Matrix4x4.CreateScale(sx, body, sz) * basis);
        parts[1] = (UnitMesh.Hemisphere, cap * Matrix4x4.CreateTranslation(0f, body * 0.5f, 0f) * basis);
        parts[2] = (UnitMesh.Hemisphere, cap * Flip * Matrix4x4.CreateTranslation(0f, -body * 0.5f, 0f) * basis);
        return 3;
    }
}
