namespace Zarnik.Game;

/// <summary>
/// Attack, decay, sustain, release. A note held for <c>held</c> seconds rises over <see cref="Attack"/>, falls to
/// <see cref="Sustain"/> over <see cref="Decay"/>, holds, then fades over <see cref="Release"/> after it is let go, so it
/// sounds for <c>held + Release</c> seconds. <see cref="Exponential"/> curves the decay and the release the way struck
/// and plucked things fade.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, bool Exponential = false)
{
    /// <summary>Full level from the first sample to the end, no tail.</summary>
    public static Envelope Flat { get; } = new(0f, 0f, 1f, 0f);

    /// <summary>A strike that dies away over roughly <paramref name="seconds"/>.</summary>
    public static Envelope Strike(float seconds, float attack = 0.002f) => new(attack, seconds, 0f, 0.01f, true);

    /// <summary>Gain at <paramref name="t"/> seconds from the start of a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t >= held) return Release <= 0f ? 0f : Fade(HeldLevel(held), (t - held) / Release);
        return HeldLevel(t);
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        var d = t - Attack;
        if (Decay <= 0f) return Sustain;
        if (Exponential) return Sustain + (1f - Sustain) * MathF.Exp(-5f * d / Decay);
        return d >= Decay ? Sustain : 1f - (1f - Sustain) * (d / Decay);
    }

    private float Fade(float from, float u)
    {
        if (u >= 1f) return 0f;
        // Exponential fades still reach zero at the end: the curve is pulled down by its final value.
        return Exponential ? from * (MathF.Exp(-5f * u) - MathF.Exp(-5f) * u) : from * (1f - u);
    }
}
