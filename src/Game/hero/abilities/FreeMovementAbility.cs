using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Running and sprinting by root motion: the animator's position change becomes the body's horizontal velocity and
/// the body keeps its own vertical velocity, so gravity and jumps stay physical. Speeds are divided by the frame
/// time (<see cref="ZarnikController.delta"/>) because the animator moves once a frame.
/// </summary>
public sealed class FreeMovementAbility : CharacterAbility
{
    public PlayerStamina? playerStamina;

    /// <summary>Every physics step: whether the hero sprints now.</summary>
    public event Action<bool>? isSprintingEvent;
    public float freeMoveMultiplier = 1f;
    public float sprintAddition = 1.5f;
    public float rotateSpeed = 8f;
    public float particlesDisableTimeIfNotSprinting = 2f;
    public float moveAmount;
    public float tornadoMovement = 1f;
    public GameObject? sprintParticles;
    public Collider? sprintParticlesCollider;
    public bool sprintDisabled;
    public float sprintMultiplier = 2f;
    public float mAmt;

    /// <summary>Time constant of the animator's move amount following <see cref="moveAmount"/>.</summary>
    public float moveAmountSmoothing = 0.1f;

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } pc) return;
        var input = pc.actualInput;
        var sprint = input.sprintInput;
        if (sprintParticlesCollider is null && sprintParticles is not null) sprintParticlesCollider = sprintParticles.GetComponent<Collider>();

        if (HelperFunctionsZK.IsGamplaySceneLoaded())
        {
            var allowed = sprint && (playerStamina?.canSprint() ?? true);
            isSprintingEvent?.Invoke(allowed);
            if (allowed)
            {
                sprintDisabled = false;
                if (sprintParticles is { ActiveSelf: false } p)
                {
                    if (sprintParticlesCollider is not null) sprintParticlesCollider.Enabled = true;
                    p.SetActive(true);
                }
            }
            else if (!sprintDisabled)
            {
                var p = sprintParticles;
                if (p is not null) HelperFunctionsZK.DelayedCall(() => { if (p) p.SetActive(false); }, particlesDisableTimeIfNotSprinting);
                if (sprintParticlesCollider is not null) sprintParticlesCollider.Enabled = false;
                sprintDisabled = true;
            }
            moveAmount = allowed ? input.MoveAmount + sprintAddition : input.MoveAmount;
        }
        else
        {
            isSprintingEvent?.Invoke(sprint);
            moveAmount = sprint ? input.MoveAmount + sprintAddition : input.MoveAmount;
            sprintParticles?.SetActive(sprint);
        }

        if (CanTurn(pc)) Turn(pc, sprint);
    }

    private static bool CanTurn(ZarnikController pc) =>
        !pc.lazerEyeActive && !pc.isStrafing && !pc.isClimbing && !pc.isRopeActive && !pc.customAction && !pc.isFlying && !pc.isDead && !pc.isBeamActive;

    private void Turn(ZarnikController pc, bool sprint)
    {
        var dir = pc.actualInput.freeMoveDirection;
        if (dir.LengthSquared() > 1f) dir = Vector3.Normalize(dir);
        var n = pc.groundNormal;
        dir -= n * Vector3.Dot(dir, n);
        dir.Y = 0f;
        var t = pc.mTransform ?? Transform;
        if (dir.LengthSquared() < 1e-8f) dir = t.Forward;
        var wanted = Rotations.LookRotation(dir);
        var factor = (sprint ? 15f : rotateSpeed) * pc.delta;
        t.Rotation = Quaternion.Slerp(t.Rotation, wanted, Math.Clamp(factor, 0f, 1f));
    }

    public override void UpdateAnimator()
    {
        if (!isAbilityActive || playerController is not { } pc) return;
        // An exponential approach over the same 0.1 s replaces a new value tween every step.
        var k = moveAmountSmoothing > 0f ? Math.Clamp(Time.FixedDeltaTime / moveAmountSmoothing, 0f, 1f) : 1f;
        mAmt += (moveAmount - mAmt) * k;
        pc.mAnimator?.SetFloat("moveAmount", mAmt);
    }

    public override void OnAnimatorMoveStep()
    {
        if (playerController is not { } pc) return;
        // Flight sets the velocity itself; a flying hero still inside the ground probe must not be held by the
        // flight states' zero root motion.
        if (!pc.isGrounded || pc.isStrafing || pc.lazerEyeActive || pc.isClimbing || pc.customAction || pc.isRopeActive || pc.isDead || pc.isFlying)
        {
            if (sprintParticles is { ActiveSelf: true } p) p.SetActive(false);
            return;
        }
        var scale = pc.isTornadoActive ? tornadoMovement : moveAmount > 1f ? sprintMultiplier : freeMoveMultiplier;
        if (pc.delta <= 0f || pc.mRidibody is not { } body || pc.mAnimator is not { } animator) return;
        var d = animator.DeltaPosition;
        body.Velocity = new Vector3(scale * d.X / pc.delta, body.Velocity.Y, scale * d.Z / pc.delta);
    }

    public override void OnDead() { }
}
