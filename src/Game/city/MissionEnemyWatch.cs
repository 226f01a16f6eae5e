using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Developer calls for scripts: turn the hero and his camera to the nearest live mission monster, dragon or mech.</summary>
// Called from developer scripts (`at T call MissionEnemyWatch.FaceNearest`).
public static class MissionEnemyWatch
{
    /// <summary>Script call "MissionEnemyWatch.FaceNearest": false when no mission enemy is alive.</summary>
    public static bool FaceNearest()
    {
        var hero = PlayerManager.instance?.GetActivePlayerTransform();
        if (hero is null) return false;
        var alive = EngineObject.FindObjectsOfType<EnemyBehaviorSK>().Where(m => !m.isDead).Select(m => m.Transform)
            .Concat(EngineObject.FindObjectsOfType<EnemyDragonBehaviour>().Where(d => !d.isDead).Select(d => d.Transform))
            .Concat(EngineObject.FindObjectsOfType<MechEnemyAi>().Where(m => m.isAlive).Select(m => m.Transform));
        var target = alive.OrderBy(t => Vector3.Distance(t.Position, hero.Position)).FirstOrDefault();
        if (target is null) return false;
        var flat = (target.Position - hero.Position) with { Y = 0f };
        if (flat.LengthSquared() < 1e-4f) return false;
        // The view sits over the hero's shoulder and turns with him: the hero turns so that the view's own line, not
        // his, runs through the target.
        var bearing = MathF.Atan2(flat.X, flat.Z);
        var yaw = bearing;
        if (Camera.Main is { } cam)
        {
            var side = Vector3.Transform(cam.Transform.Position - hero.Position, Quaternion.Inverse(hero.Rotation)).X;
            var reach = flat.Length();
            if (MathF.Abs(side) < reach) yaw = bearing - MathF.Asin(side / reach);
        }
        hero.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        if (EngineObject.FindObjectOfType<ZarnikCamera>() is { } view)
        {
            view.SetMouseX(yaw * Mathf.Rad2Deg);
            view.SetMouseY(0f);
        }
        World.Current?.Trace.Write("combat", "face " + target.GameObject.Name);
        return true;
    }

    /// <summary>Probe "MissionEnemyWatch.State()": each mission monster, dragon and mech with its health and whether it is awake.</summary>
    public static string State()
    {
        var parts = new List<string>();
        foreach (var m in EngineObject.FindObjectsOfType<EnemyBehaviorSK>(true)) parts.Add(FormattableString.Invariant($"{m.GameObject.Name} {m.currentHealth:0}{(m.Enabled ? "" : " asleep")}"));
        foreach (var d in EngineObject.FindObjectsOfType<EnemyDragonBehaviour>(true)) parts.Add(FormattableString.Invariant($"{d.GameObject.Name} at {d.Transform.Position} {d.currentHealth:0}{(d.Enabled ? "" : " asleep")}"));
        foreach (var m in EngineObject.FindObjectsOfType<MechEnemyAi>(true)) parts.Add(FormattableString.Invariant($"{m.GameObject.Name} {m.health.currentHealth}{(m.isAlive ? "" : " dead")}"));
        return parts.Count == 0 ? "none" : string.Join("; ", parts);
    }

    /// <summary>Probe "MissionEnemyWatch.InSight()": what the hero's shot ray meets first.</summary>
    public static string InSight()
    {
        if (AimLockController.instance is not { } aim) return "no aim";
        var ray = aim.GetRayFromPlayerCamera();
        return Physics.Raycast(ray, out var hit, 200f, AimLockController.ShotLayers, QueryTriggerInteraction.Ignore) && hit.Collider is { } c
            ? FormattableString.Invariant($"{c.GameObject.Name} at {hit.Distance:0.0} m")
            : "nothing";
    }
}
