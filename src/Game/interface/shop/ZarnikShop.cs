using System.Globalization;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>
/// The one coin shop of the run, on an object kept across scene loads: owns the catalogue and every item's status
/// (bought, worn, videos watched), stores that status in its file, and runs the shop screen: categories and items,
/// BUY, EQUIP, UNEQUIP, unlocking by rewarded videos, CONTINUE and BACK. Everything else hears of its choices through
/// its static events and reads it through its queries.
/// </summary>
public sealed class ZarnikShop : Component
{
    public const string TraceTopic = "shop";

    [RunState]
    private static ZarnikShop? current;

    [field: RunState]
    public static event Action<bool>? shopEnabledEvent;
    [field: RunState]
    public static event Action? shopBackPressedEvent;
    [field: RunState]
    public static event Action<ShopItemMainCategory, ShopItem>? itemBoughtEvent;
    [field: RunState]
    public static event Action<ShopItem, int>? updateMaterialEvent;
    [field: RunState]
    public static event Action<ShopItem>? changeMaskEvent;
    [field: RunState]
    public static event Action<ShopItem, int>? updateBikeMaterialEvent;
    [field: RunState]
    public static event Action? unequipSkin;
    [field: RunState]
    public static event Action? unequipMaskEvent;
    [field: RunState]
    public static event Action? disableWeaponsEvent;
    [field: RunState]
    public static event Action<ShopItem>? equipWeaponByIDEvent;
    [field: RunState]
    public static event Action<bool>? isRangedWeaponCategorySelectedEvent;

    public bool use1MillionCoinsForTesting;
    public List<ShopItemsClass> shopItems = new();
    public List<ShopEquippedMasksAndSkins> equippedMasksAndSkinsList = new();
    public ShopUI shopUI = new();
    public ShopItemMainCategory selectedCategory = ShopItemMainCategory.MELEE;
    public ShopItemMainCategory previousCategory = ShopItemMainCategory.MELEE;
    public ShopItem? selectedItem;
    public int toggleIndex;
    public Sprite? currentItemSprite;
    public string categoryGeneralName = string.Empty;

    /// <summary>The weapon inventory that takes the manual equips; the one on this object.</summary>
    public InGameInventory? shopInventory;

    /// <summary>Where the status file lives; set by the builder, empty to keep nothing on disk.</summary>
    public string dataFilePath = string.Empty;

    private bool isOpen;

    // What the file holds now, as far as this run knows: a save that would write the same leaves it alone.
    private List<unlockedStatus>? onDisk;
    private bool fileWritesBlocked;

    public static ZarnikShop? Instance
    {
        get => current ? current : null;
        private set => current = value;
    }

    /// <summary>The screen is up.</summary>
    public bool IsOpen => isOpen;

    private static void Log(string e) => FbAnalytics.Instance?.LogEvent(e);

    private static void Trace(string text) => World.Current?.Trace.Write(TraceTopic, text);

