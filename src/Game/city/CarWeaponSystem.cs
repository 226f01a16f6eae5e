using Zarnik.Engine;

namespace YVK;

/// <summary>An old car weapon switch: it only keeps its flags, and lets go of the machine-gun button when disabled.</summary>
public sealed class CarWeaponSystem : Component
{
    public bool StickyControl;
    public bool FireBullets;
    public bool MessileShoot;

    public void FireBulletsNow(bool fire) => FireBullets = fire;

    protected override void OnEnable() => StickyControl = false;

    protected override void OnDisable()
    {
        StickyControl = true;
        InputHandler.ReleaseButton("MachineGunFire");
    }
}
