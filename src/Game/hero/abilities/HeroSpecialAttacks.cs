using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Gives the robot his data-driven special attacks: the dispatching ability (last in his list), the handler of the
/// attack animations' events, the attack camera rig, the effects, the attack records and one entry per on-screen
/// special-attack button. A button whose attack has an ability of its own (one that names the button) gets no entry,
/// so each attack's ability takes its button over simply by being in the hero's list before this runs.
/// </summary>
public static class HeroSpecialAttacks
{
    /// <summary>The buttons without an ability of their own and the attack animation each plays: the storm smashes
    /// the ground round the hero, the mega fire throws the electric web, the beam burns from his hands, the jump
    /// smash slams the ground ahead, the fire bomb hurls the big fireball. Each button's name is the one its attack is
    /// announced by (the fire bomb's is announced as no counted type).</summary>
    public static readonly (string Button, string Animation, bool CameraFirst, bool FireCharge)[] Entries =
    [
        ("NewGroundSmash", HeroSpecialAttackStates.NewGroundSmash, true, true),
        ("ElectricWebAttack", HeroSpecialAttackStates.ElectricWeb, false, false),
        (AllSpecialAttacksHandler.BeamInputName, HeroSpecialAttackStates.Beam, true, false),
        ("JumpSmash", HeroSpecialAttackStates.JumpSmash, true, true),
        ("BigFireBall", HeroSpecialAttackStates.BigFireBall, true, true),
    ];

    /// <summary>The jump smash's reach round the hero.</summary>
    public const float JumpSmashRadius = 15f;

    /// <summary>The beam's burn on each physics step it rests on a target.</summary>
    public const float BeamDamage = 4f;

    /// <summary>The ground smash's record: 12 m round the hero, filmed from his right, with what lies ahead of him in view; the
    /// beam's, filmed from behind his right shoulder along the beam; the jump smash's, 15 m, filmed as the ground smash. Each
    /// keeps him in the left half of the view, clear of the attack buttons.</summary>
    public static SpecialAttackData[] Records() =>
    [
        new SpecialAttackData
        {
            attackName = HeroSpecialAttackStates.Beam,
            damage = BeamDamage,
            cameraValues = new AttackCameraData
            {
                delayBeforeEnablingCamera = 0.4f,
                cameraTargetPosition = new Vector3(2.4f, 2.2f, -4f),
                cameraTargetLocalEulerAngles = new Vector3(10f, -12f, 0f),
            },
        },
        new SpecialAttackData
        {
            attackName = HeroSpecialAttackStates.BigFireBall,
            cameraValues = new AttackCameraData
            {
                delayBeforeEnablingCamera = 0.3f,
                cameraTargetPosition = new Vector3(2.6f, 2.6f, -4.5f),
                cameraTargetLocalEulerAngles = new Vector3(8f, -14f, 0f),
            },
        },
        new SpecialAttackData
        {
            attackName = HeroSpecialAttackStates.JumpSmash,
            damage = 150f,
            radius = JumpSmashRadius,
            cameraValues = new AttackCameraData
            {
                delayBeforeEnablingCamera = 0.3f,
                cameraTargetPosition = new Vector3(6.5f, 3f, -2f),
                cameraTargetLocalEulerAngles = new Vector3(14f, -50f, 0f),
            },
        },
        new SpecialAttackData
        {
            attackName = HeroSpecialAttackStates.NewGroundSmash,
            damage = 100f,
            radius = 12f,
            cameraValues = new AttackCameraData
            {
                delayBeforeEnablingCamera = 0.6f,
                cameraTargetPosition = new Vector3(6f, 2.2f, -1.5f),
                cameraTargetLocalEulerAngles = new Vector3(9f, -52f, 0f),
            },
        },
    ];

