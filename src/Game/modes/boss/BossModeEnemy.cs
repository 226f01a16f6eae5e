/*
 * Runs a boss as a loop between Update and the animator. Update returns early when the boss is
 * dead or a root-motion state plays; otherwise it picks a skill, a walk or a melee attack and
 * starts moves through PlayAnimation, which raises isInteracting to hold back further choices. The
 * running clip then calls AnimationEvent, whose handlers deal damage, throw fireballs, drive the
 * beam and set the stun flag. Health events arrive separately: OnRecieveDamage may stagger the
 * boss and OnDeath ends the fight. StartSkill must run before a skill's events, since it sets the
 * damage and fireball index they use.
 */
using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// A boss's fighting logic. Every frame it picks by the distance to the hero: a skill (leap, fireballs, beam, charge)
/// at mid range once the cooldown has passed, a walk towards the hero beyond melee range, or its melee attacks in turn
/// up close. The animator's states carry the moves; their events call back here for sounds, blasts and effects. A
/// blow on a humanoid boss staggers it and stuns it for 5 s of real time.
/// </summary>
public sealed class BossModeEnemy : Component, IAimLockable, IBossEnemy, IAnimatorMoveHandler
{
    public static readonly int UseRootMotionHash = Animator.StringToHash("useRootMotion");
    public static readonly int IsInteractingHash = Animator.StringToHash("isInteracting");
    /// <summary>
    /// While the animator holds this flag, a running move may be broken off: Update does so when
    /// the hero gets far away, OnRecieveDamage when a blow lands.
    /// </summary>
    public static readonly int CanIntrepHash = Animator.StringToHash("canIntrep");
    public static readonly int IntreptHash = Animator.StringToHash("intrept");
    public static readonly int MoveAmountHash = Animator.StringToHash("moveAmount");
    public const string DeadState = "Dead";
    public const string ExplosionStagger = "explosionAttack";
    public const string FireStagger = "fireAttack";
    public const float StunSeconds = 5f;
    public const float BlastRadius = 4f;
    public const int MaxBlastTargets = 10;
    public const float MeleeDamage = 50f;

    /// <summary>
    /// A skill starts only strictly between farRangeMinDistance and this, so by default at 9 units
    /// but not at 8 or 10.
    /// </summary>
    public float farRangeAttackDistance = 10f;
    public float farRangeMinDistance = 8f;
    public float nearRangeAttackDisatance = 2f;
    public NavMeshAgent? agent;
    public Animator? anim;
    public Rigidbody? rb;
    public Transform? player;
    public BossBeam? lazer;
    public bool canMove = true;
    public float rootMotionMoveSpeed = 1f;
    public EnemySkillAttack[] enemySkillAttacks = [];
    public EnemySkillAttack? currentSkillAttack;
    public AudioSource? m_AudioSource;
    /// <summary>
    /// Cooldown copied from the skill last started, counted from that start as kept in
    /// skilRestTime.
    /// </summary>
    public float skillRunResetAttackTime;
    public float skilRestTime;
    public float skillDamage;
    public int currentNormalAttackIndex;
    public string[] normalAttackAnimationsName = [];
    public float normalAttackRestTime = 1.2f;
    public float previousNormalAttackTime;
    public Transform? lazerStart;
    public Health? health;
    public bool isFirstAttack = true;
    public bool canEnableTargetCircle;
    public float timeBetweenTwoevents;
    public bool startLazer;
    public int firedollIndex;
    public Transform?[] fireBallPosition = [];
    public float fireballForceMultiplier = 5000f;
    public AttackRelatedObjects? attackObjects;
    public bool isDead;
    public bool stunEnabled;
    public bool isHumanoid = true;
    public int mask = Physics.AllLayers;
    public float lockOffset = 3f;

    /// <summary>
    /// The Health the handlers were added to, kept apart from the public field so that OnDisable
    /// removes them from the same object even if health was reassigned.
    /// </summary>
    private Health? subscribed;
    private bool stunEndScheduled;
    private string lastAction = string.Empty;
    private readonly Collider[] blastHits = new Collider[MaxBlastTargets];

    public float GetLockOffset() => lockOffset;

    public bool IsAliveForLock => !isDead;

    /// <summary>The name the bar and the trace use.</summary>
    public string BossName => GetComponent<BossEnemyHealth>() is { bossName: { Length: > 0 } n } ? n : GameObject.Name;

    protected override void OnEnable()
    {
        health ??= GetComponent<Health>();
        if (health is null) return;
        health.OnDead += OnDeath;
        health.OnDamagedH += OnRecieveDamage;
        subscribed = health;
    }

