/*
 * Runs one ride from request to release on flags shared by three sources: trigger callbacks,
 * Update and animation events. OnTriggerStay collects the vehicle's references and sets
 * gettingOnCar; Update then calls Traverse until wpTraversed, and GetinCar once per frame after
 * that. Animation events only raise step flags, which GetinCar reads to move the hero or door and
 * pick the next status. SitDown and StartExitAnimation hand the car over and back, marking it in
 * trafficComponentsDisabled. References are cleared last, in ResetWayPoints, because the exit
 * steps still need the door, the entrance and the car.
 */
using System.Globalization;
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Takes the hero into a car and out again, on the robot: in a car's handle trigger a get-in request starts a run
/// along the car's approach points to the driver's door, then a state machine over <see cref="PlayerCarStatus"/>,
/// paced by the "Drive Car" animation's events, opens the door, throws the driver out, sits the hero, shuts the door
/// and hands the car to the player; an exit request plays the same steps back and gives the car to traffic.
/// <see cref="playerInVehicleEvent"/> tells the game the hero is in a car or out of it.
/// </summary>
public sealed class DriveVehicleScript : Component, ITriggerStayHandler, ITriggerExitHandler
{
    public const string TraceTopic = "vehicle";
    public const string HandleTriggerTag = "HandleTrigger";
    /// <summary>
    /// One animator state serves the whole sequence; the "CarStatus" float, 1 to 6, selects the
    /// step within it.
    /// </summary>
    public const string DriveCarState = "Drive Car";

    public delegate void PlayerInVehicle(bool inVehicle, Transform? currentPlayerVehicle);

    public delegate void PlayerInVehicleTriggerArea(bool inVehicleTriggerArea);

    /// <summary>True with the car when the hero is seated; false with the same car when he is out again.</summary>
    [field: RunState]
    public static event PlayerInVehicle? playerInVehicleEvent;

    /// <summary>True every physics step the hero stands in a handle trigger; false when he leaves it or is put out.</summary>
    [field: RunState]
    public static event PlayerInVehicleTriggerArea? playerInVehicleTriggerAreaEvent;

    private const float SeatMoveSpeed = 3f;
    /// <summary>
    /// Degrees per second, so a half turn takes 0.72 s.
    /// </summary>
    private const float TurnSpeed = 250f;

    public CharacterComponents characterComponentsToUpdate = new();
    /// <summary>
    /// When set, Update skips the run, and the Idle step slides the hero to the entrance at
    /// SeatMoveSpeed instead.
    /// </summary>
    public bool getInCarWithoutTraversing;
    public bool hideMesh = true;
    public GameObject? bodyMesh;
    public float moveSpeed = 10f;
    public float stoppingDistance = 0.5f;
    public float lastWpStoppingDistance = 0.2f;
    /// <summary>
    /// Seconds allowed for the whole run, not for each point: the timer is set to zero when the
    /// points are fetched and not when one is passed.
    /// </summary>
    public float resetTimeIfNotTraversing = 7f;
    public string runningBoolParameterName = "runforward";

    /// <summary>
    /// Change it through Status, which also writes the trace.
    /// </summary>
    public PlayerCarStatus playerCarStatus = PlayerCarStatus.Idle;
    public bool gettingOnCar;
    public bool gettingOnBike;
    /// <summary>
    /// True from SitDown to StartExitAnimation, the time the player holds the car. It also keeps
    /// SitDown from running twice in a ride.
    /// </summary>
    public bool trafficComponentsDisabled;
    // Starts as raised: no ride yet, so a forced exit before any ride announces nothing.
    public bool getOutEventInvoked = true;
    public VehicleComponents? v_Components;
    public VehicleComponents? carComponents;
    public VehicleComponents? bikeComponents;
    public CarController? carController;
    public Transform? handleTrigger;
    public Transform? door;
    public Transform? sitPoint;
    public Transform? entrancePoint;

    /// <summary>
    /// Each flag is raised by an animation event and stays up until ClearStepFlags. The entry flags
    /// are therefore still set during the ride, which is why the exit has its own set.
    /// </summary>
    public bool openDoor, doorOpened, cansit, seeted, canRollDoor, doorRolled, canGetOutOfCar;
    public bool openDoorOut, movePlayerOut, gettingOutOfCar, closeDoorOut, playerOutOfCar;

