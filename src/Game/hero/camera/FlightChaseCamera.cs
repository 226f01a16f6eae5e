using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The plane's chase camera: it sits <see cref="Offset"/> from its target (sideways, up, behind, in the target's own
/// frame), eases after it and looks at it. Its view goes through its <see cref="VirtualCamera"/>, which outranks the
/// hero's cameras while it is enabled.
/// </summary>
public sealed class FlightChaseCamera : Component
{
    public Transform? Target;
    public Vector3 Offset = new(1f, 0.7f, 14f);

    /// <summary>How quickly the camera closes on its place, per second.</summary>
    public float smoothing = 5f;

    public VirtualCamera? view;
    private bool placed;

    protected override void Awake() => view ??= GetComponent<VirtualCamera>();

    protected override void OnEnable()
    {
        if (view is not null) view.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (view is not null) view.Enabled = false;
    }

    /// <summary>Jumps to its place on the next update instead of easing there.</summary>
    public void Snap() => placed = false;

    /// <summary>Where the camera settles behind <paramref name="target"/>.</summary>
    public Vector3 DesiredPosition(Transform target) =>
        target.Position + target.Right * Offset.X + Vector3.UnitY * Offset.Y - target.Forward * Offset.Z;

    protected override void LateUpdate()
    {
        if (Target is not { } target || target.GameObject is not { ActiveInHierarchy: true }) return;
        var wanted = DesiredPosition(target);
        var t = placed ? 1f - MathF.Exp(-smoothing * Time.DeltaTime) : 1f;
        placed = true;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, t);
        var look = target.Position + target.Forward * 6f - Transform.Position;
        if (look.LengthSquared() > 1e-6f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(look));
    }
}
