namespace Zarnik.Engine;

/// <summary>
/// What a surface is drawn with: textures and numbers under property names (such as "_MainTex"). A material is an
/// asset shared by every renderer that holds it, so setting a property changes all of them at once.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public Material(string name) => Name = name;

    public string Name { get; }

    public void SetTexture(string property, Texture? texture) => textures[property] = texture;

    /// <summary>The texture under <paramref name="property"/>; null when none was set.</summary>
    public Texture? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;

    public void SetFloat(string property, float value) => floats[property] = value;

    /// <summary>The number under <paramref name="property"/>; 0 when none was set.</summary>
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;

    public bool HasProperty(string property) => textures.ContainsKey(property) || floats.ContainsKey(property);

    public override string ToString() => Name;
}
