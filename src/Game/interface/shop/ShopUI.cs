/*
 * Switches the shop screen between its states: item texts and stat bars, camera views, the hero or
 * the bike, and the reward holder of one category. The references are nullable and the methods
 * skip missing ones, so a scene can leave parts unassigned. Showing an item passes its upgrades on
 * to UpgradesUI, while the three camera methods share one tween helper. Closing through
 * EnableShopObjects also hides the reward holders.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>The shop screen's references, set where the screen is built, and the small steps the shop drives them by.</summary>
[DeepCopy]
public sealed class ShopUI
{
    /// <summary>
    /// Shared by the position and rotation tweens, so both run for the same time.
    /// </summary>
    public const float CameraSeconds = 0.2f;

    public GameObject? shopUIParent;

    /// <summary>The shop's own screen under <see cref="shopUIParent"/>, which the in-game inventory shares.</summary>
    public GameObject? shopContent;
    public List<GameObject?> othershopRelatedObjects = new();
    public GameObject? inventoryPanel;
    public GameObject? player;
    public GameObject? bike;
    public GameObject? particlesInstantiatePoint;
    public GameObject? purchasedParticles;
    public GameObject? itemChangedParticles;
    public Text? coinsText;
    public Text? mainCategoryText;
    public Text? itemNameText;
    public Text? itemDescription;
    public Text? itemPurchasedText;
    public Text? itemCategoryUnlockByVideoText;
    public Button? buyButton;
    public Button? equipButton;
    public Button? unquipButton;
    public Button? continueButton;
    public Button? backButton;
    public Button? unlockItemByVideoBtn;
    public Button? add10kCoinsTestBtn;
    public Text? watchedVideoCountText;
    public Animator? robotAnimator;
    public List<MainToggleItem?> mainToggleItemsList = new();
    public UpgradesUI upgradesUI = new();
    public Transform? cameraTransform;
    public Transform? camDefaultPosition;
    public Transform? camFacePosition;
    public Transform? camBikePosition;
    public HudPanelHandler? hudPanel;
    public GameObject? rewardedPopup;
    public GameObject? popupButton;
    public Image? popupItemImage;
    public Text? rewardedPopupText;
    public Text? rewardedPopupHeadingText;
    public List<RewardedItemsScript?> rewardedItemsByCategory = new();
    public MaskAndSkinUpdater? maskAndMatUpdater;
    public InGameInventory? inGameInventory;
    public CharacterRotator? playerRotator;

    public void InitRewardItemsList()
    {
        foreach (var holder in rewardedItemsByCategory)
            if (holder) holder!.Initialize();
    }

    /// <summary>
    /// A null item returns early and leaves the previous texts and stat bars on screen.
    /// </summary>
    public void UpdateDescription(ShopItem? item)
    {
        if (item is null) return;
        if (itemNameText) itemNameText!.Value = item.itemName;
        if (itemDescription) itemDescription!.Value = item.description;
        upgradesUI.SetUpgrades(item.upgradesList);
    }

    public void LerpToFacePosition() => MoveCamera(camFacePosition);

    public void LerpToBikePosition() => MoveCamera(camBikePosition);

    public void ResetCamToDefaultPos() => MoveCamera(camDefaultPosition);

    // Real time, so the camera moves while play is paused behind the shop; a new view leaves running tweens alone.
    private void MoveCamera(Transform? view)
    {
        // Without a camera or a target view nothing is started and the camera stays where it is.
        if (cameraTransform is not { } cam || view is null) return;
        // The view's position is read once, at this call, so a view that moves later is not
        // followed.
        Tweens.To(() => cam.Position, p => cam.Position = p, view.Position, CameraSeconds).SetTarget(cam).SetUpdate(true);
        Tweens.To(() => cam.Rotation, r => cam.Rotation = r, view.Rotation, CameraSeconds).SetTarget(cam).SetUpdate(true);
    }

    /// <summary>
    /// Opening does not bring the reward holders back; EnableRewardedItemByCategory has to be
    /// called to show one.
    /// </summary>
    public void EnableShopObjects(bool enable)
    {
        HelperFunctionsZK.EnableObjects(othershopRelatedObjects, enable);
        if (!enable) DisableAllRewardedItems();
    }

    public void DisableAllRewardedItems()
    {
        foreach (var holder in rewardedItemsByCategory)
            if (holder) holder!.GameObject.SetActive(false);
    }

    /// <summary>
    /// Holders of other categories are switched off in the same pass, so no earlier hiding call is
    /// needed.
    /// </summary>
    public void EnableRewardedItemByCategory(ShopItemMainCategory category, int index)
    {
        foreach (var holder in rewardedItemsByCategory)
        {
            if (!holder) continue;
            var match = holder!.category == category;
            holder.GameObject.SetActive(match);
            // The index counts only outside SKIN and VEHICLES: MASK with index 2 passes 2 to the
            // mask holder, while SKIN with index 2 just activates its holder.
            if (match && category is not (ShopItemMainCategory.SKIN or ShopItemMainCategory.VEHICLES)) holder.EnableItemAtIndex(index);
        }
    }

    public void EnablePlayerOrBike(ShopItemMainCategory category)
    {
        // With either one missing neither is touched, so the one on show is not hidden with
        // nothing to replace it.
        if (player is null || bike is null) return;
        var onBike = category == ShopItemMainCategory.VEHICLES;
        bike.SetActive(onBike);
        player.SetActive(!onBike);
    }
}
