using Zarnik.Engine;

namespace YVK;

/// <summary>Breaks a vehicle apart: its parts turn black, each gets a body, flies off and is gone 8 s later.</summary>
// Bound by scene data to a drone's destroy callback; the drones of later missions carry it.
public sealed class ExplosionEffectOnDrone : Component
{
    public const float PartLifetime = 8f;

    /// <summary>The colour every renderer takes (a burnt shell).</summary>
    public Color blackMaterial = new(0.05f, 0.05f, 0.05f);

    /// <summary>The first is the main body.</summary>
    public List<Transform?> parts = new();

    public List<ShapeRenderer?> renders = new();
    public bool useForceGivenInInspector;
    public float explosionForce = 10f;
    public float explosionRadius = 10f;
    public GameObject? explosionObj;

    /// <summary>Bound in scene data (a car's wreck action, an animation event).</summary>
    public void Explode()
    {
        FbAnalytics.Instance?.LogEvent("CAR_DES");
        explosionObj?.SetActive(true);
        foreach (var r in renders)
            if (r is not null) r.Color = blackMaterial;
        if (useForceGivenInInspector && parts.Count > 0 && parts[0] is { } main)
            Configure(main.GameObject.GetComponent<Rigidbody>() ?? main.GameObject.AddComponent<Rigidbody>(), 5000f);
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not { } part) continue;
            var body = part.GameObject.GetComponent<Rigidbody>() ?? part.GameObject.AddComponent<Rigidbody>();
            if (useForceGivenInInspector && i > 0)
            {
                part.GameObject.AddComponent<BoxCollider>();
                Configure(body, 200f);
            }
            part.SetParent(null, true);
            Destroy(part.GameObject, PartLifetime);
        }
        if (GetComponent<Rigidbody>() is { } own)
        {
            if (useForceGivenInInspector) own.AddExplosionForce(explosionForce, Transform.Position, explosionRadius);
            else own.AddExplosionForce(60f, Transform.Position, 10f);
        }
    }

    private static void Configure(Rigidbody body, float mass)
    {
        body.Mass = mass;
        body.Drag = 3f;
        body.AngularDrag = 1f;
    }
}
