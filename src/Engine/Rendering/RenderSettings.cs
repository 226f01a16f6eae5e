using System.Numerics;

namespace Zarnik.Engine;

/// <summary>The scene-wide light, ambient colour and fog the lit shader uses.</summary>
public static class RenderSettings
{
    [field: RunState]
    public static Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));

    [field: RunState]
    public static Color LightColor { get; set; } = new(1f, 0.96f, 0.88f);

    [field: RunState]
    public static Color AmbientLight { get; set; } = new(0.36f, 0.4f, 0.48f);

    [field: RunState]
    public static bool Fog { get; set; }

    [field: RunState]
    public static float FogDensity { get; set; } = 0.004f;

    [field: RunState]
    public static Color FogColor { get; set; } = new(0.7f, 0.78f, 0.88f);

    /// <summary>The sky the main camera clears to; unset, the camera's own background colour.</summary>
    [field: RunState]
    public static Material? Skybox { get; set; }

    /// <summary>The gradient and sun behind the main view; unset, a flat clear to the sky colour.</summary>
    [field: RunState]
    public static SkyGradient? Sky { get; set; }

    internal static LightSetup Light => new(LightDirection, LightColor, AmbientLight, Fog ? FogDensity : 0f, FogColor);

    [RunState]
    public static void Reset()
    {
        LightDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
        LightColor = new Color(1f, 0.96f, 0.88f);
        AmbientLight = new Color(0.36f, 0.4f, 0.48f);
        Fog = false;
        FogDensity = 0.004f;
        FogColor = new Color(0.7f, 0.78f, 0.88f);
        Skybox = null;
        Sky = null;
    }
}
