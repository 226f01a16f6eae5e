using Zarnik.Engine;

namespace Marvost.Hero;

/// <summary>The self-contained rig's rifles: switches on the chosen one and hands it the hit tags.</summary>
public sealed class FPSEngineShooterController : Component
{
    public string[] enemyHitTags = ["Enemy", "Head"];
    public string[] civilianHitTags = ["Civilians"];
    public GameObject?[] Guns = [];
    public FPSEngineGun? currentGun;
    public int currentGunIndex;

    protected override void Start() => InitGun();

    public void InitGun()
    {
        if (currentGunIndex < 0 || currentGunIndex >= Guns.Length || Guns[currentGunIndex] is not { } gun || !gun) return;
        gun.SetActive(true);
        currentGun = gun.GetComponent<FPSEngineGun>();
        currentGun?.InitGun(enemyHitTags, civilianHitTags);
    }

    public void Shoot()
    {
    }
}
