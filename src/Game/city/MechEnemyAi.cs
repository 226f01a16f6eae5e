/*
 * Each frame Update picks a behaviour by model: a living mech runs Mech, a gun turns and shoots on
 * its own range, a battleship does nothing. Both paths end in Shoot, which starts one Volley
 * coroutine at a time behind the isShooting flag. Death comes only through ApplyDamage, which
 * clears isAlive and target, the two fields Update looks at, and then tells the fallen listener.
 * Whoever builds the mech must set isAlive, target and totalHealth before Start runs.
 */
using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// A heavy enemy: a walking mech that follows the hero and fires volleys from its gun points, a mech that holds its
/// ground, or an anti-aircraft gun that turns after its target. Its health is a plain record; hits that arrive as
/// <see cref="TakeDamage"/> only wear it down, <see cref="ApplyDamage(int)"/> also kills.
/// </summary>
public sealed class MechEnemyAi : Component, IHitable, IAimLockable
{
    public enum ShootType { rocket = 0, canon = 1 }

    public enum AiType { FollowPlayer = 0, Stationary = 1, WayPoint = 2 }

    public enum CurrentPlayer { robot = 0, jet = 1 }

    public enum ModelType { battleship = 0, antiAircraft = 1, mech = 2 }

    /// <summary>The mech's health: two whole numbers, nothing else.</summary>
    public sealed class Health
    {
        public int totalHealth = 100;
        public int currentHealth;
    }

    public const float VolleySeconds = 2f;

    public LegacyAnimation? anim;
    public Transform? target;
    public float detectDiastance = 40f;
    public float attackDistance = 20f;
    /// <summary>
    /// False until the builder sets it, and a mech with it false neither moves nor shoots.
    /// </summary>
    public bool isAlive;
    public NavMeshAgent? agent;
    public Rigidbody? body;
    public AnimationClass animClipClass = new();
    public Health health = new();
    public MechTypeClass mechTypeProp = new();
    public GameObject? bullet;
    public GameObject? muzzleFlash;
    public Transform?[] spawnPoints = [];
    public ShootType shootType = ShootType.canon;
    public AiType aiType = AiType.FollowPlayer;
    public CurrentPlayer player = CurrentPlayer.robot;
    public ModelType modelType = ModelType.mech;
    /// <summary>
    /// True from the start of a volley until its wait ends, so the per-frame calls of Shoot cannot
    /// stack coroutines.
    /// </summary>
    public bool isShooting;
    public float lockOffset = 3f;

    public float GetLockOffset() => lockOffset;

    public bool IsAliveForLock => isAlive;

    public string GetHitFx() => "spark";

    public string GetElectricHitFX() => string.Empty;

    public string GetFireHitFX() => string.Empty;

    protected override void Start()
    {
        agent ??= GetComponent<NavMeshAgent>();
        body ??= GetComponent<Rigidbody>();
        anim ??= GetComponent<LegacyAnimation>();
        // Current health is filled here, so a totalHealth set after Start would not reach it.
        health.currentHealth = health.totalHealth;
    }

    protected override void Update()
    {
        switch (modelType)
        {
            case ModelType.mech:
                if (isAlive) Mech();
                break;
            case ModelType.antiAircraft:
                // A gun measures against its own mechTypeProp range, 120 by default, not
                // detectDiastance; death silences it by clearing target.
                if (target is null || Vector3.Distance(Transform.Position, target.Position) >= mechTypeProp.distanceToDetect) return;
                var d = target.Position - Transform.Position;
                // The length check keeps a target at the same spot from normalising to NaN.
                if (d.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
                Shoot();
                break;
        }
    }

    private void Mech()
    {
        if (target is null)
        {
            if (agent is not null && agent.Enabled) agent.isStopped = true;
            anim?.Play(animClipClass.idle);
            return;
        }
        var d = Vector3.Distance(Transform.Position, target.Position);
        switch (aiType)
        {
            // With the jet in play the guard fails and the case below takes over: the mech then
            // stands and shoots instead of walking.
            case AiType.FollowPlayer when player == CurrentPlayer.robot:
                // With a detection range of 45 and an attack range of 18, a hero at 30 is walked
                // after and one at 10 is shot at; at 60, or at exactly 18, neither branch runs.
                if (d < detectDiastance && d > attackDistance)
                {
                    if (agent is not null && agent.Enabled)
                    {
                        agent.isStopped = false;
                        agent.SetDestination(target.Position);
                    }
                    anim?.Play(animClipClass.walk);
                }
                else if (d < attackDistance) Shoot();
                break;
            case AiType.FollowPlayer:
            case AiType.Stationary:
                if (d < attackDistance) Shoot();
                break;
        }
        if (aiType == AiType.FollowPlayer && player == CurrentPlayer.jet)
        {
            // The target's height is replaced by the mech's own, so it turns only about the
            // vertical and does not tip back toward a jet overhead.
            var flat = new Vector3(target.Position.X, Transform.Position.Y, target.Position.Z) - Transform.Position;
            if (flat.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
        }
    }

    private void Shoot()
    {
        if (modelType == ModelType.antiAircraft)
        {
            if (isShooting) return;
            isShooting = true;
            StartCoroutine(Volley());
            return;
        }
        if (agent is not null && agent.Enabled) agent.isStopped = true;
        // The shooting clip is asked for on every call, before the isShooting check, so it goes on
        // through the volley's wait.
        anim?.Play(shootType == ShootType.canon ? animClipClass.shootCanon : animClipClass.shootRocket);
        if (isShooting) return;
        isShooting = true;
        StartCoroutine(Volley());
    }

    private IEnumerator Volley()
    {
        if (modelType == ModelType.battleship) yield break;
        if (modelType == ModelType.antiAircraft)
        {
            yield return new WaitForSeconds(VolleySeconds);
            isShooting = false;
            yield break;
        }
        // The flash shows for the whole two seconds and the shells leave when it goes out, one
        // from each gun point that is set.
        muzzleFlash?.SetActive(true);
        yield return new WaitForSeconds(VolleySeconds);
        muzzleFlash?.SetActive(false);
        isShooting = false;
        if (bullet is null) yield break;
        foreach (var point in spawnPoints)
            if (point is not null) Instantiate(bullet, point.Position, point.Rotation);
    }

    /// <summary>Wears the health down; it never kills.</summary>
    public void TakeDamage(int damage) => health.currentHealth -= damage;

    /// <summary>Wears the health down and, at 0 or below, kills; ignored once at 0.</summary>
    public void ApplyDamage(int damage)
    {
        // This check lets the death steps run once: a later hit finds health at 0 or below and
        // leaves before fallen is raised again.
        if (health.currentHealth <= 0) return;
        health.currentHealth -= damage;
        if (health.currentHealth > 0) return;
        anim?.Play(animClipClass.death);
        isAlive = false;
        target = null;
        // Mech is no longer called after death, so the agent has to be stopped here or it would
        // walk on to its last destination.
        if (agent is not null && agent.Enabled) agent.isStopped = true;
        fallen?.Invoke(this);
    }

    /// <summary>Heard once at its death by whoever placed it (a level mission counts the kill).</summary>
    public Action<MechEnemyAi>? fallen;

    /// <summary>The hero's weapons reach the mech through the shared hit interface, which kills.</summary>
    public void ApplyDamage(HitableData hitableData) => ApplyDamage((int)hitableData.damageAmount);
}
