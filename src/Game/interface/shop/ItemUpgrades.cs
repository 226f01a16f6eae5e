using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>One stat bar of an item: its name and how full the bar is (0 to 1).</summary>
[DeepCopy]
public sealed class ItemUpgrades
{
    public string upgradeName = "Damage";
    public Sprite? upgradeSprite;
    public float upgradeValue = 0.2f;
}
