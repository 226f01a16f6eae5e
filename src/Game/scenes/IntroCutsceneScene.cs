using YVK;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>The intro story: the gameplay city and seed at dawn, one minute of timeline, then the main menu.</summary>
public static class IntroCutsceneScene
{
    public static void Build(Scene scene)
    {
        PersistentServices.Create();
        var config = CityConfig.LoadDefault();
        CityScene.ApplyDaylight(config);
        // Dawn: a low warm sun and a blue shade.
        RenderSettings.LightColor = new Color(1f, 0.72f, 0.5f);
        RenderSettings.AmbientLight = new Color(0.32f, 0.3f, 0.42f);
        RenderSettings.FogColor = IntroCutsceneBuilder.Dawn;
        var layout = CityGenerator.Generate(config);
        CityBuilder.Create(layout);
        // No main camera: each shot's own camera takes the view in turn.
        IntroCutsceneBuilder.Build(layout);
    }
}
