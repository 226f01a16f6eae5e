using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The shooting enemy: health, a navigation agent that walks it at its target, bursts of line-tested shots from its
/// muzzles at the target, and a death that pays 100 coins and removes the body 5 s later. Police officers report no
/// <see cref="EnemyDistroyed"/>; everyone else does, once.
/// </summary>
public class Enemy : Component
{
    public enum AnimationType
    {
        Humanoid = 0,
        Generic = 1,
        Legacy = 2,
    }

    public enum ShooingType
    {
        rayCast = 0,
        lineCast = 1,
        bullet = 2,
    }

    public delegate void EnemyDestroyedHandler(Transform enemy);

    public const int KillCoins = 100;
    public const float RemoveAfter = 5f;

    /// <summary>Where a shot aims on its target: about chest height above its feet.</summary>
    public const float AimHeight = 1.1f;

    /// <summary>How far the target may move before a walking enemy looks its way up again, metres.</summary>
    public const float RepathDistance = 0.5f;

    public bool isAlien;
    public bool isCop;
    public int totalHealth = 100;
    public int currentHealth;
    public bool isDead;
    public Slider? healthSlider;
    public GameObject? bar;
    public float attackDistance = 10f;
    public float detectDistance = 20f;
    public int damage = 1;
    public string tagToDetect = ZKConstants.PLAYER_TAG;
    public NavMeshAgent? agent;
    public float fireRate = 0.5f;
    public Transform? target;
    public AnimationType animType = AnimationType.Humanoid;
    public ShooingType shootType = ShooingType.lineCast;
    public GameObject? bullet;
    public Animator? animMechanim;
    public LegacyAnimation? animLegacy;
    public UIEvent? OnDead;
    public UIEvent? OnHitEvent;
    public Transform?[] bulletSpwnPoint = [];
    public Transform?[] muzzleFlash = [];
    public Transform? head;
    public float fireRateWait;
    public AudioSource? audS;
    public bool shot;

    /// <summary>Layers the sight and shot line tests see (the figures' own layer is left out so a body never blocks its gun).</summary>
    public int lineMask = ~(1 << Zarnik.Game.PedestrianBuilder.CharacterLayer);

    /// <summary>Raised once at death for every enemy but a police officer; spawners add their own handlers.</summary>
    public event EnemyDestroyedHandler? EnemyDistroyed;

    protected override void Start()
    {
        fireRateWait = fireRate;
        OnDead ??= new UIEvent();
        OnHitEvent ??= new UIEvent();
    }

    public void Init()
    {
        if (animType == AnimationType.Humanoid) animMechanim ??= GetComponent<Animator>();
        else if (animType == AnimationType.Legacy) animLegacy ??= GetComponent<LegacyAnimation>();
        audS ??= GetComponent<AudioSource>();
        currentHealth = totalHealth;
    }

    public void SetUpAi() => agent ??= GetComponent<NavMeshAgent>();

    public Transform? SetTarget(Transform? newTarget)
    {
        target = newTarget;
        return target;
    }

    public virtual void Hit()
    {
        if (currentHealth > 0) currentHealth--;
    }

    public virtual void Move(NavMeshAgent? navAgent, Transform? to)
    {
        if (navAgent is null || !navAgent || !navAgent.Enabled || to is null) return;
        navAgent.isStopped = false;
        // The way is looked up again only when the target has moved on from where it was.
        if (!navAgent.hasPath || Vector3.DistanceSquared(navAgent.destination, to.Position) > RepathDistance * RepathDistance)
            navAgent.SetDestination(to.Position);
    }

    public virtual void Stop(NavMeshAgent? navAgent)
    {
        if (navAgent is null || !navAgent || navAgent.isStopped) return;
        navAgent.isStopped = true;
    }

    public virtual void Attack()
    {
        if (target is null || shot) return;
        shot = true;
        StartCoroutine(StartShooting());
    }

    // At most one shot per two fire-rate waits.
    private IEnumerator StartShooting()
    {
        if (shot)
        {
            MuzzleFlash(true);
            audS?.Play();
            LineCastTarget();
            yield return new WaitForSeconds(fireRate);
        }
        MuzzleFlash(false);
        yield return new WaitForSeconds(fireRate);
        shot = false;
    }

