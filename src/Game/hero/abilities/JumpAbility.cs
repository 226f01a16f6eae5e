/*
 * Launches the hero upward in the physics step and feeds the animator his vertical speed and
 * leading leg. FixedUpdateSteps stores the moveAmount that UpdateAnimator later scales the leg by.
 * KeepPlayerGrounded's event sets the flag that vetoes a jump.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Take-off at a fixed upward speed, and the leading leg for a jump out of a run.</summary>
public sealed class JumpAbility : CharacterAbility
{
    public float jumpPower = 6f;
    public const float k_Half = 0.5f;
    public float m_RunCycleLegOffset = 0.2f;
    public float moveAmount;

    /// <summary>Pressing into a pedestrian, enemy or car: no jumping onto them.</summary>
    public bool isColliding;

    protected override void OnEnable() => KeepPlayerGrounded.CollidingWithSomethingEvent += IsColliding;

    /// <summary>
    /// The event is static, so a handler left on it would still be called while this component is
    /// disabled.
    /// </summary>
    protected override void OnDisable() => KeepPlayerGrounded.CollidingWithSomethingEvent -= IsColliding;

    public void IsColliding(bool value) => isColliding = value;

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } pc) return;
        var input = pc.actualInput;
        moveAmount = Math.Clamp(MathF.Abs(input.horizontal) + MathF.Abs(input.vertical), 0f, 1f);
        if (input.jumpInput && CanJump(pc)) Jump(pc);
    }

    private bool CanJump(ZarnikController pc) =>
        pc.isGrounded && !pc.isClimbing && !pc.isRopeActive && !pc.customAction && !pc.isDead && !isColliding;

    private void Jump(ZarnikController pc)
    {
        // Only Y is replaced, so the run's horizontal speed carries into the jump.
        if (pc.mRidibody is { } body) body.Velocity = body.Velocity with { Y = jumpPower };
        // Cleared at once, so CanJump refuses another jump until grounding is set again.
        pc.isGrounded = false;
        pc.groundCheckDistance = 0.1f;
        EventManager.DoFireOnJumpStarted();
    }

    public override void UpdateAnimator()
    {
        if (!isAbilityActive || playerController is not { } pc || pc.mAnimator is not { } animator) return;
        animator.SetFloat("jump", pc.mRidibody?.Velocity.Y ?? 0f);
        if (!pc.isGrounded) return;
        var t = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime + m_RunCycleLegOffset;
        // The fraction of the cycle picks the leg: 2.4 + 0.2 leaves 0.6, giving -1; 2.9 + 0.2
        // leaves 0.1, giving 1.
        var leg = t - MathF.Floor(t) < k_Half ? 1f : -1f;
        animator.SetFloat("jumpLeg", leg * moveAmount);
    }

    public override void OnDead() { }
}
