namespace Zarnik.Engine;

/// <summary>
/// A small image for primitive models: a strip of texels that a renderer samples by index (its place on the strip
/// stands for a model's texture coordinates). Textures are assets: models share them, nothing copies them.
/// </summary>
public sealed class Texture
{
    private readonly Color[] texels;

    public Texture(string name, params Color[] texels)
        : this(name, Math.Max(texels.Length, 1), texels)
    {
    }

    /// <summary>A picture of <paramref name="columns"/> texels a row, rows one after another.</summary>
    public Texture(string name, int columns, params Color[] texels)
    {
        Name = name;
        this.texels = texels.Length > 0 ? (Color[])texels.Clone() : [Color.White];
        if (columns < 1 || this.texels.Length % columns != 0)
            throw new ArgumentException($"texture '{name}': {this.texels.Length} texels do not make rows of {columns}", nameof(columns));
        Columns = columns;
    }

    public string Name { get; }

    public int Width => texels.Length;

    /// <summary>Texels a row; a strip is one row.</summary>
    public int Columns { get; }

    public int Rows => texels.Length / Columns;

    /// <summary>The texel at <paramref name="index"/>, clamped to the strip.</summary>
    public Color Sample(int index) => texels[Math.Clamp(index, 0, texels.Length - 1)];

    /// <summary>What texel <paramref name="index"/> shows with the picture moved by <paramref name="offset"/> (in
    /// picture widths and heights): the picture repeats, and between texels the colours blend, so a slow offset
    /// drifts smoothly.</summary>
    public Color Sample(int index, System.Numerics.Vector2 offset)
    {
        if (offset == System.Numerics.Vector2.Zero) return Sample(index);
        index = Math.Clamp(index, 0, texels.Length - 1);
        var u = index % Columns + offset.X * Columns;
        var v = index / Columns + offset.Y * Rows;
        var u0 = MathF.Floor(u);
        var v0 = MathF.Floor(v);
        var fu = u - u0;
        var fv = v - v0;
        var a = Color.Lerp(At(u0, v0), At(u0 + 1f, v0), fu);
        var b = Color.Lerp(At(u0, v0 + 1f), At(u0 + 1f, v0 + 1f), fu);
        return Color.Lerp(a, b, fv);
    }

    private Color At(float column, float row)
    {
        var c = Wrap(column, Columns);
        var r = Wrap(row, Rows);
        return texels[r * Columns + c];
    }

    private static int Wrap(float value, int size)
    {
        var i = (int)(value % size);
        return i < 0 ? i + size : i;
    }

    public override string ToString() => Name;
}
