using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// Builds the loading screen shown in front of a scene change: its own canvas over everything, the city backdrop,
/// the logo and the house progress bar, driven by a <see cref="FakeLoadingScript"/>. It is built hidden; <see cref="Show"/>
/// brings it up and runs the given load once, when the bar is full.
/// </summary>
public static class LoadingScreenBuilder
{
    public const string ObjectName = "Loading Screen";

    /// <summary>The line that names where the player is going.</summary>
    public const string DestinationName = "Destination";

    /// <summary>Seconds the bar takes to fill; each road adds its own short wait after it.</summary>
    public const float DefaultFillTime = 0.5f;

    public static FakeLoadingScript Build(Transform? parent = null, float fillTime = DefaultFillTime, int sortingOrder = 100)
    {
        var canvas = UiFactory.Canvas(ObjectName, sortingOrder, parent);
        var root = canvas.Transform;
        StartupBackdrop.Build(root, "Loading Backdrop", 300f);
        ZarnikLogo.Build(root, AnchorPreset.MiddleCenter, new Vector2(0f, -190f), 0.72f);
        var destination = UiFactory.Rect(root, DestinationName, AnchorPreset.MiddleCenter, new Vector2(0f, 80f), new Vector2(1000f, 60f));
        var destinationText = UiFactory.Label(destination, string.Empty, 44f, UiFactory.Accent);
        destinationText.Wrap = false;
        var bar = LoadingBar.Build(root, "Loading Bar", new Vector2(0.5f, 0.7f), Vector2.Zero, 1000f);
        bar.Status.Value = "LOADING ...";
        bar.Slider.SetValueWithoutNotify(1f);

        var script = canvas.GameObject.AddComponent<FakeLoadingScript>();
        script.useFakeLoading = true;
        script.FakeLoadingTime = fillTime;
        script.sld = bar.Slider;
        script.timepassStrings = bar.Status;
        script.loadingTextPercentage = bar.Percentage;
        script.destinationText = destinationText;
        // A road out of a paused game (restart, main menu) lets time run again as the screen comes up.
        canvas.GameObject.AddComponent<SetTimeScaleToOne_OnEnable>();
        canvas.GameObject.SetActive(false);
        return script;
    }

    /// <summary>
    /// Shows <paramref name="screen"/> from an empty bar and runs <paramref name="whenFull"/> once it is full (only on
    /// this fill); <paramref name="destination"/>, when given, names where the player is going.
    /// </summary>
    public static void Show(FakeLoadingScript screen, Action whenFull, string? destination = null)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.destinationText is { } line) line.Value = destination ?? string.Empty;
        screen.ShowThen(whenFull, destination);
    }
}
