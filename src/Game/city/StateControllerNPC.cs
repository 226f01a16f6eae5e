using System.Numerics;
using YVK;
using YVK.Enemy;
using YVK.Global;
using Zarnik.Engine;

/// <summary>
/// On every pedestrian's root: its health and temperament, the one behaviour state it runs (a pooled state object
/// picked by type from <see cref="allLinks"/>), the once-a-second check that sends it back to its pool when it
/// stands outside the active sectors, and its answer to hits: a surviving hit makes it flee or fight for good, a
/// fatal one runs its death (partial class, <c>StateControllerNPC.Death.cs</c>).
/// </summary>
public sealed partial class StateControllerNPC : Component, IHitable, IAimLockable
{
    public NPCLink[] allLinks = Array.Empty<NPCLink>();
    public NPCBehType npcBehaviourType;
    public float maxHealth = 100f;
    public float currentHealth;
    public NPCState? currentState;
    public NPCStateControllerType currentControllerType = NPCStateControllerType.None;
    public Animator? anim;
    public Rigidbody? rigidBody;
    public bool isShouldKinematicBeTrue;
    public bool canUpdateRBAndPosition = true;
    public TalkingObject? NPCPhrases;
    public EnemyRangedWeapon? rangedWeapon;
    public GameObject? meeleWeapon;
    public AttackNPCState? attackNPCState;

    /// <summary>Template of the ragdoll thrown at death, and the one taken for the current death.</summary>
    public RagolScriptNPC? ragdollNpc;
    public RagolScriptNPC? ragdollObj;
    public Vector3 ragdollStartVelocity;
    public GameObject? deathParticles;

    public const int KillCoins = 20;
    public const float ViolenceDelay = 5f;
    public const float DeathAnimationDelay = 0.5f;
    public const float DeathSoundDelay = 1.2f;
    public const float SkeletonDelay = 8f;
    public const float RopePullDelay = 0.2f;
    public const float ExplosionThrow = 20f;

    /// <summary>Counts the pedestrian's lives in the pool: a delayed step of a death acts only on the life it was made for.</summary>
    private int life;

    /// <summary>While positive the sector check is skipped and this counts down instead.</summary>
    public float toCheckSectorTimer;

