using Zarnik.Engine;

namespace YVK;

/// <summary>
/// An enemy's pull marker: carried off by the tornado, the enemy dies at the end of the ride and drops, free of the
/// tornado, where it is let go.
/// </summary>
public sealed class I_Am_Enemy : PullMarker
{
    public const float TornadoKillDamage = 10000f;

    protected override void OnEnable() { }

    protected override void TakeOutOfControl()
    {
        if (GetComponent<HumanoidAi>() is { } ai) ai.Enabled = false;
        if (GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
        if (Transform.ChildCount > 2) Transform.GetChild(2).GameObject.SetActive(false);
    }

    public override void AfterPulled()
    {
        // Its health goes to nothing through its own receiver.
        if (GetComponent<IHitable>() is { } hitable) CombatHits.Deliver(hitable, new HitableData { damageAmount = TornadoKillDamage });
        if (Body is { } body) body.IsKinematic = false;
        Transform.SetParent(null, true);
    }
}
