using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The magic cloth change: on the ground and not busy, the button starts the "ChangeCloth" animation; inside its window
/// the state fires a blast that damages everything around the hero but the hero himself.
/// </summary>
public sealed class ChangeCharacterMaterialAbility : CharacterAbility
{
    public bool changeClothInput;
    public ParticleEmitter? particleSystem;
    public int currentIndex;
    public float range = 10f;
    public float explosionForce = 100f;
    public AudioSource? aud;
    public AudioClip? startEffect;
    public AudioClip? blastEffect;
    public float damageAmount = 100f;

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        anim ??= controller.mAnimator;
        aud = GetComponent<AudioSource>() ?? aud;
    }

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } pc) return;
        changeClothInput = pc.actualInput.changeClothInput;
        if (CanStart(pc)) StartChange(pc);
    }

    private bool CanStart(ZarnikController pc) =>
        !pc.isAiming && !pc.isDead && !pc.customAction && !pc.isRopeActive && pc.isGrounded && changeClothInput;

    private void StartChange(ZarnikController pc)
    {
        if (pc.mRidibody is { } body) body.Velocity = System.Numerics.Vector3.Zero;
        anim?.CrossFadeInFixedTime("ChangeCloth", 0.02f);
        Play(startEffect);
        EventManager.DoFireClothChangeStarted();
    }

    /// <summary>The blast, fired once by the cloth-change state inside its window.</summary>
    public void PlayParticle()
    {
        particleSystem?.Play();
        currentIndex++;
        Play(blastEffect);
        var damage = isBossMode ? GlobalGameManager.Instance?.GetDamageOfGivenCategory(SpecialAbilityType.MAGICCLOTH_ATTACK) ?? damageAmount : damageAmount;
        // A receiver with several colliders in range is hit once per collider.
        foreach (var c in Physics.OverlapSphere(Transform.Position, range))
        {
            if (c.GameObject.CompareTag("Player") || c.AttachedRigidbody?.CompareTag("Player") == true) continue;
            if (c.GetComponent<IHitable>() is { } target)
                CombatHits.Deliver(target, new HitableData { damageAmount = damage, hasFire = false }, CombatHits.Special);
        }
    }

    public void ChangeMaterialAssest(int index) { }

    public void ChangeMaterial(int index) { }

    private void Play(AudioClip? clip)
    {
        if (aud is null || clip is null) return;
        aud.Clip = clip;
        aud.Play();
    }

    public override void OnDead() { }
}
