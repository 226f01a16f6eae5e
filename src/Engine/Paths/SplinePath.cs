using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A path through world points, smoothed as a Catmull-Rom curve and measured by length so followers move at a steady
/// speed. Points are local to the path's object. Fewer than two points make a path of length 0 at its first point.
/// </summary>
public sealed class SplinePath : Component
{
    private const int SamplesPerSegment = 12;
    private Vector3[] points = [];
    private float[] lengths = [];
    private Vector3[] samples = [];

    public bool Closed { get; private set; }

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>The path's length in world units (the object's scale left aside).</summary>
    public float Length => lengths.Length == 0 ? 0f : lengths[^1];

    public void SetPoints(IEnumerable<Vector3> localPoints, bool closed = false)
    {
        points = localPoints.ToArray();
        Closed = closed && points.Length > 2;
        Sample();
    }

    /// <summary>The world point at <paramref name="distance"/> along the path, clamped to its ends (wrapped when closed).</summary>
    public Vector3 PointAt(float distance) => Transform.TransformPoint(LocalAt(distance));

    /// <summary>The world direction of travel at <paramref name="distance"/> (forward when the path has no length).</summary>
    public Vector3 DirectionAt(float distance)
    {
        if (Length <= 0f) return Transform.Forward;
        var a = LocalAt(distance - 0.05f);
        var b = LocalAt(distance + 0.05f);
        var d = Transform.TransformDirection(b - a);
        return d.LengthSquared() < 1e-10f ? Transform.Forward : Vector3.Normalize(d);
    }

    private Vector3 LocalAt(float distance)
    {
        if (samples.Length == 0) return Vector3.Zero;
        if (samples.Length == 1 || Length <= 0f) return samples[0];
        distance = Closed ? Mathf.Repeat(distance, Length) : Math.Clamp(distance, 0f, Length);
        var i = Array.BinarySearch(lengths, distance);
        if (i >= 0) return samples[i];
        i = ~i;
        if (i >= samples.Length) return samples[^1];
        var span = lengths[i] - lengths[i - 1];
        var t = span <= 0f ? 0f : (distance - lengths[i - 1]) / span;
        return Vector3.Lerp(samples[i - 1], samples[i], t);
    }

    private void Sample()
    {
        if (points.Length < 2)
        {
            samples = [.. points];
            lengths = points.Length == 0 ? [] : [0f];
            return;
        }
        var segments = Closed ? points.Length : points.Length - 1;
        var list = new List<Vector3>(segments * SamplesPerSegment + 1);
        for (var s = 0; s < segments; s++)
        {
            var p0 = At(s - 1);
            var p1 = At(s);
            var p2 = At(s + 1);
            var p3 = At(s + 2);
            for (var k = 0; k < SamplesPerSegment; k++) list.Add(CatmullRom(p0, p1, p2, p3, k / (float)SamplesPerSegment));
        }
        list.Add(Closed ? points[0] : points[^1]);
        samples = [.. list];
        lengths = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
    }

    // Open ends repeat their end point, so the curve starts and stops exactly at the first and last points.
    private Vector3 At(int i) => Closed ? points[((i % points.Length) + points.Length) % points.Length] : points[Math.Clamp(i, 0, points.Length - 1)];

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
