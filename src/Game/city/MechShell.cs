using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>A mech's shell: flies straight on, strikes the first receiver it meets and is gone after a few seconds.</summary>
public sealed class MechShell : Component
{
    public float speed = 30f;
    public float damage = 25f;
    public float lifeTime = 4f;
    public Transform? shooter;

    /// <summary>The mech that fired it: the shell sets off toward that mech's target.</summary>
    public MechEnemyAi? owner;

    private float age;

    protected override void Start()
    {
        if (owner?.target is not { } target) return;
        var d = target.Position + new Vector3(0f, 1f, 0f) - Transform.Position;
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
    }

    protected override void FixedUpdate()
    {
        var step = speed * Time.FixedDeltaTime;
        var from = Transform.Position;
        age += Time.FixedDeltaTime;
        foreach (var hit in Physics.RaycastAll(from, Transform.Forward, step, Physics.AllLayers, QueryTriggerInteraction.Ignore).OrderBy(h => h.Distance))
        {
            if (hit.Collider is not { } c || (shooter is not null && c.Transform.IsChildOf(shooter))) continue;
            if (c.GetComponent<IHitable>() is { } target) CombatHits.Deliver(target, new HitableData { damageAmount = damage, isExplosion = true }, CombatHits.Explosion);
            Destroy(GameObject);
            return;
        }
        Transform.Position = from + Transform.Forward * step;
        if (age >= lifeTime) Destroy(GameObject);
    }
}
