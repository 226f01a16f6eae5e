using Zarnik.Engine;

namespace YVK;

/// <summary>On the launcher's bullets: a struck receiver takes 10 (a wreck whose car health is off takes nothing), the
/// impact shows for 3 s, and the bullet goes back to its pool. Anything without a receiver lets it fly on.</summary>
// Waits for the projectile weapon launcher's bullet templates of the vehicles and planes.
public sealed class HandleBulletCollisionCustom : Component, ICollisionEnterHandler
{
    public PooledProjectile? objPool;
    public GameObject? Effect;

    protected override void Awake() => objPool = GetComponent<PooledProjectile>();

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.GetComponent<IHitable>() is not { } target) return;
        if (collision.GameObject.GetComponent<IVehicleHealth>() is not { IsHealthEnabled: false })
            CombatHits.Deliver(target, new HitableData { damageAmount = 10f }, CombatHits.Bullet);
        if (Effect is not null) GlobalPoolManager.Spawn(Effect, Transform.Position, Transform.Rotation, 3f);
        objPool ??= GetComponent<PooledProjectile>();
        if (objPool is not null) objPool.OnDestroyed();
        else Destroy(GameObject);
    }
}

/// <summary>A traffic car's health as the launcher's bullets see it: a wreck's is switched off.</summary>
public interface IVehicleHealth
{
    bool IsHealthEnabled { get; }
}
