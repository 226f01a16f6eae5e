using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// One directed path that traffic follows: a polyline of points, the lanes it may lead into at its end, an optional
/// signal at its end and a speed limit. Paths through junctions are lanes too, without a signal.
/// </summary>
public sealed class TrafficLane
{
    private readonly Vector3[] points;
    private readonly float[] along;
    internal readonly List<TrafficVehicle> vehicles = new();

    public TrafficLane(int id, IReadOnlyList<Vector3> points, float speedLimit, bool throughJunction = false)
    {
        if (points.Count < 2) throw new ArgumentException("A traffic lane needs at least two points.", nameof(points));
        Id = id;
        this.points = points.ToArray();
        along = new float[this.points.Length];
        for (var i = 1; i < this.points.Length; i++) along[i] = along[i - 1] + Vector3.Distance(this.points[i - 1], this.points[i]);
        Length = MathF.Max(along[^1], 1e-3f);
        SpeedLimit = speedLimit;
        ThroughJunction = throughJunction;
    }

    public int Id { get; }

    public float Length { get; }

    /// <summary>Metres per second.</summary>
    public float SpeedLimit { get; set; }

    public bool ThroughJunction { get; }

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Lanes a vehicle may take at the end of this one.</summary>
    public List<TrafficLane> Next { get; } = new();

    /// <summary>Lanes that lead into this one.</summary>
    public List<TrafficLane> Previous { get; } = new();

    /// <summary>What stands at the end of the lane; null lets every vehicle through.</summary>
    public ITrafficSignal? Signal { get; set; }

    /// <summary>Vehicles whose centre is on this lane.</summary>
    public IReadOnlyList<TrafficVehicle> Vehicles => vehicles;

    public Vector3 Start => points[0];

    public Vector3 End => points[^1];

    /// <summary>The point <paramref name="distance"/> metres from the start (clamped to the lane).</summary>
    public Vector3 PointAt(float distance)
    {
        var i = Segment(distance, out var t);
        return Vector3.Lerp(points[i], points[i + 1], t);
    }

    /// <summary>Unit direction of travel at <paramref name="distance"/>.</summary>
    public Vector3 DirectionAt(float distance)
    {
        var i = Segment(distance, out _);
        var d = points[i + 1] - points[i];
        return d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>Horizontal distance from <paramref name="p"/> to the lane, with how far along the lane the nearest point lies.</summary>
    public float DistanceTo(Vector3 p, out float distanceAlong)
    {
        var best = float.MaxValue;
        distanceAlong = 0f;
        var q = new Vector2(p.X, p.Z);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = new Vector2(points[i].X, points[i].Z);
            var b = new Vector2(points[i + 1].X, points[i + 1].Z);
            var ab = b - a;
            var len2 = ab.LengthSquared();
            var t = len2 > 1e-10f ? Math.Clamp(Vector2.Dot(q - a, ab) / len2, 0f, 1f) : 0f;
            var d = Vector2.DistanceSquared(q, a + ab * t);
            if (d < best)
            {
                best = d;
                distanceAlong = along[i] + (along[i + 1] - along[i]) * t;
            }
        }
        return MathF.Sqrt(best);
    }

    private int Segment(float distance, out float t)
    {
        distance = Math.Clamp(distance, 0f, along[^1]);
        var lo = 0;
        var hi = along.Length - 2;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (along[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        var span = along[lo + 1] - along[lo];
        t = span > 1e-6f ? (distance - along[lo]) / span : 0f;
        return lo;
    }

    public override string ToString() => $"traffic lane {Id} ({Length:0.#} m)";
}
