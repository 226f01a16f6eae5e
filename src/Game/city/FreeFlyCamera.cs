using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Developer camera for looking round the city: W/S forward and back, A/D sideways, Q up and E down, Shift for
/// speed, drag with a mouse button held to look. Runs on unscaled time so it still flies while the game is paused.
/// </summary>
public sealed class FreeFlyCamera : Component
{
    public float speed = 18f;
    public float fastMultiplier = 5f;

    /// <summary>Degrees of turn per pixel of mouse drag.</summary>
    public float lookSensitivity = 0.2f;

    /// <summary>Lowest eye height above the ground.</summary>
    public float minHeight = 0.6f;

    /// <summary>Degrees; positive looks down.</summary>
    public float pitch;

    /// <summary>Degrees about up; 0 looks along +z.</summary>
    public float yaw;

    /// <summary>Places the camera and points it; the next mouse drag starts from this view.</summary>
    public void SetPose(Vector3 position, float pitchDegrees, float yawDegrees)
    {
        Transform.Position = position;
        pitch = Math.Clamp(pitchDegrees, -89f, 89f);
        yaw = yawDegrees;
        Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
    }

    protected override void Awake() => Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (Input.GetMouseButton(0) || Input.GetMouseButton(1))
        {
            var drag = Input.MouseDelta;
            yaw += drag.X * lookSensitivity;
            pitch = Math.Clamp(pitch + drag.Y * lookSensitivity, -89f, 89f);
        }
        Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);

        var move = Vector3.Zero;
        if (Input.GetKey(KeyCode.W)) move += Transform.Forward;
        if (Input.GetKey(KeyCode.S)) move -= Transform.Forward;
        if (Input.GetKey(KeyCode.D)) move += Transform.Right;
        if (Input.GetKey(KeyCode.A)) move -= Transform.Right;
        if (Input.GetKey(KeyCode.Q)) move += Vector3.UnitY;
        if (Input.GetKey(KeyCode.E)) move -= Vector3.UnitY;
        if (move == Vector3.Zero) return;
        bool fast = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        var p = Transform.Position + Vector3.Normalize(move) * speed * (fast ? fastMultiplier : 1f) * dt;
        Transform.Position = p with { Y = MathF.Max(minHeight, p.Y) };
    }
}
