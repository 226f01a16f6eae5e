using System.Numerics;
using YVK;
using YVK.Traffic;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>Developer view for scripts: puts the hero on the sidewalk a few metres behind the liveliest group of pedestrians.</summary>
// Called from developer scripts (`at T call PedestrianWatch.StandBehindPedestrians`).
public static class PedestrianWatch
{
    private const float GroupRadius = 60f;
    private const float StandBack = 8f;
    private const float StandAside = 1.6f;

    /// <summary>Script call "PedestrianWatch.StandBehindPedestrians"; does nothing before anyone has spawned.</summary>
    public static void StandBehindPedestrians()
    {
        var spawner = NavigationManager.instance;
        var hero = PlayerManager.instance?.GetActivePlayerTransform();
        if (spawner is null || hero is null || spawner.spawnedNpcs.Count == 0 || spawner.humanNavigationPath is not { } path) return;
        StateControllerNPC best = spawner.spawnedNpcs[0];
        int bestCount = -1;
        foreach (var a in spawner.spawnedNpcs)
        {
            int n = spawner.spawnedNpcs.Count(b => Vector3.Distance(a.Transform.Position, b.Transform.Position) < GroupRadius);
            if (n > bestCount)
            {
                bestCount = n;
                best = a;
            }
        }
        var node = spawner.FindClosestPedestrianPoint(best.Transform.Position);
        if (node is null || node.links.Length == 0) return;
        // Back along the sidewalk from the pedestrian's node, looking at it.
        var other = path[node.links[0].index].Point;
        var back = Vector3.Normalize(new Vector3(other.X - node.Point.X, 0f, other.Z - node.Point.Z));
        // Near the pedestrian's own lane line, clear of the kerbside trees and lamps, and a step aside so the hero does not hide them.
        var stand = new Vector3(best.Transform.Position.X, node.Point.Y, best.Transform.Position.Z) + back * StandBack
            + new Vector3(-back.Z, 0f, back.X) * StandAside;
        var look = best.Transform.Position - stand;
        hero.Position = stand;
        hero.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(look.X, 0f, look.Z)));
        if (hero.GameObject.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
    }

    /// <summary>Script call "PedestrianWatch.KillOne [plain|ranged|fire|electric|explosion|rope]": a fatal hit of that kind
    /// on the living pedestrian nearest the hero; false when nobody walks.</summary>
    public static bool KillOne(string kind = "plain")
    {
        if (Nearest() is not { } npc) return false;
        if (kind == "rope")
        {
            npc.RopeKill();
            return true;
        }
        var record = new HitableData
        {
            damageAmount = npc.maxHealth,
            isRangedWeapon = kind == "ranged",
            hasFire = kind == "fire",
            isElectricAttack = kind == "electric",
            isExplosion = kind == "explosion",
            explosionPoint = npc.Transform.Position - npc.Transform.Forward * 2f,
            explosionRadius = 10f,
        };
        CombatHits.Deliver(npc, record);
        return true;
    }

    /// <summary>Script call "PedestrianWatch.Frighten": a light blow to every living pedestrian within
    /// <paramref name="radius"/> metres of the hero, so the cowards run and the brave turn on him.</summary>
    public static int Frighten(float radius = 40f)
    {
        var hero = PlayerManager.instance?.GetActivePlayerTransform();
        if (NavigationManager.instance is not { } spawner || hero is null) return 0;
        int n = 0;
        foreach (var npc in spawner.spawnedNpcs.ToArray())
        {
            if (!npc.IsAlive() || Vector3.Distance(npc.Transform.Position, hero.Position) > radius) continue;
            CombatHits.Deliver(npc, new HitableData { damageAmount = 10f });
            n++;
        }
        return n;
    }

    /// <summary>Script call "PedestrianWatch.BlockNearest": stands the hero a step ahead of the nearest walking
    /// pedestrian, facing it, so it stops in front of him and greets him.</summary>
    public static bool BlockNearest()
    {
        var hero = PlayerManager.instance?.GetActivePlayerTransform();
        if (Nearest() is not { } npc || hero is null || npc.currentControllerType != NPCStateControllerType.Pedestrian) return false;
        var f = npc.Transform.Forward;
        f = Vector3.Normalize(new Vector3(f.X, 0f, f.Z));
        hero.Position = npc.Transform.Position + f * 1.1f;
        hero.Rotation = Rotations.LookRotation(-f);
        if (hero.GameObject.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        return true;
    }

    /// <summary>Script call "PedestrianWatch.StepBack [metres]": the hero steps back along his facing, keeping it.</summary>
    public static void StepBack(float metres = 12f)
    {
        if (PlayerManager.instance?.GetActivePlayerTransform() is not { } hero) return;
        var f = hero.Forward;
        hero.Position -= Vector3.Normalize(new Vector3(f.X, 0f, f.Z)) * metres;
        if (hero.GameObject.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
    }

    /// <summary>Script call "PedestrianWatch.GatherAhead": brings every living pedestrian to a loose group a few metres
    /// ahead of the hero, on the ground there, for a look at a crowd.</summary>
    public static int GatherAhead()
    {
        var hero = PlayerManager.instance?.GetActivePlayerTransform();
        if (NavigationManager.instance is not { } spawner || hero is null) return 0;
        var f = hero.Forward;
        f = Vector3.Normalize(new Vector3(f.X, 0f, f.Z));
        var r = new Vector3(f.Z, 0f, -f.X);
        int n = 0;
        foreach (var npc in spawner.spawnedNpcs)
        {
            if (!npc.IsAlive()) continue;
            var at = hero.Position + f * (5f + 1.6f * (n / 3)) + r * (1.4f * (n % 3 - 1) + 0.4f * (n / 3 % 2));
            if (NavMesh.SamplePosition(at, out var hit, 3f, NavMesh.AllAreas)) at = hit.position;
            npc.Transform.Position = at;
            npc.Transform.Rotation = Rotations.LookRotation(GameRandom.Range(0, 2) == 0 ? f : -f);
            n++;
        }
        return n;
    }

    /// <summary>Script call "PedestrianWatch.FaceNearestFighter": turns the hero toward the nearest pedestrian fighting
    /// him, a few steps back from it, so the chase camera shows the fight.</summary>
    public static bool FaceNearestFighter()
    {
        var hero = PlayerManager.instance?.GetActivePlayerTransform();
        if (NavigationManager.instance is not { } spawner || hero is null) return false;
        var fighter = spawner.spawnedNpcs.Where(n => n.IsAlive() && n.currentControllerType == NPCStateControllerType.Attack)
            .OrderBy(n => Vector3.DistanceSquared(n.Transform.Position, hero.Position)).FirstOrDefault();
        if (fighter is null) return false;
        var d = hero.Position - fighter.Transform.Position;
        d.Y = 0f;
        d = d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : -fighter.Transform.Forward;
        hero.Position = new Vector3(fighter.Transform.Position.X, hero.Position.Y, fighter.Transform.Position.Z) + d * 3.5f;
        hero.Rotation = Rotations.LookRotation(-d);
        if (hero.GameObject.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        return true;
    }

    private static StateControllerNPC? Nearest()
    {
        var hero = PlayerManager.instance?.GetActivePlayerTransform();
        if (NavigationManager.instance is not { } spawner) return null;
        var at = hero?.Position ?? Vector3.Zero;
        StateControllerNPC? best = null;
        foreach (var npc in spawner.spawnedNpcs)
            if (npc.IsAlive() && (best is null || Vector3.DistanceSquared(npc.Transform.Position, at) < Vector3.DistanceSquared(best.Transform.Position, at)))
                best = npc;
        return best;
    }
}
