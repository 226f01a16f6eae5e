using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Developer operations for scripted runs of driving.</summary>
public static class VehicleDeveloperTools
{
    /// <summary>How far from the driver's door the hero starts his walk to the car.</summary>
    public const float WalkStart = 5f;

    /// <summary>
    /// Picks the traffic car nearest the hero, stops it where it is (parked, its traffic driver held), stands the hero
    /// on the ground <see cref="WalkStart"/> m out from its driver's door and has him walk up to the door on his own
    /// controls. Nothing happens without a car.
    /// </summary>
    public static void WalkToNearestCar()
    {
        if (PlayerManager.instance?.robot is not { } robot) return;
        VehicleComponents? best = null;
        var bestDistance = float.MaxValue;
        foreach (var go in World.Require().AllObjects())
        {
            if (!go.ActiveInHierarchy || go.GetComponent<VehicleComponents>() is not { handleTrigger: not null } v || v.m_VehicleType != VehicleType.CAR) continue;
            var d = Vector3.Distance(go.Transform.Position, robot.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = v;
            }
        }
        if (best is null || best.handleTrigger is not { } handle) return;
        var car = best.GameObject;
        if (car.GetComponent<CarController>() is { } controller)
            foreach (var c in controller.carComponentsToDisableDuringDrive)
                if (c is not null && c) c.Enabled = false;
        var outward = (handle.Position - car.Transform.Position) with { Y = 0f };
        outward = outward.LengthSquared() > 1e-6f ? Vector3.Normalize(outward) : Vector3.UnitX;
        var door = handle.Position with { Y = car.Transform.Position.Y };
        robot.Transform.SetPositionAndRotation(door + outward * WalkStart, Rotations.LookRotation(-outward));
        if (robot.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        var walk = robot.GetComponent<WalkToPoint>() ?? robot.AddComponent<WalkToPoint>();
        walk.Begin(door);
    }
}
