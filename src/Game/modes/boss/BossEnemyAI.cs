/*
 * Runs a boss through a small state machine driven by its distance to the hero. Update measures
 * the distance, lets the current state steer the agent and set an animator trigger, logs a changed
 * state and then turns the boss. The animation calls back through AnimationEvent to play sounds.
 * OnDeath, subscribed to Health while the component is enabled, sets isDead, which stops Update
 * for good.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// The simpler boss controller: chase, melee, fireball and laser states advanced by the distance to the hero. It only
/// sets animator triggers and steers its agent; the ranged attacks are chosen only while the hero is high in the air.
/// </summary>
public sealed class BossEnemyAI : Component
{
    public enum State
    {
        Idle = 0,
        Chase = 1,
        MeleeAttack = 2,
        FireballAttack = 3,
        LaserAttack = 4,
    }

    /// <summary>Above this height the hero counts as in the air.</summary>
    public const float AirHeight = 45f;

    /// <summary>
    /// The three distances are tested from smallest to largest, so they must stay in rising order
    /// or a band can no longer be reached.
    /// </summary>
    public float meleeAttackDistance = 2f;
    public float fireballAttackDistance = 10f;
    public float laserAttackDistance = 20f;
    public float rotateSpeed = 5f;
    public NavMeshAgent? agent;
    public Animator? animator;
    public ZarnikController? player;
    public float distanceToPlayer;
    public AttackRelatedObjects? attackObjects;
    public AudioSource? m_AudioSource;
    public State currentState = State.Chase;
    public Health? health;
    public bool isDead;

    /// <summary>
    /// Remembers which Health was subscribed to, so OnDisable unsubscribes from that same object
    /// even if the public field has been reassigned since.
    /// </summary>
    private Health? subscribed;
    /// <summary>
    /// Starts at Idle, which differs from the starting Chase state, so the first completed chase
    /// step is logged too.
    /// </summary>
    private State reported = State.Idle;

    protected override void Awake()
    {
        // References already assigned are kept; only empty ones are looked up on this object.
        agent ??= GetComponent<NavMeshAgent>();
        animator ??= GetComponent<Animator>();
        m_AudioSource ??= GetComponent<AudioSource>();
        player ??= PlayerManager.instance?.robotController;
        currentState = State.Chase;
    }

    protected override void OnEnable()
    {
        health ??= GetComponent<Health>();
        if (health is null) return;
        health.OnDead += OnDeath;
        subscribed = health;
    }

    protected override void OnDisable()
    {
        if (subscribed is null) return;
        subscribed.OnDead -= OnDeath;
        subscribed = null;
    }

    /// <summary>
    /// Compares the world height, not the height above the boss, and answers false while there is
    /// no player.
    /// </summary>
    public bool isPlayerInAIR() => player is not null && player.Transform.Position.Y > AirHeight;

    /// <summary>
    /// Falls back to the object's name when the health component is missing or its name is empty.
    /// </summary>
    private string BossName => GetComponent<BossEnemyHealth>() is { bossName: { Length: > 0 } n } ? n : GameObject.Name;

    protected override void Update()
    {
        if (isDead) return;
        // The player may not exist yet when Awake runs, so the lookup is repeated until it
        // succeeds; until then the boss does nothing.
        player ??= PlayerManager.instance?.robotController;
        if (player is null) return;
        var target = player.Transform.Position;
        distanceToPlayer = Vector3.Distance(Transform.Position, target);
        var d = distanceToPlayer;
        switch (currentState)
        {
            case State.Chase:
                agent?.SetDestination(target);
                if (d <= meleeAttackDistance) currentState = State.MeleeAttack;
                else if (d <= fireballAttackDistance)
                {
                    // With the hero on the ground the step ends here: the agent already has its
                    // destination, but no trigger is set and the turn below is skipped.
                    if (!isPlayerInAIR()) return;
                    currentState = State.FireballAttack;
                }
                else if (d <= laserAttackDistance)
                {
                    if (!isPlayerInAIR()) return;
                    currentState = State.LaserAttack;
                }
                // Also reached in the step that has just chosen an attack, so the attack's own
                // trigger follows in the next Update at the earliest.
                animator?.SetTrigger(AnimationNames.walkTriggerName);
                break;
            case State.MeleeAttack:
                agent?.SetDestination(target);
                LookAt(target);
                // The 5 extra units keep the boss from flickering between states at the edge. With
                // a melee distance of 3.2 it enters at 3.2 and goes back to chasing only beyond
                // 8.2.
                if (d > meleeAttackDistance + 5f) currentState = State.Chase;
                else animator?.SetTrigger(AnimationNames.attack1TriggerName);
                break;
            case State.FireballAttack:
                if (!isPlayerInAIR()) return;
                agent?.SetDestination(target);
                LookAt(target);
                if (d > fireballAttackDistance) currentState = State.Chase;
                else animator?.SetTrigger(AnimationNames.attack2TriggerName);
                break;
            case State.LaserAttack:
                if (!isPlayerInAIR()) return;
                agent?.SetDestination(target);
                LookAt(target);
                if (d > laserAttackDistance) currentState = State.Chase;
                else animator?.SetTrigger(AnimationNames.attack3TriggerName);
                break;
        }
        // Writes one trace line per change of state rather than one per frame.
        if (currentState != reported)
        {
            reported = currentState;
            BossTrace.Write($"{BossName} {(currentState == State.Chase ? "walk" : currentState == State.MeleeAttack ? "melee" : "skill")} {currentState}");
        }
        var flat = target - Transform.Position;
        // Dropping the height keeps this smooth turn level, while LookAt in the attack states also
        // tilts the boss towards the hero.
        flat.Y = 0f;
        // A hero straight above or below leaves almost no horizontal direction, and normalizing a
        // zero vector would give NaN in the rotation.
        if (flat.LengthSquared() > 1e-6f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.LookRotation(Vector3.Normalize(flat)), rotateSpeed * Time.DeltaTime);
    }

    private void LookAt(Vector3 target)
    {
        var d = target - Transform.Position;
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
    }

    private void PlayGivenClip(AudioClip? clip)
    {
        if (m_AudioSource is null || clip is null) return;
        // The clip is assigned only when it differs; Play then runs on each call, so a repeated
        // footstep sounds again.
        if (m_AudioSource.Clip != clip) m_AudioSource.Clip = clip;
        m_AudioSource.Play();
    }

    public void AudioFootStepDoll() => PlayGivenClip(attackObjects?.audioClips.footstepClip);

    public void AudioAttackDoll() => PlayGivenClip(attackObjects?.audioClips.meleeAttackClip);

    public void DoneAttackDoll()
    {
    }

    /// <summary>
    /// Maps an event name to its method. The names must equal the method names, and an unknown one
    /// is ignored.
    /// </summary>
    public void AnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case nameof(AudioFootStepDoll): AudioFootStepDoll(); break;
            case nameof(AudioAttackDoll): AudioAttackDoll(); break;
            case nameof(DoneAttackDoll): DoneAttackDoll(); break;
        }
    }

    public void OnDeath(bool dead)
    {
        // A second death report changes nothing, so the death animation is not started again.
        if (isDead) return;
        isDead = true;
        // Update no longer runs after death, so the agent has to be stopped here or it would go on
        // walking to its last destination.
        if (agent is not null) agent.isStopped = true;
        attackObjects?.lazer?.SetActive(false);
        animator?.Play("Dead");
    }
}
