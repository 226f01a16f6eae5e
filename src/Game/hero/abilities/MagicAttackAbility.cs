using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A magic attack: the scene turns to night, the hero raises his hand weapon and casts; after
/// <see cref="ParticleEnableTime"/> the magic appears and a second later its blow falls round him; after
/// <see cref="ParticleResetTime"/> the day comes back. All its timers are scaled-time delayed calls, so a pause keeps
/// the night.
/// </summary>
public abstract class MagicAttackAbility : CharacterAbility
{
    public const float CrossFadeTime = 0.02f;

    public GameObject[] HandWeapon = [];
    public Transform? ParticlesPosition;
    public GameObject? MagicParticle;
    public GameObject? SmashParticles;
    public GameObject? MagicAttackMusic;
    public float ParticleEnableTime = 1f;
    public float ParticleResetTime = 5f;
    public Material? NightSkyBox;
    public Material? DaySkyBox;
    public Color AmbientColor = new(1f, 0f, 0f);
    public int layerMask = Physics.AllLayers;
    public IHitable? ownHitable;

    /// <summary>The scene's own ambient light, put back with the day.</summary>
    public Color dayAmbient;

    public int castCount;

    public abstract string StateName { get; }
    protected abstract string AnalyticsEvent { get; }
    protected abstract ref bool InputCopy { get; }
    protected abstract bool ReadInput(in InputModel model);

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        ownHitable = SpecialAttackArea.OwnHitable(controller);
    }

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } c) return;
        InputCopy = ReadInput(c.actualInput);
        if (!InputCopy || !(c.isGrounded || c.isFlying) || c is not { customAction: false, isAiming: false, isDead: false, isRopeActive: false }) return;
        StartAttack(c);
        AnimationStep(c);
    }

    private void StartAttack(ZarnikController c)
    {
        ReduceBGMVolume();
        c.customAction = true;
        c.isSpecialAttackActive = true;
        dayAmbient = RenderSettings.AmbientLight;
        RenderSettings.Skybox = NightSkyBox;
        RenderSettings.AmbientLight = AmbientColor;
        if (UnarmsForCast) GameManager.Instance?.ActivateGun(-1);
        foreach (var w in HandWeapon) w?.SetActive(true);
        MagicAttackMusic?.SetActive(true);
        Invoke(nameof(EnableMagicParticles), ParticleEnableTime);
        Invoke(nameof(ResetEffect), ParticleResetTime);
        SpecialAttackArea.Log(AnalyticsEvent);
    }

    private void AnimationStep(ZarnikController c)
    {
        if (c.mRidibody is { } body && !body.IsKinematic) body.Velocity = Vector3.Zero;
        c.mAnimator?.CrossFade(StateName, CrossFadeTime);
        if (!c.isFlying) SpecialAttackArea.TurnTowardStrafe(c, 50f * c.delta);
    }

    public void EnableMagicParticles()
    {
        SmashParticles?.SetActive(true);
        if (MagicParticle is { } magic)
        {
            if (ParticlesPosition is { } at) magic.Transform.Position = at.Position;
            magic.SetActive(true);
        }
        Invoke(nameof(CastDamage), 1f);
    }

    /// <summary>The blow: the remote special-attack damage, in boss mode as well.</summary>
    public void CastDamage()
    {
        castCount++;
        SpecialAttackArea.Cast(Transform.Position, layerMask, ownHitable, SpecialAttackArea.OpenWorldDamage);
    }

    public void ResetEffect()
    {
        ResetBGMVolume();
        RenderSettings.AmbientLight = dayAmbient;
        RenderSettings.Skybox = DaySkyBox;
        foreach (var w in HandWeapon) w?.SetActive(false);
        if (RearmsAfterCast) GameManager.Instance?.ActivateGun(0);
        MagicParticle?.SetActive(false);
        MagicAttackMusic?.SetActive(false);
        SmashParticles?.SetActive(false);
        InputCopy = false;
        if (playerController is { } c)
        {
            c.customAction = false;
            c.isSpecialAttackActive = false;
        }
    }

    /// <summary>Whether the cast puts the carried weapon away, and hands the first one back when it ends, while a
    /// sniper level manager is live.</summary>
    protected virtual bool UnarmsForCast => true;

    protected virtual bool RearmsAfterCast => true;

    public override void OnDead() { }
}
