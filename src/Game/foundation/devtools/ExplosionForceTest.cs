/*
 * Start packs one explosion hit from the fields; the test call pushes the ragdolls' bodies
 * directly, then hands that same hit object to the body parts it finds.
 */
using YVK;
using Zarnik.Engine;

/// <summary>Blows every pedestrian's ragdoll and body part away from itself on demand.</summary>
public sealed class ExplosionForceTest : Component
{
    public float explosionRadius = 5f;
    public float explosionForce = 10f;
    public HitableData? data;

    /// <summary>
    /// Position, radius and force are read once here, so later changes to them reach the ragdoll
    /// push but not this hit.
    /// </summary>
    protected override void Start() => data = new HitableData
    {
        damageAmount = 100f, hasFire = true, isExplosion = true, explosionPoint = Transform.Position,
        explosionRadius = explosionRadius, explosionForce = explosionForce,
    };

    public void TestRagdollExplosionForce()
    {
        foreach (var ragdoll in FindObjectsOfType<RagolScriptNPC>())
            foreach (var body in ragdoll.GetComponentsInChildren<Rigidbody>(true))
                body.AddExplosionForce(explosionForce, Transform.Position, explosionRadius, 20f);
        if (data is null) return;
        foreach (var part in FindObjectsOfType<BodyPartD>()) part.ApplyDamage(data);
    }
}
