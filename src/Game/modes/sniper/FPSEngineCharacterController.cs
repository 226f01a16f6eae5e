/*
 * Turns the rig from look input and passes zoom requests to the current rifle. While enabled it
 * listens to the input manager: mouse input reaches CameraMovement, which adds to the stored
 * angles and rewrites the rig's rotation, and the slider reaches OnSliderValueChange. The rifle
 * answers a zoom later by calling UpdateUi, so the crosshair follows its movement and not the
 * slider.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Marvost.Hero;

/// <summary>The self-contained rig's look and zoom: the look input turns the rig inside its limits, the aim slider
/// asks the current rifle to zoom, and the crosshair follows the zoom.</summary>
public sealed class FPSEngineCharacterController : Component
{
    public FPSEngineInputManager? inputManager;
    public float minX = -360f, maxX = 360f, minY = -60f, maxY = 60f;
    public float mouseXSensity = 1f, mouseYSensitivity = 1f;
    public float sensitivityXMult = 1f, sensitivityYMult = 1f;
    public float rotationX, rotationY, rotationXtemp, rotationYtemp;
    public Quaternion originalRotation = Quaternion.Identity;
    public Vector2 mouseDirection;
    public bool zoom;
    public Transform? FPSmain;
    public GameObject? normalCrossHair, zoomedCrossHair;

    private Transform Rig => FPSmain ?? Transform;

    protected override void Awake() => inputManager ??= GetComponent<FPSEngineInputManager>();

    protected override void OnEnable()
    {
        if (inputManager is not { } input) return;
        input.zoomSliderEvent += OnSliderValueChange;
        input.mouseInputEvent += CameraMovement;
    }

    protected override void OnDisable()
    {
        if (inputManager is not { } input) return;
        input.zoomSliderEvent -= OnSliderValueChange;
        input.mouseInputEvent -= CameraMovement;
    }

    protected override void Start() =>
        originalRotation = GameManager.Instance is { } manager ? Rotations.Euler(manager.GetEularAnglesForTheCamera()) : Rig.Rotation;

    /// <summary>
    /// Any value above zero asks for the full zoom; there are no steps between.
    /// </summary>
    public void OnSliderValueChange(float value)
    {
        zoom = value > 0f;
        GetComponent<FPSEngineShooterController>()?.currentGun?.CameraToZoom(zoom);
    }

    /// <summary>
    /// The rifle passes false when its zoom-in has finished, but true as soon as its zoom-out
    /// starts.
    /// </summary>
    public void UpdateUi(bool normal)
    {
        normalCrossHair?.SetActive(normal);
        zoomedCrossHair?.SetActive(!normal);
    }

    public void CameraMovement(Vector2 mouseInput)
    {
        mouseDirection = mouseInput;
        rotationX = rotationXtemp + mouseInput.X * mouseXSensity * sensitivityXMult;
        rotationY = rotationYtemp + mouseInput.Y * mouseYSensitivity * sensitivityYMult;
        rotationXtemp = rotationX;
        rotationYtemp = rotationY;
        // A full turn restarts yaw at 0 and drops the excess: 365 becomes 0, not 5.
        if (rotationX >= 360f || rotationX <= -360f) rotationX = rotationXtemp = 0f;
        rotationX = FPSController.ClampAngle(rotationX, minX, maxX);
        // The stored angles are clamped too, so overshoot is not saved up: at a limit of 60, 58
        // plus 5 is kept as 60, and a move of -5 gives 55 at once.
        rotationXtemp = FPSController.ClampAngle(rotationXtemp, minX, maxX);
        rotationY = FPSController.ClampAngle(rotationY, minY, maxY);
        rotationYtemp = FPSController.ClampAngle(rotationYtemp, minY, maxY);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationX * Mathf.Deg2Rad);
        var pitch = Quaternion.CreateFromAxisAngle(-Vector3.UnitX, rotationY * Mathf.Deg2Rad);
        // Pitch applies first, then yaw, then the base, so looking up or down after a turn adds no
        // roll.
        Rig.LocalRotation = originalRotation * yaw * pitch;
    }
}
