/*
 * Draws the physics state as coloured lines for debugging. Draw goes through the registered
 * colliders, skips shapes too far from the eye, picks a colour by state and passes the shape to
 * DrawShape, or to DrawWheel for a wheel. It then adds contact normals from the touching pairs.
 * Both helpers build their round parts with Circle, and nothing here changes the simulation's
 * bodies or pairs.
 */
using System.Numerics;

namespace Zarnik.Engine;

public sealed partial class PhysicsWorld
{
    private static readonly Color StaticColor = new(0.2f, 0.9f, 0.3f);
    private static readonly Color DynamicColor = new(1f, 0.85f, 0.1f);
    private static readonly Color SleepingColor = new(0.55f, 0.55f, 0.55f);
    private static readonly Color KinematicColor = new(0.9f, 0.3f, 0.9f);
    private static readonly Color TriggerColor = new(0.2f, 0.85f, 1f);
    private static readonly Color ContactColor = new(1f, 0.2f, 0.2f);

    /// <summary>Wireframes of the colliders near the view, wheel poses and contact normals, when <see cref="DebugDraw"/> is on.</summary>
    public void Draw(DrawList list)
    {
        if (!DebugDraw) return;
        // Without a view, distances are measured from the world origin.
        var eye = list.View?.Position ?? Vector3.Zero;
        var range2 = DebugDrawDistance * DebugDrawDistance;
        foreach (var c in colliders)
        {
            var p = c.proxy!;
            if (c is WheelCollider wheel)
            {
                // Wheels are drawn from their own pose, not from the proxy's shape, and skip the
                // distance test below.
                DrawWheel(list, wheel);
                continue;
            }
            var s = p.Shape;
            // Distance is taken to the nearest point of the bounds, not to the centre, so a huge
            // ground slab still shows when the eye is just above one end of it.
            var near = Vector3.Clamp(eye, s.Min, s.Max);
            if (Vector3.DistanceSquared(near, eye) > range2) continue;
            // The order decides: a trigger on a sleeping body gets the trigger colour, and the
            // body's proxy is read only once a body is known to exist.
            var color = c.IsTrigger ? TriggerColor
                : p.Body is null ? StaticColor
                : p.Body.IsKinematic ? KinematicColor
                : p.Body.proxy!.Sleeping ? SleepingColor
                : DynamicColor;
            DrawShape(list, s, color);
        }
        foreach (var pair in pairList)
        {
            if (!pair.Touching || pair.IsTrigger) continue;
            for (var k = 0; k < pair.Count; k++)
            {
                var mp = pair.Points[k];
                list.Line(mp.Point, mp.Point + mp.Normal * 0.5f, ContactColor);
            }
        }
    }

    internal static void DrawShape(DrawList list, in WorldShape s, Color color)
    {
        if (s.Kind == ShapeKind.Box)
        {
            Span<Vector3> v = stackalloc Vector3[8];
            // Bits 0, 1 and 2 of the index choose the sign of X, Y and Z, so corner 5 is (+X, -Y,
            // +Z).
            for (var i = 0; i < 8; i++)
                v[i] = s.ToWorld(new Vector3((i & 1) != 0 ? s.Half.X : -s.Half.X, (i & 2) != 0 ? s.Half.Y : -s.Half.Y, (i & 4) != 0 ? s.Half.Z : -s.Half.Z));
            // Corners that differ in one bit share an edge. Starting only from the end whose bit
            // is clear draws the 12 edges once each; corner 0 gives 0-1, 0-2 and 0-4.
            for (var i = 0; i < 8; i++)
            for (var bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) list.Line(v[i], v[i | bit], color);
            return;
        }
        var axis = s.P1 - s.P0;
        // Coinciding ends leave no axis to normalize, so Y stands in.
        var up = axis.LengthSquared() > 1e-10f ? Vector3.Normalize(axis) : Vector3.UnitY;
        var a = Geometry.AnyPerpendicular(up);
        var b = Vector3.Cross(up, a);
        if (s.Kind == ShapeKind.Sphere)
        {
            Circle(list, s.Center, a, b, s.Radius, color);
            Circle(list, s.Center, a, up, s.Radius, color);
            Circle(list, s.Center, b, up, s.Radius, color);
            return;
        }
        Circle(list, s.P0, a, b, s.Radius, color);
        Circle(list, s.P1, a, b, s.Radius, color);
        Circle(list, s.P0, a, up, s.Radius, color);
        Circle(list, s.P1, a, up, s.Radius, color);
        Circle(list, s.P0, b, up, s.Radius, color);
        Circle(list, s.P1, b, up, s.Radius, color);
        list.Line(s.P0 + a * s.Radius, s.P1 + a * s.Radius, color);
        list.Line(s.P0 - a * s.Radius, s.P1 - a * s.Radius, color);
        list.Line(s.P0 + b * s.Radius, s.P1 + b * s.Radius, color);
        list.Line(s.P0 - b * s.Radius, s.P1 - b * s.Radius, color);
    }

    /// <summary>
    /// The axes a and b must be unit length and perpendicular, or the ring comes out as an ellipse.
    /// </summary>
    private static void Circle(DrawList list, Vector3 c, Vector3 a, Vector3 b, float r, Color color)
    {
        const int Segments = 16;
        var prev = c + a * r;
        for (var i = 1; i <= Segments; i++)
        {
            var t = i * (2f * MathF.PI / Segments);
            var next = c + (a * MathF.Cos(t) + b * MathF.Sin(t)) * r;
            list.Line(prev, next, color);
            prev = next;
        }
    }

    private static void DrawWheel(DrawList list, WheelCollider wheel)
    {
        wheel.GetWorldPose(out var pos, out var rot);
        var t = wheel.Transform;
        var top = t.TransformPoint(wheel.Center);
        list.Line(top, pos, wheel.IsGrounded ? DynamicColor : SleepingColor);
        var f = Vector3.Transform(Vector3.UnitZ, rot);
        var u = Vector3.Transform(Vector3.UnitY, rot);
        Circle(list, pos, f, u, wheel.Radius, wheel.IsGrounded ? DynamicColor : SleepingColor);
        // This spoke follows the pose's rotation, which a plain ring could not show.
        list.Line(pos, pos + u * wheel.Radius, ContactColor);
    }
}
