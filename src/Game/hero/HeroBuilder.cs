using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Puts the hero into a scene: the robot (body, capsule, animator, controller, input, health), the vehicle forms and
/// the player manager that switches between them.
/// </summary>
public static class HeroBuilder
{
    public const int PlayerLayer = 8;
    public const string PlayerLayerName = "Player";
    public const string PlayerTag = "Player";
    public const float CapsuleHeight = 1.9f;
    public const float CapsuleRadius = 0.35f;
    public const float RobotMass = 80f;

    /// <summary>Names the hero's layer (a project-wide setting).</summary>
    public static void RegisterLayer() => LayerMask.SetLayerName(PlayerLayer, PlayerLayerName);

    /// <summary>
    /// The robot standing with its feet at <paramref name="position"/>. The abilities are dispatched in the order
    /// given; <paramref name="camera"/> gives the input its move directions and the controller its camera.
    /// </summary>
    public static ZarnikController CreateRobot(Vector3 position, Quaternion rotation, Camera? camera, IReadOnlyList<CharacterAbility>? abilities = null)
    {
        RegisterLayer();
        var robot = new GameObject("Robot") { Tag = PlayerTag, Layer = PlayerLayer };
        robot.Transform.SetPositionAndRotation(position, rotation);

        var body = robot.AddComponent<Rigidbody>();
        body.Mass = RobotMass;
        // Abilities turn the hero themselves; contacts must never tip him over.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        // Physics runs at 50 Hz and frames at 30: the view draws the body between its last two steps.
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        var capsule = robot.AddComponent<CapsuleCollider>();
        capsule.Height = CapsuleHeight;
        capsule.Radius = CapsuleRadius;
        capsule.Center = new Vector3(0f, CapsuleHeight * 0.5f, 0f);

        var animator = robot.AddComponent<Animator>();
        animator.Controller = HeroAnimator.Controller;
        robot.AddComponent<RobotRig>().wearsSkins = true;
        var steps = robot.AddComponent<PlayFootstepSounds>();
        steps.footstepSoundsList.AddRange(GameSounds.Shared.GetAll(GameSounds.Footsteps));
        steps.m_AudioSource = new GameObject("Footsteps", robot.Transform).AddComponent<AudioSource>();
        steps.m_AudioSource.PlayOnAwake = false;
        steps.m_AudioSource.Volume = 0.45f;

        var health = robot.AddComponent<Health>();
        health.isPlayer = true;
        health.maxHealth = PlayerManager.StartHealth;

        var controller = robot.AddComponent<ZarnikController>();
        controller.playerHealth = health;
        controller.mTransform = robot.Transform;
        controller.mRidibody = body;
        controller.mAnimator = animator;
        controller.cam = camera;
        controller.cameraTrans = camera?.GameObject;
        controller.allAbilities = abilities?.ToArray() ?? [];

        var input = robot.AddComponent<CharacterInput>();
        input.playerController = controller;
        input.camTrans = camera?.Transform;
        input.zarnikCamera = camera?.GetComponent<ZarnikCamera>();
        return controller;
    }

    /// <summary>
    /// The robot, the bike, the car and the flying car (hidden, waiting at the robot) and the player manager that owns
    /// them. <paramref name="robotStuff"/> are the HUD objects shown only with the robot.
    /// </summary>
    public static PlayerManager CreatePlayer(Vector3 position, float yaw, Camera? camera, IEnumerable<GameObject?>? robotStuff = null)
    {
        var rotation = Rotations.Euler(0f, yaw, 0f);
        var controller = CreateRobot(position, rotation, camera);
        AddMovement(controller);
        HeroCombatBuilder.Add(controller);
        HeroRopeBuilder.Add(controller);
        HeroAttackAbilitiesBuilder.Add(controller);
        HeroSpecialAttacks.Add(controller);
        var robot = controller.GameObject;
        var bike = FormBodies.Create(FormBodies.BikeTemplate(), position, rotation);
        var car = FormBodies.Create(FormBodies.CarTemplate(), position, rotation);
        var flyingCar = FormBodies.Create(FormBodies.FlyingCarTemplate(), position, rotation);

        var managerObject = new GameObject("PlayerManager");
        var manager = managerObject.AddComponent<PlayerManager>();
        manager.robot = robot;
        manager.robotController = controller;
        manager.flyingAbility = robot.GetComponent<FlyingAbility>();
        manager.robotCam = camera;
        manager.robotStuff = robotStuff?.ToList() ?? new List<GameObject?>();
        manager.bike = bike;
        manager.car = car;
        manager.maskAndMatUpdater = RobotMasks.Dress(robot.GetComponent<RobotRig>()!, false);
        manager.playerDataList =
        [
            new PlayerManager.PlayerData { playerType = PlayerManager.Player.robot, player = robot, playerStuff = manager.robotStuff.ToList() },
            new PlayerManager.PlayerData { playerType = PlayerManager.Player.bike, player = bike },
            new PlayerManager.PlayerData { playerType = PlayerManager.Player.car, player = car },
            new PlayerManager.PlayerData { playerType = PlayerManager.Player.flyingcar, player = flyingCar },
        ];
        return manager;
    }

    /// <summary>
    /// Gives the robot his ground and air abilities, in dispatch order (ground check and jump before locomotion, the
    /// air after it), his stamina, the pushing guard and the remote speed factors, and points the hero camera of the
    /// controller's camera rig at him.
    /// </summary>
    public static HeroMovement AddMovement(ZarnikController controller)
    {
        var robot = controller.GameObject;
        var grounded = robot.AddComponent<CheckGrounded>();
        var jump = robot.AddComponent<JumpAbility>();
        var free = robot.AddComponent<FreeMovementAbility>();
        var strafe = robot.AddComponent<StrafeMovementAbility>();
        var airborne = robot.AddComponent<AirborneAbility>();
        var flying = robot.AddComponent<FlyingAbility>();
        controller.allAbilities = [.. controller.allAbilities, grounded, jump, free, strafe, airborne, flying];

        var stamina = robot.AddComponent<PlayerStamina>();
        stamina.playerAnimator = controller.mAnimator;
        stamina.movementAbility = free;
        stamina.checkGroundedAbility = grounded;
        free.playerStamina = stamina;
        robot.AddComponent<KeepPlayerGrounded>();
        robot.AddComponent<MoveAndSprintABTest>().freeMovementAbility = free;
        SpeedParticles.Attach(controller, free);

        if (controller.cameraTrans?.GetComponent<ZarnikCamera>() is { } cam)
        {
            cam.target = robot.Transform;
            cam.zarnik = controller;
            cam.movementAbility = free;
        }
        return new HeroMovement(grounded, jump, free, strafe, airborne, flying, stamina);
    }
}
