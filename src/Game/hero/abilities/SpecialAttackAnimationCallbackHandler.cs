/*
 * Turns a started special attack and its animation events into beam, projectile and area damage.
 * StartAttack runs when AllSpecialAttacksHandler raises its event, and AnimatorEvent then runs the
 * later steps in the order the animation names them. The two share state: beamActive and
 * canThrowActualBeam drive HandleBeam from FixedUpdate until ResetLazer clears them, and
 * spiritBomb carries the big fireball from its creation to its throw. Area damage and radius come
 * from the hero's current attack record, but in boss mode some attacks look up their damage by
 * ability type.
 */
using System.Numerics;
using Zarnik.Engine;
using YVK;

/// <summary>
/// Carries out the data-driven special attacks. It hears each start (announcing the attack's ability type to the
/// use limits, turning the hero, preparing the beam, the attack camera and the fire charge); the attack's animation
/// then calls <see cref="AnimatorEvent"/> at authored moments, and each event name is one step: area damage round the
/// hero, the big fireball, the electric web, the beam and their effects and camera moves.
/// </summary>
public sealed class SpecialAttackAnimationCallbackHandler : Component
{
    public delegate void SpecialAttackEvents(SpecialAbilityType abilityName);

    /// <summary>The announcement the ability locks count uses from.</summary>
    [field: RunState]
    public static event SpecialAttackEvents? specialAttackPerformedEvent;

    public AttackCameraScript? attackCameraScript;
    public int mask = Physics.DefaultRaycastLayers;
    public float landingExplosionRadius = 30f;
    public ZarnikController? heroController;
    /// <summary>
    /// The hero's own receiver, compared by reference in CastDamage to spare him; it must be the
    /// same object that GetComponent finds on his collider.
    /// </summary>
    public IHitable? playerHitable;
    public float fireballForceMultiplier = 50f;
    public float explosionForceMultipler = 500f;
    public GameObject? fireChargeParticles;
    public Transform? fireBallStartingPosition;
    public float electricBallForceMultiplier = 50f;
    public Transform? electricBallStartingPosition;

    /// <summary>The beam line, drawn and burning from the hand to the fixed target while the beam fires.</summary>
    public Lazer? actualBeam;
    public Transform? lazerHandTransform;
    public GameObject? beamGlow;
    public GameObject? newGroundSmashParticles;
    public GameObject? groundSlamKillParticles;
    public GameObject? breamStartParticles;
    public GameObject? landingParticles;
    public AudioSource? attacksSource;
    public AudioClip? beamAudioClip;
    public GameObject? spiritBomb;
    public bool isBossMode;
    /// <summary>
    /// Set from the start of a beam attack until ResetLazer; canThrowActualBeam is set later, and
    /// between the two HandleBeam keeps the beam line and glow off.
    /// </summary>
    public bool beamActive;
    public bool canThrowActualBeam;
    public Vector3 lookTarget;

    /// <summary>The input name that announces each ability type; any other name is NONE.</summary>
    public static SpecialAbilityType TypeOf(string? inputName) => inputName switch
    {
        "KamehamehaAttack" => SpecialAbilityType.BEAM_ATTACK,
        "NewGroundSmash" => SpecialAbilityType.NEW_GROUND_SMASH,
        "JumpSmash" => SpecialAbilityType.JUMP_SMASH,
        "ElectricWebAttack" => SpecialAbilityType.ELECTRIC_WEB,
        _ => SpecialAbilityType.NONE,
    };

    /// <summary>Announces a performed attack of <paramref name="abilityType"/> (attacks started elsewhere call this).</summary>
    public static void InvokeSpecialAttackEventManually(SpecialAbilityType abilityType) => specialAttackPerformedEvent?.Invoke(abilityType);

    protected override void Awake()
    {
        heroController ??= GetComponent<ZarnikController>();
        playerHitable ??= GetComponent<IHitable>();
    }

    protected override void Start()
    {
        isBossMode = HelperFunctionsZK.isBossModeSceneLoaded();
        // Outside boss mode the beam keeps the damage set on its own component.
        if (isBossMode && actualBeam is not null) actualBeam.lazerDamage = HelperFunctionsZK.GetDamageOfGivenCategory(SpecialAbilityType.BEAM_ATTACK);
    }

