using Zarnik.Engine;

/// <summary>A level thumbnail's pictures, kept for scenes that carry them; nothing reads or changes them.</summary>
// Data only: level thumbnails carry their references.
public sealed class UILevelSelectThumb : Component
{
    public GameObject? selectedImage;
    public GameObject? lockImage;
}
