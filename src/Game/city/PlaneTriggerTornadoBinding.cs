using Zarnik.Engine;

namespace YVK;

/// <summary>The scene's wiring of a plane's trigger to the hero's tornado: while it spins, the trigger offers no boarding.</summary>
public sealed class PlaneTriggerTornadoBinding : Component
{
    public PlaneTrigger? trigger;

    protected override void Awake() => trigger ??= GetComponent<PlaneTrigger>();

    protected override void OnEnable() => EventManager.onTorandoChangeEvent += Forward;

    protected override void OnDisable() => EventManager.onTorandoChangeEvent -= Forward;

    private void Forward(bool on) => trigger?.IsTornadoActive(on);
}
