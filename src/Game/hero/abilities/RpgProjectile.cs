/*
 * Turns a rocket's first solid trigger contact into area damage and a pooled effect, then switches
 * the rocket off; OnEnable clears hasCollided, so the same object can be fired again once
 * re-enabled.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>A rocket: its first solid contact bursts it, burning every receiver within its radius; touching the hero
/// first disarms it for good.</summary>
public sealed class RpgProjectile : Component, ITriggerEnterHandler
{
    public float radius = 5f;
    public float damage = 100f;
    public bool hasCollided;
    public string impact = "explosion";
    public bool hasImpact = true;

    protected override void OnEnable() => hasCollided = false;

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || hasCollided) return;
        hasCollided = true;
        // hasCollided is already set here, so touching the player leaves the rocket active but
        // inert until its next OnEnable; the tag is also looked up on the attached rigidbody,
        // which covers child colliders.
        if (other.GameObject.CompareTag("Player") || other.AttachedRigidbody?.CompareTag("Player") == true) return;
        var here = Transform.Position;
        foreach (var c in Physics.OverlapSphere(here, radius))
            if (c.GetComponent<IHitable>() is { } target) CombatHits.Deliver(target, new HitableData { hasFire = true, damageAmount = damage }, CombatHits.Explosion);
        if (hasImpact && ObjectPoolerHandler.objectPooler?.GetObject(impact) is { } fx)
        {
            fx.Transform.SetPositionAndRotation(here, System.Numerics.Quaternion.Identity);
            fx.SetActive(true);
        }
        GameObject.SetActive(false);
    }
}
