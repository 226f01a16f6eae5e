using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Engine.Quests;

/// <summary>
/// A gangster, a gang leader or a police officer on foot: walks at the hero on its navigation agent, shoots him when it
/// sees him within range, bleeds and dies. A gang member's death reaches the quests 2 s later (its kill counter, or
/// "Killed:Leader"); an officer's reports violence against the police 5 s later in real time.
/// </summary>
public sealed class HumanoidAi : Enemy, IHitable, IAimLockable, IAnimatorIKHandler
{
    public delegate void AIDead(HumanoidAi enemy);

    public const float QuestReportDelay = 2f;
    public const float CopViolenceDelay = 5f;
    public const float SightFirst = 2f;
    public const float SightEvery = 1f;

    /// <summary>Every non-police humanoid death, once per enemy.</summary>
    [field: RunState]
    public static event AIDead? OnAIDeadEvent;

    /// <summary>The quest counter this enemy's kill feeds; none sends "Killed:Leader".</summary>
    public QuestDataSource? dataSource;
    public GameObject? arrow;
    public HumanoidAIType m_AiType = HumanoidAIType.GANGSTER;
    public string animatorStae = VeyConstantManager.idle;
    public bool useIK;
    public bool userightIk;
    public bool useLeftIk;
    public Transform? leftHandIk;
    public Transform? rightHandIk;
    public bool detect;
    public bool ifFollowOnHit;
    public bool hitted;
    public GameObject? bloodParticle;
    public Transform? bloodParticlePosition;
    public bool deathEventInvoked;
    public bool messageSentToQuests;
    public MeleeAttackHitEffetAndParticles? meleeEffects;

    protected override void Awake()
    {
        if (GetComponentInChildren<EnemyArrow>(true) is { } pointer) arrow = pointer.GameObject;
        dataSource ??= GetComponent<QuestDataSource>();
        meleeEffects ??= GetComponent<MeleeAttackHitEffetAndParticles>();
    }

    protected override void OnEnable()
    {
        if (arrow is not null && arrow && !arrow.ActiveInHierarchy) arrow.SetActive(true);
    }

    protected override void Start()
    {
        Init();
        SetUpAi();
        Stop(agent);
        if (healthSlider is not null) healthSlider.MaxValue = totalHealth;
        InvokeRepeating(nameof(CheckRaycastHit), SightFirst, SightEvery);
    }

    public bool IsAlive() => currentHealth > 0;

    /// <summary>The hands held on their targets (a rifle's grip) while alive, on the animator's IK pass.</summary>
    public void OnAnimatorIK(int layerIndex)
    {
        if (!useIK || !IsAlive() || leftHandIk is null || rightHandIk is null || animMechanim is not { } animator) return;
        if (useLeftIk) Goal(animator, AvatarIKGoal.LeftHand, leftHandIk);
        if (userightIk) Goal(animator, AvatarIKGoal.RightHand, rightHandIk);
    }

    private static void Goal(Animator animator, AvatarIKGoal goal, Transform to)
    {
        animator.SetIKPositionWeight(goal, 1f);
        animator.SetIKRotationWeight(goal, 1f);
        animator.SetIKPosition(goal, to.Position);
        animator.SetIKRotation(goal, to.Rotation);
    }

    bool IAimLockable.IsAliveForLock => IsAlive();

    protected override void Update()
    {
        if (isDead)
        {
            if (bar is not null && bar.ActiveSelf) bar.SetActive(false);
            if (arrow is not null && arrow.ActiveSelf) arrow.SetActive(false);
            return;
        }
        if (healthSlider is not null) healthSlider.Value = currentHealth;
        if ((target is null || !target.GameObject || !target.GameObject.ActiveInHierarchy) && PlayerManager.instance is { } players)
            target = players.currentPlayer;
        if (target is null) return;
        Decide(Vector3.Distance(target.Position, Transform.Position));
        if (!isDead) LookAt(target);
    }

    /// <summary>The per-frame choice at distance <paramref name="d"/> from the target: walk, shoot or stand.</summary>
    public void Decide(float d)
    {
        var s = agent is not null && agent ? agent.stoppingDistance : 0f;
        if (d < detectDistance && (d > attackDistance || !detect) && d > s) Move(agent, target);
        else if (d < attackDistance && detect) Attack();
        else if (d <= s || hitted) Attack();
        else Stop(agent);
    }

    /// <summary>The sight test: a line from the head to the target; what it hits first says whether he is seen.</summary>
    public void CheckRaycastHit()
    {
        if (target is null || head is null) return;
        if (Physics.Linecast(head.Position, target.Position + new Vector3(0f, AimHeight, 0f), out var hit, lineMask, QueryTriggerInteraction.Ignore) && hit.Collider is { } c)
            detect = c.GameObject.CompareTag(tagToDetect);
    }

