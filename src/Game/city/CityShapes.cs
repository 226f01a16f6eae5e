using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Mesh commands for the unit primitives, placed by centre and full size.</summary>
internal static class CityShapes
{
    public static MeshCommand Box(Vector3 center, Vector3 size, Color color) =>
        new(PrimitiveShape.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>A box turned <paramref name="yawDegrees"/> about up (its +z towards the facing of that yaw).</summary>
    public static MeshCommand Box(Vector3 center, Vector3 size, float yawDegrees, Color color) =>
        new(PrimitiveShape.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>A box spanning <paramref name="y0"/>..<paramref name="y1"/> over a ground rectangle.</summary>
    public static MeshCommand Slab(Zarnik.Game.CityRect r, float y0, float y1, Color color) =>
        Box(r.Center((y0 + y1) * 0.5f), new Vector3(r.Width, y1 - y0, r.Depth), color);

    public static MeshCommand Cylinder(Vector3 center, float diameter, float height, Color color) =>
        new(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(diameter, height, diameter) * Matrix4x4.CreateTranslation(center), color);

    public static MeshCommand Sphere(Vector3 center, Vector3 size, Color color, bool unlit = false) =>
        new(PrimitiveShape.Sphere, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color, unlit);

    public static MeshCommand Cone(Vector3 center, float diameter, float height, Color color) =>
        new(PrimitiveShape.Cone, Matrix4x4.CreateScale(diameter, height, diameter) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>
    /// A pitched roof: a unit cube turned 45° about the ridge and flattened, so its upper half is a gable of
    /// <paramref name="rise"/> over the eaves at <paramref name="eavesY"/> (the lower half hides inside the walls).
    /// </summary>
    public static MeshCommand Gable(Vector3 centerAtEaves, float width, float depth, float rise, Color color)
    {
        bool ridgeAlongX = width >= depth;
        float span = ridgeAlongX ? depth : width;
        float length = ridgeAlongX ? width : depth;
        var m = ridgeAlongX
            ? Matrix4x4.CreateScale(length, MathF.Sqrt(2f), MathF.Sqrt(2f)) * Matrix4x4.CreateRotationX(MathF.PI / 4f) * Matrix4x4.CreateScale(1f, rise, span * 0.5f)
            : Matrix4x4.CreateScale(MathF.Sqrt(2f), MathF.Sqrt(2f), length) * Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateScale(span * 0.5f, rise, 1f);
        return new MeshCommand(PrimitiveShape.Cube, m * Matrix4x4.CreateTranslation(centerAtEaves), color);
    }

    /// <summary>World bounds of a unit primitive placed by <paramref name="m"/> (exact for boxes, a safe cover for the rest).</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(in Matrix4x4 m)
    {
        var e = 0.5f * new Vector3(
            MathF.Abs(m.M11) + MathF.Abs(m.M21) + MathF.Abs(m.M31),
            MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32),
            MathF.Abs(m.M13) + MathF.Abs(m.M23) + MathF.Abs(m.M33));
        var c = m.Translation;
        return (c - e, c + e);
    }
}
