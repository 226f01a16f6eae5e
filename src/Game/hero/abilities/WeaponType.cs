/*
 * Splits weapons into ranged and melee; an unset value reads as ranged.
 */
namespace YVK;

public enum WeaponType
{
    RangedWeapon = 0,
    MeleeWeapon = 1,
}
