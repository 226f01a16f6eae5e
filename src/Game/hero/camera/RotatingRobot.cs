using Zarnik.Engine;
using YVK;

/// <summary>A spinning hazard: whatever enters its trigger takes a heavy blast from its centre.</summary>
public sealed class RotatingRobot : Component, ITriggerEnterHandler
{
    public float ExplosionRadius = 2f;
    public float ExplosionForce = 10f;
    public int mask;
    private HitableData? data;

    protected override void Start() => data = new HitableData { damageAmount = 100f, isExplosion = true, explosionForce = 2000f, explosionRadius = 20f };

    public void OnTriggerEnter(Collider other)
    {
        if (data is null || other.GetComponentInParent<IHitable>() is not { } target) return;
        data.explosionPoint = Transform.Position;
        CombatHits.Deliver(target, data);
    }
}
