using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>The camera's view pyramid, for rejecting boxes that cannot be seen.</summary>
internal readonly struct CityViewVolume
{
    /// <summary>Widens the pyramid a little so a box at the screen edge is never dropped early.</summary>
    private const float Slack = 1.08f;

    private readonly Vector3 eye, forward, right, up;
    private readonly float tanH, tanV, far;

    public CityViewVolume(Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, float verticalFovDegrees, float aspect, float far)
    {
        this.eye = eye;
        this.forward = forward;
        this.right = right;
        this.up = up;
        tanV = MathF.Tan(verticalFovDegrees * 0.5f * MathF.PI / 180f) * Slack;
        tanH = tanV * (aspect > 0.1f ? aspect : 16f / 9f);
        this.far = far;
    }

    public static CityViewVolume Of(Camera camera)
    {
        var t = camera.Transform;
        return new CityViewVolume(t.Position, t.Forward, t.Right, t.Up, camera.FieldOfView, camera.Aspect, camera.FarClipPlane);
    }

    public Vector3 Eye => eye;

    /// <summary>False only when the box lies wholly outside one side of the pyramid.</summary>
    public bool Intersects(Vector3 min, Vector3 max)
    {
        var c = (min + max) * 0.5f - eye;
        var e = (max - min) * 0.5f;
        return !Outside(right - forward * tanH, c, e)
            && !Outside(-right - forward * tanH, c, e)
            && !Outside(up - forward * tanV, c, e)
            && !Outside(-up - forward * tanV, c, e)
            && !Outside(-forward, c, e)
            && Vector3.Dot(forward, c) - Radius(forward, e) <= far;
    }

    /// <summary>Distance from the eye to the nearest point of the box (0 inside).</summary>
    public float DistanceTo(Vector3 min, Vector3 max) => Vector3.Distance(eye, Vector3.Clamp(eye, min, max));

    private static bool Outside(Vector3 n, Vector3 c, Vector3 e) => Vector3.Dot(n, c) - Radius(n, e) > 0f;

    private static float Radius(Vector3 n, Vector3 e) => MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
}
