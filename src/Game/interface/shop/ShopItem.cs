using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace ZKShop;

/// <summary>One item of the shop: what the screen shows of it and its status (bought, worn, videos watched).</summary>
[DeepCopy]
public sealed class ShopItem
{
    public string id = string.Empty;
    public string itemName = "ItemName";
    public string description = "THIS IS ITEM DESCRIPTION";
    public bool isBoughtByDefault;
    public bool isBought;
    public bool isEquipped;

    /// <summary>The picture the reward panels show; the shop draws <see cref="picture"/> in <see cref="pictureColor"/>.</summary>
    public Sprite? itemSprite;

    /// <summary>The pictogram of the item's picture.</summary>
    public ControlIconKind picture = ControlIconKind.None;

    public Color pictureColor = Color.White;

    public List<ItemUpgrades> upgradesList = new();
    public int watchedVideoCount;
    public int totalVideosToWatch = 1;

    public override string ToString() => id;
}
