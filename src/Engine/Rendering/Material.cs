namespace Zarnik.Engine;

/// <summary>
/// What a surface is drawn with: a colour, and textures and numbers under property names (such as "_MainTex") that the
/// renderer reads (a shader's inputs). A material is an asset shared by every renderer that holds it, so setting a
/// property changes all of them at once.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RenderTexture?> renderTextures = new(StringComparer.Ordinal);

    public Material(string name) => Name = name;

    public Material(Color color)
    {
        Name = "Material";
        Color = color;
    }

    public string Name { get; }

    public Color Color { get; set; }

    /// <summary>Where the main texture starts, in texture widths (a scrolling sky moves it).</summary>
    public System.Numerics.Vector2 MainTextureOffset { get; set; }

    public void SetTexture(string property, Texture? texture) => textures[property] = texture;

    /// <summary>The texture under <paramref name="property"/>; null when none was set.</summary>
    public Texture? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;

    public void SetRenderTexture(string property, RenderTexture? texture) => renderTextures[property] = texture;

    /// <summary>The render texture under <paramref name="property"/>; null when none was set.</summary>
    public RenderTexture? GetRenderTexture(string property) => renderTextures.TryGetValue(property, out var t) ? t : null;

    public void SetFloat(string property, float value) => floats[property] = value;

    /// <summary>The number under <paramref name="property"/>, or <paramref name="fallback"/> when it was never set.</summary>
    public float GetFloat(string property, float fallback = 0f) => floats.TryGetValue(property, out var v) ? v : fallback;

    public bool HasFloat(string property) => floats.ContainsKey(property);

    public bool HasProperty(string property) => textures.ContainsKey(property) || floats.ContainsKey(property);

    public override string ToString() => Name;
}
