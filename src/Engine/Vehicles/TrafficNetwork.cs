using System.Numerics;

namespace Zarnik.Engine;

/// <summary>The lanes traffic drives on and the vehicles on them.</summary>
public sealed class TrafficNetwork
{
    private readonly List<TrafficLane> lanes = new();

    public IReadOnlyList<TrafficLane> Lanes => lanes;

    public TrafficLane Add(IReadOnlyList<Vector3> points, float speedLimit, bool throughJunction = false)
    {
        var lane = new TrafficLane(lanes.Count, points, speedLimit, throughJunction);
        lanes.Add(lane);
        return lane;
    }

    /// <summary>Lets vehicles go on from <paramref name="from"/> into <paramref name="to"/>.</summary>
    public static void Connect(TrafficLane from, TrafficLane to)
    {
        from.Next.Add(to);
        to.Previous.Add(from);
    }

    /// <summary>The lane nearest to <paramref name="p"/> on the ground, or null for an empty network.</summary>
    public TrafficLane? Nearest(Vector3 p, out float distance, out float distanceAlong)
    {
        TrafficLane? best = null;
        distance = float.MaxValue;
        distanceAlong = 0f;
        foreach (var lane in lanes)
        {
            var d = lane.DistanceTo(p, out var s);
            if (d >= distance) continue;
            best = lane;
            distance = d;
            distanceAlong = s;
        }
        return best;
    }
}
