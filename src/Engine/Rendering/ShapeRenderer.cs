using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Draws one lit unit primitive on its object: <see cref="Size"/> scales it, <see cref="Offset"/> and
/// <see cref="LocalRotation"/> place it relative to the object, and the object's transform places the rest.
/// </summary>
public sealed class ShapeRenderer : Component, IDrawable
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    public Color Color { get; set; } = Color.White;

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public bool Unlit { get; set; }

    public Matrix4x4 ModelMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorldMatrix;

    public void Draw(DrawList list) => list.Meshes.Add(new MeshCommand(Shape, ModelMatrix, Color, Unlit));

    /// <summary>Adds a shape renderer to <paramref name="go"/>.</summary>
    public static ShapeRenderer Add(GameObject go, PrimitiveShape shape, Color color, Vector3? size = null, Vector3? offset = null)
    {
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Size = size ?? Vector3.One;
        r.Offset = offset ?? Vector3.Zero;
        return r;
    }
}
