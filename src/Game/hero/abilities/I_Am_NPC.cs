using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A pedestrian's pull marker: carried off by the tornado, it is killed at the end of the ride and falls where it is
/// let go. Back from the pool, it walks again as itself.
/// </summary>
public sealed class I_Am_NPC : PullMarker
{
    /// <summary>Lethal whatever the pedestrian's health: the tornado's kill.</summary>
    public const float TornadoKillDamage = 10000f;

    public Transform? PedestrianContainer;
    public StateControllerNPC? DG;

    private int ownLayer = -1;
    private bool ownKinematic = true;

    protected override bool KeepsMovingAtTheEnd => true;

    protected override void Awake()
    {
        base.Awake();
        DG ??= GetComponent<StateControllerNPC>();
    }

    protected override void OnEnable()
    {
        // The pedestrian's own body, layer and tag come back, as the city's pedestrians are built.
        if (Body is { } body) body.IsKinematic = ownKinematic;
        if (GetComponent<Animator>() is { } animator) animator.Enabled = true;
        if (DG is not null) DG.SetCanUpdateRBAndPosition(true);
        if (ownLayer >= 0) GameObject.Layer = ownLayer;
        GameObject.Tag = "NPC";
        if (PedestrianContainer is not null) Transform.SetParent(PedestrianContainer, true);
        if (GetComponent<Collider>() is { } c) c.Enabled = true;
        ClearPull();
        die = false;
    }

    protected override void TakeOutOfControl()
    {
        if (ownLayer < 0) ownLayer = GameObject.Layer == TornaddoManager.PulledLayer ? 9 : GameObject.Layer;
        if (GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
        if (DG is not null) DG.SetCanUpdateRBAndPosition(false);
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    public override void AfterPulled()
    {
        if (DG is null) return;
        ClearPull();
        Transform.SetParent(PedestrianContainer, true);
        if (Body is { } body) body.IsKinematic = false;
        if (GetComponent<Collider>() is { } c) c.Enabled = false;
        CombatHits.Deliver(DG, new HitableData
        {
            damageAmount = TornadoKillDamage,
            isExplosion = true,
            explosionPoint = Transform.Position - Transform.Forward,
            explosionForce = 600f,
            explosionRadius = 5f,
        });
    }
}
