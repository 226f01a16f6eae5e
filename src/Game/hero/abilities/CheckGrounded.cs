/*
 * Tests one sphere each physics step and hands the result out three ways: its own field, the
 * controller's copy and a static event. The event is raised on every active step, not only on a
 * change, so listeners must tolerate repeats.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>The ground probe every other ability reads: a small sphere just above the hero's soles.</summary>
public sealed class CheckGrounded : CharacterAbility
{
    public delegate void OnGrounded(bool isGrounded);

    [field: RunState]
    public static event OnGrounded? onGroundedEvent;

    public bool isGrounded;
    public float groundOffset = -0.14f;
    public float groundRadius = 0.28f;

    /// <summary>Everything but the hero himself counts as ground.</summary>
    public int groundedLayerMask = ~(1 << HeroBuilder.PlayerLayer);
    public float radius = 2f;

    public bool IsGrounded() => isGrounded;

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } pc) return;
        // groundOffset is negative, so subtracting it lifts the centre: with the hero at height 0
        // the centre is at 0.14 and the sphere reaches from -0.14 to 0.42.
        var centre = Transform.Position - new Vector3(0f, groundOffset, 0f);
        isGrounded = Physics.CheckSphere(centre, groundRadius, groundedLayerMask, QueryTriggerInteraction.Ignore);
        pc.groundNormal = Vector3.UnitY;
        pc.isGrounded = isGrounded;
        onGroundedEvent?.Invoke(isGrounded);
    }

    public override void UpdateAnimator()
    {
        if (!isAbilityActive) return;
        playerController?.mAnimator?.SetBool("isGrounded", isGrounded);
    }

    public override void OnDead() { }
}
