using Zarnik.Engine;

namespace ZKShop;

/// <summary>
/// Puts masks and skins on one robot. The shop preview's (<see cref="isShopUpdater"/>) is driven by the shop's own
/// calls; the hero's follows the shop's events, so what the player tries in the shop during play shows on the hero,
/// and the worn items come back when the shop closes. Both write skins through the preview's material setter, whose
/// materials every robot and bike of the hero shares.
/// </summary>
public sealed class MaskAndSkinUpdater : Component
{
    public List<FacePropObject?> faceProps = new();
    public FacePropObject? previousEnabledProp;
    public MaterialSetting? materialUpdater;
    public bool isShopUpdater;
    public int equippedSkinID = -1;
    public int equippedBikeSkinID = -1;
    public int currentSkinID = -1;
    public int currentBikeSkinID = -1;
    public string equippedMaskID = string.Empty;

    private static MaskAndSkinUpdater? ShopUpdater => ZarnikShop.Instance?.shopUI.maskAndMatUpdater is { } u && u ? u : null;

    protected override void OnEnable()
    {
        if (isShopUpdater) return;
        FacePropObject.onEnabledEvent += CacheEnabledPropID;
        ZarnikShop.changeMaskEvent += EnableMaskByID;
        ZarnikShop.updateMaterialEvent += UpdateMaterialByID;
        ZarnikShop.updateBikeMaterialEvent += UpdateBikeMaterialByID;
        ZarnikShop.unequipSkin += UnEquipSkin;
        ZarnikShop.unequipMaskEvent += UnEquipMask;
        ZarnikShop.shopEnabledEvent += ResetToPreviousSkin;
    }

    protected override void OnDisable()
    {
        if (isShopUpdater) return;
        FacePropObject.onEnabledEvent -= CacheEnabledPropID;
        ZarnikShop.changeMaskEvent -= EnableMaskByID;
        ZarnikShop.updateMaterialEvent -= UpdateMaterialByID;
        ZarnikShop.updateBikeMaterialEvent -= UpdateBikeMaterialByID;
        ZarnikShop.unequipSkin -= UnEquipSkin;
        ZarnikShop.unequipMaskEvent -= UnEquipMask;
        ZarnikShop.shopEnabledEvent -= ResetToPreviousSkin;
    }

    protected override void Start()
    {
        if (isShopUpdater) return;
        if (ShopUpdater is { } shop) materialUpdater = shop.materialUpdater;
        LoadDataForGP();
    }

    /// <summary>Takes the worn mask and skins from the shop's equipped slots and puts them on.</summary>
    public void InitMasksAndSkins(List<ShopEquippedMasksAndSkins> equippedMasksAndSkins)
    {
        foreach (var slot in equippedMasksAndSkins)
        {
            if (slot.shopItem is not { id: { Length: > 0 } id }) continue;
            switch (slot.weaponCategory)
            {
                case ShopItemMainCategory.MASK:
                    equippedMaskID = id;
                    break;
                case ShopItemMainCategory.SKIN:
                    equippedSkinID = DigitAt(id, 2);
                    break;
                case ShopItemMainCategory.VEHICLES:
                    equippedBikeSkinID = DigitAt(id, 1);
                    break;
            }
        }
        UpdateMasksAndSkinsBasedOnSelectedIDS();
    }

    // A skin id carries its index as one digit at a fixed place; an id without one counts as the default.
    private static int DigitAt(string id, int at) => at < id.Length && id[at] is >= '0' and <= '9' ? id[at] - '0' : -1;

    public void UpdateMasksAndSkinsBasedOnSelectedIDS()
    {
        if (equippedMaskID.Length > 0) EnableMaskByID(equippedMaskID);
        if (materialUpdater is not { } setter || !setter) return;
        setter.SetEquippedSkinIndex(equippedSkinID);
        setter.SetEquippedBikeSkinIndex(equippedBikeSkinID);
        if (equippedSkinID != -1) setter.UpdateMaterialByIndex(equippedSkinID, true);
        if (equippedBikeSkinID != -1) setter.UpdateBikeMaterialByIndex(equippedBikeSkinID, true);
    }

    public void LoadData()
    {
        if (equippedMaskID.Length > 0) EnableMaskByID(equippedMaskID);
        if (materialUpdater is not { } setter || !setter) return;
        setter.SetEquippedSkinIndex(equippedSkinID);
        setter.SetEquippedBikeSkinIndex(equippedBikeSkinID);
    }

    /// <summary>The hero's updater takes the preview updater's worn items and puts them on.</summary>
    public void LoadDataForGP()
    {
        if (ShopUpdater is not { } shop) return;
        materialUpdater = shop.materialUpdater;
        equippedMaskID = shop.equippedMaskID;
        equippedSkinID = shop.equippedSkinID;
        equippedBikeSkinID = shop.equippedBikeSkinID;
        UpdateMasksAndSkinsBasedOnSelectedIDS();
    }