    protected override void OnDisable()
    {
        if (subscribed is null) return;
        subscribed.OnDead -= OnDeath;
        subscribed.OnDamagedH -= OnRecieveDamage;
        subscribed = null;
    }

    protected override void Start()
    {
        m_AudioSource ??= GetComponent<AudioSource>();
        anim ??= GetComponent<Animator>();
        agent ??= GetComponentInChildren<NavMeshAgent>();
        rb ??= GetComponentInChildren<Rigidbody>();
        // FaceHero sets the rotation, and the agent must not turn the boss as well.
        if (agent is not null) agent.updateRotation = false;
        currentNormalAttackIndex = 0;
        if (!isHumanoid || anim is null || attackObjects is null) return;
        Attach(attackObjects.leftHandSpell, anim.GetBoneTransform(HumanBodyBones.LeftHand));
        Attach(attackObjects.rightHandSpell, anim.GetBoneTransform(HumanBodyBones.RightHand));
        attackObjects.ResetHandParticlesLocalPosition();
    }

    private static void Attach(GameObject? spell, Transform? bone)
    {
        if (spell is not null && bone is not null) spell.Transform.SetParent(bone, false);
    }

    private bool Interacting => anim is not null && anim.GetBool(IsInteractingHash);

    protected override void Update()
    {
        if (isDead)
        {
            // Keeps the stun effect off after death, also when the boss died while stunned.
            DisableStun();
            return;
        }
        if (anim is null || player is null) return;
        // In a root-motion state OnAnimatorMove moves the boss, so the rest of the frame is
        // skipped: no new choice, no turn towards the hero, no beam aiming and no start of the
        // stun's countdown.
        if (anim.GetBool(UseRootMotionHash))
        {
            if (agent is not null) agent.isStopped = false;
            return;
        }
        if (isHumanoid)
        {
            // The stun ends 5 s after its first frame here; one end is scheduled per stun, so a later stun is never
            // cut short by an earlier one's schedule.
            if (stunEnabled && !stunEndScheduled)
            {
                stunEndScheduled = true;
                StartCoroutine(EndStunAfter(StunSeconds));
            }
            if (canEnableTargetCircle)
            {
                var away = Transform.Position - player.Position;
                away.Y = 0f;
                // The mark lies half the melee range from the hero on the boss's side: with the
                // hero at the origin and the boss at (6, 3, 0), it lands at (1, 0, 0). Right above
                // the hero there is no direction to normalize, and the mark falls on the hero.
                var dir = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.Zero;
                attackObjects?.EnableTargetHighlighterAtPos(player.Position + dir * nearRangeAttackDisatance * 0.5f);
            }
            else attackObjects?.DisableTargetHighlighter();
        }
        var d = Vector3.Distance(Transform.Position, player.Position);
        if (startLazer) AimBeam();
        var interacting = Interacting;
        // With the default range of 2, a move is interrupted once the hero is more than 4 units
        // away; the margin of 2 keeps it going when the hero only steps back a little.
        if (interacting && d > nearRangeAttackDisatance + 2f && anim.GetBool(CanIntrepHash)) anim.SetTrigger(IntreptHash);

        // At 9 units the boss uses a skill if the cooldown has passed, and walks closer if not.
        if (!interacting && d > farRangeMinDistance && d < farRangeAttackDistance && Time.GameTime > skilRestTime + skillRunResetAttackTime)
            StartSkill();
        else if (canMove && d > nearRangeAttackDisatance && !interacting)
        {
            if (agent is not null)
            {
                agent.SetDestination(player.Position);
                agent.isStopped = false;
            }
            anim.SetFloat(MoveAmountHash, 1f);
            Report("walk", null);
        }
        else
        {
            // Reached up close, but also while a move is running or canMove is off; during a move
            // TryMelee returns at its own check and the agent just stays stopped.
            if (agent is not null) agent.isStopped = true;
            TryMelee();
        }
        FaceHero();
    }

    private void FaceHero()
    {
        if (player is null) return;
        var flat = player.Position - Transform.Position;
        // Height is dropped so that the boss turns without tilting; when the hero is straight
        // above or below, the old rotation stays.
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
    }

    private void Report(string action, string? state)
    {
        // Walking is reported when it begins, attacks every time one starts.
        if (state is null && action == lastAction) return;
        lastAction = action;
        if (state is null) BossTrace.Write($"{BossName} {action}");
        else BossTrace.Write($"{BossName} {action} {state}");
    }

