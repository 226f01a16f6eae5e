using System.Numerics;
using Zarnik.Engine;
using YVK;

/// <summary>
/// An overview camera for side scenes: the wheel zooms it down and forward, the second mouse button held turns it
/// about the vertical, and the pointer at a screen edge scrolls it in its own frame while it stays within its limits.
/// </summary>
public sealed class CameraOrbit : Component
{
    public float speed = 2f;
    public float zoom_speed = 2f;
    public float speed_x = 200f;

    /// <summary>Pixels from a screen edge that scroll the view.</summary>
    public float edge_threshold = 5f;
    public float scroll_limit_x = 5f;
    public float scroll_limit_z = 5f;

    protected override void Start()
    {
        // The limits are measured round where the camera starts.
        scroll_limit_x += MathF.Abs(Transform.Position.X);
        scroll_limit_z += MathF.Abs(Transform.Position.Z);
    }

    protected override void Update()
    {
        var wheel = Input.MouseWheel;
        if (wheel != 0f) Transform.Position += new Vector3(0f, -wheel * zoom_speed, wheel * zoom_speed);
        if (Input.GetMouseButton(1))
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, InputHandler.GetAxis("Mouse X") * speed_x * Time.DeltaTime * Mathf.Deg2Rad) * Transform.Rotation;

        // Window pixels from the top left: the top edge scrolls forward.
        var pointer = Input.MousePosition;
        var p = Transform.Position;
        var step = speed * Time.DeltaTime;
        if (pointer.X >= Screen.Width - edge_threshold && p.X < scroll_limit_x) Move(Vector3.UnitX, step);
        else if (pointer.X <= edge_threshold && p.X > -scroll_limit_x) Move(-Vector3.UnitX, step);
        else if (pointer.Y <= edge_threshold && p.Z < scroll_limit_z) Move(Vector3.UnitZ, step);
        else if (pointer.Y >= Screen.Height - edge_threshold && p.Z > -scroll_limit_z) Move(-Vector3.UnitZ, step);
    }

    // Along its own axes, as the view is turned.
    private void Move(Vector3 local, float step) => Transform.Position += Vector3.Transform(local, Transform.Rotation) * step;
}