    public void EnableMaskByID(string maskID)
    {
        foreach (var prop in faceProps)
        {
            if (!prop) continue;
            if (prop!.shopID == maskID)
            {
                if (previousEnabledProp && previousEnabledProp!.GameObject.ActiveSelf) previousEnabledProp.GameObject.SetActive(false);
                prop.GameObject.SetActive(true);
            }
            else prop.GameObject.SetActive(false);
        }
        equippedMaskID = maskID;
    }

    /// <summary>Applies a MASK item: the preview always shows it; the hero only when it is bought.</summary>
    public void EnableMaskByID(ShopItem selectedMask)
    {
        foreach (var prop in faceProps)
        {
            if (!prop) continue;
            if (prop!.shopID == selectedMask.id)
            {
                if (previousEnabledProp && previousEnabledProp!.GameObject.ActiveSelf) previousEnabledProp.GameObject.SetActive(false);
                if (isShopUpdater)
                {
                    prop.GameObject.SetActive(true);
                    previousEnabledProp = prop;
                }
                else if (selectedMask.isBought) prop.GameObject.SetActive(true);
            }
            else prop.GameObject.SetActive(false);
        }
        if (selectedMask is { isBought: true, isEquipped: true }) equippedMaskID = selectedMask.id;
    }

    public void UpdateMaterialByID(ShopItem? selectedSkinItem, int matID)
    {
        materialUpdater?.UpdateMaterialByIndex(matID, false);
        currentSkinID = matID;
        if (selectedSkinItem is { isBought: true, isEquipped: true }) equippedSkinID = matID;
    }

    public void UpdateBikeMaterialByID(ShopItem? selectedSkinItem, int bikeMatID)
    {
        materialUpdater?.UpdateBikeMaterialByIndex(bikeMatID, false);
        currentBikeSkinID = bikeMatID;
        if (selectedSkinItem is { isBought: true, isEquipped: true }) equippedBikeSkinID = bikeMatID;
    }

    public void UnEquipSkin()
    {
        if (materialUpdater is not { } setter || !setter) return;
        equippedSkinID = -1;
        setter.equippedSkinIndex = -1;
        setter.SetDefaultSkin();
    }

    public void UnEquipBikeSkin()
    {
        if (materialUpdater is not { } setter || !setter) return;
        equippedBikeSkinID = -1;
        setter.equippedBikeSkinIndex = -1;
        setter.SetDefaultBikeSkin();
    }

    /// <summary>UNEQUIP on a mask: the mask on show goes, and the worn mask is forgotten, so closing the shop does
    /// not put back a mask the saved state no longer has.</summary>
    public void UnEquipMask()
    {
        equippedMaskID = string.Empty;
        if (!previousEnabledProp) return;
        foreach (var prop in faceProps)
        {
            if (!prop || prop!.shopID != previousEnabledProp!.shopID) continue;
            if (prop.GameObject.ActiveSelf) prop.GameObject.SetActive(false);
            return;
        }
    }

    public void UnEquipAllMasks()
    {
        foreach (var prop in faceProps)
            if (prop && prop!.GameObject.ActiveSelf) prop.GameObject.SetActive(false);
    }

    public void ResetRobotMask()
    {
        if (equippedMaskID.Length == 0) UnEquipAllMasks();
        else EnableMaskByID(equippedMaskID);
    }

    public void ResetRobotSkin()
    {
        if (materialUpdater is not { } setter || !setter) return;
        if (equippedSkinID == -1) setter.SetDefaultSkin();
        else setter.UpdateMaterialByIndex(equippedSkinID, false);
    }

    public void ResetBikeSkin()
    {
        if (materialUpdater is not { } setter || !setter) return;
        if (equippedBikeSkinID == -1) setter.SetDefaultBikeSkin();
        else setter.UpdateBikeMaterialByIndex(equippedBikeSkinID, false);
    }

    public void ResetSkinsAndMasks()
    {
        ResetRobotMask();
        ResetRobotSkin();
        ResetBikeSkin();
    }

    public void DisablePreviouslyEnabledMask()
    {
        if (previousEnabledProp) previousEnabledProp!.GameObject.SetActive(false);
    }

    public void CacheEnabledPropID(FacePropObject enabledProp) => previousEnabledProp = enabledProp;

    public void ResetToPreviousSkin(bool shopEnabled)
    {
        if (shopEnabled || materialUpdater is not { } setter || !setter) return;
        setter.SetPreviousEquippedSkin();
        setter.SetBikePreviousEquippedSkin();
    }
}
