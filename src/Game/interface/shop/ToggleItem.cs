using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>The marks of one item toggle: bought (green) and selected (green), white otherwise.</summary>
public sealed class ToggleItem : Component
{
    public static readonly Color Marked = new(0.3f, 0.85f, 0.35f);

    public Image? isBoughtImage;
    public Image? selectedImage;
    public Graphic? itemImage;

    public void Toggled(bool isON)
    {
        if (selectedImage) selectedImage!.Color = isON ? Marked : Color.White;
    }

    public void IsBought(bool isBought)
    {
        if (!isBoughtImage) return;
        isBoughtImage!.Color = isBought ? Marked : Color.White;
        // The tick inside the mark shows only on an owned item.
        if (isBoughtImage.Transform.ChildCount > 0) isBoughtImage.Transform.GetChild(0).GameObject.SetActive(isBought);
    }
}
