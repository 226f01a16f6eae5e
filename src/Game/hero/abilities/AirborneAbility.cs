/*
 * Adds extra downward acceleration in each airborne physics step and latches a glide on top of it.
 * The controller calls FixedUpdateSteps first, which picks the glide state and pushes the body,
 * then UpdateAnimator, which shows that state. SetGliding is the single switch that keeps the
 * local flag, the controller's shared flag, the particles and the camera in step.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Every fall is heavier than plain gravity; a fast fall with clear air below becomes a glide with less pull, its
/// particles and its own camera rig (which lingers 2 s after the glide ends).
/// </summary>
public sealed class AirborneAbility : CharacterAbility
{
    public float fallToGlideSpeed = 10f;
    public float m_GravityMultiplier = 2f;
    public int groundCheckLayerMask = ~(1 << HeroBuilder.PlayerLayer);
    public float minHeightForGlide = 5f;
    public bool isGliding;
    public GameObject? particles;
    public GameObject? glidingCam;
    public float moveWhileGliding = 8f;
    public float superheroFastAirSpeed = 2f;
    public float superheroAirSpeed = 2f;
    public float gravityAdditionalMultiplier = 2f;
    public bool camDisabled;

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } pc || pc.mRidibody is not { } body) return;
        if (pc.isGrounded || pc.isClimbing || pc.isRopeActive || pc.isFlying)
        {
            if (isGliding) SetGliding(false);
            return;
        }

        if (body.Velocity.Y < -fallToGlideSpeed && EnoughHeight()) SetGliding(true);

        var g = Physics.Gravity;
        // This comes on top of the engine's own gravity. With the default multipliers of 2, a
        // glide adds 0.25·2·2 − 0.25 = 0.75 g, a plain fall 2 − 1 = 1 g.
        var extra = isGliding
            ? 0.25f * g * m_GravityMultiplier * gravityAdditionalMultiplier - 0.25f * g
            : g * m_GravityMultiplier - g;
        body.AddForce(extra, ForceMode.Acceleration);
        // Abilities share this probe length: 0.01 while rising or level, the original length once
        // falling.
        pc.groundCheckDistance = body.Velocity.Y < 0f ? pc.m_OrigGroundCheckDistance : 0.01f;
    }

    private bool EnoughHeight()
    {
        // A running glide skips the height test, so nearing the ground does not end it.
        if (isGliding) return true;
        var from = Transform.Position + new Vector3(0f, 0.1f, 0f);
        // The ray starts 0.1 up, so the default 5 reaches 4.9 below the hero; trigger hits don't
        // count as ground.
        foreach (var hit in Physics.RaycastAll(from, -Vector3.UnitY, minHeightForGlide, groundCheckLayerMask, QueryTriggerInteraction.Collide))
            if (hit.Collider is { IsTrigger: false }) return false;
        return true;
    }

    public void SetGliding(bool value)
    {
        isGliding = value;
        if (playerController is { } pc) pc.isGliding = value;
        particles?.SetActive(value);
        if (value)
        {
            if (glidingCam is { ActiveSelf: false } cam) cam.SetActive(true);
            camDisabled = false;
        }
        else if (!camDisabled)
        {
            var cam = glidingCam;
            // The camera may be destroyed during the wait, hence the second check.
            if (cam is not null) HelperFunctionsZK.DelayedCall(() => { if (cam) cam.SetActive(false); }, 2f);
            camDisabled = true;
        }
    }

    public override void UpdateAnimator()
    {
        if (!isAbilityActive) return;
        playerController?.mAnimator?.SetBool("isGliding", isGliding);
    }

    public override void OnDead() { }
}