    private void StartSkill()
    {
        if (enemySkillAttacks.Length == 0) return;
        var skill = isFirstAttack ? enemySkillAttacks[0] : enemySkillAttacks[GameRandom.Range(0, enemySkillAttacks.Length)];
        currentSkillAttack = skill;
        skillRunResetAttackTime = skill.skillResetTime;
        skillDamage = skill.damage;
        skilRestTime = Time.GameTime;
        firedollIndex = 0;
        PlayAnimation(skill.animName);
        isFirstAttack = false;
        if (skill.animName == EnemySkillAttack.ChargeState) canEnableTargetCircle = true;
        Report("skill", skill.animName);
    }

    private void TryMelee()
    {
        if (anim is null || normalAttackAnimationsName.Length == 0) return;
        // The rest counts from the start of the last attack: with the default 1.2, after one at
        // 10.0 s the next can begin past 11.2 s, provided the animator has lowered isInteracting
        // by then.
        if (Time.GameTime <= previousNormalAttackTime + normalAttackRestTime || Interacting) return;
        anim.SetFloat(MoveAmountHash, 0f);
        var state = normalAttackAnimationsName[currentNormalAttackIndex];
        PlayAnimation(state);
        previousNormalAttackTime = Time.GameTime;
        currentNormalAttackIndex = (currentNormalAttackIndex + 1) % normalAttackAnimationsName.Length;
        Report("melee", state);
    }

    /// <summary>
    /// This class only raises isInteracting and leaves lowering it to the animator; until that
    /// happens skills, walks and melee attacks are held back.
    /// </summary>
    public void PlayAnimation(string nameOfAim)
    {
        if (anim is null || string.IsNullOrEmpty(nameOfAim)) return;
        anim.CrossFadeInFixedTime(nameOfAim, 0.1f);
        // The state's own flags arrive when it begins; until then the choice must not start a second move.
        anim.SetBool(IsInteractingHash, true);
    }

    public void OnAnimatorMove()
    {
        if (anim is null || !anim.GetBool(UseRootMotionHash) || Time.DeltaTime <= 0f) return;
        var delta = anim.DeltaPosition * rootMotionMoveSpeed;
        if (agent is not null) agent.Move(delta);
        else Transform.Position += delta;
    }

    /// <summary>Strikes every hit receiver on the mask within 4 units, once per collider in range.</summary>
    public void CastDamage(float damage, string reaction)
    {
        // The buffer is reused, so only the first count entries belong to this call, and a blast
        // reaches at most 10 colliders.
        var count = Physics.OverlapSphereNonAlloc(Transform.Position, BlastRadius, blastHits, mask, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            var c = blastHits[i];
            if (c is null || c.GameObject == GameObject || c.GetComponent<IHitable>() is not { } target) continue;
            var hit = new HitableData { damageAmount = damage, hasHitReaction = true };
            if (!string.IsNullOrEmpty(reaction)) hit.reactionAnimationName = reaction;
            BossTrace.Write($"{BossName} hit {c.GameObject.Name} {damage:0.##}");
            CombatHits.Deliver(target, hit, CombatHits.Melee);
        }
    }

    private void PlayClip(AudioClip? clip)
    {
        if (m_AudioSource is null || clip is null) return;
        if (m_AudioSource.Clip != clip) m_AudioSource.Clip = clip;
        m_AudioSource.Play();
    }

    private BossAIAudioClips? Clips => attackObjects?.audioClips;

    // ---------------------------------------------------------------- animation events

    public void AudioFootStepDoll() => PlayClip(Clips?.footstepClip);

    /// <summary>
    /// The melee damage falls here, when the clip reaches its event, and not when TryMelee starts
    /// the attack.
    /// </summary>
    public void AudioAttackDoll()
    {
        PlayClip(Clips?.meleeAttackClip);
        CastDamage(MeleeDamage, "NormalHit");
    }

    public void DoneAttackDoll()
    {
    }

    public void DoneSkillJump()
    {
    }

    public void AudioDieDoll() => PlayClip(Clips?.deathClip);

    public void PlaySFX()
    {
        attackObjects?.PlayRandomHitSound();
        // Starts the stun: Update sees the flag and schedules its end.
        stunEnabled = true;
    }

    public void AudioJumpStartDoll()
    {
        Pooled("BossStartJumpParticles", Transform.Position);
        timeBetweenTwoevents = Time.GameTime;
        if (player is not null)
        {
            // Flies to where the hero stands at take-off; the target is fixed then, so a hero who
            // moves within the 0.8 s can leave the landing spot.
            Tweens.To(() => Transform.Position, p => Transform.Position = p, player.Position, 0.8f).SetTarget(Transform);
        }
        PlayClip(Clips?.jumpStartClip);
    }

