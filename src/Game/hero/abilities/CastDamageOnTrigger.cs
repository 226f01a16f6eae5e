using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>On thrown or moving damage objects: whatever it passes through takes a hit (a blast when it is thrown with
/// force), poles and trees it knocks over; below the ground it switches itself off.</summary>
// Waits for the thrown and moving damage objects of the special attacks and missions.
public sealed class CastDamageOnTrigger : Component, ITriggerEnterHandler
{
    public bool disableIfBelowGroundLevel = true;
    public bool addForceOnTrigger;
    public bool castDamage = true;

    protected override void OnEnable()
    {
        if (!disableIfBelowGroundLevel) return;
        CancelInvoke(nameof(CheckBelowGround));
        InvokeRepeating(nameof(CheckBelowGround), 2f, 2f);
    }

    public void CheckBelowGround()
    {
        if (Transform.Position.Y >= -2f) return;
        GameObject.SetActive(false);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!castDamage || other.GetComponentInParent<IBossEnemy>() is not null) return;
        if (addForceOnTrigger && other.GameObject.CompareTag("treesandpoles"))
        {
            SoundManager.Instance?.vehicleCollisionSource?.Play();
            if (other.AttachedRigidbody is { } pole)
            {
                pole.IsKinematic = false;
                var d = Transform.Position - other.ClosestPointOnBounds(Transform.Position);
                if (d.LengthSquared() > 1e-8f) pole.AddForce(Vector3.Normalize(d) * 200f, ForceMode.Acceleration);
            }
            return;
        }
        if (other.GetComponent<IHitable>() is not { } target) return;
        var record = addForceOnTrigger
            ? new HitableData { damageAmount = 100f, isExplosion = true, explosionForce = 2000f, explosionRadius = 20f, explosionPoint = Transform.Position, removeUpwardModifier = true }
            : new HitableData { damageAmount = 100f };
        CombatHits.Deliver(target, record);
    }
}
