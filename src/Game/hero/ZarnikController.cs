using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The hero in robot form. It owns the ordered ability list and the shared flags through which abilities gate one
/// another, and broadcasts every engine step to every ability in list order; it chooses nothing itself. The physics
/// work arrives through <see cref="Input(InputModel, SpecialAttackInputs[])"/>, called by the character input once per
/// step, not through the controller's own physics callback.
/// </summary>
public sealed class ZarnikController : Component, IAnimatorMoveHandler, IAnimatorIKHandler, ICollisionEnterHandler
{
    public UIEvent onInitializationComplete = new();
    public Health? playerHealth;
    public Transform? mTransform;
    public Rigidbody? mRidibody;
    public Animator? mAnimator;

    /// <summary>Dispatch order: ground check and jump before locomotion, locomotion before combat, special attacks last.</summary>
    public CharacterAbility[] allAbilities = [];

    /// <summary>The camera rig carrying the hero camera.</summary>
    public GameObject? cameraTrans;
    public Camera? cam;
    public RectTransform? targetCrossHair;
    public bool isSpecialAttackActive;
    public bool specialAttack;
    public SpecialAttackData[] attackData = [];
    public SpecialAttackInputs[] allSpecialAttacks = [];
    public bool isGrounded;
    public float groundCheckDistance = 0.3f;
    public Vector3 groundNormal = Vector3.UnitY;
    public float m_OrigGroundCheckDistance;
    public bool isClimbing;
    public bool isRopeActive;
    public bool lazerEyeActive;
    public bool isBeamActive;
    public bool hasRangedWepon;
    public bool isAiming;
    public bool isStrafing;
    public bool isFlying;
    public bool customAction;
    public bool isChangingCloth;
    public bool isDoingCombat;
    public InputModel actualInput;

    /// <summary>Frame time of the last frame. Abilities use it even inside physics steps, so turning and root-motion
    /// speeds follow the frame clock.</summary>
    public float delta;
    public float fixedDelta;
    public bool isGliding;
    public bool isTornadoActive;
    public bool isDead;

    /// <summary>Landing effect.</summary>
    public GameObject? particle;
    public bool isInit;

    /// <summary>The death sequence ran and no heal followed; the health raises its death again on every hit at zero.</summary>
    public bool died;
    public SpecialAttackData? currentAttackData;

    private Health? subscribedHealth;

    protected override void OnEnable()
    {
        subscribedHealth = playerHealth;
        if (subscribedHealth is null) return;
        subscribedHealth.OnDead += OnDead;
        subscribedHealth.OnHealed += OnHeal;
    }

    protected override void OnDisable()
    {
        customAction = false;
        isChangingCloth = false;
        if (subscribedHealth is null) return;
        subscribedHealth.OnDead -= OnDead;
        subscribedHealth.OnHealed -= OnHeal;
        subscribedHealth = null;
    }

    protected override void Start()
    {
        ObjectPoolerHandler.objectPooler?.Init();
        m_OrigGroundCheckDistance = groundCheckDistance;
        foreach (var ability in allAbilities) ability.InitAbility(this);
        isInit = true;
        onInitializationComplete.Invoke();
    }

    protected override void Update()
    {
        delta = Time.DeltaTime;
        if (!isInit) return;
        foreach (var ability in allAbilities) ability.UpdateSteps();
    }

    protected override void FixedUpdate() => fixedDelta = Time.FixedDeltaTime;

    /// <summary>The physics-step entry: every ability's physics step, then every ability's animator step, in list order,
    /// so every animator parameter is written after all physics work of the step.</summary>
    public void Input(InputModel model, SpecialAttackInputs[] allSpecialAttacks)
    {
        this.allSpecialAttacks = allSpecialAttacks;
        actualInput = model;
        if (!isInit) return;
        foreach (var ability in allAbilities) ability.FixedUpdateSteps();
        foreach (var ability in allAbilities) ability.UpdateAnimator();
    }

    public void Input(InputModel model)
    {
        actualInput = model;
        if (!isInit) return;
        foreach (var ability in allAbilities) ability.FixedUpdateSteps();
        foreach (var ability in allAbilities) ability.UpdateAnimator();
    }

    public void LoadSpecialAttackData(string attackName)
    {
        currentAttackData = null;
        foreach (var data in attackData)
        {
            if (!string.Equals(data.attackName, attackName, StringComparison.Ordinal)) continue;
            currentAttackData = data;
            return;
        }
    }

    public void UnloadcurrentData() => currentAttackData = null;

    public void PlayParticle() => particle?.SetActive(true);

    public Camera? GetCamera() => cam;

    public void OnAnimatorMove()
    {
        if (!isInit) return;
        foreach (var ability in allAbilities) ability.OnAnimatorMoveStep();
    }

    public void OnAnimatorIK(int layerIndex)
    {
        if (!isInit) return;
        foreach (var ability in allAbilities) ability.OnAnimationIKUpdateStep();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (!isInit) return;
        // Landing or bumping must not bounce: abilities see the contact with the fall already stopped.
        if (mRidibody is { } body)
        {
            var v = body.Velocity;
            body.Velocity = new Vector3(v.X, 0f, v.Z);
        }
        foreach (var ability in allAbilities) ability.OnCollisonEnterSteps(collision);
    }

    public void OnDead(bool fire)
    {
        if (died) return;
        SoundManager.Instance?.playMaleDeathSound();
        isDead = true;
        foreach (var ability in allAbilities) ability.OnDead();
        if (mAnimator is { } a)
        {
            a.SetBool("isDead", true);
            a.SetTrigger("death");
        }
        EventManager.DoFireEventPlayerDied();
        died = true;
    }

    public void OnHeal()
    {
        died = false;
        mAnimator?.ResetTrigger("death");
        isDead = false;
        mAnimator?.SetBool("isDead", false);
    }
}
