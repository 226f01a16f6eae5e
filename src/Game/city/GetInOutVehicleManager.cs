using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The scene's hub between the vehicle HUD and the vehicles: the get-in and get-out buttons, the robot and vehicle
/// control groups, the three cameras of driving (hero, getting-in follow, vehicle), the control mode, the player's wish
/// to be in a vehicle (<see cref="driving"/>) and the vehicle input values the on-screen car buttons write.
/// </summary>
public sealed class GetInOutVehicleManager : Component
{
    [RunState]
    public static GetInOutVehicleManager? instance;

    [RunState]
    public static float accelFwd;

    [RunState]
    public static float accelBack;

    [RunState]
    public static float steerAmount;

    [RunState]
    public static bool brake;

    [RunState]
    public static bool shift;

    [RunState]
    public static bool jump;

    public bool dontChangeControlModeInEditor;
    public ControlMode controlMode = ControlMode.touch;
    public InOutVehicleUI m_inOutVehicleUI = new();
    public VehicleCamera? vehicleCamera;
    public Component? playerCamera;
    public Component? gettingInCarCamera;
    public int vehicleLayer;
    public int defaultLayer;
    public bool driving;

    /// <summary>The gun of the vehicle the hero sits in, when it has one.</summary>
    public Component? m_CurrentVehicleShooting;

    public bool steerResetted;

    /// <summary>Metres between where the last ride began and where it ended (a developer figure).</summary>
    public float lastRideDistance;

    private System.Numerics.Vector3 rideStart;

    /// <summary>What a taken car drives from while the hero sits in it.</summary>
    public PlayerCarInput carInput = new();

    protected override void Awake()
    {
        if (instance is null || !instance) instance = this;
        if (!dontChangeControlModeInEditor) controlMode = ControlMode.touch;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable() => DriveVehicleScript.playerInVehicleEvent += UpdateControlValues;

    protected override void OnDisable() => DriveVehicleScript.playerInVehicleEvent -= UpdateControlValues;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(LayerMask.LayerToName(Zarnik.Game.PedestrianBuilder.CharacterLayer)))
            LayerMask.SetLayerName(Zarnik.Game.PedestrianBuilder.CharacterLayer, Zarnik.Game.PedestrianBuilder.CharacterLayerName);
        vehicleLayer = LayerMask.NameToLayer(Zarnik.Game.PedestrianBuilder.CharacterLayerName);
        defaultLayer = GameObject.Layer;
        if (m_inOutVehicleUI.getInVehicleBtn?.GetComponent<HudButtonAction>() is { } getIn) getIn.action = GetInVehicle;
        if (m_inOutVehicleUI.getOutVehicleBtn?.GetComponent<HudButtonAction>() is { } getOut) getOut.action = GetOutVehicle;
    }

    protected override void FixedUpdate() => carInput.Step(controlMode);

    public void GetInVehicle() => driving = true;

    public void GetOutVehicle() => driving = false;

    public void EnableGetInVehicleButton(bool enable, Collider? handle) => EnableGetInVehicleButton(enable);

    /// <summary>Hiding always happens in "GamePlay"; showing only while the HUD allows the button.</summary>
    public void EnableGetInVehicleButton(bool enable)
    {
        if (!HelperFunctionsZK.IsGamplaySceneLoaded() || m_inOutVehicleUI.getInVehicleBtn is not { } button) return;
        if (!enable)
        {
            if (button.ActiveSelf) button.SetActive(false);
            return;
        }
        if (UIManager.instance is { canEnableGetInCarButton: true } && !button.ActiveSelf) button.SetActive(true);
    }

    public void EnableInteractability(bool interactable)
    {
        if (m_inOutVehicleUI.getInVehicleBtn?.GetComponentInChildren<Selectable>(true) is { } b) b.Interactable = interactable;
    }

    public GameObject? GetInVehicleBtn() => m_inOutVehicleUI.getInVehicleBtn;

    public void EnablePlayerControls()
    {
        steerResetted = false;
        m_inOutVehicleUI.vehicleControlsUI?.SetActive(false);
        m_inOutVehicleUI.playerControlsUI?.SetActive(true);
    }

    public void DisablePlayerControls()
    {
        steerResetted = false;
        m_inOutVehicleUI.playerControlsUI?.SetActive(false);
    }

    public void EnableVehicleControls()
    {
        if (!steerResetted)
        {
            steerAmount = 0f;
            steerResetted = true;
        }
        if (m_inOutVehicleUI.vehicleControlsUI is { } controls)
        {
            controls.SetActive(true);
            controls.GetComponent<EnableDisableGivenObjects>()?.EnableObjects(true);
        }
        m_inOutVehicleUI.playerControlsUI?.SetActive(false);
    }

    public void VehicleAccelForward(float value) => accelFwd = value;

    public void VehicleAccelBack(float value) => accelBack = value;

    public void VehicleSteer(float value) => steerAmount = value;

    public void VehicleHandBrake(bool value) => brake = value;

    public void VehicleShift(bool value) => shift = value;

    /// <summary>Next view of the vehicle camera: the chase view, then each fixed view of the car, then the chase view again.</summary>
    public void CameraSwitch() => vehicleCamera?.NextView();

    public void StartShooting(int weaponIndex) => m_CurrentVehicleShooting?.GameObject.SendMessage("StartShooting", weaponIndex);

    public void StopShooting() => m_CurrentVehicleShooting?.GameObject.SendMessage("StopShooting");

    /// <summary>Out of a vehicle it goes back to traffic's tag and layer and every vehicle input is zero; into one it
    /// is tagged the player's, and with a gun it takes the player's layer and its gun is the current one.</summary>
    public void UpdateControlValues(bool playerInVeh, Transform? vehicle)
    {
        if (playerInVeh && vehicle is not null) rideStart = vehicle.Position;
        if (!playerInVeh)
        {
            if (vehicle is not null)
            {
                lastRideDistance = System.Numerics.Vector3.Distance(rideStart, vehicle.Position);
                vehicle.GameObject.Layer = defaultLayer;
                vehicle.GameObject.Tag = TrafficCarBuilder.Tag;
            }
            steerAmount = accelBack = accelFwd = 0f;
            brake = shift = false;
            // A gun held down at the moment he gets out must not go on firing from the parked car.
            StopShooting();
            m_CurrentVehicleShooting = null;
            carInput.Reset();
            return;
        }
        if (vehicle is null) return;
        // Seated, the hero's car is the player for triggers (waypoints, quest areas).
        vehicle.GameObject.Tag = HeroBuilder.PlayerTag;
        if (m_CurrentVehicleShooting is not null || VehicleGun(vehicle) is not { } shooter) return;
        vehicle.GameObject.Layer = vehicleLayer;
        m_CurrentVehicleShooting = shooter;
    }

    /// <summary>The vehicle's gun; a car without one keeps its layer while driven.</summary>
    private static Component? VehicleGun(Transform vehicle) => vehicle.GameObject.GetComponent<FlyPlayerShooter>();
}
