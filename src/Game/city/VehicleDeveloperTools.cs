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

    /// <summary>The lamp post the last <see cref="AimAtNearestLamp"/> chose.</summary>
    [RunState]
    private static Transform? aimedLamp;

    /// <summary>
    /// Script call "VehicleDeveloperTools.AimAtNearestLamp [metres]": the car the hero drives is set down that far out
    /// in the road from the nearest lamp post, stopped and facing it. False when he drives no car or no lamp is near.
    /// </summary>
    public static bool AimAtNearestLamp(float metres = 14f)
    {
        var pm = PlayerManager.instance;
        if (pm?.activePlayerVehicle is not { } car) return false;
        var lamp = World.Require().AllObjects()
            .Select(g => g.GetComponent<CityPropObject>())
            .Where(p => p is { prop.Kind: Zarnik.Game.PropKind.StreetLamp } && p.GetComponent<KnockedStreetProp>() is { knocked: false })
            .OrderBy(p => Vector3.Distance(p!.Transform.Position, car.Transform.Position)).FirstOrDefault();
        if (lamp is null) return false;
        // The lamp's arm reaches over the road: the car comes from there.
        var toRoad = lamp.prop.Facing;
        var at = lamp.Transform.Position + toRoad * metres;
        at.Y = car.Transform.Position.Y + 0.6f;
        car.Transform.SetPositionAndRotation(at, Rotations.LookRotation(-toRoad));
        if (car.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        aimedLamp = lamp.Transform;
        World.Current?.Trace.Write(DriveVehicleScript.TraceTopic, $"aimed at {lamp.GameObject.Name} {metres:0} m");
        return true;
    }

    /// <summary>Probe "VehicleDeveloperTools.AimedLamp()": the chosen lamp post's name, where it stands and where the car is.</summary>
    [ProbeRead]
    public static string AimedLamp() =>
        aimedLamp is null ? "none" : $"{aimedLamp.GameObject.Name} at {aimedLamp.Position}, car at {PlayerManager.instance?.activePlayerVehicle?.Transform.Position}";

    /// <summary>Probe "VehicleDeveloperTools.AimedLampTilt()": how far (degrees) the chosen lamp post leans from upright.</summary>
    [ProbeRead]
    public static float AimedLampTilt()
    {
        if (aimedLamp is null || !aimedLamp.GameObject) return -1f;
        var cos = Math.Clamp(Vector3.Dot(aimedLamp.Up, Vector3.UnitY), -1f, 1f);
        return MathF.Round(MathF.Acos(cos) * 180f / MathF.PI, 1);
    }
}
