/*
 * Fills a reward panel in two separate steps: an UpdateTextsAndDescription overload writes the
 * wording, and EnableTextsBasedOnReward decides which texts show, taking NONE to mean a reward
 * that is no shop item. Neither step calls the other, so a caller needs both for a complete panel.
 * Unassigned texts are skipped.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using ZKShop;

/// <summary>The texts of a reward panel: a shop item's name, description and shop line, or the coin lines.</summary>
public sealed class UpdateTextsOnRewardUnlocked : Component
{
    public Text? itemUnlockedText;
    public Text? descriptionText;
    public Text? itemNameText;
    public Text? itemAvailbleText;
    public GameObject? itemAvailableTexts;

    public void UpdateTextsAndDescription(ShopItemMainCategory rewardType, ShopItem shopItem, bool isSpecialReward)
    {
        Set(itemUnlockedText, "<color=yellow>" + shopItem.itemName + (isSpecialReward ? " AVAILABLE!" : " UNLOCKED!") + "</color>");
        Set(descriptionText, "<color=yellow> DESCRIPTION </color> \n" + shopItem.description);
        // The category appears by its enum name, so MELEE reads "NEW MELEE: " and then the item's
        // name.
        Set(itemNameText, "<color=yellow> NEW " + rewardType + ": " + shopItem.itemName + "</color>");
        Set(itemAvailbleText, "IS NOW AVAILBLE IN SHOP!");
    }

    public void UpdateTextsAndDescription(int coins)
    {
        Set(itemUnlockedText, "<color=yellow>YOU GOT " + coins + " COINS!</color>");
        Show(itemUnlockedText, true);
        Set(itemAvailbleText, coins + " ARE NOW ADDED TO COINS!");
    }

    public void EnableTextsBasedOnReward(ShopItemMainCategory rewardType)
    {
        var shopItem = rewardType != ShopItemMainCategory.NONE;
        // For a shop item this is final; for NONE the last step turns the text on again.
        Show(itemUnlockedText, false);
        itemAvailableTexts?.SetActive(true);
        Show(descriptionText, shopItem);
        Show(itemNameText, shopItem);
        Show(itemUnlockedText, !shopItem);
    }

    /// <summary>
    /// Hides only the description and the availability group; the name and headline texts are
    /// switched on.
    /// </summary>
    public void DisableTexts()
    {
        Show(itemNameText, true);
        itemAvailableTexts?.SetActive(false);
        Show(descriptionText, false);
        Show(itemUnlockedText, true);
    }

    private static void Set(Text? text, string value)
    {
        if (text) text!.Value = value;
    }

    private static void Show(Text? text, bool on)
    {
        if (text) text!.GameObject.SetActive(on);
    }
}
