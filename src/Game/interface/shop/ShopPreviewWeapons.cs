using System.Numerics;
using Zarnik.Engine;
using YVK;

namespace ZKShop;

/// <summary>
/// The preview robot's weapons: a model built from shapes for every weapon item of the catalogue, held in the right
/// hand, each a <see cref="Weapon"/> of the preview's own <see cref="CharacterInventory"/> (a shop inventory), which
/// shows the one the shop applies and puts it away for the masks. Long guns carry a grip for the left hand.
/// </summary>
public sealed class ShopPreviewWeapons : Component
{
    public RobotRig? rig;
    public List<ShopItemsClass> catalogue = new();
    public CharacterInventory? inventory;

    /// <summary>The id of the weapon in hand, empty for none.</summary>
    public string Shown => inventory?.currentWeapon is { } w && w && w.GameObject.ActiveSelf ? w.weaponIdShop : string.Empty;

    protected override void Awake() => Build();

    private void Build()
    {
        if (inventory is not null || rig is null) return;
        var joints = rig.EnsureBuilt();
        inventory = GetComponent<CharacterInventory>() ?? GameObject.AddComponent<CharacterInventory>();
        inventory.isShopInventory = true;
        var weapons = new List<Weapon>();
        foreach (var entry in catalogue)
        {
            if (ZarnikShop.IsExclusive(entry.itemCategory)) continue;
            foreach (var item in entry.items)
            {
                var model = Model(item);
                model.Name = "Preview Weapon " + item.id;
                model.Transform.SetParent(joints.RightHand, false);
                weapons.Add(Arm(model, entry.itemCategory, item.id));
                model.SetActive(false);
            }
        }
        inventory.weapons = [.. weapons];
    }

    private static Weapon Arm(GameObject model, ShopItemMainCategory category, string id)
    {
        if (category == ShopItemMainCategory.MELEE)
        {
            var blade = model.AddComponent<MeeleWeapon>();
            blade.weaponIdShop = id;
            return blade;
        }
        var gun = model.AddComponent<RangedWeapon>();
        gun.weaponIdShop = id;
        // A pistol is shown in one hand; the long guns in both, the left beside the right on the grip.
        gun.useIKOnIdle = category != ShopItemMainCategory.PISTOL;
        var grip = new GameObject("Left Hand Grip", model.Transform).Transform;
        grip.LocalPosition = LeftGrip;
        // The grip's forward runs down the barrel (the hand's -Y), so the fingers lie along it.
        grip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        gun.leftHandIK = grip;
        return gun;
    }

    /// <summary>Where the left hand holds a long gun, in the right hand's frame.</summary>
    public static readonly Vector3 LeftGrip = new(-0.08f, -0.05f, 0.04f);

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
