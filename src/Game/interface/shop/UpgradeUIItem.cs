using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>One stat-bar row: an icon, a name and a filled bar that slides to the item's value in real time.</summary>
public sealed class UpgradeUIItem : Component
{
    public const float FillSeconds = 0.3f;

    public Image? upgradeImage;
    public Text? upgradeName;
    public Image? upgradeImageFill;

    public void SetUI(ItemUpgrades upgrades)
    {
        if (upgradeImage) upgradeImage!.Sprite = upgrades.upgradeSprite ?? upgradeImage.Sprite;
        if (upgradeName) upgradeName!.Value = upgrades.upgradeName;
        if (upgradeImageFill is not { } fill || !fill) return;
        Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, upgrades.upgradeValue, FillSeconds).SetTarget(fill).SetUpdate(true);
    }
}
