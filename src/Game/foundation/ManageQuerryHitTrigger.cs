using Zarnik.Engine;

/// <summary>Sets, for the scene it sits in, whether ray and shape queries see trigger volumes.</summary>
public sealed class ManageQuerryHitTrigger : Component
{
    public bool valueToSet;

    protected override void Awake() => Physics.QueriesHitTriggers = valueToSet;
}
