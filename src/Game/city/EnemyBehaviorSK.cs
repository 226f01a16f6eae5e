/*
 * Update walks the agent to a point that position() works out beside the hero, and on arrival
 * stops it and starts two timers: playVFX lands the blow, and Walk later swaps sides and sets the
 * agent moving again. The isWalk flag ties the two halves together, since Update does nothing
 * while it is false. Damage comes in through ApplyDamage or OnHit and ends in TakeDamage, which on
 * the fatal hit stops both coroutines and schedules DestroyObj.
 */
using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// A mission monster: it walks to a point beside the hero, strikes him with its attack effect, then walks round to his
/// other side for the next blow. Its goal follows the hero at most every 3 s. It dies once: coins, the "killed" text,
/// the quest's kill counter.
/// </summary>
public sealed class EnemyBehaviorSK : Component, IHitable, IAimLockable
{
    public const float AttackDamage = 40f;
    public const float DestroyDelay = 6f;

    public float lockOffset = 2f;
    public int playerAngle = 45;
    public float distanceWithPlayer = 10f;
    public float waitAfterAttack = 2.5f;
    public float waitPlayerPositionCheck = 3f;
    public float vfxEnableTime = 0.8f;
    public float hitReactTimeOnPlayer = 0.3f;
    public float currentHealth = 100f;
    public GameObject? enemyKilledTxtObj;
    public GameObject? attackVFX;
    public GameObject? deathSound;
    public EnemyHealthBar? healthBar;
    public bool isPlayHitReact = true;
    public MonsterHitAudio? hitEffects;

    public Transform? player;
    public NavMeshAgent? agent;
    public Animator? animator;
    public AudioSource? audioSource;
    public bool isWalk;
    public bool isCheckPos = true;
    public bool isDead;
    public GameObject? playerClonePos;
    public IHitable? playerHitable;
    public Health? playerHealth;
    public bool hitTaken;

    private Routine? walkRoutine;
    private Routine? checkRoutine;

    public bool IsAliveForLock => !isDead;

    public float GetLockOffset() => lockOffset;

    public string GetHitFx() => "blood";

    public string GetElectricHitFX() => string.Empty;

    public string GetFireHitFX() => string.Empty;

    protected override void OnEnable() => Transform.LocalRotation = Quaternion.Identity;

    protected override void Start()
    {
        agent ??= GetComponent<NavMeshAgent>();
        animator ??= GetComponent<Animator>();
        hitEffects ??= GetComponent<MonsterHitAudio>();
        player = PlayerManager.instance?.GetActivePlayerTransform() ?? player;
        animator?.SetBool("walk", true);
        // An unparented empty object that holds the last snapshot of the hero's pose, so the goal
        // stays put between snapshots. This component owns it and destroys it in OnDestroy.
        playerClonePos = new GameObject("playerClonePos");
        isWalk = true;
        playerHitable = player?.GameObject.GetComponent<IHitable>();
        playerHealth = player?.GameObject.GetComponent<Health>();
        audioSource ??= GetComponent<AudioSource>();
        if (healthBar is not null)
        {
            healthBar.minValue = 0f;
            // The full bar is whatever currentHealth holds when Start runs, so a different
            // starting health has to be set before then.
            healthBar.maxValue = currentHealth;
            healthBar.value = currentHealth;
        }
        GameObject.Tag = "Enemy";
    }

    /// <summary>The point beside the hero at <paramref name="angle"/> degrees off his facing; the hero's pose is taken
    /// afresh at most every <see cref="waitPlayerPositionCheck"/> seconds.</summary>
    public Vector3 position(int angle)
    {
        player = PlayerManager.instance?.GetActivePlayerTransform() ?? player;
        // With no hero the goal is the monster's own spot.
        if (player is null) return Transform.Position;
        if (isCheckPos && playerClonePos is not null)
        {
            isCheckPos = false;
            playerClonePos.Transform.SetPositionAndRotation(player.Position, player.Rotation);
            // Stopping the earlier timer leaves a single CheckAgain pending, so the snapshot
            // cannot be reopened early.
            if (checkRoutine is not null) StopCoroutine(checkRoutine);
            checkRoutine = StartCoroutine(CheckAgain());
        }
        var pose = playerClonePos?.Transform ?? player;
        // Turns the hero's forward about his own up axis. With 45 degrees and a distance of 10 the
        // goal lies about 7.07 ahead of him and 7.07 to one side; -45 gives the mirrored point.
        var turned = Vector3.Transform(pose.Forward, Quaternion.CreateFromAxisAngle(pose.Up, angle * Mathf.Deg2Rad));
        return pose.Position + turned * distanceWithPlayer;
    }

    private IEnumerator CheckAgain()
    {
        yield return new WaitForSeconds(waitPlayerPositionCheck);
        isCheckPos = true;
    }