    public List<Transform> wayPointsList = null!;
    public bool wayPointsListPopulated;
    public int currentWayPoint;
    public int totalPoints;
    public bool wpTraversed;
    public bool isTraversing;
    /// <summary>
    /// Goes false when a run is given up or the hero is forced out, and true again when new points
    /// are fetched.
    /// </summary>
    public bool canTraverse = true;
    /// <summary>
    /// Lets a delayed ResetWP run its clean-up only once; fetching new points re-arms it.
    /// </summary>
    public bool wpResetted;
    public float elapsedTimeWithoutTraversing;

    public Transform? triggeredHandle;
    public Transform? destroyedHandleTriggerTransform;
    public bool btnEnabled;
    public Vector3 zeroVector = Vector3.Zero;

    private Animator? animator;

    /// <summary>The car taken for the current ride, whatever has been cleared since (the out event names it).</summary>
    private Transform? rideCar;

    /// <summary>
    /// Yields null for a destroyed manager as well as a missing one, so callers can rely on the
    /// null-conditional operator.
    /// </summary>
    private static GetInOutVehicleManager? Manager => GetInOutVehicleManager.instance is { } m && m ? m : null;

    /// <summary>
    /// True for as long as the key is down, not only on the press.
    /// </summary>
    private bool SimpleFHeld => Manager is { controlMode: ControlMode.simple } && Input.GetKey(KeyCode.F);

    protected override void Awake()
    {
        wayPointsList = new List<Transform>();
        animator = GetComponent<Animator>();
    }

    /// <summary>Without a body set in the scene, the robot's figure (built when it wakes) is the one hidden.</summary>
    protected override void Start() => bodyMesh ??= GetComponent<RobotRig>()?.Joints?.Hips.GameObject;

    protected override void OnEnable()
    {
        // These events are static, so each subscription here needs its removal in OnDisable, or a
        // disabled component would keep being called.
        TrafficCarHealth.trafficCarDestroyedEv += CacheDestroyedCar;
        TrafficCarHealth.trafficCarDisabledEv += CacheDestroyedCar;
        QuestScript.VehicleParkedEvent += OnQuestVehicleParked;
    }

    protected override void OnDisable()
    {
        TrafficCarHealth.trafficCarDestroyedEv -= CacheDestroyedCar;
        TrafficCarHealth.trafficCarDisabledEv -= CacheDestroyedCar;
        QuestScript.VehicleParkedEvent -= OnQuestVehicleParked;
    }

    // ---------------------------------------------------------------- the handle trigger

