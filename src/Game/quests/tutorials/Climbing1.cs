/*
 * Runs the tutorial climb as a small state machine over flags. While startClimbing is on, Update
 * senses the wall through the base class and moves the hero by sprint or stick; EnableClimbingPOs
 * puts him at the start pose and switches that on. DropButtonPressed runs a coroutine that ends
 * the climb and sets isGliding, after which Update steers him and FixedUpdate pulls him down.
 * GroundCheckerScriptTutorial's reports end the glide in Grounded, and ResetAnimator then tells
 * the TutorialController on the same object that the step is done.
 */
using System.Collections;
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// The tutorial hero's wall climb: the stick or a sprint moves him up the wall, the drop turns him round and lets him
/// glide down, and landing from that glide reports the step. Only its own drop starts a glide.
/// </summary>
public sealed class Climbing1 : TutorialWallClimb
{
    public delegate void BoolEvent(bool value);

    [field: RunState]
    public static event BoolEvent? sprintDuringClimbingEvent;

    [field: RunState]
    public static event BoolEvent? glidingEvent;

    public float sprintSpeed = 5f;
    public float waitBeforeDroping = 1.5f;
    public float dropOffset = 2f;
    public float glidingRotationSpeed = 3f;
    public float waitBeforeResettingAnimator = 0.9f;
    public Vector3 gravityMod = new(0f, -2f, 0f);
    public GameObject? landingParticles;
    public GameObject? dropBtn;
    public Transform? climbingPOs;
    public bool isSprinting;
    public bool isGliding;
    public bool isGrounded;
    public bool isDropButtonPressed;
    /// <summary>
    /// False from the drop until the landing; Grounded reads it to run the landing part once per
    /// drop.
    /// </summary>
    public bool componentsEnabled = true;
    public bool flyingAnimationsPlayed;
    public bool isRobotAirborne;

    protected override void OnEnable() => GroundCheckerScriptTutorial.isPlayerGroundedEvent += Grounded;

    protected override void OnDisable() => GroundCheckerScriptTutorial.isPlayerGroundedEvent -= Grounded;

    /// <summary>
    /// Needs all three: isGliding comes on after the drop's wait, and a ground report stops both
    /// steering and pull at once.
    /// </summary>
    private bool Gliding => isGliding && isDropButtonPressed && !isGrounded;

    protected override void Update()
    {
        FlyingAnimations();
        var h = InputHandler.GetAxis("Horizontal");
        var v = InputHandler.GetAxis("Vertical");
        if (Gliding)
        {
            // Pulling back counts as 0 and the push is capped, so v = -1 gives 0 and v = 1 gives
            // 0.5.
            MainAnimator?.SetFloat(ZKConstants.inputVertical, Math.Clamp(v, 0f, 0.5f));
            Transform.Rotate(Vector3.UnitY, h * glidingRotationSpeed * Time.DeltaTime, Space.World);
        }
        if (!startClimbing) return;
        SensorStep();
        if (!startClimbing) return;
        if (MainAnimator is not null) MainAnimator.ApplyRootMotion = true;
        if (isSprinting)
        {
            MainAnimator?.SetBool(ZKConstants.isSprinting, true);
            MainAnimator?.SetFloat(ZKConstants.ForwardClimbing, 0f);
            MainAnimator?.SetFloat(ZKConstants.StrafeDir, 0f);
            if (!tweening) Transform.Translate(new Vector3(0f, sprintSpeed * Time.DeltaTime, 0f));
        }
        else
        {
            MainAnimator?.SetBool(ZKConstants.isSprinting, false);
            StickMove(h, v);
        }
    }

    protected override void FixedUpdate()
    {
        // Scaled by mass so that light and heavy bodies gain speed alike: at mass 80 the default
        // force is 160 down, still an acceleration of 2.
        if (Gliding && rb is not null) rb.AddForce(gravityMod * rb.Mass);
    }

