namespace Zarnik.Engine;

/// <summary>
/// A small image for primitive models: a strip of texels that a renderer samples by index (its place on the strip
/// stands for a model's texture coordinates). Textures are assets: models share them, nothing copies them.
/// </summary>
public sealed class Texture
{
    private readonly Color[] texels;

    public Texture(string name, params Color[] texels)
    {
        Name = name;
        this.texels = texels.Length > 0 ? (Color[])texels.Clone() : [Color.White];
    }

    public string Name { get; }

    public int Width => texels.Length;

    /// <summary>The texel at <paramref name="index"/>, clamped to the strip.</summary>
    public Color Sample(int index) => texels[Math.Clamp(index, 0, texels.Length - 1)];

    public override string ToString() => Name;
}
