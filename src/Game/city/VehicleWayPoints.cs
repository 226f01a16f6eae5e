using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The ring of points around a vehicle the hero runs along to reach the driver's door: point 0 is at the door, the
/// others follow one another round the car.
/// </summary>
public sealed class VehicleWayPoints : Component
{
    public List<Transform?> wayPoints = new();
    public int currentWayPointIndex = -1;

    /// <summary>The way round from the point nearest <paramref name="hero"/> to the door: backwards from points 1 and
    /// 2, forwards round the far side from point 3 on.</summary>
    public List<Transform> GetWayPointsToTraverse(Transform? hero)
    {
        var path = new List<Transform>();
        var n = Nearest(hero);
        if (n >= 3)
        {
            for (var i = n; i < wayPoints.Count; i++) Add(path, i);
        }
        else if (n > 0)
        {
            for (var i = n; i >= 1; i--) Add(path, i);
        }
        Add(path, 0);
        return path;
    }

    private int Nearest(Transform? hero)
    {
        if (hero is null) return -1;
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < wayPoints.Count; i++)
        {
            if (wayPoints[i] is not { } p) continue;
            var d = System.Numerics.Vector3.Distance(p.Position, hero.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    private void Add(List<Transform> path, int index)
    {
        if (index < wayPoints.Count && wayPoints[index] is { } p) path.Add(p);
    }
}