    public virtual void MuzzleFlash(bool on)
    {
        foreach (var m in muzzleFlash)
            if (m is not null && m.GameObject && m.GameObject.ActiveSelf != on) m.GameObject.SetActive(on);
    }

    /// <summary>A ray forward from each spawn point; a hit on <see cref="tagToDetect"/> is sent the damage.</summary>
    public void RayCastTarget()
    {
        foreach (var p in bulletSpwnPoint)
        {
            if (p is null) continue;
            if (Physics.Raycast(p.Position, p.Forward, out var hit, attackDistance, lineMask, QueryTriggerInteraction.Ignore) && hit.Collider is { } c && c.GameObject.CompareTag(tagToDetect))
                SendDamage(c.GameObject);
        }
    }

    /// <summary>One shot from each muzzle: a line to the target that reaches the hero hurts him.</summary>
    public void LineCastTarget()
    {
        if (target is null) return;
        var aim = target.Position + new Vector3(0f, AimHeight, 0f);
        for (var i = 0; i < bulletSpwnPoint.Length && i < muzzleFlash.Length; i++)
        {
            if (muzzleFlash[i] is not { } muzzle) continue;
            if (!Physics.Linecast(muzzle.Position, aim, out var hit, lineMask, QueryTriggerInteraction.Ignore) || hit.Collider is not { } c) continue;
            if (!c.GameObject.CompareTag(ZKConstants.PLAYER_TAG)) continue;
            // The mission car the hero drives takes the shots aimed at him.
            if (c.GameObject.GetComponentInParent<PlayerCarHealth>() is { } car && ReferenceEquals(PlayerCarHealth.Driven, car))
                car.ApplyDamage(damage);
            else if (target.GameObject.GetComponent<IHitable>() is { } hitable)
                CombatHits.Deliver(hitable, new HitableData { damageAmount = damage, isRangedWeapon = true }, CombatHits.Bullet);
            SoundManager.Instance?.EnemyGunShotSound();
            BulletSpawn(c.Transform);
        }
    }

    /// <summary>A shot from every muzzle at what it hit: the enemy's own round when it has one (it flies at the target),
    /// else a pooled tracer to the hit point.</summary>
    public void BulletSpawn(Transform hitTransform)
    {
        foreach (var m in muzzleFlash)
        {
            if (m is null) continue;
            GameObject? shotObject = bullet is not null
                ? Instantiate(bullet, m.Position, m.Rotation)
                : ObjectPoolerHandler.objectPooler?.GetObject("Bullet");
            if (shotObject is null) continue;
            if (shotObject.GetComponent<CustomBulletScript>() is { } round) round.target = hitTransform;
            if (shotObject.GetComponent<BulletLine>() is { } line)
            {
                var end = hitTransform.Position + new Vector3(0f, AimHeight, 0f);
                var dir = end - m.Position;
                line.direction = dir.LengthSquared() > 1e-8f ? Vector3.Normalize(dir) : m.Forward;
                line.pos[0] = m.Position;
                line.pos[1] = end;
            }
            shotObject.SetActive(true);
        }
    }

    public virtual void SendDamage(GameObject to) => to.SendMessage("TakeDamage", damage);

    public virtual void Dead()
    {
        if (currentHealth > 0 || isDead) return;
        isDead = true;
        if (!isCop) EnemyDistroyed?.Invoke(Transform);
        if (isAlien) SoundManager.Instance?.playAlienDeathSound();
        else SoundManager.Instance?.playMaleDeathSound();
        OnDead?.Invoke();
        Invoke(nameof(Deactive), RemoveAfter);
        if (LocalGameManager.instance is { } manager)
        {
            manager.totalEnemiesKilled++;
            if (GlobalGameManager.Instance is not { testing: true }) manager.AddPoints(KillCoins, Transform.Position + Vector3.UnitY);
        }
    }

    public void Deactive() => Destroy(GameObject);

    /// <summary>Faces the target's point at the enemy's own height (a turn about the vertical only).</summary>
    public virtual void LookAt(Transform to)
    {
        var p = to.Position;
        var flat = new Vector3(p.X, Transform.Position.Y, p.Z) - Transform.Position;
        if (flat.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
    }

    public void CheckingTarget() { }

    public void AnimMecanim() { }
}
