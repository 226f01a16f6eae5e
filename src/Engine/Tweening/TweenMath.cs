using System.Numerics;

namespace Zarnik.Engine;

/// <summary>Interpolation, offset and difference for each value kind a tween can drive.</summary>
internal static class TweenMath
{
    // Lerps do not clamp: Back and Elastic eases overshoot on purpose.
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float Add(float a, float b) => a + b;
    public static float Diff(float a, float b) => b - a;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Diff(Vector2 a, Vector2 b) => b - a;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Diff(Vector3 a, Vector3 b) => b - a;

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    /// <summary>Rotation <paramref name="a"/> followed by rotation <paramref name="b"/>.</summary>
    public static Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Concatenate(a, b);

    /// <summary>The rotation that takes <paramref name="a"/> to <paramref name="b"/>, so that Add(a, Diff(a, b)) == b.</summary>
    public static Quaternion Diff(Quaternion a, Quaternion b) => Quaternion.Concatenate(Quaternion.Inverse(a), b);

    // Colours stay clamped to the blend of their two ends: an overshooting channel means nothing on screen.
    public static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color Diff(Color a, Color b) => new(b.R - a.R, b.G - a.G, b.B - a.B, b.A - a.A);
}