    public static AllSpecialAttacksHandler Add(ZarnikController controller)
    {
        var robot = controller.GameObject;
        var handler = robot.AddComponent<AllSpecialAttacksHandler>();
        controller.allAbilities = [.. controller.allAbilities, handler];
        controller.attackData = Records();

        var events = robot.AddComponent<SpecialAttackAnimationCallbackHandler>();
        events.heroController = controller;
        events.playerHitable = controller.playerHealth;
        events.attackCameraScript = CameraRig(robot);
        // The hero's camera follows the director whenever a virtual camera (the attack camera) holds the view.
        if (controller.cam is { } camera && camera.GetComponent<CameraBrain>() is null) camera.GameObject.AddComponent<CameraBrain>();
        events.fireChargeParticles = FireCharge(robot);
        events.newGroundSmashParticles = SmashBlast();
        events.groundSlamKillParticles = SlamMarker(robot);
        // Over his head, clear of his capsule while the ball gathers.
        events.fireBallStartingPosition = Point(robot, "FireBall Start", new Vector3(0f, 3f, 0.6f));
        events.electricBallStartingPosition = Point(robot, "ElectricBall Start", new Vector3(0.25f, 1.4f, 0.8f));
        events.mask = HeroAttackAbilitiesBuilder.TargetMask & Physics.DefaultRaycastLayers;
        events.lazerHandTransform = Point(robot, "Beam Hand", new Vector3(0.1f, 1.35f, 0.75f));
        Beam(robot, events);
        robot.AddComponent<ShakeTrigger>().shakeParams = new BounceShakeParams { amplitude = 0.3f, duration = 0.45f, range = 40f };
        robot.AddComponent<DummyAnimatorEvents>();

        if (robot.GetComponent<CharacterInput>() is { } input)
        {
            var claimed = controller.allAbilities.Where(a => a.isAbilityActive).Select(a => a.StartButton).OfType<string>().ToHashSet();
            input.allSpecialAttackMoves =
            [
                .. input.allSpecialAttackMoves,
                .. Entries.Where(e => !claimed.Contains(e.Button)).Select(e => new SpecialAttackInputs
                {
                    InputName = e.Button, animationName = e.Animation, adjustCameraBeforeAttack = e.CameraFirst, enableFireChangeOnStart = e.FireCharge,
                }),
            ];
            controller.allSpecialAttacks = input.allSpecialAttackMoves;
        }
        return handler;
    }

    /// <summary>The attack camera: a virtual camera on the robot that outranks the hero camera while its root is on,
    /// resting behind him; the fireball pose looks back at him from ahead and to his left.</summary>
    private static AttackCameraScript CameraRig(GameObject robot)
    {
        var root = new GameObject("Attack Camera", robot.Transform);
        var cam = new GameObject("Attack Virtual Camera", root.Transform);
        cam.Transform.LocalPosition = new Vector3(0f, 2.4f, -5f);
        cam.Transform.LocalRotation = Rotations.Euler(12f, 0f, 0f);
        var virtualCamera = cam.AddComponent<VirtualCamera>();
        virtualCamera.Priority = 20;
        // Walls between the hero and the attack pose bring the view in front of them, as the hero camera does.
        virtualCamera.ObstacleMask = 1 << 0;
        virtualCamera.ObstaclePivot = Point(robot, "Attack Camera Pivot", new Vector3(0f, 1.4f, 0f));
        // On the robot, so it answers while its root is off.
        var script = robot.AddComponent<AttackCameraScript>();
        script.attackCameraParent = root;
        script.cameraToMove = cam.Transform;
        var rest = Point(robot, "Attack Camera Rest", cam.Transform.LocalPosition);
        rest.LocalRotation = cam.Transform.LocalRotation;
        script.fireballCamDefaultPosition = rest;
        var fireball = Point(robot, "Attack Camera Fireball", new Vector3(-3.4f, 2f, 5.2f));
        fireball.LocalRotation = Rotations.Euler(12f, 147f, 0f);
        script.fireballCameraTarget = fireball;
        root.SetActive(false);
        return script;
    }

