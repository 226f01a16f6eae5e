using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Developer operations for scripted runs of flying.</summary>
public static class PlaneDeveloperTools
{
    /// <summary>How far out from the plane's boarding point the hero starts his walk.</summary>
    public const float WalkStart = 14f;

    /// <summary>The parked plane nearest the hero, if any.</summary>
    public static FlightSystem? NearestPlane()
    {
        var from = PlayerManager.instance?.robot?.Transform.Position ?? Vector3.Zero;
        FlightSystem? best = null;
        var bestDistance = float.MaxValue;
        foreach (var go in World.Require().AllObjects())
        {
            if (!go.ActiveInHierarchy || go.GetComponent<FlightSystem>() is not { getInPlanePosition: not null } plane || plane.Enabled) continue;
            var d = Vector3.Distance(go.Transform.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = plane;
            }
        }
        return best;
    }

    /// <summary>Stands the hero on the apron <see cref="WalkStart"/> m out from the nearest plane's boarding point and
    /// has him walk up to it on his own controls. Nothing happens without a plane.</summary>
    public static void WalkToNearestPlane()
    {
        if (PlayerManager.instance?.robot is not { } robot || NearestPlane()?.getInPlanePosition is not { } board) return;
        var outward = -board.Forward with { Y = 0f };
        outward = outward.LengthSquared() > 1e-6f ? Vector3.Normalize(outward) : Vector3.UnitX;
        robot.Transform.SetPositionAndRotation(board.Position + outward * WalkStart + Vector3.UnitY * 0.1f, Rotations.LookRotation(-outward));
        if (robot.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        var walk = robot.GetComponent<WalkToPoint>() ?? robot.AddComponent<WalkToPoint>();
        walk.Begin(board.Position);
    }
}