    private void FlyingAnimations()
    {
        var flying = MainAnimator?.GetBool("RopeFlying") ?? false;
        if (flying && !flyingAnimationsPlayed)
        {
            // Set as the repeat starts, so one flight starts one repeat (first after 1 s, then
            // every 2 s); without the flag each frame would add another.
            flyingAnimationsPlayed = true;
            InvokeRepeating(nameof(PlayAdditional), 1f, 2f);
        }
        else if (!flying && flyingAnimationsPlayed)
        {
            flyingAnimationsPlayed = false;
            CancelInvoke(nameof(PlayAdditional));
        }
    }

    public void PlayAdditional() => MainAnimator?.SetTrigger(ZKConstants.playAdditionalFlyAnimations);

    public void SetSprinting(bool isSprintDown)
    {
        // False does not end a sprint: the event then sends the state as it stands, and
        // StopSprinting is what clears it.
        if (isSprintDown) isSprinting = true;
        sprintDuringClimbingEvent?.Invoke(isSprinting);
    }

    public void StopSprinting()
    {
        isSprinting = false;
        sprintDuringClimbingEvent?.Invoke(false);
    }

    public void EnableClimbingPOs()
    {
        if (rb is not null)
        {
            rb.IsKinematic = false;
            rb.Velocity = Vector3.Zero;
        }
        if (climbingPOs is not null)
        {
            Transform.SetPositionAndRotation(climbingPOs.Position, climbingPOs.Rotation);
            if (rb is not null)
            {
                // The body gets the same pose as the transform, so physics does not carry on from
                // the old place.
                rb.Position = climbingPOs.Position;
                rb.Rotation = climbingPOs.Rotation;
            }
        }
        startClimbing = true;
        MainAnimator?.SetBool("Climbing", true);
    }

    public void JumpExitClimbing() => startClimbing = false;

    public void DropButtonPressed() => StartCoroutine(DropAndGlide());

    private IEnumerator DropAndGlide()
    {
        // Keeps Update in its climbing branch during the wait; it goes off at the end, when the
        // glide takes over.
        startClimbing = true;
        dropBtn?.SetActive(false);
        isDropButtonPressed = true;
        componentsEnabled = false;
        Tweens.RotateBy(Transform, Vector3.UnitY, 180f, 0.5f).SetTarget(this);
        MainAnimator?.SetTrigger(ZKConstants.isDropPressed);
        yield return new WaitForSeconds(waitBeforeDroping);
        var z = Transform.Position.Z + dropOffset;
        Tweens.To(() => Transform.LocalPosition.Z, p => Transform.LocalPosition = Transform.LocalPosition with { Z = p }, z, 0.5f).SetTarget(this);
        isGliding = true;
        glidingEvent?.Invoke(true);
        if (MainAnimator is not null) MainAnimator.ApplyRootMotion = false;
        tweening = false;
        startClimbing = false;
    }

    /// <summary>
    /// Runs on every sensor report, thus each frame, so isDropButtonPressed is cleared below to
    /// make one landing count once. With no drop pending it just passes isGliding on.
    /// </summary>
    private void Grounded(bool grounded)
    {
        isGrounded = grounded;
        if (isDropButtonPressed && grounded)
        {
            MainAnimator?.SetTrigger(ZKConstants.isClimbingEnd);
            if (!componentsEnabled)
            {
                landingParticles?.SetActive(true);
                isGliding = false;
                if (rb is not null) rb.Velocity = Vector3.Zero;
                MainAnimator?.SetTrigger(ZKConstants.landAfterGlide);
                // Takes back the trigger set above, so that the landing one alone is left to act.
                MainAnimator?.ResetTrigger(ZKConstants.isClimbingEnd);
                Invoke(nameof(ResetAnimator), waitBeforeResettingAnimator);
                componentsEnabled = true;
            }
            isDropButtonPressed = false;
        }
        glidingEvent?.Invoke(isGliding);
    }

    public void ResetAnimator()
    {
        // Triggers stay set until used, so leftovers are cleared before Reset or they could fire
        // in a later state.
        MainAnimator?.ResetTrigger(ZKConstants.landAfterGlide);
        MainAnimator?.ResetTrigger(ZKConstants.isClimbingEnd);
        MainAnimator?.ResetTrigger(ZKConstants.isDropPressed);
        MainAnimator?.SetTrigger("Reset");
        GetComponent<TutorialController>()?.CurrentIndexCompleted();
    }
}