    public override void Move(NavMeshAgent? navAgent, Transform? to)
    {
        base.Move(navAgent, to);
        SetAnimation(VeyConstantManager.walk);
    }

    public override void Stop(NavMeshAgent? navAgent)
    {
        base.Stop(navAgent);
        SetAnimation(VeyConstantManager.idle);
    }

    public override void Attack()
    {
        base.Attack();
        if (agent is not null && agent && !agent.isStopped) agent.isStopped = true;
        SetAnimation(VeyConstantManager.shoot);
    }

    private void SetAnimation(string state)
    {
        animatorStae = state;
        if (animMechanim is not { } a) return;
        a.SetBool(VeyConstantManager.idle, state == VeyConstantManager.idle);
        a.SetBool(VeyConstantManager.walk, state == VeyConstantManager.walk);
        a.SetBool(VeyConstantManager.shoot, state == VeyConstantManager.shoot);
    }

    // ---------------------------------------------------------------- damage

    public void TakeDamage(int amount)
    {
        currentHealth -= amount;
        if (ifFollowOnHit) hitted = true;
        if (isDead) return;
        // A leader bleeds only at his lethal hit.
        if (m_AiType == HumanoidAIType.LEADER && currentHealth >= 1) return;
        Bleed();
        Dead();
    }

    public void ApplyDamage(HitableData hitData)
    {
        TakeDamage((int)hitData.damageAmount);
        if (hitData.meleeHitPoint != Vector3.Zero && meleeEffects is not null)
        {
            meleeEffects.ApplyDamage(hitData);
            meleeEffects.InstantiateMeleeHitParticles(hitData.meleeHitPoint);
        }
    }

    /// <summary>The hit message of the third-person kit: 10 damage.</summary>
    public void OnHit(Hit hit) => TakeDamage(10);

    public void DieManually()
    {
        currentHealth = 0;
        Dead();
    }

    public void OnRopeDeath()
    {
        if (agent is not null && agent) agent.Enabled = false;
        currentHealth = 0;
        Dead();
    }

    private void Bleed()
    {
        var at = bloodParticlePosition?.Position ?? Transform.Position + new Vector3(0f, AimHeight, 0f);
        if (bloodParticle is not null)
        {
            Instantiate(bloodParticle, at, Quaternion.Identity).SetActive(true);
            return;
        }
        if (ObjectPoolerHandler.objectPooler?.GetObject("blood") is { } fx)
        {
            fx.Transform.Position = at;
            fx.SetActive(true);
        }
    }

    /// <summary>Dies once: a second call on a dead enemy reports and pays nothing more.</summary>
    public override void Dead()
    {
        if (currentHealth > 0 || deathEventInvoked) return;
        if (!messageSentToQuests && !isCop) Invoke(nameof(UpdateQuestPackageEvents), QuestReportDelay);
        if (GetComponentInChildren<OffscreenIndicatorTarget>() is { } marker) marker.Enabled = false;
        if (isCop)
        {
            SoundManager.Instance?.PlayOfficerDown();
            HelperFunctionsZK.DelayedCall(() => LocalGameManager.instance?.InvokeplayerVoilenceEvent(VictimType.COP, null), CopViolenceDelay);
        }
        else
        {
            OnAIDeadEvent?.Invoke(this);
        }
        if (agent is not null && agent && agent.Enabled) agent.isStopped = true;
        base.Dead();
        animMechanim?.SetBool(VeyConstantManager.dead, true);
        deathEventInvoked = true;
        World.Current?.Trace.Write(WantedLevelManager.TraceTopic, $"{(isCop ? "officer" : "enemy")} dead {GameObject.Name}");
    }

    /// <summary>The kill reaches the quests: a counted gang member pushes its counter, anyone else sends "Killed:Leader".</summary>
    public void UpdateQuestPackageEvents()
    {
        if (messageSentToQuests) return;
        switch (m_AiType)
        {
            case HumanoidAIType.GANGSTER when dataSource:
                QuestKillReports.GangsterKilled(dataSource);
                break;
            case HumanoidAIType.GANGSTER2 when dataSource:
                QuestKillReports.GangsterKilled(dataSource, second: true);
                break;
            default:
                QuestKillReports.LeaderKilled();
                break;
        }
        messageSentToQuests = true;
    }

    public string GetHitFx() => "blood";

    public string GetElectricHitFX() => string.Empty;

    public string GetFireHitFX() => string.Empty;

    public float GetLockOffset() => 2f;

    /// <summary>Clamps an angle in degrees into [min, max], trying it a turn lower or higher first.</summary>
    public static float ClampAngle(float angle, float min, float max) => PlayerManager.ClampAngle(angle, min, max);
}
