/*
 * Turns calls for riding moves and attacks into animator parameters and switched objects. An
 * attack starts in a Do method, which sets isAttacking and the animator trigger, and ends in the
 * matching deactivate method, which hides its effects and clears the flag. The rider and
 * back-wheel attacks get their damage collider from a later activate call, while the drift
 * switches it on at once and ends by timer. Cameras, the wheeling sound and the back-wheel
 * collider are shared between moves, so ending one move can hide what another is showing.
 */
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The bike's riding moves and its three attacks: the HUD's stunt buttons set the bike animator's parameters and switch
/// the cameras, particles, sound and damage colliders of each move; the attack states call back at their key frames
/// (directly or through <see cref="AttacksOfHoverBike"/>) to switch the damage colliders on and off. One attack runs at a
/// time: <see cref="isAttacking"/> is set while one does, or while the bike touches a building.
/// </summary>
public sealed class BikeStuntAnimation : Component
{
    /// <summary>
    /// The animator is addressed by these strings, so its controller must have parameters of
    /// exactly these names; the first five are set as bools, the rest as triggers.
    /// </summary>
    public const string EngineStartParam = "EngineStart";
    public const string TurnBikeBackParam = "TurnBikeBack";
    public const string TurnLeftParam = "TurnLeft";
    public const string TurnRightParam = "TurnRight";
    public const string WheelUpParam = "WheelUp";
    public const string TrickWheelTrigger = "TrickWheel";
    public const string BackWheelTrigger = "BackWeelAttack";
    public const string DriftTrigger = "DriftAttack";
    public const string ResetTrigger = "ResetEveryThing";

    /// <summary>Seconds a drift attack lasts before its clean-up.</summary>
    public const float DriftDuration = 6f;

    public Animator? BikeAnimator;
    public bool isMoving;
    public bool isTurningBack;
    public bool isTurningLeft;
    public bool isTurningRight;
    /// <summary>
    /// Gate for WheelUp and the attacks. The deactivate methods clear it even during contact with a
    /// building, and AttacksOfHoverBike sets it again while the contact lasts.
    /// </summary>
    public bool isAttacking;

    public GameObject? AttackCamera;
    public GameObject? AttackCamera2;
    public GameObject? WheelingSound;
    public GameObject? DustParticles;
    public GameObject? FireParticles;
    public GameObject? BackWheelParticles;
    public GameObject? LightParticles;
    /// <summary>
    /// Shown and hidden together by the drift attack; null entries are skipped.
    /// </summary>
    public List<GameObject?> Particles = new();
    public GameObject? TrickyCollider;
    public GameObject? BackWheelCollider;
    public GameObject? PurpleFire;
    public GameObject? DriftCollider;

    /// <summary>
    /// Keeps an animator that is already assigned and otherwise takes the one on the same object.
    /// </summary>
    protected override void Awake() => BikeAnimator ??= GetComponent<Animator>();

    // ---------------------------------------------------------------- riding

    public void StartEngine()
    {
        // Comes before the early return, so that a pending turn back is cancelled even when the
        // bike already counts as moving.
        StopTurnBikeBack();
        if (isMoving) return;
        isMoving = true;
        SetBool(EngineStartParam, true);
    }

    public void OffEngine()
    {
        isMoving = false;
        SetBool(EngineStartParam, false);
    }

    /// <summary>Stopped (or already turning back): the bike turns round. Moving forward, the first press ends the
    /// forward run and readies the turn; the next press turns it.</summary>
    public void TurnBikeBack()
    {
        if (!isMoving || isTurningBack)
        {
            isTurningBack = true;
            SetBool(TurnBikeBackParam, true);
            return;
        }
        // With isMoving false, the next call takes the branch above and sets the turn parameter.
        // Until StartEngine runs again, TurnLeft and TurnRight are ignored.
        isMoving = false;
        isTurningBack = true;
        SetBool(EngineStartParam, true);
    }

    public void StopTurnBikeBack()
    {
        if (!isTurningBack) return;
        isTurningBack = false;
        SetBool(TurnBikeBackParam, false);
    }

    public void TurnLeft()
    {
        if (!isMoving || isTurningLeft) return;
        isTurningLeft = true;
        SetBool(TurnLeftParam, true);
    }