    public SlowUpdateProc? slowUpdateProc;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        rigidBody = GetComponent<Rigidbody>();
        NPCPhrases = GetComponentInChildren<TalkingObject>(true);
        slowUpdateProc = new SlowUpdateProc(SlowUpdate, 1f);
    }

    protected override void OnEnable()
    {
        canUpdateRBAndPosition = true;
        currentHealth = maxHealth;
        life++;
        // A flame or web left on the body by a death that a sector check cut short does not follow the new life.
        if (deathParticles && deathParticles!.Transform.IsChildOf(Transform)) ObjectPoolerHandler.objectPooler?.ReturnToPool(deathParticles);
        deathParticles = null;
    }

    protected override void OnDisable()
    {
        canUpdateRBAndPosition = true;
        if (anim is not null) anim.Enabled = true;
    }

    protected override void Update() => currentState?.DoUpdate();

    /// <summary>Root motion carries the body flat: its feet follow the ground height of the navigation mesh instead,
    /// stepping up and down kerbs at a walking pace.</summary>
    protected override void LateUpdate()
    {
        if (currentState is null || !canUpdateRBAndPosition || currentHealth <= 0f || World.Current?.Navigation.Data is not { } mesh) return;
        var p = Transform.Position;
        if (!mesh.TryCell(p, out var x, out var z) || mesh.AreaAt(x, z) == NavMeshData.NoArea) return;
        float ground = mesh.CellCenter(x, z).Y;
        float dy = ground - p.Y;
        if (MathF.Abs(dy) < 1e-4f || MathF.Abs(dy) > MaxStep) return;
        float step = KerbStepSpeed * Time.DeltaTime;
        p.Y += Math.Clamp(dy, -step, step);
        Transform.Position = p;
        if (rigidBody is { IsKinematic: false } body) body.Velocity = body.Velocity with { Y = 0f };
    }

    /// <summary>Highest change of ground a walker follows, metres, and how fast it steps, metres per second.</summary>
    private const float MaxStep = 0.5f;
    private const float KerbStepSpeed = 1.5f;

    protected override void FixedUpdate()
    {
        currentState?.DoFixedUpdate();
        slowUpdateProc?.ProceedOnFixedUpdate();
    }

    private void SlowUpdate()
    {
        if (toCheckSectorTimer > 0f)
        {
            toCheckSectorTimer -= slowUpdateProc!.DeltaTime;
            return;
        }
        if (SectorManager.Published is { } grid && !grid.IsInActiveSector(Transform.Position))
            PoolManager.Instance.ReturnToPool(GameObject);
    }

    public bool IsAlive() => currentHealth > 0f;

    bool IAimLockable.IsAliveForLock => IsAlive();

    public string GetHitFx() => "blood";

    public string GetElectricHitFX() => "WebWrapNPC";

    public string GetFireHitFX() => "FireNPC";

    /// <summary>A surviving hit makes a brave pedestrian fight and a coward flee, for good; a fatal one kills it.
    /// Hits on the dead are ignored, so a pedestrian dies once.</summary>
    public void ApplyDamage(HitableData hitableData)
    {
        if (currentHealth <= 0f) return;
        currentHealth -= hitableData.damageAmount;
        if (currentHealth > 0f)
        {
            ChangeStateControllerType(npcBehaviourType == NPCBehType.BRAVE ? NPCStateControllerType.Attack : NPCStateControllerType.Flee, out _);
            return;
        }
        Die(hitableData);
    }

    public void Talk(AudioClip? clip)
    {
        if (clip is not null) NPCPhrases?.PlaySound(clip);
    }

    /// <summary>Animation event of the shooting animation.</summary>
    public void FireBullet() => FindAttackState()?.Fire();

    /// <summary>Animation event of the melee animation.</summary>
    public void MeleeAttack() => FindAttackState()?.DoMelleAttack();

    private AttackNPCState? FindAttackState()
    {
        if (!attackNPCState) attackNPCState = GetComponentInChildren<AttackNPCState>();
        return attackNPCState;
    }

    public float GetLockOffset() => 0.3f;

    public void SetCanUpdateRBAndPosition(bool update) => canUpdateRBAndPosition = update;

    public void ChangeController(NPCStateControllerType neControllerType) => ChangeStateControllerType(neControllerType, out _);

    /// <summary>Switches to the state of that type (nothing when it already runs); the running state is de-initialised and pooled first.</summary>
    public void ChangeStateControllerType(NPCStateControllerType neControllerType, out NPCState? returnState)
    {
        if (neControllerType == currentControllerType)
        {
            returnState = currentState;
            return;
        }
        if (currentState)
        {
            currentState!.DeInit();
            PoolManager.Instance.ReturnToPool(currentState.GameObject);
            currentState = null;
            currentControllerType = NPCStateControllerType.None;
        }
        NPCState? template = null;
        foreach (var link in allLinks)
            if (link.npcStateControllerType == neControllerType)
            {
                template = link.npcState;
                break;
            }
        if (template is null)
        {
            Debug.LogError("Unable to find state");
            returnState = currentState;
            return;
        }
        var state = PoolManager.Instance.GetFromPool(template, Transform.Position, Transform.Rotation);
        state.Transform.SetParent(Transform, true);
        currentState = state;
        state.InitState(this);
        currentControllerType = neControllerType;
        returnState = currentState;
    }

    public void OnDamageRecieve() { }

    public void InitNPCS(NPCState state) { }

    // ---------------------------------------------------------------- death

    /// <summary>The hero's rope drag kills the pedestrian: its ragdoll is pulled toward him a moment later.</summary>
    public void RopeKill()
    {
        if (currentHealth <= 0f) return;
        World.Current?.Trace.Write(CombatHits.TraceTopic, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"hit {GameObject.Name} {currentHealth:0.##} {CombatHits.Rope}"));
        currentHealth = 0f;
        PlayDeathSound();
        var ragdoll = PrepareRagdoll();
        ScheduleViolenceReport(null);
        LocalGameManager.instance?.AddPoints(KillCoins, Transform.Position);
        TraceDeath("rope");
        PoolManager.Instance.ReturnToPool(GameObject);
        if (ragdoll is null) return;
        int ragdollLife = ragdoll.Life;
        HelperFunctionsZK.DelayedCall(() =>
        {
            if (!ragdoll || ragdoll.Life != ragdollLife) return;
            ragdoll.GameObject.SetActive(true);
            ragdoll.AddForceToRB(true);
        }, RopePullDelay);
    }

    private void Die(HitableData d)
    {
        var ragdoll = PrepareRagdoll();
        ScheduleViolenceReport(d);
        LocalGameManager.instance?.AddPoints(KillCoins, Transform.Position);

        string? animation = null, effect = null;
        if (d.hasFire) (animation, effect) = (PedestrianAnimations.SparksDeath, "FireNPC");
        else if (d.isElectricAttack) (animation, effect) = (PedestrianAnimations.SparksDeath, "WebWrapNPC");
        else if (d.isExplosion) (animation, effect) = (PedestrianAnimations.ExplosionDeath, "FireNPC");
        TraceDeath(d.hasFire ? "fire" : d.isElectricAttack ? "electric" : d.isExplosion ? "explosion" : d.isRangedWeapon ? "ranged" : "plain");

        bool activated = false;
        if (d.isExplosion)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
            if (ragdoll is not null)
            {
                ragdoll.GameObject.SetActive(true);
                ragdoll.AddExplosionForceToRB(ExplosionThrow, d.explosionPoint, d.explosionRadius, d.removeUpwardModifier ? 0f : GameRandom.Range(3, 5));
                activated = true;
            }
        }

        if (effect is not null && ObjectPoolerHandler.objectPooler?.GetObject(effect) is { } fx)
        {
            deathParticles = fx;
            var hips = d.isExplosion ? ragdoll?.anim?.GetBoneTransform(HumanBodyBones.Hips) : anim?.GetBoneTransform(HumanBodyBones.Hips);
            if (d.isExplosion && ragdoll is not null) ragdoll.fireEffect = fx;
            if (hips is not null) fx.Transform.SetParent(hips, false);
            fx.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            fx.SetActive(true);
        }

        if (d.hasFire || d.isElectricAttack) ScheduleBurning(animation!);

        if (!d.isRangedWeapon && !d.hasFire && !d.isElectricAttack && !d.isExplosion)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
            if (ragdoll is not null)
            {
                ragdoll.activateRagdollOnEnable = true;
                ragdoll.GameObject.SetActive(true);
                if (d.hasHitForce) ragdoll.AddForceToRB(false);
                activated = true;
            }
            PlayDeathSound();
        }
        if (d.isRangedWeapon)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
            if (ragdoll is not null)
            {
                ragdoll.GameObject.SetActive(true);
                ragdoll.AddForceToRB(false);
                activated = true;
            }
            PlayDeathSound();
        }
        if (!activated && ragdoll is not null) PoolManager.Instance.ReturnToPool(ragdoll.GameObject);
        ragdollObj = null;
    }

    /// <summary>The death animation after a moment, the cry after it, then the skeleton; every step checks that the
    /// pedestrian still lives the life it was made for (a reused pedestrian is left alone).</summary>
    private void ScheduleBurning(string animation)
    {
        int token = life;
        var effect = deathParticles;
        HelperFunctionsZK.DelayedCall(() =>
        {
            if (IsDestroyed || life != token) return;
            anim?.Play(animation);
            HelperFunctionsZK.DelayedCall(() =>
            {
                if (!IsDestroyed && life == token) PlayDeathSound();
            }, DeathSoundDelay);
            HelperFunctionsZK.DelayedCall(() =>
            {
                if (IsDestroyed || life != token) return;
                var hips = anim?.GetBoneTransform(HumanBodyBones.Hips);
                if (ObjectPoolerHandler.objectPooler?.GetObject("Skeleton") is { } skeleton)
                {
                    // The remains stand on the ground under the hips (the model's origin is at its feet).
                    var at = hips?.Position ?? Transform.Position;
                    skeleton.Transform.SetPositionAndRotation(new Vector3(at.X, Transform.Position.Y, at.Z), Transform.Rotation);
                    skeleton.SetActive(true);
                }
                if (effect) ObjectPoolerHandler.objectPooler?.ReturnToPool(effect);
                if (ReferenceEquals(deathParticles, effect)) deathParticles = null;
                PoolManager.Instance.ReturnToPool(GameObject);
            }, SkeletonDelay);
        }, DeathAnimationDelay);
    }

    /// <summary>A ragdoll from the pool, inactive, posed like this pedestrian bone by bone.</summary>
    private RagolScriptNPC? PrepareRagdoll()
    {
        if (ragdollNpc is null) return ragdollObj = null;
        ragdollObj = PoolManager.Instance.GetFromPool(ragdollNpc, Transform.Position, Transform.Rotation);
        ragdollObj.GameObject.SetActive(false);
        CopyTransformRecurse(Transform, ragdollObj.Transform);
        if (ragdollObj.GetComponent<Rigidbody>() is { } body) body.Velocity = ragdollStartVelocity;
        return ragdollObj;
    }

    /// <summary>The root takes the pedestrian's pose, then bones are matched by name level by level; a ragdoll bone without
    /// a namesake keeps its template pose. The parts' colours go along, so the body that falls is the person that walked.</summary>
    public static void CopyTransformRecurse(Transform mainModelTransform, Transform ragdoll)
    {
        ragdoll.SetPositionAndRotation(mainModelTransform.Position, mainModelTransform.Rotation);
        ragdoll.LocalScale = mainModelTransform.LocalScale;
        CopyChildren(mainModelTransform, ragdoll);
    }

    private static void CopyChildren(Transform source, Transform target)
    {
        foreach (var child in target.Children)
        {
            Transform? match = null;
            foreach (var c in source.Children)
                if (c.Name == child.Name)
                {
                    match = c;
                    break;
                }
            if (match is null) continue;
            child.SetLocalPositionAndRotation(match.LocalPosition, match.LocalRotation);
            child.LocalScale = match.LocalScale;
            if (child.GameObject.GetComponent<ShapeRenderer>() is { } to && match.GameObject.GetComponent<ShapeRenderer>() is { } from) to.Color = from.Color;
            CopyChildren(match, child);
        }
    }

    private void ScheduleViolenceReport(HitableData? d) =>
        HelperFunctionsZK.DelayedCall(() => LocalGameManager.instance?.InvokeplayerVoilenceEvent(VictimType.CIVILIAN, d), ViolenceDelay);

    private void PlayDeathSound()
    {
        if (SoundManager.Instance is not { } sound) return;
        if (npcBehaviourType == NPCBehType.BRAVE) sound.playMaleDeathSound();
        else sound.playFemaleDeathSound();
    }

    private void TraceDeath(string kind) => World.Current?.Trace.Write(CombatHits.TraceTopic, "death " + GameObject.Name + " " + kind);
}
