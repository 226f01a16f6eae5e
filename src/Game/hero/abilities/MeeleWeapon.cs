using Zarnik.Engine;

namespace YVK;

/// <summary>A hand weapon: the melee animations switch its hit box on and off, with a swish at each swing.</summary>
public sealed class MeeleWeapon : Weapon
{
    public AudioSource? audio;
    public Hitbox? hitbox;

    public MeeleWeapon() => weaponType = WeaponType.MeleeWeapon;

    public override void Attack() { }

    public void EnableDistableTrigger(bool value)
    {
        hitbox?.EnableHitbox(value);
        if (value) audio?.Play();
    }
}
