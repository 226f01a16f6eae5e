using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

/// <summary>
/// Fix-ups the developers run on scene data outside play: names of abilities and reward items, health of the
/// mission enemies, the shop's marks, pointer hits on texts. The game never calls them.
/// </summary>
public sealed class ScriptToDoChangesInCompileTime : Component
{
    public List<GameObject> questsList = new();
    public List<GameObject> unorderedRewardList = new();
    public List<RewardItemUIScript> rewardItems = new();
    public List<Sprite> rifleSprites = new();
    public SetPositionWorldToScreenPoint? screenPointPositioner;
    public List<Text> textsList = new();
    public ZarnikShop? shop;
    public List<ToggleItem> toggleItems = new();

    /// <summary>The shader name the material log would have looked for.</summary>
    public string shaderName = "Particles/Standard Surface";

    private static readonly (ShopItemMainCategory Category, string Tag)[] Tags =
    [
        (ShopItemMainCategory.PISTOL, "REWARD-PISTOL"),
        (ShopItemMainCategory.SMG, "REWARD-SMG"),
        (ShopItemMainCategory.SHOTGUN, "REWARD-SHOTGUN"),
        (ShopItemMainCategory.MASK, "REWARD-MASK"),
        (ShopItemMainCategory.SKIN, "REWARD-SKIN"),
    ];

    public void UpdateAbilityNamesForBossMode() => GlobalGameManager.Instance?.UpdateAbilityNamesForBossMode();

    public void SetEnemyHealthToSpecificAmount(int newHealth)
    {
        foreach (var quest in questsList)
        {
            if (quest is null) continue;
            foreach (var enemy in quest.GetComponentsInChildren<HumanoidAi>(true))
            {
                enemy.totalHealth = newHealth;
                enemy.currentHealth = newHealth;
            }
        }
    }

    public void UpdateUnorderedRewardListNames()
    {
        for (var i = 0; i < unorderedRewardList.Count; i++)
            if (unorderedRewardList[i] is { } o) o.Name = (i + 1) + " " + o.Name;
    }

    /// <summary>Numbers every reward item, then counts per category: "1 1REWARD-PISTOL1", "2 1REWARD-SMG1"...; rifles
    /// get the id "RF" + (n − 1) and the n-th rifle picture.</summary>
    public void UpdateRewardItems()
    {
        var counts = new Dictionary<ShopItemMainCategory, int>();
        for (var i = 0; i < rewardItems.Count; i++)
        {
            var item = rewardItems[i];
            if (item is null) continue;
            var go = item.GameObject;
            go.Name = (i + 1) + " ";
            var n = counts[item.rewardType] = counts.GetValueOrDefault(item.rewardType) + 1;
            if (item.rewardType == ShopItemMainCategory.RIFLE)
            {
                item.objID = "RF" + (n - 1);
                if (n - 1 < rifleSprites.Count && item.rewardImage) item.rewardImage!.Sprite = rifleSprites[n - 1];
                go.Name += n + "REWARD-RIFLE";
                continue;
            }
            foreach (var (category, tag) in Tags)
                if (category == item.rewardType) go.Name += n + tag + n;
        }
    }

    public void AdjustPosition() => screenPointPositioner?.AdjustPosition();

    public void RemoveRayCastTargetFromTexts()
    {
        foreach (var t in textsList)
            if (t) t.RaycastTarget = false;
    }

    /// <summary>Clears every bought and worn mark but the first pistol's.</summary>
    public void ResetAllItemsLockAndEquipState()
    {
        if (shop is null) return;
        foreach (var entry in shop.shopItems)
            for (var i = 0; i < entry.items.Count; i++)
            {
                if (entry.itemCategory == ShopItemMainCategory.PISTOL && i == 0) continue;
                entry.items[i].isBought = false;
                entry.items[i].isEquipped = false;
            }
    }

    /// <summary>Each toggle takes its bought and selected marks from its third and fifth child.</summary>
    public void PopulateToggleItems()
    {
        foreach (var toggle in toggleItems)
        {
            if (toggle is null) continue;
            var t = toggle.Transform;
            if (t.ChildCount > 2) toggle.isBoughtImage = t.GetChild(2).GameObject.GetComponent<Image>();
            if (t.ChildCount > 4) toggle.selectedImage = t.GetChild(4).GameObject.GetComponent<Image>();
        }
    }

    public void LogMatNames() { }
}
