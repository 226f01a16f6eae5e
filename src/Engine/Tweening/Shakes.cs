using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Shakes a vector about the value it had when the shake started: <c>vibrato</c> jolts per second toward random
/// points within <c>strength</c> on each axis, each jolt turning up to <c>randomness</c> degrees off the reverse of the
/// last; with <c>fadeOut</c> the jolts shrink to nothing by the end, which lands back on the start value.
/// Runs on game time unless told otherwise; the points come from the given seeded source.
/// </summary>
public static class Shakes
{
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut, RandomSource random)
    {
        var origin = Vector3.Zero;
        Vector3[] points = [];
        var progress = 0f;
        return Tweens.To(() => progress, p =>
            {
                progress = p;
                if (points.Length == 0) return;
                var at = p * (points.Length - 1);
                var i = Math.Min((int)at, points.Length - 2);
                setter(origin + Vector3.Lerp(points[i], points[i + 1], at - i));
            }, 1f, duration)
            .SetEase(Ease.Linear)
            .OnStart(() =>
            {
                origin = getter();
                points = Points(duration, strength, vibrato, randomness, fadeOut, random);
            })
            .OnComplete(() => setter(origin));
    }

    /// <summary>The jolt points, the first and last at the start value.</summary>
    public static Vector3[] Points(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, RandomSource random)
    {
        var count = Math.Max(1, (int)MathF.Ceiling(Math.Max(1, vibrato) * Math.Max(duration, 0f)));
        var points = new Vector3[count + 2];
        var direction = random.OnUnitSphere;
        var spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        for (var i = 1; i <= count; i++)
        {
            // Each jolt heads roughly back the way the last came, so the shake rattles instead of drifting.
            var turn = random.Range(-spread, spread);
            var axis = Vector3.Normalize(Vector3.Cross(direction, random.OnUnitSphere) + new Vector3(1e-4f, 0f, 0f));
            direction = Vector3.Transform(-direction, Quaternion.CreateFromAxisAngle(axis, turn));
            var size = fadeOut ? 1f - (i - 1f) / count : 1f;
            points[i] = direction * strength * size;
        }
        return points;
    }
}
