using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>Base of a weapon object carried by the hero: its kind, damage, animator id and shop id.</summary>
public abstract class Weapon : Component
{
    public WeaponType weaponType = WeaponType.RangedWeapon;

    /// <summary>Damage of one hit or one bullet (set in the scene).</summary>
    public float damage;

    /// <summary>Animator integer "weaponId" while this gun is held; selects the hold and aim animations.</summary>
    public int weaponId = 1;

    /// <summary>Id of the weapon's shop item; the key by which the shop and the quests equip it.</summary>
    public string weaponIdShop = "W0";

    /// <summary>Icon for the HUD and the weapon wheel (set in the scene).</summary>
    public Sprite? weaponImage;

    public abstract void Attack();
}
