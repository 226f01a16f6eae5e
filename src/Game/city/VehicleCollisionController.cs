using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A player-driven vehicle knocks things over: a pedestrian it hits faster than
/// <see cref="minimumSpeedBeforeAddingForce"/> is thrown, a street prop it runs into is pushed over, and anything else
/// that takes damage (traffic cars aside) takes a heavy hit and is flung away.
/// </summary>
public sealed class VehicleCollisionController : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    public string npcTag = "NPC";
    public string treesAndPolesTag = "treesandpoles";

    /// <summary>Metres per second.</summary>
    public float minimumSpeedBeforeAddingForce = 10f;

    public float treesForce = 10f;
    public ForceMode treesForceMode = ForceMode.Impulse;
    public float force = 10f;
    public Rigidbody? m_RB;

    /// <summary>Damage of a vehicle running into something.</summary>
    public const int HitDamage = 100;

    protected override void Start() => m_RB ??= GetComponent<Rigidbody>();

    public void OnCollisionEnter(Collision collision)
    {
        if (!Enabled || collision.ContactCount == 0) return;
        if (collision.GameObject.GetComponentInParent<IRagdollActivator>() is { } ragdoll) KnockDown(ragdoll, collision.Contacts[0].Point);
    }

    /// <summary>A pedestrian hit at <paramref name="contact"/>: thrown away from the vehicle only above the speed
    /// threshold. True when thrown.</summary>
    public bool KnockDown(IRagdollActivator ragdoll, Vector3 contact)
    {
        m_RB ??= GetComponent<Rigidbody>();
        if (m_RB is null || m_RB.Velocity.Length() <= minimumSpeedBeforeAddingForce) return false;
        PlayCrash();
        var d = (Transform.Position - contact).NormalizedOrZero();
        ragdoll.EnableRagdoll(true, d, force);
        return true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Enabled) return;
        var go = other.GameObject;
        if (go.Tag == treesAndPolesTag && go.GetComponent<ResetPositionIfOutOfView>() is { collided: false } prop)
        {
            PlayCrash();
            // A standing city prop has no body until it is knocked.
            if ((go.GetComponent<Rigidbody>() ?? go.GetComponent<KnockedStreetProp>()?.WakeBody()) is { } body)
            {
                body.IsKinematic = false;
                var d = (Transform.Position - other.ClosestPointOnBounds(Transform.Position)).NormalizedOrZero();
                body.AddForce(d * treesForce, treesForceMode);
            }
            prop.collided = true;
            prop.ResetPos();
        }
        if (go.GetComponent<IHitable>() is not { } hitable || go.GetComponent<TrafficCarHealth>() is not null) return;
        hitable.ApplyDamage(new HitableData { damageAmount = HitDamage });
        AddForce(go);
    }

    /// <summary>Flings <paramref name="obj"/> away from the vehicle and up, spinning.</summary>
    public void AddForce(GameObject obj)
    {
        var d = (obj.Transform.Position - Transform.Position).NormalizedOrZero();
        if (obj.GetComponent<Rigidbody>() is not { } rb) return;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.Velocity = d * force;
        var lift = d + new Vector3(0f, 20f, 0f);
        rb.AddForce(lift * force * rb.Mass);
        rb.AddTorque(lift * 2f * force * rb.Mass);
    }

    private static void PlayCrash()
    {
        if (SoundManager.Instance is { vehicleCollisionSource: { } source } && source) source.Play();
    }
}
