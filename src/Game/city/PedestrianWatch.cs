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
}
