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
                var model = Model(entry.itemCategory, item.pictureColor);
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

    // Models lie along the hand's -Y, the line of the forearm: the barrel points where the arm aims.
    private static GameObject Model(ShopItemMainCategory category, Color accent)
    {
        var go = new GameObject("Preview Weapon");
        var dark = new Color(0.16f, 0.17f, 0.2f);
        void Part(PrimitiveShape shape, Color c, Vector3 size, Vector3 at) => ShapeRenderer.Add(go, shape, c, size, at);
        switch (category)
        {
            case ShopItemMainCategory.MELEE:
                Part(PrimitiveShape.Cylinder, dark, new Vector3(0.05f, 0.16f, 0.05f), new Vector3(0f, -0.04f, 0f));
                Part(PrimitiveShape.Cube, accent, new Vector3(0.07f, 0.72f, 0.12f), new Vector3(0f, -0.5f, 0f));
                Part(PrimitiveShape.Cube, dark, new Vector3(0.2f, 0.04f, 0.06f), new Vector3(0f, -0.13f, 0f));
                break;
            case ShopItemMainCategory.PISTOL:
                Part(PrimitiveShape.Cube, dark, new Vector3(0.05f, 0.1f, 0.12f), new Vector3(0f, -0.02f, 0.05f));
                Part(PrimitiveShape.Cube, accent, new Vector3(0.06f, 0.26f, 0.08f), new Vector3(0f, -0.12f, 0.12f));
                break;
            default:
                var length = category switch { ShopItemMainCategory.SMG => 0.42f, ShopItemMainCategory.SHOTGUN => 0.72f, _ => 0.82f };
                Part(PrimitiveShape.Cube, dark, new Vector3(0.05f, 0.12f, 0.12f), new Vector3(0f, -0.02f, 0.05f));
                Part(PrimitiveShape.Cube, accent, new Vector3(0.07f, length, 0.1f), new Vector3(0f, -length * 0.4f, 0.12f));
                Part(PrimitiveShape.Cylinder, dark, new Vector3(0.035f, length * 0.35f, 0.035f), new Vector3(0f, -length * 0.95f, 0.13f));
                Part(PrimitiveShape.Cube, dark, new Vector3(0.05f, 0.08f, 0.16f), new Vector3(0f, -length * 0.3f, 0.22f));
                if (category != ShopItemMainCategory.SMG) Part(PrimitiveShape.Cube, accent, new Vector3(0.06f, 0.22f, 0.11f), new Vector3(0f, length * 0.12f, 0.08f));
                break;
        }
        return go;
    }
}