    protected override void Update()
    {
        if (agent is null || !agent.Enabled || !agent.isOnNavMesh || !isWalk || isDead) return;
        agent.SetDestination(position(playerAngle));
        if (agent.remainingDistance > agent.stoppingDistance) return;
        agent.isStopped = true;
        // Clearing this makes the arrival steps run once per walk; without it the attack would
        // start again every frame. Walk sets it back.
        isWalk = false;
        animator?.SetBool("walk", false);
        FacePlayer();
        animator?.SetBool("idle", true);
        animator?.SetTrigger("attack");
        CancelInvoke(nameof(playVFX));
        // With the default values the blow lands 0.8 s after arrival and the monster walks on at
        // 2.5 s, so it is still standing when it strikes.
        Invoke(nameof(playVFX), vfxEnableTime);
        if (walkRoutine is not null) StopCoroutine(walkRoutine);
        walkRoutine = StartCoroutine(Walk());
    }

    private void FacePlayer()
    {
        if (player is null) return;
        var flat = player.Position - Transform.Position;
        // Dropping the height difference keeps the monster upright when the hero stands higher or
        // lower.
        flat.Y = 0f;
        // Normalizing a zero vector would give NaN, so a hero directly above or below leaves the
        // rotation unchanged.
        if (flat.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
    }

    private IEnumerator Walk()
    {
        // Played before the wait, so the sound goes with the attack and not with the walk that
        // follows.
        if (audioSource is not null && !audioSource.IsPlaying) audioSource.Play();
        yield return new WaitForSeconds(waitAfterAttack);
        // The sign flips after each attack, 45 to -45 and back, which sends the next walk to the
        // hero's other side.
        playerAngle = -playerAngle;
        animator?.SetBool("idle", false);
        animator?.SetBool("walk", true);
        if (Enabled && agent is not null && agent.isOnNavMesh) agent.isStopped = false;
        isWalk = true;
    }

    /// <summary>The attack lands whatever the hero's distance by now.</summary>
    public void playVFX()
    {
        attackVFX?.SetActive(true);
        if (playerHitable is not null) CombatHits.Deliver(playerHitable, new HitableData { damageAmount = AttackDamage }, CombatHits.Special);
        if (isPlayHitReact && playerHealth is not null) playerHealth.ShowHitImpect(hitReactTimeOnPlayer);
    }

    public void ApplyDamage(HitableData hitableData) => ApplyDamage(hitableData.damageAmount, hitableData.hasFire, hitableData.meleeHitPoint);

    public void ApplyDamage(float amount, bool fire, Vector3 meleeHitPosition)
    {
        // The cast drops the fraction, so 12.9 takes 12 health. The fire flag and hit point have
        // no effect here.
        TakeDamage((int)amount);
        RefreshBar();
    }

    public void OnHit(Hit hit)
    {
        // A Hit costs a flat 10 whatever it carries, so the default 100 health lasts nine of them
        // and the tenth kills. TakeDamage does not touch the bar, hence the refresh after it.
        TakeDamage(10);
        RefreshBar();
    }

    private void RefreshBar()
    {
        if (healthBar is not null) healthBar.value = currentHealth;
    }

    public void TakeDamage(int damage)
    {
        hitTaken = false;
        currentHealth -= damage;
        if (currentHealth > 0f)
        {
            animator?.SetTrigger("attack");
            // True only after a hit the monster survived; the fatal one leaves it false.
            hitTaken = true;
            hitEffects?.PlayRandom();
            return;
        }
        // Health keeps falling if a dying monster is hit again, and this guard keeps the death
        // steps and their rewards to a single run.
        if (isDead) return;
        isDead = true;
        deathSound?.SetActive(true);
        isCheckPos = false;
        if (agent is not null && agent.Enabled && agent.isOnNavMesh) agent.isStopped = true;
        isWalk = false;
        animator?.SetBool("walk", false);
        animator?.SetBool("idle", false);
        animator?.SetTrigger("dead");
        // A Walk left running would set isWalk and the walk animation again after its wait.
        if (walkRoutine is not null) StopCoroutine(walkRoutine);
        if (checkRoutine is not null) StopCoroutine(checkRoutine);
        MonsterDeathStep.Run(this, enemyKilledTxtObj);
        GetComponent<PlayMusicClipObject>()?.DisableThisMusic();
        Invoke(nameof(DestroyObj), DestroyDelay);
    }

    public void DestroyObj() => Destroy(GameObject);

    protected override void OnDestroy()
    {
        // The first test covers a Start that never ran, the second an object the engine has
        // already destroyed.
        if (playerClonePos is not null && playerClonePos) Destroy(playerClonePos);
    }
}
