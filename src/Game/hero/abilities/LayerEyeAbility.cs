using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The laser eyes: while "LazerEye" is held and the aim ray finds a laser target, a beam runs from the hero's head to
/// the aim point every physics step, burning what it rests on; stamina listens to its per-step signal.
/// </summary>
public sealed class LayerEyeAbility : CharacterAbility
{
    public const float AimPoint = 200f;
    public const float AimReach = 1000f;

    public delegate void LazerEyeAbilityEvents(bool isLazerActive);

    [field: RunState]
    public static event LazerEyeAbilityEvents? isDoingLazerAttackEvent;

    public bool isDoingLazerAttack;
    public Lazer? actualLazer;
    public Transform? headTransform;
    public Vector3 lookTarget;
    public int lazerEyeLayerMask = Physics.DefaultRaycastLayers;
    public bool isLazerActiveOnPreviousFrame;
    public bool lazerHittingCorrectLayers;

    public override string? StartButton => "LazerEye";

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        isLazerActiveOnPreviousFrame = isDoingLazerAttack;
    }

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } c) return;
        Aim();
        if (c.actualInput.lazerAttack && CanFire())
        {
            isDoingLazerAttack = true;
            actualLazer?.GameObject.SetActive(true);
            actualLazer?.Play(headTransform?.Position ?? c.Transform.Position + Vector3.UnitY * 1.7f, lookTarget);
        }
        else
        {
            isDoingLazerAttack = false;
            actualLazer?.GameObject.SetActive(false);
        }
        isDoingLazerAttackEvent?.Invoke(isDoingLazerAttack);
        c.lazerEyeActive = isDoingLazerAttack;
        if (isDoingLazerAttack != isLazerActiveOnPreviousFrame) EventManager.DoFireOnLazerAttackUpdated(isDoingLazerAttack);
        isLazerActiveOnPreviousFrame = isDoingLazerAttack;
    }

    private void Aim()
    {
        var ray = AimLockController.instance is { } aim ? aim.GetRayFromPlayerCamera()
            : playerController?.cam is { } cam ? cam.ScreenPointToRay(AimLockController.ScreenCentre)
            : new Ray(Transform.Position + Vector3.UnitY * 1.7f, Transform.Forward);
        lookTarget = ray.GetPoint(AimPoint);
        lazerHittingCorrectLayers = Physics.Raycast(ray, out var hit, AimReach, lazerEyeLayerMask, QueryTriggerInteraction.Ignore);
        if (lazerHittingCorrectLayers) lookTarget = hit.Point;
    }

    /// <summary>Whether the beam may burn now: on the ground or flying, not aiming, outside a custom action, alive, and
    /// aimed at a laser target.</summary>
    public bool CanFire() =>
        playerController is { } c && (c.isGrounded || c.isFlying) && c is { isAiming: false, customAction: false, isDead: false } && lazerHittingCorrectLayers;

    public override void UpdateAnimator() => playerController?.mAnimator?.SetBool("layerEye", isDoingLazerAttack);

    /// <summary>Raises the hub's laser signal with the current state.</summary>
    public void FireEvent() => EventManager.DoFireOnLazerAttackUpdated(isDoingLazerAttack);

    public override void OnDead() { }
}
