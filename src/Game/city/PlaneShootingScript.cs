using Zarnik.Engine;

namespace YVK;

/// <summary>A plane's guns: while a fire button is held the launcher fires the weapon of the last button pressed.</summary>
public sealed class PlaneShootingScript : Component
{
    public ProjectileLauncher? m_WeaponController;
    public bool shooting;
    public int weaponIndex;

    protected override void Awake() => m_WeaponController ??= GetComponent<ProjectileLauncher>();

    protected override void OnEnable()
    {
        ShootingButtonScript.shootingButtonClickedEvent += StartShooting;
        ShootingButtonScript.stopShootingEvent += StopShooting;
    }

    // A plane put away mid-burst keeps its trigger pulled: it fires again if it comes back before the release.
    protected override void OnDisable()
    {
        ShootingButtonScript.shootingButtonClickedEvent -= StartShooting;
        ShootingButtonScript.stopShootingEvent -= StopShooting;
    }

    public void StartShooting(int index)
    {
        weaponIndex = index;
        shooting = true;
    }

    public void StopShooting() => shooting = false;

    protected override void Update()
    {
        if (shooting && m_WeaponController is not null && m_WeaponController) m_WeaponController.LaunchWeapon(weaponIndex);
    }
}