    // ---------------------------------------------------------------- creation

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            // A later copy of the shop (its scene loaded again) goes, object and all.
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        LoadStatus();
        if (shopUI.inGameInventory is { } inventory && inventory) inventory.InitInv();
        FillEquippedSlots();
        if (shopUI.maskAndMatUpdater is { } preview && preview) preview.InitMasksAndSkins(equippedMasksAndSkinsList);
    }

    /// <summary>With videos allowed to unlock items, each item needs its category's remote count of videos.</summary>
    public void ApplyRemoteVideoTotals()
    {
        if (GlobalGameManager.Instance is not { rVideoSettings: { canUnlockShopItemByVideo: true } settings }) return;
        foreach (var entry in shopItems)
            foreach (var item in entry.items)
                item.totalVideosToWatch = settings.GetTotalVideosToWatchForGivenCategory(entry.itemCategory);
    }

    protected override void OnDestroy()
    {
        if (current == this) Instance = null;
    }

    protected override void OnEnable()
    {
        if (Instance != this) return;
        OpenShopButton.buttonClickedEvent += OpenShop;
        EventBasedShopButton.btnClickedEvent += EventBasedBtnClicked;
    }

    protected override void OnDisable()
    {
        OpenShopButton.buttonClickedEvent -= OpenShop;
        EventBasedShopButton.btnClickedEvent -= EventBasedBtnClicked;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        // On the first frame rather than at creation: the game manager that holds the remote values has registered by then.
        ApplyRemoteVideoTotals();
        Init_Shop();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && Instance == this) SaveStatus(false);
    }

    protected override void OnApplicationQuit()
    {
        if (Instance == this) SaveStatus(false);
    }

    /// <summary>Every item in catalogue order, the order of the status file's records.</summary>
    public IEnumerable<ShopItem> AllItems => shopItems.SelectMany(e => e.items);

    /// <summary>Reads the status file into the items; items without a record take the first-run rule.</summary>
    public void LoadStatus()
    {
        var (records, found) = ZKShopDataFile.Load(dataFilePath, AllItems.Count());
        fileWritesBlocked = found == ZKShopDataFile.Found.Unreadable;
        onDisk = found == ZKShopDataFile.Found.Stream ? records : null;
        var i = 0;
        foreach (var item in AllItems)
        {
            if (records is not null && i < records.Count)
            {
                item.isBought = records[i].isBought;
                item.isEquipped = records[i].isEquipped;
                item.watchedVideoCount = records[i].watchedVideoCount;
            }
            else if (item.isBoughtByDefault)
            {
                item.isBought = true;
                item.isEquipped = true;
                item.watchedVideoCount = item.totalVideosToWatch;
            }
            i++;
        }
        // An earlier text file is read once and goes back as a stream; what was kept of a damaged one is saved at once.
        if (found is ZKShopDataFile.Found.Json or ZKShopDataFile.Found.Damaged) SaveStatus(false);
        if (shopUI.maskAndMatUpdater is { } preview && preview)
        {
            preview.LoadData();
            if (HelperFunctionsZK.IsGamplaySceneLoaded()) PlayerManager.instance?.maskAndMatUpdater?.LoadDataForGP();
        }
    }

    /// <summary>Writes every item's status, and with <paramref name="withPrefs"/> the stored preferences too, so the
    /// coins spent and the item bought are on disk together.</summary>
    public void SaveStatus(bool withPrefs)
    {
        var records = AllItems.Select(item => new unlockedStatus { isBought = item.isBought, isEquipped = item.isEquipped, watchedVideoCount = item.watchedVideoCount }).ToList();
        bool unchanged = onDisk is not null && onDisk.Count == records.Count && File.Exists(dataFilePath)
                         && onDisk.Zip(records).All(p => p.First.isBought == p.Second.isBought && p.First.isEquipped == p.Second.isEquipped && p.First.watchedVideoCount == p.Second.watchedVideoCount);
        if (!unchanged && !fileWritesBlocked && ZKShopDataFile.Write(dataFilePath, records))
        {
            onDisk = records;
            Trace("save " + records.Count);
        }
        if (withPrefs) Prefs.Save();
    }

    /// <summary>Each worn item goes into the slot of its category; the last worn one in catalogue order stays.</summary>
    public void FillEquippedSlots()
    {
        foreach (var entry in shopItems)
            foreach (var item in entry.items)
            {
                if (!item.isEquipped) continue;
                foreach (var slot in equippedMasksAndSkinsList)
                    if (slot.weaponCategory == entry.itemCategory) slot.shopItem = item;
            }
    }

    /// <summary>Wires the screen once, on the shop's first frame.</summary>
    public void Init_Shop()
    {
        shopUI.InitRewardItemsList();
        if (use1MillionCoinsForTesting) GlobalGameManager.Instance?.addToCoins(1000000, false);
        foreach (var main in shopUI.mainToggleItemsList)
        {
            if (!main) continue;
            var category = main!.category;
            main.Toggle?.OnValueChanged.AddListener(on => MainToggleClicked(category, on));
            for (var j = 0; j < main.subCategoryTogglesList.Count; j++)
            {
                var index = j;
                main.subCategoryTogglesList[j]?.OnValueChanged.AddListener(on => SubCategoryToggleClicked(index, on));
            }
        }
        shopUI.buyButton?.OnClick.AddListener(() => ShopButtonClicked(ShopButtonType.BUY));
        shopUI.equipButton?.OnClick.AddListener(() => ShopButtonClicked(ShopButtonType.EQUIP));
        shopUI.unquipButton?.OnClick.AddListener(() => ShopButtonClicked(ShopButtonType.UNEQUIP));
        shopUI.continueButton?.OnClick.AddListener(() => ShopButtonClicked(ShopButtonType.CONTINUE));
        shopUI.backButton?.OnClick.AddListener(() => ShopButtonClicked(ShopButtonType.BACK));
        shopUI.add10kCoinsTestBtn?.OnClick.AddListener(() => AddToCoins(10000));
        shopUI.unlockItemByVideoBtn?.OnClick.AddListener(() => ShopButtonClicked(ShopButtonType.WATCHVIDEO));
    }

    // ---------------------------------------------------------------- opening and the buttons

    public void OpenShop()
    {
        isOpen = true;
        Trace("open " + SceneManager.ActiveSceneName);
        shopEnabledEvent?.Invoke(true);
        shopUI.inventoryPanel?.SetActive(false);
        shopUI.shopContent?.SetActive(true);
        shopUI.shopUIParent?.SetActive(true);
        shopUI.EnableShopObjects(true);
        shopUI.hudPanel?.hardRefresh();
        if (continueOffered) ShowContinueAfterDelay();
        // The first opening shows the first category, as if its toggle had been chosen.
        if (selectedItem is null) ChooseCategory(selectedCategory);
    }

    public void ShopButtonClicked(ShopButtonType shopBtnType)
    {
        switch (shopBtnType)
        {
            case ShopButtonType.BUY:
                Buy();
                break;
            case ShopButtonType.EQUIP:
                Equip();
                break;
            case ShopButtonType.UNEQUIP:
                Unequip();
                break;
            case ShopButtonType.CONTINUE:
                Close();
                shopEnabledEvent?.Invoke(false);
                ResetMasksAndSkinIfNotBoughtOrEquipped();
                break;
            case ShopButtonType.BACK:
                Close();
                if (HelperFunctionsZK.IsGamplaySceneLoaded() || HelperFunctionsZK.isBossModeSceneLoaded())
                {
                    if (SoundManager.Instance is { } sound) sound.MisssionBgSound(sound.enemyShooting, false);
                    shopEnabledEvent?.Invoke(false);
                }
                else shopBackPressedEvent?.Invoke();
                ResetMasksAndSkinIfNotBoughtOrEquipped();
                break;
            case ShopButtonType.WATCHVIDEO:
                WatchVideoManually();
                break;
        }
    }

    private void Close()
    {
        isOpen = false;
        Trace("close " + SceneManager.ActiveSceneName);
        shopUI.shopUIParent?.SetActive(false);
        shopUI.EnableShopObjects(false);
    }

    private void Buy()
    {
        // The category's worn flags are cleared only when a purchase goes through: an owned item or too few coins
        // leave what the player wears as it was.
        if (selectedItem is not { } item || item.isBought) return;
        var price = PriceOf(selectedCategory);
        if (Coins < price) return;
        UnequipAllItemsOfThisCategory(selectedCategory);
        Trace($"buy {selectedCategory} {item.id} {price}");
        AddToCoins(-price);
        BuyItem();
    }

    private void Equip()
    {
        if (IsExclusive(selectedCategory)) UnequipAllItemsOfThisCategory(selectedCategory);
        if (selectedItem is not { } item) return;
        item.isEquipped = true;
        TakeSlots(selectedCategory, item);
        UpdateShopBasedOnSelectedItem(item, toggleIndex);
        SaveStatus(false);
    }

    private void Unequip()
    {
        foreach (var slot in equippedMasksAndSkinsList)
            if (slot.weaponCategory == selectedCategory) slot.shopItem = new ShopItem { id = string.Empty };
        var preview = shopUI.maskAndMatUpdater is { } u && u ? u : null;
        switch (selectedCategory)
        {
            case ShopItemMainCategory.SKIN:
                unequipSkin?.Invoke();
                preview?.UnEquipSkin();
                break;
            case ShopItemMainCategory.VEHICLES:
                preview?.UnEquipBikeSkin();
                break;
            case ShopItemMainCategory.MASK:
                unequipMaskEvent?.Invoke();
                // The preview forgets the worn mask too: closing must not put back what the saved state lacks.
                if (preview is not null) preview.equippedMaskID = string.Empty;
                break;
        }
        if (selectedItem is not { } item) return;
        item.isEquipped = false;
        UpdateButtons(item);
        SaveStatus(false);
    }

    public void WatchVideoManually()
    {
        if (BrenvikAdsHelperClass.IsRewardedAvailable())
        {
            Log(selectedCategory + "S_WV_CL");
            RewardPromptPanel.Instance?.SetSelectedType(RewardPromptType.SHOPITEM);
            BrenvikAdsHelperClass.ShowRewardedVideo(BuyItemThroughVideo, null);
        }
        else RewardPromptPanel.Instance?.ShowAdNotAvailableMessage();
    }

    /// <summary>The tutorial's steps; the delay belongs to the tutorial.</summary>
    public void EventBasedBtnClicked(ShopEventBtnType btnType, float delay)
    {
        switch (btnType)
        {
            case ShopEventBtnType.OPEN:
                OpenShop();
                break;
            case ShopEventBtnType.MAIN:
                ChooseCategory(ShopItemMainCategory.RIFLE);
                break;
            case ShopEventBtnType.SUBCATEGORY:
                ChooseItem(0);
                break;
            case ShopEventBtnType.CONTINUE:
                ShopButtonClicked(ShopButtonType.CONTINUE);
                break;
            case ShopEventBtnType.BUY:
                // An item the player owns already costs nothing again.
                if (selectedItem is not { isBought: false } item) return;
                var price = PriceOf(selectedCategory);
                if (Coins < price) return;
                Trace($"buy {selectedCategory} {item.id} {price}");
                AddToCoins(-price);
                BuyItem();
                break;
        }
    }

    /// <summary>Adds a signed amount to the balance; the shop's display (and the gameplay HUD's) show it at once.</summary>
    public void AddToCoins(int price)
    {
        GlobalGameManager.Instance?.addToCoins(price, false);
        shopUI.hudPanel?.hardRefresh();
        if (HelperFunctionsZK.IsGamplaySceneLoaded() && UIManager.instance is { hudPanel: { } hud } && hud) hud.hardRefresh();
    }

    /// <summary>The item on show becomes bought and worn.</summary>
    public void BuyItem()
    {
        if (selectedItem is not { } item) return;
        SoundManager.Instance?.PlayItemBoughtSound();
        item.isBought = true;
        item.isEquipped = true;
        if (shopUI.itemPurchasedText is { } purchased && purchased)
        {
            purchased.Value = item.itemName + " PURCHASED!";
            purchased.GameObject.SetActive(true);
        }
        UpdateShopBasedOnSelectedItem(item, toggleIndex);
        SubToggle(selectedCategory, toggleIndex)?.GetComponent<ToggleItem>()?.IsBought(true);
        Effect(shopUI.purchasedParticles);
        SaveStatus(true);
        itemBoughtEvent?.Invoke(selectedCategory, item);
    }

    /// <summary>One rewarded video watched toward the item on show; the last one buys it.</summary>
    public void BuyItemThroughVideo()
    {
        if (selectedItem is not { } item || item.watchedVideoCount >= item.totalVideosToWatch) return;
        item.watchedVideoCount++;
        var watched = item.watchedVideoCount;
        var total = item.totalVideosToWatch;
        Log($"PW_{selectedCategory}_{item.id}_{watched}_{total}");
        if (shopUI.watchedVideoCountText) shopUI.watchedVideoCountText!.Value = watched + "/" + total;
        shopUI.rewardedPopup?.SetActive(true);
        shopUI.popupButton?.SetActive(true);
        shopUI.EnableRewardedItemByCategory(selectedCategory, toggleIndex);
        if (shopUI.popupItemImage) shopUI.popupItemImage!.Sprite = currentItemSprite;
        var heading = UpdateHeadingTextBasedOnCategory();
        if (shopUI.rewardedPopupHeadingText) shopUI.rewardedPopupHeadingText!.Value = "UNLOCK " + heading;
        var remaining = total - watched;
        if (shopUI.rewardedPopupText)
            shopUI.rewardedPopupText!.Value = "WATCH <color=yellow>" + remaining + "</color> MORE " + (remaining > 1 ? "AD(S)" : "AD") + " TO UNLOCK THIS ITEM";
        if (watched == total)
        {
            Log($"CW_{selectedCategory}_{item.id}");
            if (shopUI.rewardedPopupHeadingText) shopUI.rewardedPopupHeadingText!.Value = heading + " UNLOCKED!";
            if (shopUI.rewardedPopupText) shopUI.rewardedPopupText!.Value = " CONGRATULATIONS! <color=yellow>" + selectedCategory + "</color> HAS BEEN UNLOCKED!";
            shopUI.unlockItemByVideoBtn?.GameObject.SetActive(false);
            shopUI.popupButton?.SetActive(false);
            BuyItem();
            return;
        }
        SaveStatus(false);
    }

    public int GetVideoToWatchForCurrentCat() => GlobalGameManager.Instance?.rVideoSettings.GetTotalVideosToWatchForGivenCategory(selectedCategory) ?? 0;

    public void CloseRewardedPopup()
    {
        if (shopUI.rewardedPopup is null) return;
        shopUI.rewardedPopup.SetActive(false);
        Log("S_RP_C");
    }

    // ---------------------------------------------------------------- applying an item

    public void UpdateShopBasedOnSelectedItem(ShopItem? item, int index)
    {
        isRangedWeaponCategorySelectedEvent?.Invoke(IsRanged(selectedCategory));
        if (item is not null)
        {
            if (!IsExclusive(selectedCategory)) equipWeaponByIDEvent?.Invoke(item);
            else
            {
                if (item is { isBought: true, isEquipped: true }) TakeSlots(selectedCategory, item);
                var preview = shopUI.maskAndMatUpdater is { } u && u ? u : null;
                switch (selectedCategory)
                {
                    case ShopItemMainCategory.MASK:
                        changeMaskEvent?.Invoke(item);
                        preview?.EnableMaskByID(item);
                        break;
                    case ShopItemMainCategory.SKIN:
                        updateMaterialEvent?.Invoke(item, index);
                        preview?.UpdateMaterialByID(item, index);
                        break;
                    case ShopItemMainCategory.VEHICLES:
                        updateBikeMaterialEvent?.Invoke(item, index);
                        preview?.UpdateBikeMaterialByID(item, index);
                        break;
                }
                if (shopUI.playerRotator is { } rotator && rotator) rotator.ResetRotation();
            }
        }
        MoveCameraFor(selectedCategory);
        shopUI.UpdateDescription(item);
        if (item is not null) UpdateButtons(item);
    }

    private void MoveCameraFor(ShopItemMainCategory category)
    {
        switch (category)
        {
            case ShopItemMainCategory.MASK:
                disableWeaponsEvent?.Invoke();
                shopUI.LerpToFacePosition();
                break;
            case ShopItemMainCategory.VEHICLES:
                shopUI.LerpToBikePosition();
                break;
            default:
                shopUI.ResetCamToDefaultPos();
                break;
        }
    }

    public void UpdateButtons(ShopItem item)
    {
        if (GlobalGameManager.Instance is { rVideoSettings: { canUnlockShopItemByVideo: true } settings })
        {
            shopUI.unlockItemByVideoBtn?.GameObject.SetActive(!item.isBought);
            var heading = UpdateHeadingTextBasedOnCategory();
            if (shopUI.itemCategoryUnlockByVideoText) shopUI.itemCategoryUnlockByVideoText!.Value = "UNLOCK " + heading;
            if (shopUI.watchedVideoCountText)
                shopUI.watchedVideoCountText!.Value = item.watchedVideoCount + "/" + settings.GetTotalVideosToWatchForGivenCategory(selectedCategory);
        }
        else shopUI.unlockItemByVideoBtn?.GameObject.SetActive(false);
        shopUI.buyButton?.GameObject.SetActive(!item.isBought);
        shopUI.equipButton?.GameObject.SetActive(item is { isBought: true, isEquipped: false });
        shopUI.unquipButton?.GameObject.SetActive(selectedCategory is ShopItemMainCategory.MASK or ShopItemMainCategory.SKIN && item is { isBought: true, isEquipped: true });
    }

    public string UpdateHeadingTextBasedOnCategory() => categoryGeneralName = selectedCategory switch
    {
        ShopItemMainCategory.MASK => "MASK",
        ShopItemMainCategory.SKIN => "SKIN",
        ShopItemMainCategory.VEHICLES => "BIKE",
        _ => "WEAPON",
    };

    public void UnequipAllItemsOfThisCategory(ShopItemMainCategory category)
    {
        foreach (var entry in shopItems)
            if (entry.itemCategory == category)
                foreach (var item in entry.items) item.isEquipped = false;
    }

    /// <summary>Puts the worn mask and skins back on the preview (and on the hero in play) once the player leaves.</summary>
    public void ResetMasksAndSkinIfNotBoughtOrEquipped()
    {
        if (shopUI.maskAndMatUpdater is { } preview && preview) preview.ResetSkinsAndMasks();
        if (HelperFunctionsZK.IsGamplaySceneLoaded() && PlayerManager.instance?.maskAndMatUpdater is { } hero && hero) hero.ResetSkinsAndMasks();
    }

    /// <summary>The hero's weapon inventory re-equips one remembered weapon through the inventory at its start.</summary>
    public void EquipCurrentInventoryWeapon(string weaponID, ShopItemMainCategory cat, Sprite? weaponSprite)
    {
        if (shopInventory is { } inventory && inventory) inventory.EquipCurrentWeaponManually(weaponID, cat, weaponSprite);
    }

    /// <summary>Equips on the hero the weapon on show on the preview (for scene bindings).</summary>
    public void EquipBoughtWeaponManually()
    {
        if (shopInventory is not { } inventory || !inventory) return;
        if (shopUI.player?.GetComponent<ShopPreviewWeapons>() is { Shown: { Length: > 0 } id }) inventory.EquipManually(id);
    }

    /// <summary>The weapon remembered for each weapon category, empty ids included.</summary>
    public List<InventoryEquipedWeapon> GetInventoryEquippedWeapons() =>
        shopUI.inGameInventory is { } inventory && inventory ? inventory.InventoryEquipedWeaponsList : new();

    /// <summary>In the menu, hides or shows the menu's coin bar (for scene bindings).</summary>
    public void DisableHUDBarCanvas(bool disable)
    {
        if (SceneManager.ActiveSceneName != ZKConstants.MAINMENU_SCENE_NAME) return;
        if (PermenentUIPanelHandler.Instance is { hud: { } hud } && hud) hud.GameObject.SetActive(!disable);
    }

    /// <summary>The purchase a reward makes: no coins, no message; the item is shown, bought and worn.</summary>
    public void BuyAndEquipItemWithoutUIChange(ShopItem itemToUnlock, ShopItemMainCategory category)
    {
        selectedItem = itemToUnlock;
        toggleIndex = GetMainToggleCategoryIndex(category, itemToUnlock);
        itemToUnlock.isBought = true;
        itemToUnlock.isEquipped = true;
        selectedCategory = category;
        UpdateShopBasedOnSelectedItem(itemToUnlock, toggleIndex);
        SaveStatus(false);
    }

    /// <summary>Offers CONTINUE (the menu's shop): it shows after the remote record's delay, and again after that delay
    /// each time the shop opens, so a tap meant for the shop's own buttons does not leave it at once.</summary>
    public void UpdateButtonsTextMM()
    {
        continueOffered = true;
        ShowContinueAfterDelay();
    }

    public void UpdateButtonsGP()
    {
        continueOffered = false;
        if (continueRoutine is not null) StopCoroutine(continueRoutine);
        continueRoutine = null;
        shopUI.continueButton?.GameObject.SetActive(false);
    }

    private bool continueOffered;
    private Routine? continueRoutine;

    private void ShowContinueAfterDelay()
    {
        if (shopUI.continueButton is not { } button) return;
        button.GameObject.SetActive(false);
        if (continueRoutine is not null) StopCoroutine(continueRoutine);
        var delay = GlobalGameManager.Instance?.m_JsonData.NextButtonShowTime ?? new JsonGameData().NextButtonShowTime;
        continueRoutine = StartCoroutine(ShowContinue(button, delay));
    }

    private System.Collections.IEnumerator ShowContinue(Button button, float delay)
    {
        // Real time: the shop can open over a paused game.
        if (delay > 0f) yield return new WaitForSecondsRealtime(delay);
        continueRoutine = null;
        if (continueOffered && button) button.GameObject.SetActive(true);
    }

    // ---------------------------------------------------------------- choosing on the screen

    /// <summary>A category toggle changed.</summary>
    public void MainToggleClicked(ShopItemMainCategory clickedMainCategory, bool isOn)
    {
        previousCategory = selectedCategory;
        if (isOn)
        {
            EnableItemChangedParticles();
            selectedCategory = clickedMainCategory;
            if (clickedMainCategory != ShopItemMainCategory.MASK && shopUI.maskAndMatUpdater is { } preview && preview) preview.DisablePreviouslyEnabledMask();
            // A choice made in code shows on the toggles as a click would.
            foreach (var m in shopUI.mainToggleItemsList)
                m?.Toggle?.SetIsOnWithoutNotify(m.category == clickedMainCategory);
            PlayCharacterShopAnimations();
            shopUI.EnablePlayerOrBike(clickedMainCategory);
            if (MainToggle(clickedMainCategory) is { } main && GetShopItemsByCategory(clickedMainCategory) is { } items)
                for (var j = 0; j < main.subCategoryTogglesList.Count && j < items.Count; j++)
                    main.subCategoryTogglesList[j]?.GetComponent<ToggleItem>()?.IsBought(items[j].isBought);
            SubCategoryToggleClicked(0, true);
        }
        if (shopUI.playerRotator is { } rotator && rotator) rotator.rotateIfNoSwipeDetected = selectedCategory == ShopItemMainCategory.VEHICLES;
        MoveCameraFor(selectedCategory);
        MainToggle(previousCategory)?.EnableSubToggles(false);
        MainToggle(selectedCategory)?.EnableSubToggles(true);
        // The marks of the item on show survive the sub toggles being shown again.
        SubToggle(selectedCategory, toggleIndex)?.GetComponent<ToggleItem>()?.Toggled(true);
        if (shopUI.mainCategoryText) shopUI.mainCategoryText!.Value = clickedMainCategory.ToString();
    }

    /// <summary>An item toggle of the category on show changed.</summary>
    public void SubCategoryToggleClicked(int index, bool isOn)
    {
        if (!isOn) return;
        if (GetShopItemsByCategory(selectedCategory) is not { } items || index < 0 || index >= items.Count) return;
        EnableItemChangedParticles();
        selectedItem = items[index];
        if (MainToggle(selectedCategory) is { } main)
            for (var j = 0; j < main.subCategoryTogglesList.Count; j++)
                if (main.subCategoryTogglesList[j] is { } t && t)
                {
                    t.GetComponent<ToggleItem>()?.Toggled(false);
                    t.SetIsOnWithoutNotify(j == index);
                }
        toggleIndex = index;
        SubToggle(selectedCategory, index)?.GetComponent<ToggleItem>()?.Toggled(true);
        if (shopUI.coinsText) shopUI.coinsText!.Value = ShopCatalogue.PriceLabel(PriceOf(selectedCategory));
        shopUI.itemPurchasedText?.GameObject.SetActive(false);
        UpdateShopBasedOnSelectedItem(selectedItem, toggleIndex);
        if (selectedItem.watchedVideoCount == selectedItem.totalVideosToWatch && !selectedItem.isBought)
        {
            Log($"CW_{selectedCategory}_{selectedItem.id}");
            shopUI.unlockItemByVideoBtn?.GameObject.SetActive(false);
            BuyItem();
        }
    }

    /// <summary>Chooses a category as its toggle would, switching the toggle on quietly first.</summary>
    public void ChooseCategory(ShopItemMainCategory category)
    {
        var toggle = MainToggle(category)?.Toggle;
        if (toggle is not null && !toggle.IsOn)
        {
            // Through the toggle, so the group turns the old category off first.
            toggle.IsOn = true;
            return;
        }
        MainToggleClicked(category, true);
    }

    /// <summary>Chooses the item at <paramref name="index"/> of the category on show as its toggle would.</summary>
    public void ChooseItem(int index)
    {
        var toggle = SubToggle(selectedCategory, index);
        if (toggle is not null && !toggle.IsOn)
        {
            toggle.IsOn = true;
            return;
        }
        SubCategoryToggleClicked(index, true);
    }

    /// <summary>Poses the preview robot for the category on show.</summary>
    public void PlayCharacterShopAnimations()
    {
        if (shopUI.robotAnimator is not { } animator || !animator) return;
        // The robot faces the camera again: straight on its turntable, the turntable back at its start angle.
        if (shopUI.playerRotator is { } rotator && rotator)
        {
            animator.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            rotator.ResetRotation();
        }
        else animator.Transform.Rotation = Rotations.Euler(0f, 135f, 0f);
        if (animator.GetBool(ZKConstants.RIFLE_EQUIPPED)) animator.SetBool(ZKConstants.RIFLE_EQUIPPED, false);
        animator.ResetTrigger(ZKConstants.SHOP_RIFLE_ANIMATION);
        switch (selectedCategory)
        {
            case ShopItemMainCategory.MELEE:
                animator.SetTrigger(ZKConstants.SHOP_MELEE_ANIMATION);
                break;
            case ShopItemMainCategory.PISTOL:
                animator.SetTrigger(ZKConstants.SHOP_PISTOL_ANIMATION);
                break;
            case ShopItemMainCategory.SMG or ShopItemMainCategory.SHOTGUN or ShopItemMainCategory.RIFLE:
                animator.SetBool(ZKConstants.RIFLE_EQUIPPED, true);
                animator.SetTrigger(ZKConstants.SHOP_RIFLE_ANIMATION);
                break;
            case ShopItemMainCategory.MASK:
                animator.SetTrigger(ZKConstants.SHOP_FACE_ANIMATION);
                break;
            case ShopItemMainCategory.SKIN:
                animator.SetTrigger(ZKConstants.SHOP_SKIN_ANIMATION);
                break;
        }
    }

    public void EnableItemChangedParticles() => Effect(shopUI.itemChangedParticles);

    private void Effect(GameObject? template)
    {
        if (template is null || shopUI.particlesInstantiatePoint is not { } point || !point) return;
        var copy = Instantiate(template, point.Transform.Position, point.Transform.Rotation);
        copy.Transform.SetParent(point.Transform, true);
        HelperFunctionsZK.ResetLocationPosition(copy.Transform);
        copy.SetActive(true);
    }

    // ---------------------------------------------------------------- queries

    public List<ShopItem>? GetShopItemsByCategory(ShopItemMainCategory category) => shopItems.FirstOrDefault(e => e.itemCategory == category)?.items;

    public ShopItem? GetItemByIDOfGivenCategory(ShopItemMainCategory category, string id) => GetShopItemsByCategory(category)?.FirstOrDefault(i => i.id == id);

    public int GetMainToggleCategoryIndex(ShopItemMainCategory category, ShopItem item)
    {
        foreach (var entry in shopItems)
        {
            if (entry.itemCategory != category) continue;
            var i = entry.items.FindIndex(x => x.id == item.id);
            if (i >= 0) return i;
        }
        return -1;
    }

    public Dictionary<int, int> GetBoughtShopItemsIndexesByCategory(ShopItemMainCategory category)
    {
        var map = new Dictionary<int, int>();
        if (GetShopItemsByCategory(category) is { } items)
            for (var i = 0; i < items.Count; i++)
                if (items[i].isBought) map[i] = 0;
        return map;
    }

    public bool MoreThanOneItemsBoughtInThisCategory(ShopItemMainCategory category) => GetShopItemsByCategory(category)?.Any(i => i.isBought) ?? false;

    public ShopItem? GetEquipedItembyCategory(ShopItemMainCategory category) => GetShopItemsByCategory(category)?.FirstOrDefault(i => i.isEquipped);

    public ShopItemMainCategory GetSelectedCategory() => selectedCategory;

    public ShopItemMainCategory GetPreviousCategory() => previousCategory;

    /// <summary>The price of every item of <paramref name="category"/>: the entry at the category's position.</summary>
    public int PriceOf(ShopItemMainCategory category) =>
        (int)category >= 0 && (int)category < shopItems.Count ? shopItems[(int)category].pricePerItemForThisCategory : int.MaxValue;

    private static int Coins => GlobalGameManager.Instance?.getCurrentCoins() ?? Prefs.GetInt(ZKConstants.COINS_PREF);

    public static bool IsExclusive(ShopItemMainCategory c) => c is ShopItemMainCategory.MASK or ShopItemMainCategory.SKIN or ShopItemMainCategory.VEHICLES;

    public static bool IsRanged(ShopItemMainCategory c) => c is >= ShopItemMainCategory.PISTOL and <= ShopItemMainCategory.RIFLE;

    private void TakeSlots(ShopItemMainCategory category, ShopItem item)
    {
        foreach (var slot in equippedMasksAndSkinsList)
            if (slot.weaponCategory == category && item.isEquipped) slot.shopItem = item;
    }

    private MainToggleItem? MainToggle(ShopItemMainCategory category)
    {
        var k = (int)category;
        return k >= 0 && k < shopUI.mainToggleItemsList.Count && shopUI.mainToggleItemsList[k] ? shopUI.mainToggleItemsList[k] : null;
    }

    private Toggle? SubToggle(ShopItemMainCategory category, int index) =>
        MainToggle(category) is { } main && index >= 0 && index < main.subCategoryTogglesList.Count && main.subCategoryTogglesList[index] ? main.subCategoryTogglesList[index] : null;
}
