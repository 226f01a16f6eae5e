using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// Developer scene for looking at the city: daylight, the generated city and a free-flying camera at street level
/// near the centre. <see cref="SetCameraPose"/> moves the camera (also before the scene is built, from a script).
/// </summary>
public static class CityScene
{
    /// <summary>Where the camera starts: at eye height in the northbound lane of the street just east of the centre, looking up it.</summary>
    public static readonly (Vector3 Position, float Pitch, float Yaw) StreetPose = (new Vector3(51.75f, 1.7f, -28f), 2f, -4f);

    private static (Vector3 Position, float Pitch, float Yaw)? pendingPose;

    /// <summary>The pose the next built scene's camera starts at; null for <see cref="StreetPose"/>.</summary>
    public static (Vector3 Position, float Pitch, float Yaw)? StartPose
    {
        get => pendingPose;
        set => pendingPose = value;
    }

    public static void Build(Scene scene)
    {
        var config = CityConfig.LoadDefault();
        ApplyDaylight(config);
        var layout = CityGenerator.Generate(config);
        CityBuilder.Create(layout);

        Color.TryParse(config.colors.sky, out var sky);
        var cam = Camera.CreateMain(sky, 60f, 0.5f, 1800f).GameObject;
        var fly = cam.AddComponent<FreeFlyCamera>();
        var pose = pendingPose ?? StreetPose;
        fly.SetPose(pose.Position, pose.Pitch, pose.Yaw);
    }

    /// <summary>
    /// Script hook: <c>at 0 call YVK.CityScene.SetCameraPose 0 180 -260 35 0</c>. Moves the live camera, and the
    /// start of any city scene built afterwards.
    /// </summary>
    public static void SetCameraPose(float x, float y, float z, float pitch, float yaw)
    {
        pendingPose = (new Vector3(x, y, z), pitch, yaw);
        if (World.Current is not null && EngineObject.FindObjectOfType<FreeFlyCamera>() is { } fly) fly.SetPose(new Vector3(x, y, z), pitch, yaw);
    }

    /// <summary>Sun from the upper left behind the viewer, sky-blue haze in the distance.</summary>
    public static void ApplyDaylight(CityConfig config)
    {
        var s = config.render.sunDirection;
        RenderSettings.LightDirection = Vector3.Normalize(new Vector3(s[0], s[1], s[2]));
        RenderSettings.LightColor = new Color(0.9f, 0.86f, 0.78f);
        RenderSettings.AmbientLight = new Color(0.4f, 0.43f, 0.5f);
        RenderSettings.Fog = config.render.fogDensity > 0f;
        RenderSettings.FogDensity = config.render.fogDensity;
        Color.TryParse(config.colors.sky, out var sky);
        RenderSettings.FogColor = Color.Lerp(sky, Color.White, 0.25f);
        // Deeper blue overhead, the haze at the horizon, a warm sun where the light comes from.
        RenderSettings.Sky = new SkyGradient(new Color(sky.R * 0.45f, sky.G * 0.64f, sky.B * 0.92f), RenderSettings.FogColor,
            Color.Lerp(RenderSettings.FogColor, new Color(0.5f, 0.55f, 0.5f), 0.25f), new Color(1f, 0.95f, 0.8f), 4f);
    }
}
