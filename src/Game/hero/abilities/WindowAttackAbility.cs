using Zarnik.Engine;

namespace YVK;

/// <summary>
/// An attack that plays one animator state and deals its area blow once inside a window of that state (the state's
/// behaviour calls <see cref="CastDamage"/>) and ends when the state exits. Each attack names its flag, input,
/// state, boss damage type, hub signal and analytics event; the steps are shared.
/// </summary>
public abstract class WindowAttackAbility : CharacterAbility
{
    public const float CrossFadeTime = 0.02f;

    public IHitable? ownHitable;
    public int layerMask = Physics.AllLayers;

    /// <summary>Blows dealt since the scene started (every <see cref="CastDamage"/> that ran).</summary>
    public int castCount;

    public abstract string StateName { get; }
    public abstract SpecialAbilityType AbilityType { get; }
    protected abstract string AnalyticsEvent { get; }
    protected abstract ref bool Running { get; }
    protected abstract ref bool InputCopy { get; }
    protected abstract bool ReadInput(in InputModel model);
    protected abstract GameObject? Particle { get; }
    protected abstract void RaiseHubSignal();

    public bool IsRunning => Running;

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        ownHitable = SpecialAttackArea.OwnHitable(controller);
    }

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } c) return;
        InputCopy = ReadInput(c.actualInput);
        if (!Running && c is { isGrounded: true, lazerEyeActive: false, customAction: false, isDead: false } && InputCopy) StartAttack(c);
    }

    private void StartAttack(ZarnikController c)
    {
        ReduceBGMVolume();
        Running = true;
        c.mAnimator?.CrossFade(StateName, CrossFadeTime);
        c.isSpecialAttackActive = true;
        OnAttackStarted();
        RaiseHubSignal();
        SpecialAttackArea.Log(AnalyticsEvent);
    }

    /// <summary>What this attack does at its start besides the common steps.</summary>
    protected virtual void OnAttackStarted() { }

    /// <summary>What this attack does before its blow.</summary>
    protected virtual void BeforeDamage() { }

    /// <summary>What this attack does at its end besides the common steps.</summary>
    protected virtual void OnAttackEnded() { }

    /// <summary>The blow's damage: the remote special-attack damage, or in boss mode its type's boss value.</summary>
    protected virtual float Damage() => isBossMode ? HelperFunctionsZK.GetDamageOfGivenCategory(AbilityType) : SpecialAttackArea.OpenWorldDamage;

    public void CastDamage()
    {
        BeforeDamage();
        castCount++;
        SpecialAttackArea.Cast(Transform.Position, layerMask, ownHitable, Damage());
    }

    /// <summary>The state exited: the attack is over.</summary>
    public void CompleteAttack()
    {
        ResetBGMVolume();
        Running = false;
        Particle?.SetActive(false);
        if (playerController is { } c) c.isSpecialAttackActive = false;
        OnAttackEnded();
    }

    protected override void OnDisable()
    {
        Running = false;
        Particle?.SetActive(false);
    }

    public override void OnDead() { }
}
