namespace Zarnik.Engine.UI;

public enum ImageType
{
    /// <summary>The whole rectangle.</summary>
    Simple,
    /// <summary>Only <see cref="Image.FillAmount"/> of it, along <see cref="Image.FillMethod"/> (bars, dials).</summary>
    Filled,
}
