using Zarnik.Engine;

namespace YVK;

/// <summary>A gun carried by a person who fights: how fast the shooting animation runs, what each bullet deals, how wide
/// the shots spread and how many one shot fires; the flash and the sound of a shot.</summary>
public sealed class EnemyRangedWeapon : Component
{
    public ParticleEmitter? muzzleFlash;
    public float fireRate = 1f;
    public float damage = 2f;
    public float spread = 0.05f;
    public int bulletsPerShot = 1;
    public AudioSource? aud;
}
