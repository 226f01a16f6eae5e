using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The scene's one answer to "which object is the player now": it switches the hero's forms (robot, bike, car,
/// flying car), places the new form where the old one stood, carries the health across, enables the form's camera and
/// HUD objects, names the point the police chase, and announces every change with <see cref="playerChangedEvent"/>,
/// raised after the new player is fully set.
/// </summary>
public sealed class PlayerManager : Component
{
    public enum Player
    {
        robot = 0,
        bike = 1,
        car = 2,
        flyingcar = 3,
        none = 4,
    }

    /// <summary>One form: its root object, the HUD objects shown only with it, its camera and how high it is placed.</summary>
    public sealed class PlayerData
    {
        public bool EnableWantedLevelForPlayer = true;
        public Player playerType;
        public GameObject? player;
        public List<GameObject?> playerStuff = new();
        public Component? playerCamera;

        /// <summary>Only the height is used, added when the form is placed.</summary>
        public Vector3 spawnOffset;

        public void EnablePlayerStuff(bool enable)
        {
            foreach (var stuff in playerStuff) stuff?.SetActive(enable);
        }
    }

    public delegate void PlayerChanged(Camera? activeCam, Transform? playerT);

    /// <summary>The player or its camera changed; listeners run after the switch is complete.</summary>
    [field: RunState]
    public static event PlayerChanged? playerChangedEvent;

    [RunState]
    public static PlayerManager? instance;

    public List<PlayerData> playerDataList = new();
    public GameObject? robot;
    public List<GameObject?> robotStuff = new();

    /// <summary>Camera rig object shown again when the robot comes back.</summary>
    public GameObject? invectorCamera;
    public ZarnikController? robotController;
    public FlyingAbility? flyingAbility;
    public ControlButton? sprintButton;
    public ControlJoystick? robotJoyStick;
    public GameObject? bike;
    public List<GameObject?> bikeStuff = new();
    public Component? bikeCamera;
    public GameObject? car;
    public List<GameObject?> carStuff = new();
    public GameObject? carCamera;
    public Canvas[] allCavases = [];
    public Player playerState;
    public Camera? ingameUICamera;
    public Transform? currentPlayer;
    public Transform? currentPlayerPosition;
    public GameObject? oo;
    public Transform? activeCopCarTarget;
    public Camera? activeCamera;
    public Camera? robotCam;

    /// <summary>The robot's weapon inventory, found on first use.</summary>
    public CharacterInventory? cInventory;
    /// <summary>Puts the shop's masks and skins on the hero.</summary>
    public ZKShop.MaskAndSkinUpdater? maskAndMatUpdater;
    public float lastTransformationTimeStamp;
    public Transform? trafficSpawner;
    public Transform? lowEndtrafficSpawner;
    public Transform? activeSpawner;
    public Transform? activePlayer;
    public GameObject? activePlayerVehicle;
    public Vector3 vehiclePosition;
    public Vector3 vehicleRotation;
    public bool testing;
    public float testHealth = 50f;
    public float testMaxHealth = 50f;
    public bool rotateRobotTowardsPath = true;
    public ControlButton? jumpbtn;

    /// <summary>The on-screen car buttons, put back to neutral by <see cref="ResetCarControlValues"/>.</summary>
    public CarControlsBtnHandlers? m_carControlsBtnHandler;

    /// <summary>The robot's health when play starts, whatever its maximum.</summary>
    public const float StartHealth = 2000f;

    protected override void Awake()
    {
        instance = this;
        if (!testing && currentPlayer is { } current && bike is not null)
            bike.Transform.SetPositionAndRotation(current.Position + current.Up * 2f, current.Rotation);
        activeSpawner = HelperFunctionsZK.isLowEndDevice() ? lowEndtrafficSpawner : trafficSpawner;
    }

    protected override void OnEnable()
    {
        mapPathCreator.pathCalculationStartedEvent += RotateRobotTowardsPath;
        DriveVehicleScript.playerInVehicleEvent += UpdateControlValues;
        QuestDriveableVehicleTrigger.playerInVehicleTriggerEvent += DisableRobotMovement;
        Time.TimeScale = 1f;
        oo = GameObject.Find("MessagingCanvas");
        if (testing && robot?.GetComponent<Health>() is { } health)
        {
            health.currentHealth = testHealth;
            health.maxHealth = testMaxHealth;
        }
    }

    protected override void OnDisable()
    {
        mapPathCreator.pathCalculationStartedEvent -= RotateRobotTowardsPath;
        DriveVehicleScript.playerInVehicleEvent -= UpdateControlValues;
        QuestDriveableVehicleTrigger.playerInVehicleTriggerEvent -= DisableRobotMovement;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        lastTransformationTimeStamp = Time.RealtimeSinceStartup;
        if (robot is null) return;
        // With the testing switch the robot keeps the test health it was given when this manager was enabled.
        if (!testing && robot.GetComponent<Health>() is { } health) health.currentHealth = StartHealth;
        robot.SetActive(true);
        activeCopCarTarget = robot.Transform;
        activeCamera = robotCam;
        currentPlayer = robot.Transform;
        HelperFunctionsZK.EnableObjects(robotStuff, true);
        playerState = Player.robot;
        activePlayer = robot.Transform;
        playerChangedEvent?.Invoke(activeCamera, currentPlayer);
    }

    // ---------------------------------------------------------------- form switching

    public void TTRobot() => EnablePlayer(Player.robot);

    /// <summary>The bike only from a robot standing on the ground.</summary>
    public void TTBike()
    {
        if (robotController is { isGrounded: true }) EnablePlayer(Player.bike);
    }

    public void TTCar() => EnablePlayer(Player.car);

    public void TTFCar() => EnablePlayer(Player.flyingcar);

    /// <summary>Switches to a form: the others are hidden, the chosen one stands where the current one stood, with its
    /// health; then the change is announced.</summary>
    public void EnablePlayer(Player form)
    {
        // A pilot has no other form: the plane would fly on empty. Only the robot's return (which ends the flight) passes.
        if (form != Player.robot && FlyingController.instance is { IsFlying: true }) return;
        // The form being left carries the health over, so damage taken in any form stays with the hero.
        var carried = activePlayer?.GameObject.GetComponent<Health>();
        var carriedHealth = carried?.currentHealth;
        foreach (var data in playerDataList)
        {
            if (data.playerType != form)
            {
                data.player?.SetActive(false);
                SetComponentEnabled(data.playerCamera, false);
                data.EnablePlayerStuff(false);
                continue;
            }

            playerState = form;
            if (data.player is not { } player) continue;
            if (activePlayer is { } from)
            {
                player.Transform.Position = from.Position + new Vector3(0f, data.spawnOffset.Y + 1f, 0f);
                var own = player.Transform.LocalEulerAngles;
                player.Transform.Rotation = Rotations.Euler(own.X, from.LocalEulerAngles.Y, own.Z);
                if (data.playerCamera is { } camComponent)
                {
                    camComponent.Transform.SetPositionAndRotation(from.Position, from.Rotation);
                    SetComponentEnabled(camComponent, true);
                    activeCamera = camComponent.GameObject.GetComponent<Camera>() ?? activeCamera;
                }
            }
            data.EnablePlayerStuff(true);
            player.SetActive(true);

            if (data.EnableWantedLevelForPlayer) SetCopCarTarget(player);

            if (form == Player.bike && player.GetComponent<Rigidbody>() is { } bikeBody) bikeBody.IsKinematic = false;
            if (carriedHealth is { } value && player.GetComponent<Health>() is { } target && !ReferenceEquals(target, carried))
                target.currentHealth = value;

            currentPlayer = player.Transform;
            activePlayer = player.Transform;
            World.Current?.Trace.Write("vehicle", "form " + form);
        }
        playerChangedEvent?.Invoke(activeCamera, currentPlayer);
    }

    // ---------------------------------------------------------------- direct transforms (scene bindings; no event)

    /// <summary>Robot to bike, any other form back to the robot.</summary>
    public void TransforPlayer()
    {
        if (playerState == Player.robot) TransformToBike();
        else TransformToRobot();
    }

    public void TransformToBike()
    {
        if (robot is null || bike is null) return;
        SetComponentEnabled(bikeCamera, true);
        Swap(robot, robotStuff, bike, bikeStuff, Player.bike);
    }

    public void TransformToRobot()
    {
        if (robot is null || bike is null) return;
        invectorCamera?.SetActive(true);
        activeCamera = robotCam;
        Swap(bike, bikeStuff, robot, robotStuff, Player.robot);
    }

    /// <summary>The one form hides, the other takes its pose and health, becomes the police target and the player.</summary>
    private void Swap(GameObject from, List<GameObject?> fromStuff, GameObject to, List<GameObject?> toStuff, Player state)
    {
        from.SetActive(false);
        HelperFunctionsZK.EnableObjects(fromStuff, false);
        to.Transform.SetPositionAndRotation(from.Transform.Position, from.Transform.Rotation);
        SetCopCarTarget(to);
        HelperFunctionsZK.EnableObjects(toStuff, true);
        to.SetActive(true);
        // After the activation: a form woken for the first time fills its health at waking.
        CopyHealth(from, to);
        currentPlayer = to.Transform;
        playerState = state;
    }

    public void TransformToCar()
    {
        if (robot is null || bike is null || car is null) return;
        bike.Transform.SetPositionAndRotation(robot.Transform.Position, robot.Transform.Rotation);
        robot.SetActive(false);
        bike.SetActive(false);
        if (carCamera is not null)
        {
            carCamera.Transform.SetPositionAndRotation(bike.Transform.Position, bike.Transform.Rotation);
            carCamera.SetActive(true);
            activeCamera = carCamera.GetComponent<Camera>() ?? activeCamera;
        }
        HelperFunctionsZK.EnableObjects(bikeStuff, false);
        HelperFunctionsZK.EnableObjects(robotStuff, false);
        car.SetActive(true);
        HelperFunctionsZK.EnableObjects(carStuff, true);
        CopyHealth(robot, car);
        currentPlayer = car.Transform;
        playerState = Player.car;
    }

    private static void CopyHealth(GameObject from, GameObject to)
    {
        if (from.GetComponent<Health>() is { } source && to.GetComponent<Health>() is { } target) target.currentHealth = source.currentHealth;
    }

    private static void SetComponentEnabled(Component? component, bool enabled)
    {
        if (component is not null) component.Enabled = enabled;
    }

    /// <summary>Takes the hero back as the robot (quests call it): off a wall, out of a form.</summary>
    public void EnableRobotControllerManually()
    {
        if (playerState == Player.robot)
        {
            // Jumping is how the robot lets go of a wall.
            if (robotController is { isClimbing: true })
            {
                if (jumpbtn is not null) jumpbtn.PressManually();
                else InputHandler.PressButton("Jump");
            }
            if (playerState == Player.robot && !isRobotFlying() && FlyingController.instance is not { IsFlying: true }) return;
        }
        FlyingController.instance?.DisableCurrentPlane();
        if (playerState == Player.bike) EnablePlayer(Player.robot);
        // Out of a taken car on the spot.
        if (playerState == Player.car && robot?.GetComponent<DriveVehicleScript>() is { } drive) drive.GetOutOfCarAutomatically();
        // Taken back in flight, the robot must fall again: gravity on, ground controls back.
        if (playerState == Player.robot && isRobotFlying()) HardEndFlying();
        EnableRobot(true);
        SetRobotAsActivePlayer();
    }

    /// <summary>The hero got into (true) or out of (false) a vehicle.</summary>
    public void UpdateControlValues(bool inVehicle, Transform? currentPlayerVehicle)
    {
        // The robot's own buttons (forms, fire) make no sense at the wheel.
        HelperFunctionsZK.EnableObjects(robotStuff, !inVehicle);
        if (inVehicle)
        {
            playerState = Player.car;
            activePlayerVehicle = currentPlayerVehicle?.GameObject;
        }
        else
        {
            playerState = Player.robot;
            activePlayerVehicle = null;
            ResetRobotJoystick();
        }
    }

    /// <summary>The on-screen car buttons back to neutral (scene data calls it).</summary>
    public void ResetCarControlValues() => m_carControlsBtnHandler?.ResetInputs();

    /// <summary>Quest completion: the bike may move again.</summary>
    public void ResetControllers()
    {
        if (bike?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }

    // ---------------------------------------------------------------- the robot

    public void SetRobotAsActivePlayer()
    {
        if (robot is null) return;
        currentPlayer = robot.Transform;
        activePlayer = robot.Transform;
        playerChangedEvent?.Invoke(robotCam, robot.Transform);
    }

    /// <summary>Announces a new player transform (the plane uses it); listeners still read the previous
    /// <see cref="currentPlayer"/>.</summary>
    public void UpdateCurrentPlayer(Transform newPlayer)
    {
        playerChangedEvent?.Invoke(activeCamera, newPlayer);
        currentPlayer = newPlayer;
    }

    public void EnableRobot(bool enable)
    {
        robot?.SetActive(enable);
        SetComponentEnabled(HeroCamera(), enable);
    }

    public void EnableRobotAtPosition(Transform target)
    {
        if (robot is null) return;
        robot.Transform.SetPositionAndRotation(target.Position, target.Rotation);
        SetComponentEnabled(HeroCamera(), true);
        if (!robot.ActiveSelf) robot.SetActive(true);
    }

    public void EnableRobotAtPosition(Vector3 position, Vector3 eulerAngles)
    {
        if (robot is null) return;
        robot.Transform.SetPositionAndRotation(position, Rotations.Euler(eulerAngles));
        SetComponentEnabled(HeroCamera(), true);
        robot.SetActive(true);
    }

    public void ResetRobotRotationExceptY()
    {
        if (robot is null) return;
        robot.Transform.LocalEulerAngles = new Vector3(0f, robot.Transform.LocalEulerAngles.Y, 0f);
    }

    public void HardEndFlying() => flyingAbility?.HardEndFlying();

    public bool isRobotFlying() => robotController is { isFlying: true };

    public bool isClimbing() => robotController is { isClimbing: true };

    public void DisableRobotMovement()
    {
        if (playerState != Player.robot) return;
        // Through the kit, so a key or code hold of sprint ends too, not just the on-screen button's.
        InputHandler.ReleaseButton("Sprint");
        ResetRobotJoystick();
    }

    public void DisableRobotMovement(bool inTrigger, Transform triggeredVehicle) => DisableRobotMovement();

    private void ResetRobotJoystick()
    {
        robotJoyStick?.ResetInputs();
        InputHandler.ResetJoystick();
    }

    public void MakePlayerRBNonKinematic()
    {
        if (robotController?.mRidibody is { } body) body.IsKinematic = false;
    }

    // ---------------------------------------------------------------- the current player and its vehicle

    /// <summary>The driven vehicle while in a vehicle, else the current form.</summary>
    public Transform? GetActivePlayerTransform() =>
        playerState == Player.car && activePlayerVehicle is { } vehicle ? vehicle.Transform : activePlayer;

    public void EnableCurrentPlayer(bool enable)
    {
        if (playerState != Player.car || activePlayerVehicle is not { } vehicle)
        {
            activePlayer?.GameObject.SetActive(enable);
            return;
        }
        var t = vehicle.Transform;
        if (enable)
        {
            t.LocalPosition = vehiclePosition;
            t.LocalEulerAngles = vehicleRotation;
        }
        else
        {
            vehiclePosition = t.LocalPosition;
            vehicleRotation = t.LocalEulerAngles;
        }
        vehicle.SetActive(enable);
    }

    public void EnablePlayerCar(bool enable)
    {
        if (playerState != Player.car || activePlayerVehicle is not { } vehicle) return;
        vehicle.SetActive(enable);
        foreach (var data in playerDataList)
            if (data.playerType == Player.car) data.EnablePlayerStuff(enable);
    }

    /// <summary>Brings back the driven vehicle; true when it can be driven on.</summary>
    public bool EnableVehicle(bool enable)
    {
        if (!enable || activePlayerVehicle is not { } vehicle) return false;
        if (!vehicle.ActiveSelf)
        {
            vehicle.Transform.LocalPosition = vehiclePosition;
            vehicle.Transform.LocalEulerAngles = vehicleRotation;
            vehicle.SetActive(true);
        }
        if (!vehicle.ActiveInHierarchy) return false;
        if (vehicle.GetComponent<Rigidbody>() is not { } body || body.Constraints == RigidbodyConstraints.None) return false;
        body.IsKinematic = false;
        body.Constraints = RigidbodyConstraints.None;
        return true;
    }

    // ---------------------------------------------------------------- camera and spawner

    private ZarnikCamera? HeroCamera() => robotCam?.GetComponent<ZarnikCamera>();

    public void LockCameraToPlayer() => HeroCamera()?.HardResetCam();

    public void HardResetCamera() => HeroCamera()?.HardResetCam();

    public void SetCanResetRobotCamera(bool canReset)
    {
        if (HeroCamera() is { } cam) cam.canResetCamera = canReset;
    }

    public void SetCanRotateRobotTowardsPath(bool canRotate) => rotateRobotTowardsPath = canRotate;

    /// <summary>The first route drawn for a target turns the walking robot towards it (the line's second point) and
    /// puts the camera behind him; a target marked to wait for the dialogue's continue press is left to the quest.</summary>
    public void RotateRobotTowardsPath(bool calculationStarted, LineRenderer? roadLine)
    {
        if (roadLine is not { PositionCount: > 1 }) return;
        if (mapPathCreator.instance is { } route && route.RotateAfterContinue()) return;
        RotateRobotTowardsPath(calculationStarted, roadLine.GetPositions());
    }

    /// <summary>A new route was drawn: the robot turns toward it now when allowed. (Deferring the turn to a
    /// dialogue's continue press needs the map and the quest dialogues.)</summary>
    public void RotateRobotTowardsPath(bool calculationStarted, IReadOnlyList<Vector3>? roadLine)
    {
        if (rotateRobotTowardsPath) UpdateRotationBtnClick(calculationStarted, roadLine);
    }

    /// <summary>The robot faces the route's second point, level, and the camera swings behind him.</summary>
    public void UpdateRotationBtnClick(bool calculationStarted, IReadOnlyList<Vector3>? roadLine)
    {
        if (playerState != Player.robot || !calculationStarted || roadLine is not { Count: > 1 } || robot is null) return;
        var t = robot.Transform;
        var to = roadLine[1] - t.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        t.Rotation = Rotations.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        HardResetCamera();
    }

    public void EnableActiveSpawner(bool enable) => activeSpawner?.GameObject.SetActive(enable);

    public void SetSpawnerCam(Transform parent)
    {
        if (activeSpawner is null) return;
        activeSpawner.SetParent(parent);
        activeSpawner.LocalPosition = Vector3.Zero;
        activeSpawner.LocalRotation = Quaternion.Identity;
    }

    public void UpdateSpawnerPosition(Transform? parent)
    {
        if (activeSpawner is null || parent is null) return;
        activeSpawner.SetParent(parent);
        activeSpawner.Position = Vector3.Zero;
        activeSpawner.Rotation = Quaternion.Identity;
    }

    public void DisbalePlayerCam() => Invoke(nameof(DCam), 1f);

    private void DCam()
    {
        if (robotCam is not null) robotCam.Enabled = false;
    }

    /// <summary>The ray of the hero's camera through the crosshair (the screen centre without one).</summary>
    public Ray? GetRayFromPlayerCamera()
    {
        if (robotController?.cam is not { } cam) return null;
        var point = robotController.targetCrossHair is { } crossHair
            ? crossHair.ScreenRect.Center
            : new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        return cam.ScreenPointToRay(point);
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        static bool Outside(float a, float lo, float hi) => a < lo || a > hi;
        if (min < 0f && max > 0f && Outside(angle, min, max)) angle -= 360f;
        else if (min > 0f && Outside(angle, min, max)) angle += 360f;
        else return Math.Clamp(angle, min, max);
        if (!Outside(angle, min, max)) return angle;
        return MathF.Abs(Mathf.DeltaAngle(angle, min)) < MathF.Abs(Mathf.DeltaAngle(angle, max)) ? min : max;
    }

    /// <summary>The form's police target becomes the one the pursuit chases; open-world police turn to it.</summary>
    private void SetCopCarTarget(GameObject form)
    {
        activeCopCarTarget = form.GetComponent<CopCarTarget>()?.target ?? form.Transform;
        if (HelperFunctionsZK.GetCurrentMode() == CurrentMode.OPENWORLD) WantedLevelManager.instance?.UpdateCopVehicleTargets(form.Transform);
    }

    public Transform? TransformationDone() => currentPlayer;

    public void setAccurateRobot() { }

    public void switchCamera(bool enable) { }

    public void showUnlockManager() { }

    public void ResetMiniMapPlayer() { }

    /// <summary>Equips the rifle ("RF0") unless it is already the robot's current weapon.</summary>
    public void EquipRifleIfNotEquipped()
    {
        if (cInventory is null || !cInventory) cInventory = robot?.GetComponent<CharacterInventory>();
        if (cInventory is null || cInventory.currentWeapon is { weaponIdShop: HeroCombatBuilder.RifleId }) return;
        cInventory.EquipWeaponByID(HeroCombatBuilder.RifleId);
    }
}
