using Zarnik.Engine;
using Zarnik.Engine.Quests;

namespace YVK;

/// <summary>
/// The scene's plane controller: walking into a plane's trigger swaps the robot's controls for the get-in-plane
/// button; pressing it seats the hero, hides the robot, starts the plane's flight model, its controls and the flight
/// camera, and tells the quest package the hero is in a plane. A quest or the hero's forced return to the robot
/// ends the flight with <see cref="DisableCurrentPlane"/>; a quest's destination sets the plane down with
/// <see cref="LandCurrentPlane"/>.
/// </summary>
public sealed class FlyingController : Component
{
    /// <summary>What boarding a plane tells the quest package.</summary>
    public const string InPlaneMessage = "In:Plane";

    [RunState]
    public static FlyingController? instance;

    /// <summary>The on-screen flight controls.</summary>
    public GameObject? controllerObjects;
    public GameObject? getInPlaneButton;
    public GameObject? getInPlaneMask;
    public FlightChaseCamera? flightCamera;

    /// <summary>The plane of the last trigger the robot walked into.</summary>
    public FlightSystem? currentPlane;

    /// <summary>That trigger.</summary>
    public PlaneTrigger? currentTrigger;

    /// <summary>Where the hero stands after a plane is set down, in the plane's own space.</summary>
    public static readonly System.Numerics.Vector3 StepOut = new(-7.5f, 0.1f, 4f);

    /// <summary>The flying plane's tag while it stood parked (flight tags it as the player).</summary>
    private string parkedTag = "Untagged";

    /// <summary>Whether a plane flies with the hero in it now.</summary>
    public bool IsFlying => currentPlane is not null && currentPlane && currentPlane.IsActiveAndEnabled;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        PlaneTrigger.onTriggeredEvent += UpdateProminentObjects;
        FlightSystem.OnFlightEnabledEvent += UpdateCamera;
    }

    protected override void OnDisable()
    {
        PlaneTrigger.onTriggeredEvent -= UpdateProminentObjects;
        FlightSystem.OnFlightEnabledEvent -= UpdateCamera;
    }

    public void UpdateProminentObjects(PlaneTrigger trigger, bool inTrigger)
    {
        var pm = PlayerManager.instance;
        // The plane itself leaving its trigger on take-off is no walk out of it: the robot's controls stay away.
        if (pm is null || pm.playerState != PlayerManager.Player.robot || IsFlying) return;
        pm.DisableRobotMovement();
        trigger.makeProminentObjects?.SetActive(!inTrigger);
        getInPlaneButton?.SetActive(inTrigger);
        getInPlaneMask?.SetActive(inTrigger);
        if (UIManager.instance is { } ui)
        {
            ui.robotUI?.SetActive(!inTrigger);
            ui.robotFireButton?.SetActive(!inTrigger);
        }
        if (!inTrigger) return;
        currentPlane = trigger.plane;
        currentTrigger = trigger;
    }

    /// <summary>Boards <see cref="currentPlane"/> (the get-in-plane button).</summary>
    public void GetInPlane()
    {
        if (currentPlane is not { } plane || !plane) return;
        var pm = PlayerManager.instance;
        var ui = UIManager.instance;
        if (pm?.robot is { } robot && plane.sitPoint is { } seat) robot.Transform.SetPositionAndRotation(seat.Position, seat.Rotation);
        pm?.EnableRobot(false);
        ui?.fadeImage?.SetActive(true);
        controllerObjects?.SetActive(true);
        getInPlaneButton?.SetActive(false);
        getInPlaneMask?.SetActive(false);
        ui?.getInOutCarBtnRobot?.SetActive(false);
        parkedTag = plane.GameObject.Tag;
        plane.Enabled = true;
        if (plane.Body is { } body) body.IsKinematic = false;
        QuestKit.Send(this, InPlaneMessage);
        if (ui is not null) ui.keepRobotCanvasDisableAfterDialogueContinue = true;
    }

    /// <summary>Sets the flying plane down at <paramref name="position"/>, upright and facing <paramref name="yaw"/>, and
    /// stands the robot clear of it (<see cref="StepOut"/>) facing the same way, the robot's controls and camera back. The
    /// plane stays parked there as scenery: its trigger goes, so it is not boarded again, and it is no longer the
    /// player. False when no plane flies.</summary>
    public bool LandCurrentPlane(System.Numerics.Vector3 position, float yaw)
    {
        if (!IsFlying || currentPlane is not { } plane) return false;
        plane.Enabled = false;
        if (plane.Body is { } body)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
            body.IsKinematic = true;
            body.Position = position;
            body.Rotation = Rotations.Euler(0f, yaw, 0f);
        }
        plane.Transform.SetPositionAndRotation(position, Rotations.Euler(0f, yaw, 0f));
        plane.GameObject.Tag = parkedTag;
        currentTrigger?.GameObject.SetActive(false);
        EndFlightControls();
        currentPlane = null;
        currentTrigger = null;

        var ui = UIManager.instance;
        if (ui is not null)
        {
            ui.keepRobotCanvasDisableAfterDialogueContinue = false;
            ui.robotUI?.SetActive(true);
            ui.robotFireButton?.SetActive(true);
        }
        if (PlayerManager.instance is { } pm)
        {
            // Out past the left wing tip, level with the nose and facing the way the plane stands: the plane is not
            // between him and what lies ahead.
            pm.EnableRobotAtPosition(plane.Transform.TransformPoint(StepOut), new System.Numerics.Vector3(0f, yaw, 0f));
            pm.SetRobotAsActivePlayer();
            pm.LockCameraToPlayer();
        }
        World.Current?.Trace.Write(DriveVehicleScript.TraceTopic, "plane landed");
        return true;
    }

    /// <summary>There is no way out of a plane but a quest's or the robot's return.</summary>
    public void GetOutPlane()
    {
    }

    public void UpdateCamera(bool enable)
    {
        if (!enable || currentPlane is not { } plane || !plane) return;
        if (flightCamera is not null)
        {
            flightCamera.Target = plane.Transform;
            flightCamera.Enabled = true;
            flightCamera.Offset = plane.Offset;
            flightCamera.Snap();
        }
        PlayerManager.instance?.UpdateCurrentPlayer(plane.Transform);
    }

    /// <summary>Ends the flight: the plane goes away, the flight camera and controls with it. Bringing the robot back is
    /// the caller's part.</summary>
    public void DisableCurrentPlane()
    {
        if (currentPlane is not null && currentPlane) currentPlane.GameObject.SetActive(false);
        EndFlightControls();
    }

    private void EndFlightControls()
    {
        if (flightCamera is not null) flightCamera.Enabled = false;
        controllerObjects?.SetActive(false);
    }
}