    public void GroundedEffectDoll()
    {
        // The field held the take-off time and now becomes the length of the jump: 12.8 - 12.0
        // gives 0.8.
        timeBetweenTwoevents = Time.GameTime - timeBetweenTwoevents;
        Pooled("BossGroundExplosion", Transform.Position);
        CastDamage(skillDamage, "SpecialHit");
        PlayClip(Clips?.landingClip);
        canEnableTargetCircle = false;
    }

    public void Skillkame()
    {
        startLazer = true;
        attackObjects?.lazer?.SetActive(true);
        AimBeam();
    }

    public void OutSkillDoll()
    {
        if (!startLazer) return;
        attackObjects?.lazer?.SetActive(false);
        startLazer = false;
    }

    public void StartThrowFireDoll()
    {
        if (fireBallPosition.Length == 0 || player is null) return;
        // A null launch point falls back to the boss's own position. The index moves on before the
        // pool is asked, so a throw without a ball still uses up its point.
        var at = fireBallPosition[firedollIndex] ?? Transform;
        firedollIndex = (firedollIndex + 1) % fireBallPosition.Length;
        if (ObjectPoolerHandler.objectPooler?.GetObject("BossFireBall") is not { } ball) return;
        var target = player.Position + Vector3.UnitY;
        var dir = target - at.Position;
        ball.Transform.Position = at.Position;
        ball.Transform.Rotation = dir.LengthSquared() > 1e-6f ? Rotations.LookRotation(Vector3.Normalize(dir)) : Transform.Rotation;
        ball.SetActive(true);
        if (ball.GetComponent<Rigidbody>() is { } body) body.Velocity = ball.Transform.Forward * fireballForceMultiplier;
        PlayClip(Clips?.fireballClip);
    }

    /// <summary>
    /// Clips reach the handlers by name. Renaming a method changes its nameof case too, so the
    /// event name in the clip must follow; a name with no case is ignored.
    /// </summary>
    public void AnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case "DisableStun": DisableStun(); break;
            case nameof(AudioFootStepDoll): AudioFootStepDoll(); break;
            case nameof(AudioAttackDoll): AudioAttackDoll(); break;
            case nameof(AudioDieDoll): AudioDieDoll(); break;
            case nameof(PlaySFX): PlaySFX(); break;
            case nameof(AudioJumpStartDoll): AudioJumpStartDoll(); break;
            case nameof(GroundedEffectDoll): GroundedEffectDoll(); break;
            case nameof(Skillkame): Skillkame(); break;
            case nameof(OutSkillDoll): OutSkillDoll(); break;
            case nameof(StartThrowFireDoll): StartThrowFireDoll(); break;
        }
    }

    private IEnumerator EndStunAfter(float seconds)
    {
        // Real time, so slowed or paused game time does not lengthen the stun.
        yield return new WaitForSecondsRealtime(seconds);
        DisableStun();
    }

    public void DisableStun()
    {
        attackObjects?.stunEnemy?.SetActive(false);
        stunEnabled = false;
        stunEndScheduled = false;
    }

    private void AimBeam()
    {
        if (player is null) return;
        var from = (lazerStart ?? Transform).Position;
        lazer?.Aim(from, player.Position + Vector3.UnitY);
    }

    private static void Pooled(string id, Vector3 at)
    {
        if (ObjectPoolerHandler.objectPooler?.GetObject(id) is not { } fx) return;
        fx.Transform.Position = at;
        fx.SetActive(true);
    }

    // ---------------------------------------------------------------- hits and death

    public void OnRecieveDamage(HitableData obj)
    {
        if (!isHumanoid || obj.isRangedWeapon || obj.isLazer || anim is null || isDead) return;
        string state;
        // An idle or walking boss staggers with explosionAttack. In the middle of a move it takes
        // fireAttack, but only while canIntrep is set; otherwise the blow gives no reaction.
        if (Interacting)
        {
            if (!anim.GetBool(CanIntrepHash)) return;
            state = FireStagger;
        }
        else state = ExplosionStagger;
        PlayAnimation(state);
        // Only the effect is shown here; stunEnabled is raised by PlaySFX.
        attackObjects?.stunEnemy?.SetActive(true);
        Report("stagger", state);
    }

    public void OnDeath(bool dead)
    {
        if (isDead) return;
        isDead = true;
        // Stopped here because Update returns at once for a dead boss and no longer steers the
        // agent.
        if (agent is not null) agent.isStopped = true;
        attackObjects?.lazer?.SetActive(false);
        startLazer = false;
        anim?.Play(DeadState);
    }
}
