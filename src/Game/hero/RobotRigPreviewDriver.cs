using System.Globalization;
using System.Numerics;
using System.Text;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// Drives the robot preview: the movement axis turns the robot, the look axes orbit the camera around it, the flight
/// buttons replace the ability buttons while the robot flies or glides, and a readout lists what the controls send.
/// </summary>
public sealed class RobotRigPreviewDriver : Component
{
    public HeroControls? controls;
    public Transform? cameraTransform;
    public Text? readout;

    /// <summary>Degrees per second the robot turns at full stick.</summary>
    public float turnSpeed = 120f;

    /// <summary>Degrees per second the turntable turns on its own.</summary>
    public float idleSpin = 24f;

    /// <summary>Degrees of orbit per look unit.</summary>
    public float orbitPerLook = 2.5f;

    private float orbitYaw = 38f;
    private float orbitPitch = 10f;
    private readonly StringBuilder text = new();

    protected override void Update()
    {
        // Hands off, the turntable spins slowly so every side shows.
        var h = InputHandler.GetAxis("Horizontal");
        var spin = h != 0f ? h * turnSpeed : idleSpin;
        Transform.Rotate(Vector3.UnitY, spin * Time.DeltaTime, Space.World);
        orbitYaw += InputHandler.GetAxis("Mouse X") * orbitPerLook;
        orbitPitch = Math.Clamp(orbitPitch - InputHandler.GetAxis("Mouse Y") * orbitPerLook, -5f, 60f);
        // Off the ground while flying, so the flight poses read.
        var lift = Flying() ? 1.1f : 0f;
        var p = Transform.Position;
        p.Y += (lift - p.Y) * Math.Min(1f, 3f * Time.DeltaTime);
        Transform.Position = p;
        PlaceCamera();
        ShowFlightButtons();
        WriteReadout();
    }

    private void PlaceCamera()
    {
        if (cameraTransform is null) return;
        var target = new Vector3(0f, 1.05f + 0.7f * Transform.Position.Y, 0f);
        var yaw = orbitYaw * Mathf.Deg2Rad;
        var pitch = orbitPitch * Mathf.Deg2Rad;
        const float distance = 4.1f;
        var offset = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)) * distance;
        cameraTransform.Position = target + offset;
        cameraTransform.LookAt(target);
    }

    private bool Flying()
    {
        var tag = GetComponent<Animator>()?.CurrentPose.Tag;
        return tag is PoseTags.Fly or PoseTags.Glide;
    }

    private void ShowFlightButtons()
    {
        if (controls is null) return;
        var flying = Flying();
        foreach (var go in controls.FlyingButtons) if (go.ActiveSelf != flying) go.SetActive(flying);
        foreach (var go in controls.AbilityButtons) if (go.ActiveSelf == flying) go.SetActive(!flying);
    }

    private void WriteReadout()
    {
        if (readout is null || controls is null) return;
        var c = CultureInfo.InvariantCulture;
        text.Clear();
        var state = GetComponent<Animator>()?.CurrentPose.Tag ?? "-";
        text.Append(c, $"<color=#FF9A2E>ROBOT</color>  pose {state.ToUpperInvariant()}   move {InputHandler.GetAxis("Horizontal"):0.00} {InputHandler.GetAxis("Vertical"):0.00}");
        text.Append(c, $"   look {InputHandler.GetAxis("Mouse X"):0.0} {InputHandler.GetAxis("Mouse Y"):0.0}   up {InputHandler.GetAxis("UpDown"):0.0}\nheld:");
        var any = false;
        foreach (var name in controls.Buttons.Keys)
        {
            if (!InputHandler.GetButton(name)) continue;
            text.Append(' ').Append(name);
            any = true;
        }
        if (!any) text.Append(" -");
        readout.Value = text.ToString();
    }
}
