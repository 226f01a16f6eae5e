using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The super kick: in the city its button comes up while something that can be hurt stands within 4 m ahead; the
/// kick itself switches the foot's hit box on for a stretch of its state, and the hit box deals the blow (or throws a
/// car).
/// </summary>
public sealed class SuperKickAbility : CharacterAbility
{
    public const string StateName = "SuperKick";
    public const float Reach = 4f;

    public bool superKickActive;
    public Hitbox? triggerCollider;
    public bool superKickInp;
    public int kickableLayers = Physics.DefaultRaycastLayers;
    public Transform? rayCastPoint;
    public GameObject? superKickButton;

    /// <summary>The kick's whoosh, heard each time the hit box comes on.</summary>
    public GameObject? kickSound;

    public override string? StartButton => "SuperKick";

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } c) return;
        if (HelperFunctionsZK.IsGamplaySceneLoaded())
        {
            var from = rayCastPoint ?? Transform;
            if (!Physics.Raycast(from.Position, from.Forward, out var hit, Reach, kickableLayers, QueryTriggerInteraction.Ignore)) superKickButton?.SetActive(false);
            else if (hit.Collider!.GetComponent<IHitable>() is not null) superKickButton?.SetActive(true);
        }
        superKickInp = c.actualInput.superKickInput;
        if (superKickActive || !superKickInp || c is not { isGrounded: true, lazerEyeActive: false, customAction: false, isDead: false }) return;
        superKickActive = true;
        c.mAnimator?.CrossFade(StateName, 0.02f);
    }

    /// <summary>Switches the foot's hit box on or off.</summary>
    public void HandleTriggers(bool enable)
    {
        triggerCollider?.EnableHitbox(enable);
        kickSound?.SetActive(enable);
    }

    public override void OnAnimatorMoveStep() => base.OnAnimatorMoveStep();

    public override void OnDead() => HandleTriggers(false);
}
