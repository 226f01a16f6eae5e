using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Developer calls for scripts and the bench: kill an officer, carry the hero far off, set the wanted level.</summary>
// Called from developer scripts (`at T call WantedWatch.KillOfficer`).
public static class WantedWatch
{
    /// <summary>Script call "WantedWatch.KillOfficer": a fatal hit on the living officer nearest the hero; false when none is on foot.</summary>
    public static bool KillOfficer()
    {
        var hero = PlayerManager.instance?.GetActivePlayerTransform();
        if (hero is null) return false;
        HumanoidAi? best = null;
        foreach (var ai in EngineObject.FindObjectsOfType<HumanoidAi>())
        {
            if (!ai.isCop || !ai.IsAlive()) continue;
            if (best is null || Vector3.Distance(ai.Transform.Position, hero.Position) < Vector3.Distance(best.Transform.Position, hero.Position)) best = ai;
        }
        if (best is null) return false;
        CombatHits.Deliver(best, new HitableData { damageAmount = best.totalHealth, isRangedWeapon = true }, CombatHits.Bullet);
        return true;
    }

    /// <summary>Script call "WantedWatch.MoveHero [metres]": the hero is set down on the sidewalk point nearest that far
    /// from where he stands.</summary>
    public static bool MoveHero(float metres = 400f)
    {
        var hero = PlayerManager.instance?.GetActivePlayerTransform();
        if (hero is null || EngineObject.FindObjectOfType<WantedLevelManager>() is null) return false;
        var from = hero.Position;
        Vector3? best = null;
        var path = YVK.Traffic.NavigationManager.instance?.humanNavigationPath;
        for (var i = 0; path is not null && i < path.Count; i++)
        {
            var p = path[i].Point;
            var error = MathF.Abs(Vector3.Distance(p, from) - metres);
            if (best is null || error < MathF.Abs(Vector3.Distance(best.Value, from) - metres)) best = p;
        }
        var to = best ?? from + new Vector3(metres, 0f, 0f);
        hero.Position = to + new Vector3(0f, 0.1f, 0f);
        if (hero.GameObject.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        World.Current?.Trace.Write(WantedLevelManager.TraceTopic, $"hero moved {Vector3.Distance(from, to):0} m");
        return true;
    }

    /// <summary>Script call "WantedWatch.SetLevel n": the pursuit at level n at once, its wave free to come.</summary>
    public static void SetLevel(int level)
    {
        if (WantedLevelManager.instance is not { } manager) return;
        manager.ForceLevel(level);
    }

    /// <summary>Script call "WantedWatch.FacePolice": the hero turns to the nearest police car and the camera snaps behind him.</summary>
    public static bool FacePolice()
    {
        var players = PlayerManager.instance;
        var hero = players?.GetActivePlayerTransform();
        if (players is null || hero is null) return false;
        var cars = EngineObject.FindObjectsOfType<CopVehicle>();
        if (cars.Length == 0) return false;
        var car = cars.OrderBy(c => Vector3.Distance(c.Transform.Position, hero.Position)).First();
        var flat = car.Transform.Position - hero.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-4f) return false;
        hero.Rotation = Rotations.LookRotation(Vector3.Normalize(flat));
        if (EngineObject.FindObjectOfType<ZarnikCamera>() is { } view)
        {
            view.SetMouseX(MathF.Atan2(flat.X, flat.Z) * Mathf.Rad2Deg);
            view.SetMouseY(12f);
        }
        return true;
    }

    /// <summary>Probe "WantedWatch.Pursuit()": each pursuit car's distance to its target, speed (km/h), whether its forward ray is blocked and whether it dropped its officer.</summary>
    public static string Pursuit()
    {
        if (WantedLevelManager.instance is not { } manager) return "none";
        var parts = new List<string>();
        foreach (var car in manager.spawnedCopVehicles)
        {
            if (car is null || !car) { parts.Add("gone"); continue; }
            var smart = car.GetComponent<ISMART>();
            var ai = car.GetComponent<AICarScript>();
            parts.Add(FormattableString.Invariant($"{car.GameObject.Name}: {smart?.policeAddons.EnemyRange:0.0} m {smart?.Speed:0} km/h{(smart?.RayC == true ? " blocked by " + smart.LastBlocker : "")}{(ai?.chaseSuccessfull == true ? " stopped" : "")}"));
        }
        return $"level {manager.currentWantedLevel}, {manager.spawnedCops} counted; " + string.Join("; ", parts);
    }
}
