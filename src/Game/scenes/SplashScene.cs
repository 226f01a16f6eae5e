/*
 * Builds the splash in one pass: shared services and camera first, then one canvas that parents
 * the backdrop, logo, progress bar, tip and version label. Nothing here moves the bar;
 * SplashScript, on an object of its own, is handed the slider, status and percentage parts once
 * they exist.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>Second scene of the build order: the title logo over the night city, with the start-up progress bar.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        PersistentServices.Create();
        Camera.CreateMain(UiFactory.Ink);

        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.Transform;
        StartupBackdrop.Build(root);
        ZarnikLogo.Build(root, AnchorPreset.MiddleCenter, new Vector2(0f, -150f));

        var bar = LoadingBar.Build(root, "Loading Bar", new Vector2(0.5f, 0.7f), Vector2.Zero, 1100f);
        StartupScreens.Tip(root, "Press F to take off and fly over the city");
        StartupScreens.VersionLabel(root);

        var splash = new GameObject("Splash").AddComponent<SplashScript>();
        splash.sld = bar.Slider;
        splash.timepassStrings = bar.Status;
        splash.loadingTextPercentage = bar.Percentage;
    }
}
