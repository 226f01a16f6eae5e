using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>One weapon of a <see cref="ProjectileLauncher"/>: what it fires, from where, how fast and how often.</summary>
public sealed class LauncherWeapon
{
    public GameObject? projectile;
    public Transform? muzzle;
    public float fireRate = 0.15f;
    public float speed = 60f;

    /// <summary>Seconds a projectile flies before it goes back to the pool.</summary>
    public float lifetime = 3f;

    public float lastFire = float.NegativeInfinity;
}

/// <summary>
/// The projectile weapon launcher of vehicles and turrets: each weapon fires pooled projectiles from its muzzle at its
/// own rate; a projectile goes back to the launcher's pool when it hits or its time runs out.
/// </summary>
public sealed class ProjectileLauncher : Component
{
    public List<LauncherWeapon> weapons = new();

    private readonly Dictionary<GameObject, Stack<GameObject>> pools = new();

    /// <summary>Fires weapon <paramref name="index"/> unless it is still cooling down; an unknown index does nothing.</summary>
    public GameObject? LaunchWeapon(int index)
    {
        if (index < 0 || index >= weapons.Count || weapons[index] is not { projectile: { } template } w) return null;
        if (Time.GameTime - w.lastFire < w.fireRate) return null;
        w.lastFire = Time.GameTime;
        var from = w.muzzle ?? Transform;
        var shot = Take(template);
        shot.Transform.SetPositionAndRotation(from.Position, from.Rotation);
        var pooled = shot.GetComponent<PooledProjectile>() ?? shot.AddComponent<PooledProjectile>();
        pooled.owner = this;
        pooled.template = template;
        pooled.remaining = w.lifetime;
        shot.SetActive(true);
        if (shot.GetComponent<Rigidbody>() is { } body) body.Velocity = from.Forward * w.speed;
        return shot;
    }

    private GameObject Take(GameObject template)
    {
        if (pools.TryGetValue(template, out var free))
        {
            while (free.Count > 0)
            {
                var o = free.Pop();
                if (o) return o;
            }
        }
        var made = Instantiate(template);
        made.SetActive(false);
        return made;
    }

    internal void Return(GameObject template, GameObject shot)
    {
        shot.SetActive(false);
        if (!pools.TryGetValue(template, out var free)) pools[template] = free = new Stack<GameObject>();
        free.Push(shot);
    }
}

/// <summary>A projectile out of a launcher's pool; <see cref="OnDestroyed"/> sends it back.</summary>
public sealed class PooledProjectile : Component
{
    public ProjectileLauncher? owner;
    public GameObject? template;
    public float remaining;

    protected override void Update()
    {
        remaining -= Time.DeltaTime;
        if (remaining <= 0f) OnDestroyed();
    }

    public void OnDestroyed()
    {
        if (owner is not null && owner && template is not null) owner.Return(template, GameObject);
        else Destroy(GameObject);
    }
}

/// <summary>The launcher's shared pool of short-lived objects (impacts): a copy that lives for some seconds.</summary>
public static class GlobalPoolManager
{
    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation, float lifetime)
    {
        var made = EngineObject.Instantiate(template, position, rotation);
        EngineObject.Destroy(made, lifetime);
        return made;
    }
}
