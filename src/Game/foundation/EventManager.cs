using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Static hub through which the hero's abilities announce what they start, stop or change. The first eleven slots are
/// open fields; the rest are events. Each raiser reads its slot once, so a listener that unsubscribes during a raise
/// still lets the others of that raise run; a listener's exception is not caught and ends the raise. Nothing clears
/// the lists at a scene load.
/// </summary>
public static class EventManager
{
    [RunState]
    public static Action? onHulkSmahStart;
    [RunState]
    public static Action? thuderAttackStarted;
    [RunState]
    public static Action? runSmash;
    [RunState]
    public static Action? sharkAttack;
    [RunState]
    public static Action? tornadoAtack;
    [RunState]
    public static Action? throwFireBallStarted;
    [RunState]
    public static Action? throwTtornadoStarted;
    [RunState]
    public static Action? superKickStarted;
    [RunState]
    public static Action? WeatherEffectStarted;
    [RunState]
    public static Action? RunMizzileAttackStarted;
    [RunState]
    public static Action? AttrectionEffectStarted;

    [field: RunState]
    public static event Action? triggerHandAnimation;

    [field: RunState]
    public static event Action? clothChangeStartedEvent;

    /// <summary>True when the fire torch starts.</summary>
    [field: RunState]
    public static event Action<bool>? fireTorchChangedEvent;

    /// <summary>The new flying state.</summary>
    [field: RunState]
    public static event Action<bool>? onFlyChanged;

    [field: RunState]
    public static event Action? endFlyingEvent;

    [field: RunState]
    public static event Action? onJumpStarted;

    /// <summary>The new laser state.</summary>
    [field: RunState]
    public static event Action<bool>? onLazerAttackUpdated;

    /// <summary>True shows the hand weapon, false hides it.</summary>
    [field: RunState]
    public static event Action<bool>? showHideWeaponEvent;

    /// <summary>The new tornado-form state.</summary>
    [field: RunState]
    public static event Action<bool>? onTorandoChangeEvent;

    /// <summary>The weapon just equipped; none for the fist.</summary>
    [field: RunState]
    public static event Action<Weapon?>? onEquipWeaponEvent;

    [field: RunState]
    public static event Action? onPlayerDied;

    [field: RunState]
    public static event Action? endTornadoEvent;

    public static void DoFireHulkSmashStarted() => onHulkSmahStart?.Invoke();

    public static void DoFireThunderAttackStarted() => thuderAttackStarted?.Invoke();

    public static void DoFireRunSmash() => runSmash?.Invoke();

    public static void DoFireSharkAttack() => sharkAttack?.Invoke();

    public static void DoFireTornadoAttackStarted() => tornadoAtack?.Invoke();

    public static void DoFireThrowFireBallStarted() => throwFireBallStarted?.Invoke();

    public static void DoTtornadoStarted() => throwTtornadoStarted?.Invoke();

    public static void DoFireSuperKickStarted() => superKickStarted?.Invoke();

    public static void DoWeatherEffectStarted() => WeatherEffectStarted?.Invoke();

    public static void DoRunMizzileAttackStarted() => RunMizzileAttackStarted?.Invoke();

    public static void DoRunAttrectionEffectStarted() => AttrectionEffectStarted?.Invoke();

    public static void DoFireTriggerHandAnimation() => triggerHandAnimation?.Invoke();

    public static void DoFireClothChangeStarted() => clothChangeStartedEvent?.Invoke();

    public static void DoFireFireTorchChanged(bool value) => fireTorchChangedEvent?.Invoke(value);

    public static void DoFireOnFlyUpdated(bool value) => onFlyChanged?.Invoke(value);

    public static void DoFireEndFlying() => endFlyingEvent?.Invoke();

    public static void DoFireOnJumpStarted() => onJumpStarted?.Invoke();

    public static void DoFireOnLazerAttackUpdated(bool value) => onLazerAttackUpdated?.Invoke(value);

    public static void DoFireShowHideWeapon(bool value) => showHideWeaponEvent?.Invoke(value);

    public static void DoFireOnTornadoValueChange(bool value) => onTorandoChangeEvent?.Invoke(value);

    public static void DoFireEquipWeapon(Weapon? weapon) => onEquipWeaponEvent?.Invoke(weapon);

    public static void DoFireEventPlayerDied() => onPlayerDied?.Invoke();

    public static void DoFireEndTornado() => endTornadoEvent?.Invoke();
}
