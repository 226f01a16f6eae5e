using System.Numerics;
using Zarnik.Engine;

/// <summary>Short casts of a capsule's own shape, for probing what lies just beside a character.</summary>
public static class CapsuleHelper
{
    private const float ProbeRadius = 0.2f;
    private const float ReachPastRadius = 0.3f;
    private static readonly Color Clear = new(0.2f, 0.9f, 0.3f);
    private static readonly Color Blocked = new(1f, 0.2f, 0.2f);

    /// <summary>Casts a thin capsule between the capsule's end spheres along <paramref name="dir"/> for half its radius.</summary>
    public static bool CheckCapsule(CapsuleCollider capsule, Vector3 dir, out RaycastHit hit, int mask, bool drawGizmos)
    {
        var (a, b) = Ends(capsule);
        var found = Physics.CapsuleCast(a, b, ProbeRadius, dir, out hit, capsule.Radius * 0.5f, mask);
        if (drawGizmos) DrawEnds(a, b, capsule.Radius, found);
        return found;
    }

    /// <summary>Sweeps a line between the end spheres along <paramref name="dir"/> a little past the radius, trigger
    /// volumes included.</summary>
    public static bool CheckCapsule(CapsuleCollider capsule, Vector3 dir, int mask, bool drawGizmos)
    {
        var (a, b) = Ends(capsule);
        var found = Physics.CapsuleCast(a, b, 0f, dir, out _, capsule.Radius + ReachPastRadius, mask, QueryTriggerInteraction.Collide);
        if (drawGizmos) DrawEnds(a, b, capsule.Radius, found);
        return found;
    }

    private static (Vector3, Vector3) Ends(CapsuleCollider capsule)
    {
        var t = capsule.Transform;
        var centre = t.TransformPoint(capsule.Center);
        var half = Math.Max(0f, capsule.Height / 2f - capsule.Radius);
        return (centre + t.Up * half, centre - t.Up * half);
    }

    // A ring round each end sphere, green when clear and red on a hit.
    private static void DrawEnds(Vector3 a, Vector3 b, float radius, bool hit)
    {
        if (DebugLines.Current is not { } lines) return;
        var color = hit ? Blocked : Clear;
        foreach (var c in new[] { a, b })
        {
            const int Segments = 12;
            for (var i = 0; i < Segments; i++)
            {
                var u = MathF.Tau * i / Segments;
                var v = MathF.Tau * (i + 1) / Segments;
                lines.Add(c + new Vector3(MathF.Cos(u), 0f, MathF.Sin(u)) * radius, c + new Vector3(MathF.Cos(v), 0f, MathF.Sin(v)) * radius, color, 0f);
            }
        }
    }
}
