using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A bike cell's pictures, kept for scenes that carry them; nothing reads or changes them.</summary>
// Data only: the garage cells of the bike panel carry their references.
public sealed class GaragePanelBikeCell : Component
{
    public Image? bgImage;
    public Sprite? selectedSprite;
    public Sprite? lockedIconSprite;
}
