using Zarnik.Engine;

/// <summary>Switches the heavy bank building off while this object shows.</summary>
public sealed class DisableBankOnEnable : Component
{
    protected override void OnEnable() => ManualOptimizationsScript.instance?.EnableBank(false);

    protected override void OnDisable() => ManualOptimizationsScript.instance?.EnableBank(true);
}