    /// <summary>
    /// The event is static, so without the matching removal in OnDisable a disabled or destroyed
    /// handler would keep reacting to attacks.
    /// </summary>
    protected override void OnEnable() => AllSpecialAttacksHandler.specialAttackStartedEvent += StartAttack;

    protected override void OnDisable() => AllSpecialAttacksHandler.specialAttackStartedEvent -= StartAttack;

    protected override void FixedUpdate()
    {
        // Copied each step, so clearing beamActive in ResetLazer reaches the hero on the next
        // fixed step without a separate write.
        if (heroController is not null) heroController.isBeamActive = beamActive;
        if (beamActive) HandleBeam();
    }

    public void StartAttack(SpecialAttackInputs attackInputData)
    {
        // Raised for each start, with NONE for names that TypeOf does not list, so listeners have
        // to expect NONE.
        specialAttackPerformedEvent?.Invoke(TypeOf(attackInputData.InputName));
        RotateCharacter();
        // The beam is recognised by animationName, while the announcement goes by InputName, so a
        // beam entry needs the right value in both.
        if (attackInputData.animationName == AllSpecialAttacksHandler.BeamInputName)
        {
            beamActive = true;
            if (heroController is not null) heroController.isBeamActive = true;
            if (beamAudioClip is not null) PlayAudio(beamAudioClip);
            UpdateBeamLookTarget();
        }
        if (attackInputData.adjustCameraBeforeAttack && attackCameraScript is not null)
        {
            // An attack without its record still gets its camera: the script's own attack pose.
            if (heroController?.currentAttackData is { } data) attackCameraScript.EnableAndMoveCamera(true, data.cameraValues, 1f);
            else attackCameraScript.EnableAndMoveCamera(true);
        }
        if (attackInputData.enableFireChangeOnStart) EnableFireCharge(true);
    }

    /// <summary>The named steps of the attack animations; an unknown or empty name does nothing.</summary>
    public void AnimatorEvent(string eventName)
    {
        switch (eventName)
        {
            case "EnableBeam":
                beamActive = true;
                EnableBeamParticles(true);
                break;
            case "PerformBeamAttack":
                EnableBeamParticles(false);
                canThrowActualBeam = true;
                // The beam burns for 2.6 seconds from this event; the delayed ResetLazer is what
                // ends it, and nothing in HandleBeam does.
                Tweens.DelayedCall(2.6f, ResetLazer);
                break;
            case "CreateBigFireBall":
                if (ObjectPoolerHandler.objectPooler?.GetObject("spiritBomb") is { } ball)
                {
                    // Kept for the later ThrowBigFireBall event, which acts on this field and does
                    // nothing when it is null or destroyed.
                    spiritBomb = ball;
                    if (fireBallStartingPosition is { } at) ball.Transform.SetPositionAndRotation(at.Position, at.Rotation);
                    ball.SetActive(true);
                }
                break;
            case "ThrowBigFireBall":
                ThrowBigFireBall();
                break;
            case "EndBigFireBall":
                // The charge effect is switched off by the callback handed to the camera script,
                // so it stays on until that script calls back.
                attackCameraScript?.ResetCameraPosition(() => fireChargeParticles?.SetActive(false));
                break;
            case "NewGroundSmash":
                EnableFireCharge(false);
                if (newGroundSmashParticles is not null)
                {
                    var copy = Instantiate(newGroundSmashParticles, Transform.Position, Quaternion.Identity);
                    copy.SetActive(true);
                }
                CastSeperateDamageIfBossMode(SpecialAbilityType.NEW_GROUND_SMASH);
                break;
            case "GroundSlamKill":
                EnableFireCharge(false);
                if (groundSlamKillParticles is not null)
                {
                    // The effect plays at the template's own pose, not at this object's position,
                    // and the copy lives for 2 seconds before it is destroyed and the camera
                    // reset.
                    var t = groundSlamKillParticles.Transform;
                    var copy = Instantiate(groundSlamKillParticles, t.Position, t.Rotation);
                    copy.SetActive(true);
                    var camera = attackCameraScript;
                    Tweens.DelayedCall(2f, () =>
                    {
                        if (copy) Destroy(copy);
                        camera?.ResetCameraPosition(null);
                    });
                }
                else
                {
                    var camera = attackCameraScript;
                    Tweens.DelayedCall(2f, () => camera?.ResetCameraPosition(null));
                }
                CastSeperateDamageIfBossMode(SpecialAbilityType.JUMP_SMASH);
                break;
            case "EndGroundSmash":
                attackCameraScript?.ResetCameraPosition(() => newGroundSmashParticles?.SetActive(false));
                break;
            case "Grounded":
                var parent = attackCameraScript?.attackCameraParent;
                parent?.SetActive(true);
                landingParticles?.SetActive(true);
                // Uses the record's damage in both modes, unlike the two smashes, which look up
                // their own in boss mode.
                CastDamage();
                if (parent is not null) Tweens.DelayedCall(2f, () => { if (parent) parent.SetActive(false); });
                break;
            case "ThrowWeb":
                ThrowElectricBall();
                break;
        }
    }

