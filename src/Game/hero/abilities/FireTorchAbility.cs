/*
 * Runs a timed torch from the physics step and turns the hero's collisions into fire hits while it
 * is lit. FixedUpdateSteps reads the input, may call StartTorch, then counts fireTorchLocalTimer
 * down when lit or up when not. StartTorch and EndTorch mirror each other over the trigger, the
 * particles and the change event, so an effect added to one needs its counterpart in the other.
 * InitAbility has to come first, because it fills the timer that the start test reads.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The fire torch: flaming hands that set on fire whatever the hero runs into. It burns until its timer (counted by
/// the physics step) is down to 2 s, then is full again at once; off, the timer refills. It lights only with more than
/// 5 s left.
/// </summary>
public sealed class FireTorchAbility : CharacterAbility
{
    public const string StateName = "FireTorch";
    public const float StartAbove = 5f;
    public const float EndAtOrBelow = 2f;

    public bool fireTorchInput;
    /// <summary>
    /// Full charge in seconds, and the cap of the refill; at 5 or less the torch could not light,
    /// since the start test needs more than StartAbove.
    /// </summary>
    public float fireTorchTimer = 50f;
    public float damage = 100f;
    public float fireTorchLocalTimer;
    public bool fireTorchActive;
    public Collider? fireTorchAbilityTrigger;
    public List<ParticleEmitter> allFireTorchParticles = new();
    public AudioSource? shieldAudio;

    public override string? StartButton => "FireTorch";

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        fireTorchLocalTimer = fireTorchTimer;
    }

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } c) return;
        fireTorchInput = c.actualInput.fireTorchInput;
        if (fireTorchInput && !fireTorchActive && fireTorchLocalTimer > StartAbove
            && c is { isAiming: false, customAction: false, isRopeActive: false, isGrounded: true, isDead: false })
            StartTorch(c);

        var step = Time.DeltaTime;
        if (fireTorchActive)
        {
            fireTorchLocalTimer -= step;
            // StartTorch plays no sound; this check starts it on the first lit step and again
            // whenever the clip runs out.
            if (shieldAudio is { IsPlaying: false }) shieldAudio.Play();
            // From a full 50 s the torch burns for about 48 s, until 2 s are left.
            if (fireTorchLocalTimer <= EndAtOrBelow) EndTorch();
        }
        else
        {
            fireTorchLocalTimer = MathF.Min(fireTorchTimer, fireTorchLocalTimer + step);
        }
    }

    private void StartTorch(ZarnikController c)
    {
        fireTorchActive = true;
        if (fireTorchAbilityTrigger is not null) fireTorchAbilityTrigger.Enabled = true;
        foreach (var p in allFireTorchParticles) p?.Play();
        c.mAnimator?.CrossFade(StateName, 0.02f);
        EventManager.DoFireFireTorchChanged(true);
    }

    public void EndTorch()
    {
        fireTorchActive = false;
        fireTorchLocalTimer = fireTorchTimer;
        if (fireTorchAbilityTrigger is not null) fireTorchAbilityTrigger.Enabled = false;
        foreach (var p in allFireTorchParticles) p?.Stop();
        if (shieldAudio is { IsPlaying: true }) shieldAudio.Stop();
        EventManager.DoFireFireTorchChanged(false);
    }

    public override void OnCollisonEnterSteps(Collision collision)
    {
        if (!isAbilityActive || !fireTorchActive || playerController is not { isDead: false }) return;
        // One hit for each collision that begins while the torch is lit; things without an
        // IHitable on the struck object are ignored.
        if (collision.GameObject.GetComponent<IHitable>() is { } target)
            CombatHits.Deliver(target, new HitableData { hasFire = true, damageAmount = damage });
    }

    public override void OnDead()
    {
        if (fireTorchActive) EndTorch();
    }
}
