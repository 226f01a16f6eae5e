/*
 * Scripts one rope shot by tweening the player object instead of simulating the pull. RopeInput
 * turns him toward the target and starts the flight; Arrived ends it by setting isClimbing,
 * starting Climbing1, swapping cameras and reporting the step, and from then on Update watches the
 * stick. ClimbingExit leaves the climb and tweens him to dropPosition. Both tweens write through
 * Place, so transform and rigidbody stay in agreement.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// The tutorial's scripted rope shot: the rope flies to the mark on the wall, the hero is pulled up to it and holds
/// on for <see cref="Climbing1"/>; pushing up hides the climb's hint, and the drop lowers him to the ground.
/// </summary>
public sealed class RopeTutorial : Component
{
    public const float FlyDelay = 0.3f;
    public const float FlyTime = 2f;
    public const float DropTime = 2.5f;

    public Animator? anim;
    public Rope? rope;
    public GameObject? target;
    public GameObject? player;
    public Climbing1? climbing;
    public GameObject? crossHair;
    public GameObject? camera;
    public GameObject? cameraPrevious;
    public GameObject? joystick;
    public GameObject? tutorial;
    public GameObject? dropButton;
    public Transform? dropPosition;
    public bool donotRunUpdate;
    public bool isClimbing;
    public bool climbingUPComplete;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        player ??= GameObject;
        climbing ??= GetComponent<Climbing1>();
    }

    public void RopeInput(object? obj)
    {
        if (obj is GameObject button) button.SetActive(false);
        anim?.SetTrigger("RopeFlyingStart");
        anim?.SetBool("RopeFlying", true);
        if (target is null || player is null) return;
        var at = target.Transform.Position;
        rope?.ShootTarget(at, 0.3f, 0.2f);
        crossHair?.SetActive(false);
        target.SetActive(false);
        var mover = player;
        var body = mover.GetComponent<Rigidbody>();
        // Gravity would pull the body against the tween between its writes.
        if (body is not null) body.UseGravity = false;
        // He flies facing the mark, so he meets the wall facing it.
        var flat = (at - mover.Transform.Position) with { Y = 0f };
        // With the mark straight above him flat is zero, and normalizing it would give NaN, so he
        // keeps his rotation; 1e-6 squared length means a horizontal gap of 0.001.
        if (flat.LengthSquared() > 1e-6f)
        {
            mover.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
            if (body is not null) body.Rotation = mover.Transform.Rotation;
        }
        // The tween waits 0.3 s and runs for 2 s, so Arrived comes about 2.3 s after the press.
        Tweens.To(() => mover.Transform.Position, p => Place(mover, body, p), at, FlyTime).SetDelay(FlyDelay).SetTarget(this).OnComplete(Arrived);
    }

    /// <summary>
    /// Clearing the velocity on each write keeps the body from carrying momentum of its own off the
    /// tweened path.
    /// </summary>
    private static void Place(GameObject mover, Rigidbody? body, Vector3 p)
    {
        mover.Transform.Position = p;
        if (body is null) return;
        body.Position = p;
        body.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// The step report at the end reaches only a TutorialController on this same object.
    /// </summary>
    private void Arrived()
    {
        crossHair?.SetActive(false);
        rope?.Disable();
        isClimbing = true;
        anim?.SetBool("RopeFlying", false);
        anim?.SetBool("Climbing", true);
        anim?.Play("FreeClimb");
        if (climbing is not null) climbing.startClimbing = true;
        camera?.SetActive(true);
        cameraPrevious?.SetActive(false);
        GetComponent<TutorialController>()?.CurrentIndexCompleted();
    }

    protected override void Update()
    {
        // climbingUPComplete lets the push count once. A stick at exactly 0.8 is still ignored;
        // above it the hint goes at once and the joystick 2 s later.
        if (donotRunUpdate || !isClimbing || climbingUPComplete) return;
        if (InputHandler.GetAxis("Vertical") <= 0.8f) return;
        tutorial?.SetActive(false);
        climbingUPComplete = true;
        Invoke(nameof(DelaydedDrop), 2f);
    }

    public void ClimbingUpComplete() => Invoke(nameof(DelaydedDrop), 2f);

    /// <summary>
    /// Despite its name this starts no drop; ClimbingExit does that.
    /// </summary>
    public void DelaydedDrop() => joystick?.SetActive(false);

    public void ClimbingExit()
    {
        climbing?.JumpExitClimbing();
        anim?.SetBool("Climbing", false);
        anim?.SetBool("IsFalling", true);
        dropButton?.SetActive(false);
        if (player is null || dropPosition is null) return;
        var mover = player;
        var body = mover.GetComponent<Rigidbody>();
        Tweens.To(() => mover.Transform.Position, p => Place(mover, body, p), dropPosition.Position, DropTime).SetEase(Ease.Linear).SetTarget(this).OnComplete(() =>
        {
            anim?.SetBool("IsFalling", false);
            camera?.SetActive(false);
        });
    }
}
