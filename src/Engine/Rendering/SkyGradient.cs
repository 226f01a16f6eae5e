namespace Zarnik.Engine;

/// <summary>
/// A sky painted behind the main view: <see cref="Zenith"/> overhead fading to <see cref="Horizon"/> (match the fog
/// colour, so far land melts into it), then <see cref="Ground"/> below the horizon line; and a sun disc of
/// <see cref="SunSize"/> degrees across (none at 0) where the scene's light comes from.
/// </summary>
public readonly record struct SkyGradient(Color Zenith, Color Horizon, Color Ground, Color Sun, float SunSize)
{
    /// <summary>The colour seen at <paramref name="elevation"/> degrees above (or, negative, below) the horizon.</summary>
    public Color At(float elevation)
    {
        if (elevation >= 0f)
        {
            var t = MathF.Min(elevation / 55f, 1f);
            return Color.Lerp(Horizon, Zenith, MathF.Sqrt(t));
        }
        return Color.Lerp(Horizon, Ground, MathF.Min(-elevation / 8f, 1f));
    }

    /// <summary>The same sky under a flat sky colour (a night the game switches to): darker overhead, no sun.</summary>
    public SkyGradient Under(Color sky) => new((sky * 0.55f).WithAlpha(1f), sky, (sky * 0.8f).WithAlpha(1f), Sun, 0f);
}
