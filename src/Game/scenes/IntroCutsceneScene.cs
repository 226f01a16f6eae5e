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
        // The main camera only shows before the first shot takes over.
        var main = Camera.CreateMain(IntroCutsceneBuilder.Dawn, 50f, 0.5f, 1500f);
        main.Transform.Position = new System.Numerics.Vector3(0f, 80f, -150f);
        IntroCutsceneBuilder.Build(layout);
    }
}
