using System.Globalization;
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Developer shortcut for the rope: turns the hero and his camera toward the nearest building he can climb.</summary>
public static class RopeDebug
{
    /// <summary>A building counts when its roof is at least this far above the hero's soles.</summary>
    public const float MinClimb = 8f;

    /// <summary>The building the last aim picked, and the height of its roof.</summary>
    [RunState]
    public static string? aimedBuilding;

    [RunState]
    public static float aimedBuildingHeight;

    /// <summary>
    /// Faces the robot square to the nearest wall he stands in front of, of a building whose roof is at least
    /// <see cref="MinClimb"/> above him, and points the camera so the crosshair falls on that wall a few metres up.
    /// Answers the building's name, or none when there is no such building.
    /// </summary>
    public static string? FaceNearestBuilding()
    {
        if (PlayerManager.instance?.robotController is not { } hero) return null;
        var at = hero.Transform.Position;
        Collider? best = null;
        var bestPoint = Vector3.Zero;
        var bestDistance = float.PositiveInfinity;
        foreach (var go in World.Require().AllObjects())
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy || !go.CompareTag(RopeClimbingAbility.BuildingsTag) || go.GetComponent<Collider>() is not { } c) continue;
            var b = c.Bounds;
            if (b.Max.Y < at.Y + MinClimb) continue;
            // Only a face he stands squarely in front of: a rope along a wall at a grazing angle makes a poor climb.
            var inX = at.X > b.Min.X + 1f && at.X < b.Max.X - 1f;
            var inZ = at.Z > b.Min.Z + 1f && at.Z < b.Max.Z - 1f;
            if (inX == inZ) continue;
            var p = inX
                ? new Vector3(at.X, at.Y, at.Z < b.Min.Z ? b.Min.Z : b.Max.Z)
                : new Vector3(at.X < b.Min.X ? b.Min.X : b.Max.X, at.Y, at.Z);
            var d = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(at.X, at.Z));
            if (d < 0.5f || d >= bestDistance) continue;
            best = c;
            bestPoint = p;
            bestDistance = d;
        }
        if (best is null) return null;

        var yaw = TurnHeroToward(hero, bestPoint);
        if (hero.cameraTrans?.GetComponent<ZarnikCamera>() is { } cam)
        {
            // The camera sits about its distance behind and its height above the pivot: aim a few metres up the wall.
            var eye = at.Y + cam.offSetPlayerPivot + cam.height;
            var aimY = Math.Min(at.Y + 4f, best.Bounds.Max.Y - 2f);
            var pitch = -MathF.Atan2(aimY - eye, bestDistance + cam.defaultDistance) * Mathf.Rad2Deg;
            cam.SetMouseX(yaw);
            cam.SetMouseY(pitch);
        }
        aimedBuilding = best.GameObject.Name;
        aimedBuildingHeight = best.Bounds.Max.Y;
        if (World.Current?.Trace is { } trace && trace.IsOn(RopeClimbingAbility.TraceTopic))
            trace.Write(RopeClimbingAbility.TraceTopic, string.Create(CultureInfo.InvariantCulture, $"aim {aimedBuilding} height={aimedBuildingHeight:0.00} distance={bestDistance:0.00}"));
        return aimedBuilding;
    }

    /// <summary>Turns the robot on the spot to face <paramref name="point"/>; answers the yaw in degrees.</summary>
    public static float TurnHeroToward(ZarnikController hero, Vector3 point)
    {
        var flat = point - hero.Transform.Position;
        var yaw = MathF.Atan2(flat.X, flat.Z) * Mathf.Rad2Deg;
        var rotation = Rotations.Euler(0f, yaw, 0f);
        hero.Transform.Rotation = rotation;
        if (hero.mRidibody is { } body) body.Rotation = rotation;
        return yaw;
    }
}
