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
                var model = Model(entry.itemCategory, item.pictureColor);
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
