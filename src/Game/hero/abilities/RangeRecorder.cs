using Zarnik.Engine;

namespace YVK;

/// <summary>What the range records, for probes: the targets, the hero's gun ability and inventory.</summary>
public sealed class RangeRecorder : Component
{
    [field: RunState]
    public static RangeRecorder? Instance { get; private set; }

    public RangeTarget[] targets = [];
    public ShooterAbility? shooter;
    public CharacterInventory? inventory;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public RangeTarget? Target5 => targets.Length > 0 ? targets[0] : null;
    public RangeTarget? Target10 => targets.Length > 1 ? targets[1] : null;
    public RangeTarget? Target20 => targets.Length > 2 ? targets[2] : null;

    /// <summary>The equipped gun, or none.</summary>
    public RangedWeapon? Gun => inventory?.currentWeapon as RangedWeapon;
}
