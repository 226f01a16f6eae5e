using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Facing the view (or a locked target) while aiming, firing the laser or in a custom action, and moving
/// sideways by root motion meanwhile.</summary>
public sealed class StrafeMovementAbility : CharacterAbility
{
    public float strafeSpeedMultiplier = 1f;
    public float rotateSpeed = 8f;

    /// <summary>Added to the turn rate while aiming with auto-aim on.</summary>
    public float autoLockRotatinoMultiplier = 10f;
    public float forward;
    public float strafe;
    public bool canStrafe;

    /// <summary>Whether auto-aim is on; the aim lock sets it when there is one.</summary>
    [RunState]
    public static Func<bool>? isAutoAimOn;

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } pc) return;
        forward = pc.actualInput.vertical;
        strafe = pc.actualInput.horizontal;
        canStrafe = pc.isAiming || pc.actualInput.lazerAttack || pc.customAction;
        pc.isStrafing = canStrafe;
        if (pc.isDead || !(pc.isStrafing || pc.lazerEyeActive || pc.isFlying)) return;

        var dir = pc.actualInput.strafeMoveDirection with { Y = 0f };
        if (dir.LengthSquared() < 1e-8f) return;
        var rate = TurnRate(pc);
        var t = pc.mTransform ?? Transform;
        t.Rotation = Quaternion.Slerp(t.Rotation, Rotations.LookRotation(dir), Math.Clamp(rate * pc.delta, 0f, 1f));
    }

    /// <summary>Degrees-free slerp rate per second of frame time.</summary>
    public float TurnRate(ZarnikController pc) =>
        pc.isAiming && (isAutoAimOn?.Invoke() ?? false) ? rotateSpeed + autoLockRotatinoMultiplier : rotateSpeed;

    public override void UpdateAnimator()
    {
        if (playerController is not { } pc || pc.isClimbing || pc.mAnimator is not { } animator) return;
        animator.SetFloat("forward", forward, 0.1f, pc.delta);
        animator.SetFloat("strafe", strafe, 0.1f, pc.delta);
        animator.SetBool("isStrafing", canStrafe);
    }

    public override void OnAnimatorMoveStep()
    {
        if (!isAbilityActive || playerController is not { } pc || pc.isDead) return;
        if (!(pc.isStrafing || pc.lazerEyeActive)) return;
        if (pc.delta <= 0f || pc.mRidibody is not { } body || pc.mAnimator is not { } animator) return;
        var d = animator.DeltaPosition;
        body.Velocity = new Vector3(d.X * strafeSpeedMultiplier / pc.delta, body.Velocity.Y, d.Z * strafeSpeedMultiplier / pc.delta);
    }

    public override void OnDead() { }
}
