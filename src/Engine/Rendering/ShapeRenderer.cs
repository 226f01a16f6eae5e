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

    /// <summary>A shared material; when it holds a texture under <see cref="TextureProperty"/>, the shape takes that
    /// texture's texel <see cref="Texel"/> in place of <see cref="Color"/>, moved by the material's main texture offset.</summary>
    public Material? Material { get; set; }

    public string TextureProperty { get; set; } = "_MainTex";

    public int Texel { get; set; }

    /// <summary>A material number from 0 up that makes the shape glow: the higher, the nearer its colour to white.</summary>
    public const string RimPowerProperty = "_RimPower";

    /// <summary>A material number from 0 (whole) to 1 (gone) that fades the shape out.</summary>
    public const string DissolveProperty = "_DissolveAmount";

    /// <summary>The colour drawn now: the material's texel, or the shape's own colour, faded by the material's
    /// dissolve amount.</summary>
    public Color DrawnColor
    {
        get
        {
            var c = Material?.GetTexture(TextureProperty) is { } t ? t.Sample(Texel, Material.MainTextureOffset) : Color;
            if (Material is null) return c;
            if (Material.HasFloat(RimPowerProperty))
            {
                // A glow that lifts the colour toward white, half way at a power of 2.
                var rim = Math.Max(0f, Material.GetFloat(RimPowerProperty));
                var k = 0.8f * rim / (rim + 2f);
                c = new Color(c.R + (1f - c.R) * k, c.G + (1f - c.G) * k, c.B + (1f - c.B) * k, c.A);
            }
            if (!Material.HasFloat(DissolveProperty)) return c;
            var left = 1f - Math.Clamp(Material.GetFloat(DissolveProperty), 0f, 1f);
            return new Color(c.R, c.G, c.B, c.A * left);
        }
    }

    public Matrix4x4 ModelMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(Offset) * Transform.LocalToWorldMatrix;

    public void Draw(DrawList list)
    {
        var color = DrawnColor;
        if (color.A <= 0f) return;
        var model = ModelMatrix;
        list.Meshes.Add(new MeshCommand(Shape, model, color, Unlit));
        if (Material?.GetRenderTexture(ReflectionTextureProperty) is { } reflection)
            list.Reflections.Add(new ReflectionCommand(Shape, model, reflection, Math.Clamp(Shader.GetGlobalFloat(ReflectionFactorProperty, 0.5f), 0f, 1f)));
    }

    /// <summary>The material's render texture a shiny surface shows its reflection from.</summary>
    public const string ReflectionTextureProperty = "_ReflectionTex";

    /// <summary>The global shader value for how strongly reflections show (0 none, 1 a mirror).</summary>
    public const string ReflectionFactorProperty = "_reflectionFactor";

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
