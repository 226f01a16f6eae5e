/*
 * Spreads a follow camera over three transforms: this one carries position and yaw, the pivot
 * carries pitch and side offset, and camTrans the distance behind. LateUpdate moves only this
 * root, while FixedTick sets the rest. Yaw and pitch build up in lookAngle and tiltAngle, in
 * degrees, which Start seeds from the placed rig so the first FixedTick turns on from there.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The older pivot camera of side scenes, on the hero camera's presets. At start it takes its pitch and yaw from its
/// pivot and itself and asks for 60 frames a second; after all per-frame work it moves toward its controller, faster
/// while aiming. <see cref="FixedTick"/> holds its positioning and turning, which no code of this game drives.
/// </summary>
public sealed class CameraHandler : Component
{
    public CameraValues values = new();
    public Transform? pivot;
    public Transform? camTrans;
    public ZarnikController? target;
    public bool leftPivot;
    public int cameraCulling = Physics.DefaultRaycastLayers;
    public float resetTme = 1f;
    public float lookAngle;
    public float tiltAngle;

    private float smoothX;
    private float smoothY;
    /// <summary>
    /// SmoothDamp carries its speed here from one call to the next, so these must outlive the call.
    /// </summary>
    private float smoothXVelocity;
    private float smoothYVelocity;
    private float idle;

    protected override void Start()
    {
        tiltAngle = pivot is not null ? Rotations.ToEuler(pivot.LocalRotation).X : 0f;
        lookAngle = Rotations.ToEuler(Transform.LocalRotation).Y;
        Application.TargetFrameRate = 60;
    }

    protected override void LateUpdate()
    {
        if (target is null) return;
        var speed = target.isAiming ? values.aimSpeed : values.moveSpeed;
        // The clamp stops a long frame from overshooting: speed 9 over 0.2 s gives 1.8, cut to 1,
        // which lands on the target.
        Transform.Position = Vector3.Lerp(Transform.Position, target.Transform.Position, Math.Clamp(Time.DeltaTime * speed, 0f, 1f));
    }

    public void FixedTick(float delta, bool isAiming)
    {
        if (pivot is null || camTrans is null) return;
        var side = isAiming ? values.aimX : values.normalX;
        if (leftPivot) side = -side;
        var t = Math.Clamp(values.adaptSpeed * delta, 0f, 1f);
        pivot.LocalPosition = Vector3.Lerp(pivot.LocalPosition, new Vector3(-side, values.normalY, pivot.LocalPosition.Z), t);
        var wanted = isAiming ? values.aimZ : values.normalZ;
        var back = Vector3.Transform(-Vector3.UnitZ, pivot.Rotation);
        // A hit pulls the camera 0.2 in front of the obstacle, but no nearer the pivot than 0.2: a
        // hit at 3 gives -2.8, one at 0.3 gives -0.2.
        if (Physics.Linecast(pivot.Position, pivot.Position + back * MathF.Abs(wanted), out var hit, cameraCulling))
            wanted = -MathF.Max(0.2f, hit.Distance - 0.2f);
        camTrans.LocalPosition = Vector3.Lerp(camTrans.LocalPosition, new Vector3(0f, 0f, wanted), t);

        var mouseX = InputHandler.GetAxis("Mouse X");
        var mouseY = InputHandler.GetAxis("Mouse Y");
        var dragging = MathF.Abs(mouseX) > 0f || MathF.Abs(mouseY) > 0f;
        var moving = MathF.Abs(InputHandler.GetAxis("Horizontal")) > 0f || MathF.Abs(InputHandler.GetAxis("Vertical")) > 0f;
        // A drag is taken as read, while the held Horizontal axis is a rate and is scaled by
        // delta.
        var x = dragging ? mouseX : InputHandler.GetAxis("Horizontal") * 10f * values.y_rotate_Speed * delta;
        smoothX = Mathf.SmoothDamp(smoothX, x, ref smoothXVelocity, values.turnSmooth, delta);
        smoothY = Mathf.SmoothDamp(smoothY, mouseY, ref smoothYVelocity, values.turnSmooth, delta);
        lookAngle += smoothX * values.y_rotate_Speed;
        // Clamping the stored angle means pushing past a limit builds up nothing to undo.
        tiltAngle = Math.Clamp(tiltAngle - smoothY * values.x_rotate_Speed, values.minAngle, values.maxAngle);
        idle = dragging || moving ? 0f : idle + delta;
        // After more than resetTme seconds without look or move input, the yaw eases round to the
        // target's heading.
        if (idle > resetTme && target is not null)
            lookAngle = Mathf.LerpAngle(lookAngle, Rotations.ToEuler(target.Transform.Rotation).Y, 5f * Time.DeltaTime);
        Transform.Rotation = Rotations.Euler(0f, lookAngle, 0f);
        pivot.LocalRotation = Rotations.Euler(tiltAngle, 0f, 0f);
    }
}
