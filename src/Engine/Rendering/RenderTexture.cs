namespace Zarnik.Engine;

/// <summary>
/// An image a camera renders into instead of the screen (see <see cref="Camera.TargetTexture"/>), which materials then
/// read under a texture property. The window host keeps one GPU target per render texture, sized as it says.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, int depth = 24, string name = "RenderTexture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Depth = depth;
        Name = name;
    }

    public string Name { get; }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Bits of its depth buffer; 0 for none.</summary>
    public int Depth { get; }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
