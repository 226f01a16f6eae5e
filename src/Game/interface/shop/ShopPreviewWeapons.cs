using System.Numerics;
using Zarnik.Engine;
using YVK;

namespace ZKShop;

/// <summary>
/// The preview robot's weapons: a model built from shapes for every weapon item of the catalogue, held in the right
/// hand, and shown one at a time as the shop applies a weapon item; masks put the weapon away.
/// </summary>
public sealed class ShopPreviewWeapons : Component
{
    public RobotRig? rig;
    public List<ShopItemsClass> catalogue = new();

    private readonly Dictionary<string, GameObject> models = new(StringComparer.Ordinal);

    /// <summary>The id of the weapon in hand, empty for none.</summary>
    public string Shown { get; private set; } = string.Empty;

    protected override void OnEnable()
    {
        ZarnikShop.equipWeaponByIDEvent += Show;
        ZarnikShop.disableWeaponsEvent += Hide;
    }

    protected override void OnDisable()
    {
        ZarnikShop.equipWeaponByIDEvent -= Show;
        ZarnikShop.disableWeaponsEvent -= Hide;
    }

    private void Build()
    {
        if (models.Count > 0 || rig?.Joints is not { } joints) return;
        foreach (var entry in catalogue)
        {
            if (ZarnikShop.IsExclusive(entry.itemCategory)) continue;
            foreach (var item in entry.items)
            {
                var model = Model(item);
                model.Name = "Preview Weapon " + item.id;
                model.Transform.SetParent(joints.RightHand, false);
                model.SetActive(false);
                models[item.id] = model;
            }
        }
    }

    public void Show(ShopItem item)
    {
        Build();
        Hide();
        if (!models.TryGetValue(item.id, out var model)) return;
        model.SetActive(true);
        Shown = item.id;
    }

    public void Hide()
    {
        foreach (var m in models.Values) m.SetActive(false);
        Shown = string.Empty;
    }

    // The hero's own model of the item, turned from its +Z (grip to muzzle) onto the hand's -Y, the line of the
    // forearm, so the barrel points where the arm aims.
    private static GameObject Model(ShopItem item)
    {
        var go = new GameObject("Preview Weapon");
        var model = new GameObject("Preview Weapon Model", go.Transform);
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        WeaponModels.ForShopItem(item.id, item.pictureColor)(model);
        return go;
    }
}
