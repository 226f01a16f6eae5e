using YVK;
using Zarnik.Engine;

/// <summary>
/// The plain wall climb the tutorial's free rope hands over to: the stick moves the hero on the wall; over the top
/// edge, or on a jump off, gravity and the older input come back.
/// </summary>
public sealed class TutorialClimbing : TutorialWallClimb
{
    public ThirdPersonInput? input;
    public ThirdPersonMotor? motor;

    protected override void Awake()
    {
        base.Awake();
        input ??= GetComponent<ThirdPersonInput>();
        motor ??= GetComponent<ThirdPersonMotor>();
    }

    protected override void Update()
    {
        if (!startClimbing) return;
        SensorStep();
        if (!startClimbing) return;
        StickMove(InputHandler.GetAxis("Horizontal"), InputHandler.GetAxis("Vertical"));
    }

    protected override void ClimbedOver() => GiveBack();

    public void JumpExitClimbing()
    {
        if (!startClimbing) return;
        MainAnimator?.SetTrigger(ZKConstants.isClimbingEnd);
        tweening = false;
        startClimbing = false;
        GiveBack();
    }

    private void GiveBack()
    {
        if (rb is not null) rb.UseGravity = true;
        motor?.FinishCustomAction();
        if (input is not null) input.ignoreAllInputsExceptCamera = false;
        if (motor is not null) ThirdPersonInputHooks.ActivatFist(motor, true);
    }
}
