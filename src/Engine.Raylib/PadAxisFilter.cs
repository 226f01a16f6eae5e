using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>
/// Cleans raw pad axes. Sticks get a radial dead zone (worn sticks rest off-centre) rescaled so motion starts at 0;
/// stick Y is flipped so pushing up is positive, as for the engine's +Y up. Triggers arrive as -1 (rest) .. 1 and leave as 0..1.
/// </summary>
public static class PadAxisFilter
{
    public const float StickDeadZone = 0.15f;
    public const float TriggerDeadZone = 0.05f;

    /// <summary>Stick from raw device values (Y down positive) to engine values (Y up positive), dead zone applied.</summary>
    public static Vector2 Stick(float rawX, float rawY)
    {
        var v = new Vector2(rawX, -rawY);
        float len = v.Length();
        if (len <= StickDeadZone) return Vector2.Zero;
        float scaled = MathF.Min((len - StickDeadZone) / (1f - StickDeadZone), 1f);
        return v * (scaled / len);
    }

    public static float Trigger(float raw)
    {
        float t = Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return t <= TriggerDeadZone ? 0f : (t - TriggerDeadZone) / (1f - TriggerDeadZone);
    }
}
