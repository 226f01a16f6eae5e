using Zarnik.Engine;

namespace YVK;

/// <summary>The gun of a drivable vehicle, fired through the vehicle hub while the hero sits in it.</summary>
public sealed class FlyPlayerShooter : Component
{
    public ProjectileLauncher? weapon;
    public bool shooting;
    public int index;

    /// <summary>Heard through the hub's weapon source each time a round leaves.</summary>
    public AudioClip? shotClip;

    /// <summary>Rounds that left the gun.</summary>
    public int roundsFired;

    /// <summary>Run when shooting starts (scene data: a sound, a muzzle flash).</summary>
    public List<Action>? eventOnShootingStart = new();

    protected override void Start() => weapon ??= GetComponent<ProjectileLauncher>();

    public void StartShooting(int weaponIndex)
    {
        index = weaponIndex;
        if (eventOnShootingStart is null) return;
        shooting = true;
        World.Current?.Trace.Write(DriveVehicleScript.TraceTopic, $"gun on {GameObject.Name}");
        foreach (var a in eventOnShootingStart) a();
    }

    public void StopShooting()
    {
        if (shooting) World.Current?.Trace.Write(DriveVehicleScript.TraceTopic, $"gun off {GameObject.Name}, {roundsFired} rounds");
        shooting = false;
    }

    protected override void OnDisable() => shooting = false;

    protected override void Update()
    {
        if (!shooting || weapon is null || !weapon || weapon.LaunchWeapon(index) is null) return;
        roundsFired++;
        SoundManager.Instance?.PlayGunSound(shotClip);
    }
}