    // The hand beam: a wide white-blue line with a burning end, a glow at the hands while it fires, a charge before
    // it and its roar. It is the hands' own, so the eyes' conditions never hold it back.
    private static void Beam(GameObject robot, SpecialAttackAnimationCallbackHandler events)
    {
        var beam = new GameObject("Hand Beam");
        var lazer = beam.AddComponent<Lazer>();
        lazer.lazerDamage = BeamDamage;
        lazer.isExplosion = false;
        lazer.hitKind = CombatHits.Beam;
        lazer.line = HeroAttackAbilitiesBuilder.BeamLine(beam, 0.45f, 0.8f, new Color(0.85f, 0.97f, 1f), new Color(0.35f, 0.7f, 1f));
        var end = new GameObject("Hand Beam Burn", beam.Transform);
        EffectLibrary.Trail(end, 70f, 5f, 0.35f, 0.5f, new Color(0.8f, 0.95f, 1f), new Color(0.2f, 0.45f, 1f, 0f));
        ShapeRenderer.Add(end, PrimitiveShape.Sphere, new Color(0.75f, 0.92f, 1f, 0.9f), new Vector3(0.9f)).Unlit = true;
        lazer.endParticel = end;
        beam.SetActive(false);
        events.actualBeam = lazer;

        var hand = events.lazerHandTransform!;
        var glow = new GameObject("Hand Beam Glow", hand);
        ShapeRenderer.Add(glow, PrimitiveShape.Sphere, new Color(0.8f, 0.95f, 1f, 0.85f), new Vector3(0.7f)).Unlit = true;
        glow.SetActive(false);
        events.beamGlow = glow;
        var charge = new GameObject("Hand Beam Charge", hand);
        // Drawn in from round the hands.
        var c = EffectLibrary.Trail(charge, 80f, -2.5f, 0.35f, 0.16f, new Color(0.55f, 0.85f, 1f, 0.4f), new Color(0.9f, 1f, 1f, 0.9f));
        c.EmitRadius = 0.9f;
        c.EndSize = 0.3f;
        charge.SetActive(false);
        events.breamStartParticles = charge;
        var source = new GameObject("Hand Beam Sound", robot.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        events.attacksSource = source;
        events.beamAudioClip = AttackSounds.Clip(AttackSounds.BeamBlast);
    }

    private static Transform Point(GameObject robot, string name, Vector3 local)
    {
        var go = new GameObject(name, robot.Transform);
        go.Transform.LocalPosition = local;
        return go.Transform;
    }

    private static GameObject FireCharge(GameObject robot)
    {
        var go = new GameObject("Fire Charge", robot.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 1.3f, 0.45f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Burst = 0;
        e.Loop = true;
        e.Duration = 1f;
        e.RatePerSecond = 60f;
        e.Speed = 1.2f;
        e.Lifetime = 0.5f;
        e.StartSize = 0.35f;
        e.EndSize = 0.05f;
        e.EmitRadius = 0.35f;
        e.Gravity = -2f;
        e.StartColor = new Color(1f, 0.75f, 0.2f);
        e.EndColor = new Color(1f, 0.2f, 0.05f, 0f);
        go.SetActive(false);
        return go;
    }

    // The ground smash's blast: a ring of dust and fire thrown along the ground, shaking the view as it appears.
    private static GameObject SmashBlast()
    {
        var t = GameObject.CreateTemplate("Ground Smash Blast");
        // Each copy clears itself once its burst has faded.
        t.AddComponent<AutoDestroy>().DestroyTime = 0.5f;
        t.AddComponent<FPSParticleSystemScaler>();
        var ring = t.AddComponent<ParticleEmitter>();
        ring.Burst = 90;
        ring.Duration = 0.1f;
        ring.Speed = 16f;
        ring.SpeedJitter = 0.3f;
        ring.Spread = 1f;
        ring.Gravity = 6f;
        ring.Lifetime = 0.5f;
        ring.StartSize = 0.9f;
        ring.EndSize = 1.6f;
        ring.StartColor = new Color(0.85f, 0.75f, 0.55f, 0.9f);
        ring.EndColor = new Color(0.6f, 0.55f, 0.45f, 0f);
        ring.EmitRadius = 0.6f;
        var fire = new GameObject("Fire", t.Transform);
        var f = fire.AddComponent<ParticleEmitter>();
        f.Burst = 40;
        f.Speed = 7f;
        f.Lifetime = 0.45f;
        f.StartSize = 0.8f;
        f.EndSize = 0.2f;
        f.StartColor = new Color(1f, 0.8f, 0.3f);
        f.EndColor = new Color(1f, 0.25f, 0.05f, 0f);
        f.Gravity = 4f;
        t.AddComponent<CameraImpulseSource>();
        t.AddComponent<CameraShakeCM>().overrideImpulseAmount = true;
        return t;
    }

    // Where the jump smash lands: just ahead of the robot; its copies burst there and shake the view.
    private static GameObject SlamMarker(GameObject robot)
    {
        var go = new GameObject("Ground Slam", robot.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 0.1f, 1.2f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Burst = 120;
        e.Duration = 0.1f;
        e.Speed = 9f;
        e.Lifetime = 1.1f;
        e.StartSize = 0.9f;
        e.EndSize = 1.8f;
        e.Spread = 0.5f;
        e.StartColor = new Color(0.55f, 0.8f, 1f, 0.95f);
        e.EndColor = new Color(0.7f, 0.7f, 0.75f, 0f);
        e.Gravity = 3f;
        go.AddComponent<CameraImpulseSource>();
        go.AddComponent<CameraShakeCM>();
        go.SetActive(false);
        return go;
    }
}
