using Zarnik.Engine;
using YVK;

/// <summary>An explosive barrel: a shot sets it off, the fire stays where it stood, and every figure within the radius
/// takes 10.</summary>
public sealed class BarrelExplosionScript : Component
{
    public float radius = 6f;
    public GameObject? fireParticle;
    public AudioClip? blast;

    public void DoAction()
    {
        var inside = Physics.OverlapSphere(Transform.Position, radius);
        if (fireParticle)
        {
            fireParticle!.SetActive(true);
            fireParticle.Transform.SetParent(null, true);
        }
        if (blast is { } clip && fireParticle?.GetComponent<AudioSource>() is { } source) source.PlayOneShot(clip);
        GameObject.SetActive(false);
        foreach (var collider in inside)
        {
            // Only a receiver on the collider's own object: a head or limb collider adds nothing.
            if (collider.GameObject.GetComponent<EnemyHealthManager>() is not { } health) continue;
            CombatHits.Deliver(health, 10f, CombatHits.Explosion, () => health.ApplyDamage(10, false));
        }
    }
}
