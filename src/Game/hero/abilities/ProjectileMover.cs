/*
 * Carries a pooled projectile from throw to impact, with projectileType choosing the behaviour.
 * InitProjectile arms an electric ball, Update then pushes it along its own facing, and a
 * collision or an enemy trigger delivers the shock and deactivates it. Deactivation is the way
 * back to a reusable state: OnDisable shocks the locked pedestrian and clears the motion. A
 * fireball delivers no hit itself but leaves the damage to the explosion it activates.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A thrown magic projectile from the pools: the electric ball flies on its own push and shocks what it strikes (and,
/// when it goes out, the pedestrian the auto-aim had locked); the fireball is pushed once by its thrower and bursts
/// into a pooled explosion where it lands.
/// </summary>
public sealed class ProjectileMover : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    /// <summary>
    /// Has to be set before the object is enabled and stay unchanged until it is disabled, because
    /// OnEnable and OnDisable both test it to pair the aim-lock subscription.
    /// </summary>
    public ProjectileType projectileType = ProjectileType.NONE;
    public Rigidbody? rb;
    public float forceMultiplier = 100f;
    public Vector3 direction;
    public bool startMovingProjectile;
    public Transform? currentTarget;
    public float damage = 100f;

    protected override void Awake() => rb ??= GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        if (projectileType == ProjectileType.ELECTRICBALL) AimLockController.getCurrentTargetEvent += ApplyDamageIfTargetIsNPC;
    }

    protected override void OnDisable()
    {
        if (projectileType == ProjectileType.ELECTRICBALL)
        {
            // Runs however the ball goes out, including the SetActive(false) after an impact. The
            // hit is a fixed 100, not the damage field.
            if (currentTarget is not null && currentTarget.GameObject && currentTarget.GameObject.CompareTag("NPC") && currentTarget.GameObject.GetComponent<IHitable>() is { } locked)
                CombatHits.Deliver(locked, new HitableData { damageAmount = 100f, isElectricAttack = true });
            AimLockController.getCurrentTargetEvent -= ApplyDamageIfTargetIsNPC;
        }
        // Clears the throw so that the next use neither moves before InitProjectile nor inherits
        // old speed or spin.
        startMovingProjectile = false;
        direction = Vector3.Zero;
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
    }

    public void InitProjectile(float newForceMultiplier, Vector3 newDirection)
    {
        forceMultiplier = newForceMultiplier;
        direction = newDirection;
        startMovingProjectile = true;
    }

    public void SetDamage(float newDamage) => damage = newDamage;

    /// <summary>
    /// Only records the aim lock's latest target; the tag check and the damage wait for OnDisable.
    /// </summary>
    public void ApplyDamageIfTargetIsNPC(Transform? target) => currentTarget = target;

    protected override void Update()
    {
        if (projectileType == ProjectileType.ELECTRICBALL && startMovingProjectile) rb?.AddForce(Transform.Forward * forceMultiplier);
    }

    public void OnCollisionEnter(Collision collision)
    {
        // A collision without contact points falls back to the projectile's own position.
        var at = collision.ContactCount > 0 ? collision.Contacts[0].Point : Transform.Position;
        switch (projectileType)
        {
            case ProjectileType.ELECTRICBALL:
                if (collision.GameObject.GetComponent<IHitable>() is { } hit)
                    CombatHits.Deliver(hit, new HitableData { isElectricAttack = true, damageAmount = damage });
                Impact("ElectricImpact", at);
                GameObject.SetActive(false);
                break;
            case ProjectileType.FIREBALL:
                var blast = ObjectPoolerHandler.objectPooler?.GetObject("FireBallExplosion");
                if (blast is not null)
                {
                    // In boss mode the category's damage replaces the explosion's own, which stays
                    // if there is no GlobalGameManager. Damage and position are set before
                    // activation, so code that runs on enable finds them ready.
                    if (isBossMode && blast.GetComponent<ExplosionEffectScript>() is { } e)
                        e.damage = GlobalGameManager.Instance?.GetDamageOfGivenCategory(SpecialAbilityType.BIG_FIREBALL) ?? e.damage;
                    blast.Transform.Position = at;
                    blast.SetActive(true);
                }
                GameObject.SetActive(false);
                break;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        // Covers enemies whose colliders are triggers, which raise no collision; with no contact
        // point given, the effect appears at the ball.
        if (projectileType != ProjectileType.ELECTRICBALL || !other.GameObject.CompareTag("Enemy")) return;
        if (other.GameObject.GetComponent<IHitable>() is { } hit)
            CombatHits.Deliver(hit, new HitableData { isElectricAttack = true, damageAmount = damage });
        Impact("ElectricImpact", Transform.Position);
        GameObject.SetActive(false);
    }

    private bool isBossMode => HelperFunctionsZK.isBossModeSceneLoaded();

    private static void Impact(string id, Vector3 at)
    {
        // Without a pooler or a pooled object the effect is skipped, and the caller still
        // deactivates the ball.
        if (ObjectPoolerHandler.objectPooler?.GetObject(id) is not { } fx) return;
        fx.Transform.Position = at;
        fx.SetActive(true);
    }
}
