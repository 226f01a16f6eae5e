using Zarnik.Engine;

namespace ZKShop;

/// <summary>
/// Writes skins into the three shared materials (robot body, robot face plate, bike body) and remembers the worn
/// ones; -1 is the default skin. Skin k is the k-th item of the SKIN entry, bike skin k the k-th of VEHICLES.
/// </summary>
public sealed class MaterialSetting : Component
{
    public const string EquippedSkinPref = "EquippedSkin";
    public const string EquippedBikeSkinPref = "EquippedBikeSkin";

    /// <summary>The developers' test switch; nothing in play reads it.</summary>
    public bool testing;

    public Material? bodyMatToChange;
    public Material? maskMatToChange;
    public Material? bikeMatToChange;
    public MaterialData defaulSkinData = new();
    public MaterialData defaulBikeSkinData = new();
    public List<MaterialData> matData = new();
    public List<MaterialData> bikeMatData = new();
    public int equippedSkinIndex = -1;
    public int equippedBikeSkinIndex = -1;

    public void UpdateMaterialByIndex(int matIdex, bool updateEquippedSkinIndex)
    {
        // An index the list does not hold changes nothing (a bad skin id in the status file must not end the game).
        if (matIdex < 0 || matIdex >= matData.Count) return;
        matData[matIdex].UpdateBodyMat(bodyMatToChange, true);
        matData[matIdex].UpdateMaskMat(maskMatToChange);
        if (updateEquippedSkinIndex) equippedSkinIndex = matIdex;
    }

    public void UpdateBikeMaterialByIndex(int bikeMatIndex, bool updateEquippedSkinIndex)
    {
        if (bikeMatIndex < 0 || bikeMatIndex >= bikeMatData.Count) return;
        bikeMatData[bikeMatIndex].UpdateBodyMat(bikeMatToChange, false);
        if (updateEquippedSkinIndex) equippedBikeSkinIndex = bikeMatIndex;
    }

    public void SetDefaultSkin()
    {
        defaulSkinData.UpdateBodyMat(bodyMatToChange, true);
        defaulSkinData.UpdateMaskMat(maskMatToChange);
    }

    public void SetDefaultBikeSkin() => defaulBikeSkinData.UpdateBodyMat(bikeMatToChange, false);

    public void SetPreviousEquippedSkin()
    {
        if (equippedSkinIndex == -1) SetDefaultSkin();
        else UpdateMaterialByIndex(equippedSkinIndex, false);
    }

    public void SetBikePreviousEquippedSkin()
    {
        if (equippedBikeSkinIndex == -1) SetDefaultBikeSkin();
        else UpdateBikeMaterialByIndex(equippedBikeSkinIndex, false);
    }

    public void SetEquippedSkinIndex(int newIndex) => equippedSkinIndex = newIndex;

    public void SetEquippedBikeSkinIndex(int newIndex) => equippedBikeSkinIndex = newIndex;

    /// <summary>Reads the two stored indexes and puts their skins on. Nothing stores them, so both read -1.</summary>
    public void LoadData()
    {
        equippedSkinIndex = Prefs.GetInt(EquippedSkinPref, -1);
        equippedBikeSkinIndex = Prefs.GetInt(EquippedBikeSkinPref, -1);
        SetPreviousEquippedSkin();
        SetBikePreviousEquippedSkin();
    }
}
