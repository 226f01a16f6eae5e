/*
 * Decides when the unarmed combo may run and owns the four limb hit boxes. The equip signal arms
 * it when no weapon is held and disarms it otherwise. The physics step stores the fire input, and
 * UpdateAnimator combines it with the controller's state into one animator flag.
 * CombatAnimCallBack then opens and closes the boxes from within the attack states.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Fists and feet: with no weapon equipped, fire held while standing on the ground starts the animator's punch and kick
/// combo; the attack states open and close the limbs' hit boxes.
/// </summary>
public sealed class CombatAbility : CharacterAbility
{
    public bool combatIsActive;
    public bool attackInput;
    public int weaponId;
    public Hitbox? leftHandHitBox;
    public Hitbox? rightHandHitBox;
    public Hitbox? leftLegHitBox;
    public Hitbox? rightLegHitBox;

    /// <summary>
    /// Lets OnDestroy cope with an ability that was never initialised.
    /// </summary>
    private bool subscribed;

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        anim ??= controller.mAnimator;
        // The event outlives this object, so InitAbility should run once per instance: a second
        // call would add a handler that OnDestroy leaves behind.
        EventManager.onEquipWeaponEvent += OnEquipWeapon;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed) EventManager.onEquipWeaponEvent -= OnEquipWeapon;
        subscribed = false;
    }

    public void OnEquipWeapon(Weapon? weapon)
    {
        if (weapon is null) ActivateCombatState();
        else combatIsActive = false;
    }

    public void EnableDiableHitbox(bool val, BodyPart part)
    {
        // A body part without a case, or a limb with no box assigned, is ignored.
        var box = part switch
        {
            BodyPart.LeftHand => leftHandHitBox,
            BodyPart.RightHand => rightHandHitBox,
            BodyPart.LeftLeg => leftLegHitBox,
            BodyPart.RightLeg => rightLegHitBox,
            _ => null,
        };
        box?.EnableHitbox(val);
    }

    public void ActivateCombatState()
    {
        combatIsActive = true;
        anim?.SetInteger("weaponId", 0);
    }

    public void DeActivateCombatState() => combatIsActive = false;

    public void StartCombat() { }

    public void EndCombat() { }

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is null) return;
        attackInput = playerController.actualInput.fireInput;
    }

    public override void UpdateAnimator()
    {
        if (!isAbilityActive || playerController is not { } pc || anim is null) return;
        // Written on every active update, so releasing fire, moving, leaving the ground or
        // equipping a weapon withdraws the permission by itself.
        anim.SetBool("canDoCombat", !pc.isFlying && !pc.isDead && combatIsActive && pc.actualInput.MoveAmount <= 0f && pc.isGrounded && attackInput);
    }

    public override void OnDead()
    {
        // Closes every box at once, without waiting for an attack state to exit.
        leftHandHitBox?.DisableHitbox();
        rightHandHitBox?.DisableHitbox();
        leftLegHitBox?.DisableHitbox();
        rightLegHitBox?.DisableHitbox();
    }
}
