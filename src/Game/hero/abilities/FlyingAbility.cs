/*
 * Toggles flight and drives the body's velocity while it lasts. FixedUpdateSteps owns the normal
 * path: it flips isFlying, raises the update event, switches buttons and gravity, then sets the
 * velocity. HardEndFlying is the forced way out, reached through endFlyingEvent or death. The
 * controller's own isFlying is a copy that other abilities read.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The robot's toggled flight: the fly button starts it from the ground and ends it anywhere. While flying gravity
/// is off and the stick (along the camera's view, pitch included) and the up/down axis set the velocity outright.
/// </summary>
public sealed class FlyingAbility : CharacterAbility
{
    public bool isFlying;
    public float flyingMovementSpeed = 14f;
    public bool flyInput;
    public float up;
    public float right;
    public float upDownSpeed = 8f;
    public GameObject?[] buttonToTurnOn = [];
    public GameObject?[] buttonToTurnOff = [];

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        EventManager.endFlyingEvent += HardEndFlying;
    }

    /// <summary>
    /// Pairs with the subscription in InitAbility; without it the event would go on calling a
    /// destroyed component.
    /// </summary>
    protected override void OnDestroy() => EventManager.endFlyingEvent -= HardEndFlying;

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } pc) return;
        flyInput = pc.actualInput.flyingInput;
        up = pc.actualInput.upDown;
        if (flyInput)
        {
            // These conditions guard only the start; a press while flying ends the flight whatever
            // they say.
            var mayStart = pc.isGrounded && !pc.customAction && !pc.isGliding && !pc.isRopeActive && !pc.isClimbing && !pc.isDead;
            if (isFlying || mayStart)
            {
                isFlying = !isFlying;
                EventManager.DoFireOnFlyUpdated(isFlying);
                AttiveDeactiveButton(isFlying);
            }
        }
        if (isFlying && !pc.customAction && pc.mRidibody is { } body)
        {
            // Replaces the physics velocity: a full level stick with up at 1 gives 14 across and 8
            // upward, and no input gives zero, a hover.
            var v = flyingMovementSpeed * pc.actualInput.freeMoveDirection;
            v.Y += up * upDownSpeed;
            body.Velocity = v;
        }
        // HardEndFlying leaves the controller's copy alone, so a forced end reaches it here on the
        // next active step.
        pc.isFlying = isFlying;
    }

    public void AttiveDeactiveButton(bool flying)
    {
        foreach (var b in buttonToTurnOn) b?.SetActive(flying);
        foreach (var b in buttonToTurnOff) b?.SetActive(!flying);
        if (playerController?.mRidibody is { } body) body.UseGravity = !flying;
    }

    public void HardEndFlying()
    {
        isFlying = false;
        AttiveDeactiveButton(false);
        EventManager.DoFireOnFlyUpdated(false);
    }

    public override void UpdateAnimator()
    {
        if (!isAbilityActive) return;
        playerController?.mAnimator?.SetBool("isFlying", isFlying);
    }

    public override void OnDead()
    {
        if (isFlying) HardEndFlying();
    }
}