    public void TurnRight()
    {
        if (!isMoving || isTurningRight) return;
        isTurningRight = true;
        SetBool(TurnRightParam, true);
    }

    public void StopTurnLeft()
    {
        if (isMoving && isTurningLeft) isTurningLeft = false;
        SetBool(TurnLeftParam, false);
    }

    public void StopTurnRight()
    {
        if (isMoving && isTurningRight) isTurningRight = false;
        SetBool(TurnRightParam, false);
    }

    public void WheelUp()
    {
        // A wheelie is refused during an attack but does not set isAttacking itself, so an attack
        // can start in the middle of one.
        if (isAttacking) return;
        SetBool(WheelUpParam, true);
        Show(AttackCamera, true);
        Show(WheelingSound, true);
    }

    public void WheelDown()
    {
        // Has no guard, so it can be called at any time to force the wheelie off, as the building
        // contact does.
        SetBool(WheelUpParam, false);
        Show(AttackCamera, false);
        Show(WheelingSound, false);
    }

    // ---------------------------------------------------------------- attacks

    public void DoRiderAttack()
    {
        // A press during another attack is dropped, not queued.
        if (isAttacking) return;
        // Stays set until DeactivateRiderAttackCollider runs, so the attack's animation has to
        // reach that call or later attacks are refused.
        isAttacking = true;
        BikeAnimator?.SetTrigger(TrickWheelTrigger);
        Show(AttackCamera, true);
        Show(WheelingSound, true);
    }

    public void DoBackWheelAttack()
    {
        if (isAttacking) return;
        isAttacking = true;
        BikeAnimator?.SetTrigger(BackWheelTrigger);
        Show(AttackCamera2, true);
        // The light marks the wind-up: ActivateBackWheelAttackCollider puts it out as it switches
        // the damage on.
        Show(LightParticles, true);
        Show(WheelingSound, true);
    }

    public void DoDriftAttack()
    {
        if (isAttacking) return;
        isAttacking = true;
        BikeAnimator?.SetTrigger(DriftTrigger);
        foreach (var p in Particles) Show(p, true);
        Show(AttackCamera2, true);
        Show(BackWheelCollider, true);
        Show(WheelingSound, true);
        // Looked up by name, so the method must keep a form that Invoke can call, without
        // parameters. No key-frame call is needed to end the drift: its damage lasts the 6
        // seconds.
        Invoke(nameof(DeActivateDriftCollider), DriftDuration);
    }

    /// <summary>
    /// Only fires the trigger; flags, cameras and colliders stay as they are, so a caller that
    /// cancels a move must also call the stop and deactivate methods.
    /// </summary>
    public void ResetEveryThing() => BikeAnimator?.SetTrigger(ResetTrigger);

    // ---------------------------------------------------------------- animation events

    public void ActivateRiderAttackCollider()
    {
        Show(FireParticles, true);
        Show(TrickyCollider, true);
    }

    public void DeactivateRiderAttackCollider()
    {
        Show(DustParticles, false);
        Show(FireParticles, false);
        Show(TrickyCollider, false);
        Show(AttackCamera, false);
        // Frees the gate for the next attack, whichever attack had set it.
        isAttacking = false;
        Show(WheelingSound, false);
    }

    public void ActivateBackWheelParticles() => Show(BackWheelParticles, true);

    public void ActivateBackWheelAttackCollider()
    {
        Show(LightParticles, false);
        Show(BackWheelCollider, true);
    }

    public void DeactivateBackWheelAttackCollider()
    {
        Show(DustParticles, false);
        Show(BackWheelParticles, false);
        Show(BackWheelCollider, false);
        Show(AttackCamera2, false);
        isAttacking = false;
        Show(WheelingSound, false);
    }

    public void DeActivateDriftCollider()
    {
        Show(AttackCamera2, false);
        Show(BackWheelCollider, false);
        foreach (var p in Particles) Show(p, false);
        isAttacking = false;
        Show(WheelingSound, false);
    }

    /// <summary>
    /// Without an animator the call does nothing, yet the flags in the callers still change.
    /// </summary>
    private void SetBool(string name, bool value) => BikeAnimator?.SetBool(name, value);

    private static void Show(GameObject? o, bool on) => o?.SetActive(on);
}
