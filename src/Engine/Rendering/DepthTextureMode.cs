namespace Zarnik.Engine;

/// <summary>Which extra depth images a camera renders for effects that read them.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
}
