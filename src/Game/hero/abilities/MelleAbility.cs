/*
 * Turns held fire into the animator's melee flag and keeps two references to the equipped blade:
 * backUpWeapon is the one to bring back, currentWeapon the one that is out, null while hidden.
 * Equip events set them, show and hide events clear or restore currentWeapon, and the swing states
 * reach the hit box through EnableDisableTrigger. FixedUpdateSteps samples fire, and
 * UpdateAnimator combines that sample with the movement state.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A melee weapon in hand: fire held while standing on the ground swings it; the swing state switches the blade's hit
/// box. The rope puts the weapon away and gives it back.
/// </summary>
public sealed class MelleAbility : CharacterAbility
{
    public MeeleWeapon? currentWeapon;
    public MeeleWeapon? backUpWeapon;
    public bool attackInput;
    public bool showHideWeapon = true;

    private bool subscribed;

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        anim ??= controller.mAnimator;
        EventManager.onEquipWeaponEvent += OnEquipWeapon;
        subscribed = true;
    }

    /// <summary>
    /// Show and hide events are heard only while enabled, but equip events from InitAbility until
    /// destruction, so a blade equipped while this is disabled is still recorded.
    /// </summary>
    protected override void OnEnable() => EventManager.showHideWeaponEvent += ShowHideWeapon;

    protected override void OnDisable() => EventManager.showHideWeaponEvent -= ShowHideWeapon;

    protected override void OnDestroy()
    {
        if (subscribed) EventManager.onEquipWeaponEvent -= OnEquipWeapon;
        subscribed = false;
    }

    public void OnEquipWeapon(Weapon? weapon)
    {
        if (weapon is not MeeleWeapon blade)
        {
            currentWeapon = null;
            backUpWeapon = null;
            return;
        }
        // Remembered even while weapons are hidden, so that a later ShowHideWeapon(true) can bring
        // it out.
        backUpWeapon = blade;
        if (showHideWeapon)
        {
            currentWeapon = blade;
            blade.GameObject.SetActive(true);
            anim?.SetInteger("weaponId", blade.weaponId);
            blade.hitbox?.DisableHitbox();
            return;
        }
        if (currentWeapon is not null) anim?.SetInteger("weaponId", currentWeapon.weaponId);
        currentWeapon = null;
    }

    public void EnableDisableTrigger(bool value) => currentWeapon?.EnableDistableTrigger(value);

    /// <summary>
    /// A missing controller matches neither pattern, so the weapon may then be shown.
    /// </summary>
    public bool CanShowWeapon() => playerController is not ({ isClimbing: true } or { isRopeActive: true });

    public void ShowHideWeapon(bool val)
    {
        showHideWeapon = val;
        if (val)
        {
            if (!CanShowWeapon() || backUpWeapon is null) return;
            currentWeapon = backUpWeapon;
            anim?.SetInteger("weaponId", currentWeapon.weaponId);
            currentWeapon.hitbox?.DisableHitbox();
            currentWeapon.GameObject.SetActive(true);
            return;
        }
        if (currentWeapon is null) return;
        currentWeapon.GameObject.SetActive(false);
        // Once currentWeapon is cleared, the swing state's exit can no longer reach this blade, so
        // its hit box has to go off here.
        currentWeapon.hitbox?.DisableHitbox();
        currentWeapon = null;
    }

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is null) return;
        attackInput = playerController.actualInput.fireInput;
    }

    public override void UpdateAnimator()
    {
        if (!isAbilityActive || playerController is not { } pc || anim is null) return;
        anim.SetBool("canDoMeleeAttack", !pc.isFlying && !pc.isDead && attackInput && pc.actualInput.MoveAmount <= 0f && pc.isGrounded && currentWeapon is not null);
    }

    public override void OnDead() => currentWeapon?.hitbox?.DisableHitbox();
}
