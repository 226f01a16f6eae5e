using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>An on-screen button that reports being held and let go (the armoury's FIRE). A developer tool.</summary>
public sealed class HoldButtonAction : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action<bool>? changed;

    public void OnPointerDown(PointerEventData eventData) => changed?.Invoke(true);

    public void OnPointerUp(PointerEventData eventData) => changed?.Invoke(false);
}

/// <summary>A practice dummy of the armoury: it records hits and the "TakeDamage" messages of ray-cast bullets.</summary>
public sealed class ArmoryDummy : Component
{
    public int messageDamage;

    public void TakeDamage(int amount)
    {
        messageDamage += amount;
        World.Current?.Trace.Write(CombatHits.TraceTopic, $"message {GameObject.Name} TakeDamage {amount}");
    }
}

/// <summary>The armoury's ray gun: each shot is a ray-cast bullet from its muzzle. A developer tool.</summary>
public sealed class ArmoryRayGun : Component
{
    [RunState]
    public static ArmoryRayGun? Instance;

    public GameObject? bulletTemplate;
    public Transform? muzzle;
    public int fired;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Fire()
    {
        if (bulletTemplate is null || muzzle is null) return;
        Instantiate(bulletTemplate, muzzle.Position, muzzle.Rotation).SetActive(true);
        fired++;
    }
}

/// <summary>The armoury's yard: its truck's driver and dummies, for scripts and probes. A developer tool.</summary>
public sealed class ArmoryYard : Component
{
    [RunState]
    public static ArmoryYard? Instance;

    public WolfShooting? truck;
    public RangeTarget[] dummies = [];
    public RangeTarget? wreck;

    /// <summary>Hits the dummies took.</summary>
    public int DummyHits => dummies.Sum(d => d ? d.hits : 0);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void HoldFire() => truck?.ShootFire(true);

    public void ReleaseFire() => truck?.ShootFire(false);
}
