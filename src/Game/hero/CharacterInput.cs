using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Turns the on-screen controls into the hero's per-step input. Every frame it latches one-shot buttons (kept until
/// the next physics step uses them) and at most one special attack; every physics step it builds the
/// <see cref="InputModel"/>, hands it to the controller (all physics steps, then all animator steps), turns the hero
/// camera and clears the latches. The latch is the only hand-over between the frame and the physics step: presses
/// over several frames accumulate, and when one frame runs several physics steps only the first sees them.
/// </summary>
public sealed class CharacterInput : Component
{
    public ZarnikController? playerController;

    /// <summary>The camera whose forward and right give the move directions.</summary>
    public Transform? camTrans;
    public InputModel inputModel;
    public float flyingStrafingMultiplier = 5f;
    public bool jumpInput;
    public bool ropeInput;
    public bool fireInput;
    public bool sprintInput;
    public bool changeClothInput;
    public float horizontal;
    public float vertical;
    public float upDown;
    public float rightLeft;
    public Vector3 freeMovementDirection;
    public Vector3 strafeMovementDirection;
    public bool superKickInput;
    public bool fireTorchInput;
    public bool lazerInput;
    public bool fireBallThrowInput;
    public bool BigFireBallThrowInput;
    public bool flyingInput;
    public bool torandoInput;
    public bool hulksmashInput;
    public bool thunderAttackInput;
    public bool sharkAttackInput;
    public bool runAttackInput;
    public bool tornadoAttackInput;
    public bool TtornadoInput;
    public bool WeatherEffectInput;
    public bool BlueBlazeAttackInput;
    public bool FireRainAttackInput;
    public bool HammerMagicAttackInput;
    public bool SwordMagicAttackInput;
    public bool RunAttractionAttackInput;
    public ZarnikCamera? zarnikCamera;

    /// <summary>Reads the laser button in any scene.</summary>
    public bool testing;
    public SpecialAttackInputs[] allSpecialAttackMoves = [];

    /// <summary>One special attack is latched for the next physics step.</summary>
    public bool specialAttackValue;

    protected override void Update()
    {
        var oneShots = HeroButtons.OneShots;
        for (var i = 0; i < oneShots.Count; i++)
        {
            var button = oneShots[i];
            ref var latch = ref button.Latch(this);
            if (!latch) latch = InputHandler.GetButtonDown(button.Name);
        }

        fireInput = InputHandler.GetButton("Fire1");
        sprintInput = InputHandler.GetButton("Sprint");
        hulksmashInput = InputHandler.GetButton("HulkSmash");
        if (testing || HelperFunctionsZK.IsGamplaySceneLoaded() || HelperFunctionsZK.isBossModeSceneLoaded())
            lazerInput = InputHandler.GetButton("LazerEye");

        LatchSpecialAttack();
    }

    // At most one per step, the first of the list wins; a press during a custom action is dropped, not kept for later.
    private void LatchSpecialAttack()
    {
        if (playerController is { customAction: true } || specialAttackValue) return;
        foreach (var move in allSpecialAttackMoves)
        {
            move.value = InputHandler.GetButtonDown(move.InputName);
            if (!move.value) continue;
            specialAttackValue = true;
            return;
        }
    }

    protected override void FixedUpdate()
    {
        horizontal = InputHandler.GetAxis("Horizontal");
        vertical = InputHandler.GetAxis("Vertical");
        upDown = InputHandler.GetAxis("UpDown");
        rightLeft = InputHandler.GetAxis("RightLeft");
        var mouseX = InputHandler.GetAxis("Mouse X");
        var mouseY = InputHandler.GetAxis("Mouse Y");

        if (sprintInput && !fireInput) vertical = 1f;

        // A flight toggle or a running special attack keeps the last directions.
        if (!flyingInput && playerController is not { isSpecialAttackActive: true })
        {
            var cam = camTrans ?? Camera.Main?.Transform;
            var forward = cam?.Forward ?? Vector3.UnitZ;
            var right = cam?.Right ?? Vector3.UnitX;
            freeMovementDirection = forward * vertical + right * horizontal;
            strafeMovementDirection = StrafeDirection(forward);
        }

        BuildModel();
        playerController?.Input(inputModel, allSpecialAttackMoves);

        if (playerController is not { isFlying: true, isSpecialAttackActive: true })
        {
            var r = playerController is { isFlying: true } ? rightLeft * flyingStrafingMultiplier : rightLeft;
            zarnikCamera?.RotateCamera(mouseX, mouseY, horizontal, vertical, r);
        }

        ResetInputs();
    }

    /// <summary>Facing while strafing: toward the auto-aim's locked target in the open world, else the camera's forward.</summary>
    private Vector3 StrafeDirection(Vector3 cameraForward)
    {
        if (!HelperFunctionsZK.IsGamplaySceneLoaded() || AimLockController.instance is not { } aim || !aim.isAutoAimOn() || !aim.IsLocked)
            return cameraForward;
        var d = aim.aimLockTarget!.Transform.Position - Transform.Position;
        return d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : cameraForward;
    }

    private void BuildModel()
    {
        inputModel.freeMoveDirection = freeMovementDirection;
        inputModel.strafeMoveDirection = strafeMovementDirection;
        inputModel.horizontal = horizontal;
        inputModel.vertical = vertical;
        inputModel.upDown = upDown;
        inputModel.leftRight = rightLeft;
        inputModel.fireInput = fireInput;
        inputModel.lazerAttack = lazerInput;
        inputModel.sprintInput = sprintInput;
        inputModel.hulkSmash = hulksmashInput;
        var oneShots = HeroButtons.OneShots;
        for (var i = 0; i < oneShots.Count; i++) oneShots[i].Model?.Invoke(ref inputModel, oneShots[i].Latch(this));
    }

    public void LazerInput(bool value) => lazerInput = value;

    public void SetVertical(float value) => vertical = value;

    /// <summary>Clears the one-shot latches and the special-attack latch; held states and axes stay.</summary>
    public void ResetInputs()
    {
        var oneShots = HeroButtons.OneShots;
        for (var i = 0; i < oneShots.Count; i++) oneShots[i].Latch(this) = false;
        foreach (var move in allSpecialAttackMoves) move.value = false;
        specialAttackValue = false;
    }
}