    public void CastDamage() => CastDamage(heroController?.currentAttackData?.damage ?? 100f);

    /// <summary>Hits every receiver within the attack's radius except the hero, once per collider in range.</summary>
    public void CastDamage(float customDamage)
    {
        // With no attack record the radius falls back to landingExplosionRadius, 30 by default.
        // The search is centred on this object, while the blast point given to receivers is the
        // hero's position.
        var radius = heroController?.currentAttackData?.radius ?? landingExplosionRadius;
        var point = heroController?.Transform.Position ?? Transform.Position;
        // A receiver has to sit on the collider's own object. One with two colliders there gets
        // two records, so a blow of 100 is delivered to it twice.
        foreach (var collider in Physics.OverlapSphere(Transform.Position, radius, mask))
        {
            if (collider is null || !collider || collider.GetComponent<IHitable>() is not { } receiver) continue;
            if (ReferenceEquals(receiver, playerHitable)) continue;
            var record = new HitableData
            {
                damageAmount = customDamage,
                isExplosion = true,
                explosionForce = explosionForceMultipler,
                explosionRadius = radius,
                explosionPoint = point,
            };
            CombatHits.Deliver(receiver, record, CombatHits.Special);
        }
    }

    public void CastSeperateDamageIfBossMode(SpecialAbilityType abilityType)
    {
        // Only the damage differs between the modes; the radius comes from the current attack in
        // both.
        if (isBossMode) CastDamage(HelperFunctionsZK.GetDamageOfGivenCategory(abilityType));
        else CastDamage();
    }

    public void ThrowBigFireBall()
    {
        if (spiritBomb is not { } ball || !ball) return;
        var body = ball.GetComponent<Rigidbody>();
        if (ball.GetComponent<Collider>() is { } ballCollider && heroController?.GetComponent<Collider>() is { } own) Physics.IgnoreCollision(ballCollider, own);
        // A reused body may still carry the motion of its last throw, which would add to the new
        // force.
        if (body is not null) body.Velocity = Vector3.Zero;
        var cam = heroController?.cameraTrans?.Transform;
        var origin = cam?.Position ?? Transform.Position;
        var forward = cam?.Forward ?? Transform.Forward;
        // Aims from the camera, not from the ball, so the throw goes to what the view faces: a
        // wall at 40 gives a point on that wall, and open sky a point 100 ahead.
        var target = Physics.Raycast(origin, forward, out var hit, 100f) ? hit.Point : origin + forward * 100f;
        var d = target - ball.Transform.Position;
        // Normalising a near-zero vector would give no usable direction, so the ball then keeps
        // its rotation.
        if (d.LengthSquared() > 1e-6f) ball.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
        ball.SetActive(true);
        if (body is not null)
        {
            body.Position = ball.Transform.Position;
            // A kinematic body ignores forces, so this has to come before AddForce. With the
            // default multiplier the force is 50 * 2 = 100 along the ball's forward.
            body.IsKinematic = false;
            body.AddForce(ball.Transform.Forward * fireballForceMultiplier * 2f);
        }
        var bomb = ball.GetComponent<SpiritBombScript>();
        Tweens.DelayedCall(1.5f, () => bomb?.EnableCollider(true));
    }

