using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A trigger on a limb, a blade or the kicking foot. While enabled it hits each receiver it touches once per
/// activation, never its own wearer.
/// </summary>
public sealed class Hitbox : Component, ITriggerEnterHandler
{
    public IHitable? ownHitable;
    public List<IHitable> ihitables = new();
    public Collider? collider;
    public float damage = 10f;
    public bool isFire;
    public bool isSuperKick;

    /// <summary>A blade: its records carry the contact point, for blood and the front or back reaction.</summary>
    public bool isMeleeWeapon;

    /// <summary>How hard the super kick throws a car.</summary>
    public float force = 2f;
    public ZarnikController? heroc;

    protected override void Start()
    {
        ownHitable = GetComponentInParent<IHitable>();
        collider ??= GetComponent<Collider>();
        heroc = GetComponentInParent<ZarnikController>();
    }

    public void EnableHitbox(bool enable)
    {
        if (!enable)
        {
            DisableHitbox();
            return;
        }
        ihitables.Clear();
        if (collider is not null) collider.Enabled = true;
    }

    public void DisableHitbox()
    {
        if (collider is not null) collider.Enabled = false;
        ihitables.Clear();
    }

    public void OnTriggerEnter(Collider other)
    {
        var target = other.GetComponent<IHitable>();
        if (target is null || ReferenceEquals(target, ownHitable) || ihitables.Contains(target)) return;
        HitableData record;
        if (isSuperKick)
        {
            if (IsTrafficCar(other))
            {
                AddForce(other.AttachedRigidbody?.GameObject ?? other.GameObject);
                return;
            }
            record = new HitableData { damageAmount = damage, hasHitForce = true };
        }
        else
        {
            record = new HitableData { damageAmount = damage, hasFire = isFire };
            if (isMeleeWeapon) record.meleeHitPoint = other.ClosestPointOnBounds(Transform.Position);
        }
        ihitables.Add(target);
        CombatHits.Deliver(target, record);
    }

    /// <summary>Throws a kicked car up and away from the hero.</summary>
    public void AddForce(GameObject car)
    {
        var from = heroc?.Transform.Position ?? Transform.Position;
        var offset = car.Transform.Position - from;
        var d = offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : Vector3.UnitZ;
        var body = car.GetComponent<Rigidbody>();
        if (body is null) return;
        car.GetComponent<IKickHelper>()?.PauseForAWhile();
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Velocity = d * force;
        var lift = new Vector3(d.X, d.Y + 20f, d.Z);
        body.AddForce(force * body.Mass * lift);
        body.AddTorque(2f * force * body.Mass * lift);
    }

    // Traffic cars carry their own health component once the traffic exists; until then the tag tells them apart.
    private static bool IsTrafficCar(Collider other) =>
        other.CompareTag("TrafficCar") || other.AttachedRigidbody?.CompareTag("TrafficCar") == true;
}
