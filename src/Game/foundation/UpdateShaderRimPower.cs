/*
 * Writes a triangle wave of scaled game time into the material's _RimPower each frame, rising from
 * 0 to maxGlow and falling back.
 */
using Zarnik.Engine;

/// <summary>A rim glow that swells and fades back and forth.</summary>
public sealed class UpdateShaderRimPower : Component
{
    public float glowSpeed = 1f;
    public float maxGlow = 3f;
    public Material? glowShaderMaterial;

    protected override void Update() => glowShaderMaterial?.SetFloat("_RimPower", PingPong(Time.GameTime * glowSpeed, maxGlow));

    private static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        var m = t % (2f * length);
        if (m < 0f) m += 2f * length;
        // With length 3, t = 4 gives 3 - |4 - 3| = 2, falling.
        return length - Math.Abs(m - length);
    }
}
