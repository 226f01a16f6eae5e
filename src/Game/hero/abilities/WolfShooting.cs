using Zarnik.Engine;

namespace YVK;

/// <summary>The launcher driver of an armed vehicle: held fire keeps both guns going; a missile press fires one of two
/// missile tubes at random.</summary>
// Waits for the projectile weapon launcher of the vehicles and planes.
public sealed class WolfShooting : Component
{
    public ProjectileLauncher? weaponControler;
    public bool firing;

    protected override void Start() => weaponControler ??= GetComponent<ProjectileLauncher>();

    public void ShootFire(bool check) => firing = check;

    protected override void Update()
    {
        if (!firing || weaponControler is null) return;
        weaponControler.LaunchWeapon(0);
        weaponControler.LaunchWeapon(1);
    }

    public void MissileFire() => weaponControler?.LaunchWeapon(GameRandom.Range(0, 2) == 0 ? 2 : 3);
}
