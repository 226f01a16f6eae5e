/*
 * Fills the stat-bar rows by position from an item's upgrades and hides the rows left over.
 */
using Zarnik.Engine;

namespace ZKShop;

/// <summary>The stat-bar rows of the item on show.</summary>
[DeepCopy]
public sealed class UpgradesUI
{
    public List<UpgradeUIItem?> allUpgradeUIItems = new();

    public void SetUpgrades(IReadOnlyList<ItemUpgrades> upgradesList)
    {
        // Hiding first keeps a shorter list from leaving the previous item's rows visible.
        foreach (var row in allUpgradeUIItems)
            if (row) row!.GameObject.SetActive(false);
        for (var j = 0; j < upgradesList.Count && j < allUpgradeUIItems.Count; j++)
        {
            if (allUpgradeUIItems[j] is not { } row || !row) continue;
            row.GameObject.SetActive(true);
            row.SetUI(upgradesList[j]);
        }
    }
}