    public void ThrowElectricBall()
    {
        if (ObjectPoolerHandler.objectPooler?.GetObject("ElectricBall") is not { } ball) return;
        var mover = ball.GetComponent<ProjectileMover>();
        // Started beside the hero, it must never strike him on the way out.
        if (ball.GetComponent<Collider>() is { } ballCollider && heroController?.GetComponent<Collider>() is { } own) Physics.IgnoreCollision(ballCollider, own);
        if (mover is not null && isBossMode) mover.damage = HelperFunctionsZK.GetDamageOfGivenCategory(SpecialAbilityType.ELECTRIC_WEB);
        var target = AimPoint(100f);
        var start = electricBallStartingPosition ?? Transform;
        ball.Transform.Position = start.Position;
        var d = target - start.Position;
        if (d.LengthSquared() > 1e-6f) ball.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
        if (ball.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.Position = ball.Transform.Position;
        }
        mover?.InitProjectile(electricBallForceMultiplier, target);
        // Switched on last, after damage, pose, velocity and target are set, so the first active
        // step already uses this throw's values.
        ball.SetActive(true);
    }

    public void ResetLazer()
    {
        beamActive = false;
        canThrowActualBeam = false;
        // Switched off here directly, because FixedUpdate stops calling HandleBeam once beamActive
        // is false and would leave the line and glow on.
        actualBeam?.GameObject.SetActive(false);
        beamGlow?.SetActive(false);
        attackCameraScript?.ResetCameraPosition(null);
    }

    public void HandleBeam()
    {
        if (canThrowActualBeam)
        {
            actualBeam?.GameObject.SetActive(true);
            beamGlow?.SetActive(true);
            // The start follows the hand on each step while the end stays at lookTarget; with no
            // hand set, the line starts 1.4 above this object.
            actualBeam?.Play(lazerHandTransform?.Position ?? Transform.Position + Vector3.UnitY * 1.4f, lookTarget);
        }
        else
        {
            beamGlow?.SetActive(false);
            actualBeam?.GameObject.SetActive(false);
        }
    }

    /// <summary>Fixed at the attack's start: the beam keeps this target however the aim moves.</summary>
    public void UpdateBeamLookTarget()
    {
        var ray = AimRay();
        lookTarget = ray.GetPoint(200f);
        // The ray reaches 1000, farther than the fallback: a hit at 500 is used as it is, and a
        // miss gives the point at 200.
        if (Physics.Raycast(ray, out var hit, 1000f, mask)) lookTarget = hit.Point;
    }

    public void RotateCharacter()
    {
        if (heroController is null) return;
        // Height is dropped so the hero stays upright, and with no strafe direction he keeps his
        // facing.
        var d = heroController.actualInput.strafeMoveDirection with { Y = 0f };
        if (d.LengthSquared() < 1e-8f) return;
        heroController.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
    }

    public void EnableFireCharge(bool enable) => fireChargeParticles?.SetActive(enable);

    public void EnableBeamParticles(bool enable) => breamStartParticles?.SetActive(enable);

    public void PlayAudio(AudioClip clip)
    {
        if (attacksSource is null) return;
        if (attacksSource.IsPlaying) attacksSource.Stop();
        attacksSource.Clip = clip;
        attacksSource.Play();
    }

    // The auto-aim's ray through the crosshair; without one, along the hero camera, else ahead of the hero.
    private Ray AimRay()
    {
        if (AimLockController.instance?.GetRayFromPlayerCamera() is { } aim) return aim;
        if (heroController?.cameraTrans?.Transform is { } cam) return new Ray(cam.Position, cam.Forward);
        return new Ray(Transform.Position + Vector3.UnitY, Transform.Forward);
    }

    private Vector3 AimPoint(float length)
    {
        // With a length of 100, a hit at 60 returns that point, and a miss returns the point 100
        // along the ray.
        var ray = AimRay();
        return Physics.Raycast(ray, out var hit, length, mask) ? hit.Point : ray.GetPoint(length);
    }
}
