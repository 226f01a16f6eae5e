using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// What the fireball throws share: on "FireThrow" (on the ground or flying, outside a custom action, the rope and
/// aiming) fire gathers in the hands, the attack camera swings out and the "FireBall" state throws pooled fireballs
/// at what the hero's camera looks at.
/// </summary>
public abstract class FireBallThrower : CharacterAbility
{
    public const string StateName = "FireBall";
    public const float AimReach = 100f;

    public bool fireBallInput;
    public GameObject? chargeEffect;
    public AttackCameraScript? attackCameraScript;
    public ParticleEmitter? leftHandCastSpell;
    public ParticleEmitter? rightHandCastSpell;
    public Transform? centreFireballTransform;
    public float fireballForceMultiplier = 100f;
    public int currentFireballIndex;

    /// <summary>Balls thrown since the scene started.</summary>
    public int thrown;

    public override string? StartButton => "FireThrow";

    /// <summary>What this throw does at its start besides the charge, the camera, the stop and the state.</summary>
    protected abstract void OnThrowStarted(ZarnikController c);

    /// <summary>What this throw does once the camera is back.</summary>
    protected abstract void OnThrowFinished();

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } c) return;
        fireBallInput = c.actualInput.fireBallThrowInput;
        if (fireBallInput && (c.isGrounded || c.isFlying) && c is { customAction: false, isRopeActive: false, isAiming: false, isDead: false })
            StartAttack(c);
    }

    private void StartAttack(ZarnikController c)
    {
        OnThrowStarted(c);
        chargeEffect?.SetActive(true);
        leftHandCastSpell?.Play();
        rightHandCastSpell?.Play();
        attackCameraScript?.EnableAndMoveCamera(true);
        SpecialAttackArea.Stop(c);
        c.mAnimator?.CrossFade(StateName, 0.02f);
    }

    /// <summary>Does nothing: the hands' fire is the charge effect.</summary>
    public void ShowEffect(bool bothHand) { }

    /// <summary>Throws one ball from the given hand at the camera's aim.</summary>
    public void ThrowFireBall(bool rightHand)
    {
        if (!rightHand) leftHandCastSpell?.Stop();
        var hand = rightHand ? rightHandCastSpell?.Transform : leftHandCastSpell?.Transform;
        Throw(hand?.Position);
    }

    /// <summary>Throws the next ball of the sequence: right, left, right, left, centre; later balls start where their
    /// pooled object last was.</summary>
    public void ThrowFireBall()
    {
        Vector3? at = currentFireballIndex switch
        {
            0 or 2 => rightHandCastSpell?.Transform.Position,
            1 or 3 => leftHandCastSpell?.Transform.Position,
            4 => centreFireballTransform?.Position,
            _ => null,
        };
        Throw(at, keepPosition: currentFireballIndex >= 5);
        currentFireballIndex++;
    }

    private void Throw(Vector3? from, bool keepPosition = false)
    {
        if (Launch(this, "FireBall", keepPosition ? null : from, fireballForceMultiplier, ForceMode.Acceleration)) thrown++;
    }

    /// <summary>
    /// Takes a ball from <paramref name="pool"/>, stops it, places it at <paramref name="from"/> (or leaves it where it
    /// was), turns it to what the hero's camera looks at and pushes it along its forward. Thrown from the hands, inside
    /// the hero's own capsule, it never strikes him. False when the pool has nothing.
    /// </summary>
    public static bool Launch(CharacterAbility thrower, string pool, Vector3? from, float push, ForceMode mode)
    {
        if (ObjectPoolerHandler.objectPooler?.GetObject(pool) is not { } ball) return false;
        var body = ball.GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (ball.GetComponent<Collider>() is { } ballCollider && thrower.GetComponent<Collider>() is { } own) Physics.IgnoreCollision(ballCollider, own);
        var target = AimTarget(thrower);
        if (from is { } p) ball.Transform.Position = p;
        if (Vector3.DistanceSquared(target, ball.Transform.Position) > 1e-6f) ball.Transform.LookAt(target);
        if (body is not null) body.Position = ball.Transform.Position;
        ball.SetActive(true);
        body?.AddForce(ball.Transform.Forward * push, mode);
        return true;
    }

    /// <summary>What the hero's camera looks at within reach, else the point at full reach ahead of it.</summary>
    public static Vector3 AimTarget(CharacterAbility thrower)
    {
        var cam = thrower.playerController?.cameraTrans?.Transform ?? thrower.Transform;
        return Physics.Raycast(cam.Position, cam.Forward, out var hit, AimReach) ? hit.Point : cam.Position + cam.Forward * AimReach;
    }

    /// <summary>The throw is over: the camera goes back, and once it is back the charge goes out.</summary>
    public virtual void EndFireballAttack()
    {
        currentFireballIndex = 0;
        if (attackCameraScript is { } camera) camera.ResetCameraPosition(Finish);
        else Finish();
    }

    private void Finish()
    {
        rightHandCastSpell?.Stop();
        chargeEffect?.SetActive(false);
        OnThrowFinished();
    }

    public override void OnDead()
    {
        leftHandCastSpell?.Stop();
        rightHandCastSpell?.Stop();
    }
}