    public void OnTriggerStay(Collider other)
    {
        // This runs on every physics step inside the trigger, so the code below must bear being
        // repeated during one approach.
        if (!other.GameObject.ActiveInHierarchy || other.GameObject.Tag != HandleTriggerTag) return;
        triggeredHandle = other.Transform;
        playerInVehicleTriggerAreaEvent?.Invoke(true);
        // In the gameplay scene the button is offered again on each step unless the robot flies;
        // elsewhere btnEnabled lets it through once.
        if (HelperFunctionsZK.IsGamplaySceneLoaded())
        {
            if (PlayerManager.instance is not { } pm || !pm.isRobotFlying()) Manager?.EnableGetInVehicleButton(true);
        }
        else if (!btnEnabled)
        {
            btnEnabled = true;
            Manager?.EnableGetInVehicleButton(true);
        }

        // On touch the manager's driving flag is the request: true asks to get in here, and false
        // asks to get out in the Sit step.
        var request = SimpleFHeld || Manager is { controlMode: ControlMode.touch, driving: true };
        if (!request) return;

        var found = other.GameObject.GetComponentInParent<VehicleComponents>();
        if (found is null) return;
        if (!ReferenceEquals(found, v_Components))
        {
            v_Components = found;
            entrancePoint = found.entrancePoint;
        }
        var vehicle = found.GameObject;
        // The car stands still for the walk and the entry: its body still, its traffic driver held.
        if (vehicle.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        // Skipped once the player has the car, so its components are not switched off under him.
        if (vehicle.GetComponent<CarController>() is { } held && !trafficComponentsDisabled)
            foreach (var c in held.carComponentsToDisableDuringDrive)
                if (c is not null && c) c.Enabled = false;

        // Points are fetched once per approach. Without the guard each physics step would restart
        // the run from the first point.
        if (!wayPointsListPopulated && found.m_VehicleWayPoints is { } points)
        {
            wpResetted = false;
            wayPointsList = points.GetWayPointsToTraverse(Transform);
            wayPointsListPopulated = true;
            elapsedTimeWithoutTraversing = 0f;
            if (wayPointsList.Count == 0)
            {
                // No points means nothing to walk, so the next Update goes straight to the door
                // steps.
                wpTraversed = true;
            }
            else
            {
                Manager?.EnableGetInVehicleButton(false);
                // No big map or shop over the walk to the door.
                GameUI.instance?.EnableMapInteractability(false);
                Manager?.DisablePlayerControls();
                wpTraversed = false;
                canTraverse = true;
                currentWayPoint = 0;
                totalPoints = wayPointsList.Count;
            }
            SetCamera(Manager?.playerCamera, false);
            SetCamera(Manager?.gettingInCarCamera, true);
        }

        if (found.m_VehicleType == VehicleType.CAR)
        {
            carComponents = found;
            carController = vehicle.GetComponent<CarController>();
            door = found.door;
            handleTrigger = found.handleTrigger;
            sitPoint = found.sitPoint;
            // The status is still Idle at this moment, so the setter would write nothing; the
            // start of an entry is traced by hand, once.
            if (!gettingOnCar) TraceStatus();
            gettingOnCar = true;
            gettingOnBike = false;
        }
        else if (found.m_VehicleType == VehicleType.BIKE)
        {
            bikeComponents = found;
            handleTrigger = found.handleTrigger;
            sitPoint = found.sitPoint;
            // Update returns while this is false, so a bike does not enter the car's door steps.
            gettingOnCar = false;
            gettingOnBike = true;
            Manager?.EnableGetInVehicleButton(false);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag != HandleTriggerTag) return;
        // The car is released only if no approach has begun. Once points are fetched, leaving the
        // trigger must not send it driving off.
        if (!isTraversing && !wayPointsListPopulated && other.GameObject.GetComponentInParent<VehicleComponents>() is { } left)
        {
            if (left.GameObject.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
            left.GameObject.GetComponent<CarController>()?.EnableTrafficComponentsOnly(true);
        }
        Manager?.EnableGetInVehicleButton(false);
        playerInVehicleTriggerAreaEvent?.Invoke(false);
    }

    // ---------------------------------------------------------------- every frame

    protected override void Update()
    {
        // Stays true through the ride, so the same call also drives the exit, until StandOutside
        // clears it.
        if (!gettingOnCar) return;
        if (!wpTraversed && !getInCarWithoutTraversing)
        {
            Traverse();
            return;
        }
        GetinCar();
    }

    /// <summary>The run along the approach points. Every point but the last is passed at <see cref="stoppingDistance"/>;
    /// the last is run to until <see cref="lastWpStoppingDistance"/>, so the walk always arrives.</summary>
    private void Traverse()
    {
        isTraversing = true;
        if (wayPointsList.Count == 0 || wpTraversed || !canTraverse) return;
        var dt = Time.DeltaTime;
        var last = currentWayPoint >= wayPointsList.Count - 1;
        var target = wayPointsList[currentWayPoint];
        var distance = Vector3.Distance(Transform.Position, target.Position);
        if (distance > (last ? lastWpStoppingDistance : stoppingDistance))
        {
            Transform.Position = Vectors.MoveTowards(Transform.Position, target.Position, moveSpeed * dt);
            // Height is dropped to keep the hero upright. With the point straight above or below,
            // no direction is left to normalise, so he keeps his facing.
            var look = (target.Position - Transform.Position) with { Y = 0f };
            if (look.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(look));
            animator?.SetBool(runningBoolParameterName, true);
        }
        else if (!last)
        {
            currentWayPoint++;
            target = wayPointsList[currentWayPoint];
        }

        // Measured again because the hero has moved or the target has changed.
        distance = Vector3.Distance(Transform.Position, target.Position);
        if (distance > lastWpStoppingDistance)
        {
            // Counts nearly every frame of the run, as middle points are also compared with the
            // tighter last distance.
            elapsedTimeWithoutTraversing += dt;
            if (elapsedTimeWithoutTraversing > resetTimeIfNotTraversing)
            {
                ResetWPAndEnableRobotControls();
                elapsedTimeWithoutTraversing = 0f;
            }
            return;
        }
        // Being close to a middle point is not arrival; the next frame moves on to the following
        // one.
        if (currentWayPoint < wayPointsList.Count - 1) return;
        // Closes the remaining gap of up to 0.2, so the Idle step has only the turn left to do.
        if (entrancePoint is { } entrance) Transform.Position = entrance.Position;
        wpTraversed = true;
        animator?.SetBool(runningBoolParameterName, false);
        isTraversing = false;
    }

    private void ResetWPAndEnableRobotControls()
    {
        // Kept in a local because ResetWayPoints clears the field before the car is released
        // below.
        var car = carController;
        ClearStepFlags();
        gettingOnCar = false;
        canTraverse = false;
        animator?.SetBool(runningBoolParameterName, false);
        ResetWayPoints();
        // Withdraws the touch request; left true, it would start a new run on the next physics
        // step in the trigger.
        if (Manager is { } m) m.driving = false;
        if (UIManager.instance is { robotUI: { } robotUi } && robotUi.Transform.Parent is { } parent) parent.GameObject.SetActive(true);
        Manager?.m_inOutVehicleUI.playerControlsUI?.SetActive(true);
        PlayerManager.instance?.ResetRobotRotationExceptY();
        SetCamera(Manager?.gettingInCarCamera, false);
        SetCamera(Manager?.playerCamera, true);
        // The car was held for the entry; given up, it drives on, and the map and shop answer again.
        car?.EnableTrafficComponentsOnly(true);
        GameUI.instance?.EnableMapInteractability(true);
        Status = PlayerCarStatus.Idle;
    }

    /// <summary>One step of the get-in and get-out state machine.</summary>
    public void GetinCar()
    {
        var dt = Time.DeltaTime;
        switch (playerCarStatus)
        {
            case PlayerCarStatus.Idle:
                if (entrancePoint is null || sitPoint is null) return;
                // Parented with his world position kept, the hero moves with the car from here on.
                if (Transform.Parent != sitPoint) Transform.SetParent(sitPoint, true);
                // His scripts and physics must be off, or they could move him against the scripted
                // steps.
                ComponentsStatus(false);
                MoveTo(entrancePoint, dt);
                // Place and facing advance at separate speeds, so both must be there: within 1 mm
                // and 0.1 degrees.
                if (Vector3.DistanceSquared(Transform.Position, entrancePoint.Position) < 1e-6f && Rotations.Angle(Transform.Rotation, entrancePoint.Rotation) < 0.1f)
                {
                    animator?.SetFloat("CarStatus", 1f);
                    animator?.SetBool("DriveCar", true);
                    animator?.Play(DriveCarState, 0, 0f);
                    carController?.doorOpen?.Play();
                    Status = PlayerCarStatus.OpenDoor;
                }
                break;
            case PlayerCarStatus.OpenDoor:
                // The event ends the step, not the door's angle. From shut, 45 degrees at 300 per
                // second takes 0.15 s.
                if (doorOpened) Next(2f, PlayerCarStatus.inCar);
                else if (openDoor) TurnDoor(45f, 300f, dt);
                break;
            case PlayerCarStatus.inCar:
                if (carComponents is not null) carComponents.driving = false;
                if (seeted) Next(3f, PlayerCarStatus.RollDoor);
                else if (cansit && sitPoint is not null)
                {
                    // The seat is the parent, so identity is the seat's own facing, the same goal
                    // MoveTo turns to.
                    Transform.LocalRotation = Rotations.RotateTowards(Transform.LocalRotation, Quaternion.Identity, 500f * dt);
                    MoveTo(sitPoint, dt);
                }
                break;
            case PlayerCarStatus.RollDoor:
                if (doorRolled)
                {
                    Next(4f, PlayerCarStatus.Sit);
                    carController?.doorClose?.Play();
                }
                else if (canRollDoor) TurnDoor(0f, 250f, dt);
                break;
            case PlayerCarStatus.Sit:
                if (!trafficComponentsDisabled) SitDown();
                // Set each frame so the hero stays fixed to the seat while the car drives.
                Transform.LocalPosition = zeroVector;
                Transform.LocalRotation = Quaternion.Identity;
                var exit = SimpleFHeld || Manager is { controlMode: ControlMode.touch, driving: false };
                if (exit && trafficComponentsDisabled)
                {
                    StartExitAnimation();
                    Status = PlayerCarStatus.OutCar;
                }
                break;
            case PlayerCarStatus.OutCar:
                // Earlier flags stay raised, so the latest stage is tested first; in reverse order
                // the door branch would block the others.
                if (gettingOutOfCar) Next(6f, PlayerCarStatus.CloseDoor);
                else if (movePlayerOut && entrancePoint is not null) MoveTo(entrancePoint, dt);
                else if (openDoorOut) TurnDoor(45f, 250f, dt);
                ShowBody(true);
                break;
            case PlayerCarStatus.CloseDoor:
                SetCamera(Manager?.playerCamera, true);
                SetCamera(Manager?.vehicleCamera, false);
                Manager?.EnablePlayerControls();
                // This step repeats over many frames, but the event goes out on the first only.
                RaiseOutOnce();
                if (playerOutOfCar) StandOutside();
                else if (closeDoorOut)
                {
                    TurnDoor(0f, 250f, dt);
                    Manager?.EnableInteractability(false);
                    // Restarting the delay each frame makes it count from the last frame of
                    // closing. ResetWP clears the door reference, so firing earlier would stop the
                    // door half shut.
                    CancelInvoke(nameof(ResetWP));
                    Invoke(nameof(ResetWP), 1f);
                }
                break;
        }
    }

    /// <summary>The first frame seated: the car is the player's.</summary>
    private void SitDown()
    {
        SetCamera(Manager?.playerCamera, false);
        SetCamera(Manager?.gettingInCarCamera, false);
        if (Manager?.vehicleCamera is { } cam && carController is not null && carComponents is not null)
        {
            // The view is applied before the camera is enabled, so it starts with this car's
            // settings.
            cam.Apply(carComponents.cameraViewSetting, carController.Transform);
            cam.Enabled = true;
        }
        Manager?.EnableVehicleControls();
        if (carController is { } car)
        {
            car.DisableTraffic(true);
            car.input = Manager?.carInput;
            car.Enabled = true;
            // The body was made kinematic for the entry; left so, it would not respond to forces.
            if (car.m_Rigidbody is { } rb) rb.IsKinematic = false;
            rideCar = car.Transform;
        }
        ShowBody(false);
        // Listeners run here, while trafficComponentsDisabled is still false.
        RaiseIn();
        trafficComponentsDisabled = true;
        // Arms the out event for this ride.
        getOutEventInvoked = false;
        SetCollider(false);
        GameUI.instance?.EnableMapInteractability(true);
    }

    private void StartExitAnimation()
    {
        animator?.SetFloat("CarStatus", 5f);
        Restart();
        animator?.SetBool("DriveCar", true);
        animator?.Play(DriveCarState, 0, 0f);
        carController?.doorOpen?.Play();
        if (carController is { } car)
        {
            // The player's input is detached before the traffic state changes, so he no longer
            // steers a car he is leaving.
            car.input = null;
            car.DisableTraffic(false);
        }
        trafficComponentsDisabled = false;
    }

    // ---------------------------------------------------------------- forced exit and seating

    /// <summary>Puts the hero out of the car on the spot, without the exit animation.</summary>
    public void GetOutOfCarAutomatically()
    {
        Transform.SetParent(null, true);
        canTraverse = false;
        isTraversing = false;
        // Only a seated hero has a car to give back; one caught during the walk or entry skips
        // this.
        if (trafficComponentsDisabled) StartExitAnimation();
        SetCamera(Manager?.playerCamera, true);
        SetCamera(Manager?.vehicleCamera, false);
        SetCamera(Manager?.gettingInCarCamera, false);
        Manager?.EnablePlayerControls();
        if (Manager is { } m) m.driving = false;
        // Must come before the car references are cleared, or the event could not name the car.
        RaiseOutOnce();
        ShowBody(true);
        StandOutside();
        TurnDoor(0f, 250f, Time.DeltaTime);
        Manager?.EnableInteractability(false);
        if (v_Components?.GameObject.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        Manager?.EnableGetInVehicleButton(false);
        playerInVehicleTriggerAreaEvent?.Invoke(false);
        destroyedHandleTriggerTransform = null;
        openDoorOut = false;
        movePlayerOut = false;
        // Cleared only after StandOutside has played the door sound through it; the other
        // references follow a second later in ResetWP.
        carController = null;
        handleTrigger = null;
        Invoke(nameof(ResetWP), 1f);
    }

    /// <summary>The hero on his own feet again beside the car: the machine stops, the door shuts behind him.</summary>
    private void StandOutside()
    {
        // Stops Update from running further steps.
        gettingOnCar = false;
        ClearStepFlags();
        Transform.SetParent(null, true);
        ComponentsStatus(true);
        carController?.doorClose?.Play();
        PlayerManager.instance?.ResetRobotRotationExceptY();
        Status = PlayerCarStatus.Idle;
        animator?.SetBool("DriveCar", false);
        SetCollider(true);
    }

    /// <summary>Seats the hero at once in the car given to <see cref="SetCarComponents"/>.</summary>
    public void GetInCarAutomatically()
    {
        // Does nothing if the hero already holds a car or no seat was set, so SetCarComponents
        // must come first.
        if (trafficComponentsDisabled || sitPoint is null) return;
        Transform.SetParent(sitPoint, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        SitDown();
        cansit = false;
        seeted = true;
        Status = PlayerCarStatus.Sit;
    }

    public void SetCarComponents(VehicleComponents vehicle)
    {
        v_Components = carComponents = vehicle;
        carController = vehicle.GameObject.GetComponent<CarController>();
        handleTrigger = vehicle.handleTrigger;
        door = vehicle.door;
        sitPoint = vehicle.sitPoint;
        entrancePoint = vehicle.entrancePoint;
        // Clears the mark of an earlier ride, which would otherwise make GetInCarAutomatically
        // return at once.
        trafficComponentsDisabled = false;
    }

    // ---------------------------------------------------------------- clean-up

    public void ComponentsStatus(bool active)
    {
        foreach (var c in characterComponentsToUpdate.characterScriptsToUpdate)
            if (c is not null && c) c.Enabled = active;
        // Physics runs opposite to the step sequence: kinematic while the hero is carried, free
        // when he controls himself.
        if (characterComponentsToUpdate.characterRigidbody is { } rb) rb.IsKinematic = !active;
    }

    /// <summary>After an exit: the vehicle references go, and half a second later the get-in button is back.</summary>
    public void ResetWP()
    {
        if (wpResetted) return;
        ResetWayPoints();
        Invoke(nameof(EnableCarBtn), 0.5f);
    }

    private void EnableCarBtn()
    {
        // With no handle remembered the button is hidden, but it is made interactable in either
        // case.
        if (triggeredHandle is null) Manager?.EnableGetInVehicleButton(false);
        Manager?.EnableInteractability(true);
    }

    private void ResetWayPoints()
    {
        // Empties the same list object that GetWayPointsToTraverse returned, not a copy.
        wayPointsList.Clear();
        wayPointsListPopulated = false;
        wpTraversed = false;
        isTraversing = false;
        currentWayPoint = 0;
        totalPoints = 0;
        v_Components = carComponents = bikeComponents = null;
        carController = null;
        handleTrigger = door = sitPoint = entrancePoint = null;
        // After this an out event has no car to fall back on, so it must be raised earlier.
        rideCar = null;
        wpResetted = true;
    }

    public void CacheDestroyedCar(Transform? handle)
    {
        destroyedHandleTriggerTransform = handle;
        // A handle other than the current one is only remembered; the button goes only when the
        // hero's own handle is lost.
        if (handle is null || !ReferenceEquals(handle, triggeredHandle)) return;
        Manager?.EnableGetInVehicleButton(false);
        triggeredHandle = null;
        destroyedHandleTriggerTransform = null;
    }

    public void RemoveHandleTriggerReference() => triggeredHandle = null;

    private void OnQuestVehicleParked(Transform? car) => RemoveHandleTriggerReference();

    /// <summary>
    /// Bypasses getOutEventInvoked, so a call here neither uses up nor respects the once-per-ride
    /// rule.
    /// </summary>
    public void InvokeOutOfVehicleEvent(bool inVehicle, Transform? activeVehicle) => Raise(inVehicle, activeVehicle);

    /// <summary>
    /// Whole loops are dropped: 2.3 gives 0.3, and exactly 1 gives 0.
    /// </summary>
    public float GetCurrentAnimatorTime() => animator is null ? 0f : animator.GetCurrentAnimatorStateInfo(0).NormalizedTime % 1f;

    public void SetNormalizedTime(float time)
    {
        if (animator is null) return;
        animator.Play(animator.GetCurrentAnimatorStateInfo(0).ShortNameHash, 0, time);
    }

    // ---------------------------------------------------------------- animation events

    public void OpenDoor() => openDoor = true;

    public void DoorOpened() => doorOpened = true;

    public void CanSit() => cansit = true;

    /// <summary>
    /// Ends the inCar step even if the hero has not quite reached the seat; the Sit step then
    /// places him exactly.
    /// </summary>
    public void Seeted() => seeted = true;

    public void CanRollDoor() => canRollDoor = true;

    public void SetDoorRolled() => doorRolled = true;

    public void SetGetOutOfCar() => canGetOutOfCar = true;

    public void OpenDrOut() => openDoorOut = true;

    public void MvPlayerOut() => movePlayerOut = true;

    /// <summary>
    /// Only raises the flag that starts the CloseDoor step; GetOutOfCarAutomatically is the call
    /// that puts the hero out.
    /// </summary>
    public void GetOutOfCar() => gettingOutOfCar = true;

    public void SetcloseDoorOut() => closeDoorOut = true;

    /// <summary>
    /// Makes the CloseDoor step call StandOutside, which ends the sequence.
    /// </summary>
    public void SetplayerOutOfCar() => playerOutOfCar = true;

    // ---------------------------------------------------------------- helpers

    private PlayerCarStatus Status
    {
        set
        {
            // Setting the same status again writes no trace line.
            if (playerCarStatus == value) return;
            playerCarStatus = value;
            TraceStatus();
        }
    }

    private void TraceStatus() => World.Current?.Trace.Write(TraceTopic, "status " + playerCarStatus);

    private void Next(float carStatus, PlayerCarStatus step)
    {
        // The step number is set before the replay, so the restarted state begins with the new
        // step's value.
        animator?.SetFloat("CarStatus", carStatus);
        Restart();
        Status = step;
    }

    private void Restart()
    {
        if (animator is null) return;
        // Playing the current state from time 0 lets the next step start from its beginning.
        animator.Play(animator.GetCurrentAnimatorStateInfo(0).ShortNameHash, 0, 0f);
    }

    private void MoveTo(Transform point, float dt)
    {
        Transform.Position = Vectors.MoveTowards(Transform.Position, point.Position, SeatMoveSpeed * dt);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, point.Rotation, TurnSpeed * dt);
    }

    private void TurnDoor(float yaw, float speed, float dt)
    {
        if (door is null) return;
        var e = door.LocalEulerAngles;
        // Turns the shorter way round and stops at the goal: from 350 to 45 it passes through 0,
        // covering 55 degrees. The other two angles are kept.
        door.LocalEulerAngles = e with { Y = Mathf.MoveTowardsAngle(e.Y, yaw, speed * dt) };
    }

    private void ShowBody(bool show)
    {
        // Compares first, so callers may ask every frame without setting the object again.
        if (hideMesh && bodyMesh is not null && bodyMesh.ActiveSelf != show) bodyMesh.SetActive(show);
    }

    private void SetCollider(bool on)
    {
        if (characterComponentsToUpdate.characterCollider is { } c) c.Enabled = on;
    }

    private static void SetCamera(Component? camera, bool on)
    {
        if (camera is not null && camera) camera.Enabled = on;
    }

    private void ClearStepFlags()
    {
        // Entry and exit flags are cleared together; one left raised would make the next ride skip
        // a step.
        openDoor = doorOpened = cansit = seeted = canRollDoor = doorRolled = canGetOutOfCar = false;
        openDoorOut = movePlayerOut = gettingOutOfCar = closeDoorOut = playerOutOfCar = false;
    }

    private void RaiseIn()
    {
        Raise(true, carController?.Transform);
    }

    /// <summary>The out event once per ride, whichever exit gets there first.</summary>
    private void RaiseOutOnce()
    {
        if (getOutEventInvoked) return;
        // Set before raising, so a listener that forces another exit cannot raise the event twice.
        getOutEventInvoked = true;
        // Falls back on the remembered ride when the controller has already been cleared.
        Raise(false, carController?.Transform ?? rideCar);
    }

    private static void Raise(bool inVehicle, Transform? car)
    {
        // The trace is written before the listeners run, so it comes ahead of anything they log.
        World.Current?.Trace.Write(TraceTopic, (inVehicle ? "in " : "out ") + (car?.GameObject.Name ?? "none"));
        playerInVehicleEvent?.Invoke(inVehicle, car);
    }
}
