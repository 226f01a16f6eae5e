using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// The weapons the hero carries (children of the robot, at most one shown) and which is equipped: none is the fist,
/// index -1. Every change is announced on the ability hub's weapon-equipped signal; the gun and melee abilities show
/// the weapon. On the shop's preview model (<see cref="isShopInventory"/>) it only shows and reports the weapon.
/// </summary>
public sealed class CharacterInventory : Component
{
    public delegate void ShopWeaponEquipped(Weapon wpn);

    [field: RunState]
    public static event ShopWeaponEquipped? shopWeaponEquippedEvent;

    public bool isShopInventory;
    public Weapon[] weapons = [];
    public Weapon? currentWeapon;

    /// <summary>Index of the last weapon chosen by index; -1 is the fist. Equipping by id leaves it where it was.</summary>
    public int currentIndex = -1;

    protected override void OnEnable()
    {
        CheckGrounded.onGroundedEvent += IsGrounded;
        ZKShop.ZarnikShop.equipWeaponByIDEvent += EquipShopItem;
        ZKShop.ZarnikShop.disableWeaponsEvent += DisableCurrentWeapon;
        if (isShopInventory) return;
        ZKShop.InGameInventory.equipWeaponByIDEvent += EquipWeaponByID;
        ZKShop.InGameInventory.activateFistEvent += ActivateFist;
    }

    protected override void OnDisable()
    {
        CheckGrounded.onGroundedEvent -= IsGrounded;
        ZKShop.InGameInventory.equipWeaponByIDEvent -= EquipWeaponByID;
        ZKShop.InGameInventory.activateFistEvent -= ActivateFist;
        ZKShop.ZarnikShop.equipWeaponByIDEvent -= EquipShopItem;
        ZKShop.ZarnikShop.disableWeaponsEvent -= DisableCurrentWeapon;
    }

    // In play and in boss mode the hero starts with the weapons the inventory remembers; the last one stays in hand.
    protected override void Start()
    {
        if (isShopInventory || !(HelperFunctionsZK.IsGamplaySceneLoaded() || HelperFunctionsZK.isBossModeSceneLoaded())) return;
        if (ZKShop.ZarnikShop.Instance is not { } shop) return;
        foreach (var record in shop.GetInventoryEquippedWeapons())
            if (record.weapon is { id: { Length: > 0 } id })
                shop.EquipCurrentInventoryWeapon(id, record.weaponCategory, GetWeaponByID(id)?.weaponImage ?? record.weapon.itemSprite);
    }

    /// <summary>A weapon item applied in the shop: the preview's inventory always shows it, the hero's only once bought.
    /// (Its own name, so a script's call of <see cref="EquipWeaponByID(string)"/> by name finds one method.)</summary>
    public void EquipShopItem(ZKShop.ShopItem item)
    {
        if (isShopInventory || item.isBought) EquipWeaponByID(item.id);
    }

    public void OnEquipWeapon(int i)
    {
        HideCurrent();
        if (i < 0 || i >= weapons.Length)
        {
            currentIndex = -1;
            EquipWeapon(null);
            return;
        }
        currentIndex = i;
        EquipWeapon(weapons[i]);
    }

    public void NextWepon()
    {
        currentIndex++;
        if (currentIndex > weapons.Length - 1) currentIndex = -1;
        OnEquipWeapon(currentIndex);
    }

    public void PreviousWeapon()
    {
        currentIndex--;
        if (currentIndex < -1) currentIndex = weapons.Length - 1;
        OnEquipWeapon(currentIndex);
    }

    /// <summary>Makes <paramref name="weapon"/> current and raises the hub signal; the listeners show it.</summary>
    public void EquipWeapon(Weapon? weapon)
    {
        currentWeapon = weapon;
        EventManager.DoFireEquipWeapon(weapon);
    }

    /// <summary>Equips the weapon with shop id <paramref name="weaponID"/>. An id that names no weapon changes nothing:
    /// hiding the hand weapon first would leave the hero holding nothing the abilities know of.</summary>
    public void EquipWeaponByID(string weaponID)
    {
        var weapon = GetWeaponByID(weaponID);
        if (weapon is null)
        {
            Debug.LogWarning($"CharacterInventory: no weapon with the shop id '{weaponID}'.");
            return;
        }
        HideCurrent();
        currentWeapon = weapon;
        weapon.GameObject.SetActive(true);
        if (weapon is RangedWeapon) SoundManager.Instance?.PlayWeaponEquipSound();
        if (isShopInventory)
        {
            shopWeaponEquippedEvent?.Invoke(weapon);
            return;
        }
        EventManager.DoFireEquipWeapon(weapon);
        GlobalGameManager.Instance?.SetEquippedWeapon(weapon);
    }

    public void ActivateFist()
    {
        HideCurrent();
        EquipWeapon(null);
    }

    public void DisableCurrentWeapon() => HideCurrent();

    public Weapon? GetWeaponByID(string weaponID)
    {
        foreach (var w in weapons)
            if (w && string.Equals(w.weaponIdShop, weaponID, StringComparison.Ordinal)) return w;
        return null;
    }

    /// <summary>Back on the ground with the weapon put away (after the rope): announce it again until a listener shows it.</summary>
    public void IsGrounded(bool isGrounded)
    {
        if (isShopInventory || !isGrounded) return;
        if (currentWeapon && !currentWeapon!.GameObject.ActiveSelf) EquipWeapon(currentWeapon);
    }

    private void HideCurrent()
    {
        if (currentWeapon) currentWeapon!.GameObject.SetActive(false);
    }
}
