using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The parts of an enterable vehicle the get-in sequence works with: the handle trigger, the entrance point, the
/// driver's door pivot (local yaw 0 is shut), the seat, the ring of approach points and the vehicle camera's framing.
/// Every frame it keeps a traffic driver at the wheel until the hero takes the car.
/// </summary>
public sealed class VehicleComponents : Component
{
    public VehicleType m_VehicleType = VehicleType.CAR;
    public Transform? handleTrigger;
    public Transform? entrancePoint;
    public Transform? door;

    /// <summary>The door's panel (the door pivot's drawn part), which a passenger door copies.</summary>
    public Transform? doorPanel;
    public Transform? sitPoint;
    public Transform? driver;
    public List<AudioClip?> deathSoundClips = new();
    public VehicleWayPoints? m_VehicleWayPoints;
    public bool driving = true;
    public bool driverThrownOut;
    public CameraViewSetting cameraViewSetting = new();

    protected override void Update()
    {
        if (driver is null) return;
        if (driving)
        {
            if (sitPoint is { } seat) driver.SetPositionAndRotation(seat.Position, seat.Rotation);
            return;
        }
        if (driverThrownOut || driver.GameObject.GetComponent<NPCDriver>() is not { } npc) return;
        AudioClip? clip = null;
        if (deathSoundClips.Count > 0) clip = deathSoundClips[World.Require().Random.Range(0, deathSoundClips.Count)];
        npc.ThrowOut(m_VehicleType, entrancePoint, clip);
        driver = null;
        driverThrownOut = true;
    }
}
