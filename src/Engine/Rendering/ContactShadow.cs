using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A soft dark disc on the ground below its object, so a character or a vehicle reads as standing on something. The
/// ground is found by a ray down from just above the object's origin (which starts inside the object's own collider,
/// so that one is never hit); the ray is cast again only when the object has moved, so a crowd standing still costs
/// nothing. The disc shrinks and fades with height and is gone past <see cref="MaxHeight"/>.
/// </summary>
public sealed class ContactShadow : Component, IDrawable
{
    /// <summary>Half the disc's width and length on the ground, at zero height.</summary>
    public Vector2 Radius { get; set; } = new(0.4f, 0.4f);

    /// <summary>Darkness at zero height, 0..1.</summary>
    public float Strength { get; set; } = 0.45f;

    public float MaxHeight { get; set; } = 25f;

    /// <summary>Where the ray starts above the origin: inside the object's collider.</summary>
    public float RayStart { get; set; } = 0.5f;

    private const float Lift = 0.03f;
    private const float MoveToRecast = 0.15f;

    private Vector3 castFrom = new(float.NaN);
    private bool hasGround;
    private float groundY;
    private Vector3 groundNormal = Vector3.UnitY;

    /// <summary>Adds a shadow of the given half-size to <paramref name="go"/>.</summary>
    public static ContactShadow Add(GameObject go, float halfWidth, float halfLength, float strength = 0.45f)
    {
        var s = go.AddComponent<ContactShadow>();
        s.Radius = new Vector2(halfWidth, halfLength);
        s.Strength = strength;
        return s;
    }

    /// <summary>The ground height under the object, when there is ground within reach.</summary>
    public float? GroundHeight => hasGround ? groundY : null;

    public void Draw(DrawList list)
    {
        var origin = Transform.Position;
        if (!(Vector3.DistanceSquared(origin, castFrom) < MoveToRecast * MoveToRecast))
        {
            castFrom = origin;
            hasGround = Physics.Raycast(origin + new Vector3(0f, RayStart, 0f), -Vector3.UnitY, out var hit, MaxHeight + RayStart,
                Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
            if (hasGround)
            {
                groundY = hit.Point.Y;
                groundNormal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : Vector3.UnitY;
            }
        }
        if (!hasGround) return;
        float height = MathF.Max(origin.Y - groundY, 0f);
        float fade = 1f - height / MaxHeight;
        if (fade <= 0f) return;
        float grow = 1f + 0.5f * height / MaxHeight;
        // The disc turns with the object about the vertical only, and tilts with the ground it lies on.
        var forward = Transform.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z);
        var tilt = Vector3.Dot(groundNormal, Vector3.UnitY) > 0.999f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, groundNormal)), MathF.Acos(Math.Clamp(Vector3.Dot(groundNormal, Vector3.UnitY), -1f, 1f)));
        var place = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateFromQuaternion(tilt)
            * Matrix4x4.CreateTranslation(new Vector3(origin.X, groundY + Lift, origin.Z));
        // Two discs, the inner one over the outer, give the edge a softer fall-off than one hard rim.
        float a = 0.5f * Strength * fade * fade;
        var shade = new Color(0.02f, 0.02f, 0.04f, a);
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(2f * Radius.X * grow, 0.002f, 2f * Radius.Y * grow) * place, shade, Unlit: true));
        list.Meshes.Add(new MeshCommand(PrimitiveShape.Cylinder, Matrix4x4.CreateScale(1.4f * Radius.X * grow, 0.002f, 1.4f * Radius.Y * grow) * place, shade, Unlit: true));
    }
}
