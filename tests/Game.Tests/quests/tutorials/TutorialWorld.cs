/*
 * Builds a headless world for tutorial tests and takes it down again. The constructor records the
 * tutorial and analytics traces, registers three scenes of which only the tutorial one has
 * content, loads that scene and steps it for 0.2 seconds, so a test receives a controller that has
 * already run its first frames. Tests then advance time with Run and read the outcome from the
 * trace, the analytics event names and the active scene's name.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>
/// A small tutorial scene: a controller with <c>steps</c> records coded "S0", "S1"..., the real fade image, a
/// loader without a loading bar, analytics kept in memory, and stub scenes for the city and boss mode.
/// </summary>
internal sealed class TutorialWorld : IDisposable
{
    public const float Frame = StartupWorlds.Frame;

    public TutorialWorld(int steps = 10, CurrentMode mode = CurrentMode.OPENWORLD, Action<TutorialController>? build = null)
    {
        World = new World(new EngineOptions());
        World.Trace.Output = TextWriter.Null;
        World.Trace.Record = true;
        World.Trace.Enable(TutorialTrace.Topic);
        World.Trace.Enable(TraceTopics.Analytics);
        World.Scenes.Register(ZKConstants.GAMEPLAY_SCENE_NAME, _ => { });
        World.Scenes.Register(ZKConstants.BOSS_MODE_SCENE_NAME, _ => { });
        World.Scenes.Register(ZKConstants.TUTORIAL_SCENE_NAME, _ =>
        {
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>().IsLogEnabled = true;
            new GameObject("GGM").AddComponent<GlobalGameManager>().currentGameMode = mode;
            var canvas = UiFactory.Canvas("Canvas");
            var controller = new GameObject("Tutorial Robot").AddComponent<TutorialController>();
            controller.dataHolder = Enumerable.Range(0, steps).Select(i => new TutorialDataHolder { heading = "H" + i, eventString = "S" + i }).ToArray();
            controller.img = TutorialSceneBuilder.Fade(canvas.Transform, "Fade", controller);
            controller.tutorialComplete = new GameObject("Complete");
            controller.tutorialComplete.SetActive(false);
            var loader = new GameObject("Loader").AddComponent<LoadGPOnTutorialComplete>();
            loader.tutorialComplete = controller.tutorialComplete;
            controller.loadGPScript = loader;
            // Runs after the default wiring, so a test can replace any of it while the scene is
            // still being built.
            build?.Invoke(controller);
            Controller = controller;
        });
        World.LoadSceneNow(ZKConstants.TUTORIAL_SCENE_NAME);
        Run(0.2f);
    }

    public World World { get; }

    public TutorialController Controller { get; private set; } = null!;

    public IReadOnlyList<string> Events => ((LocalAnalyticsService)World.Services.Analytics).EventNames;

    /// <summary>
    /// Compares the end of the line, topic word included, so the text must be the complete message:
    /// "S1" does not count a line that ends in "S10".
    /// </summary>
    public int Count(string traceText) => World.Trace.Lines.Count(l => l.EndsWith(" tutorial " + traceText, StringComparison.Ordinal));

    public string Scene => World.ActiveScene?.Name ?? string.Empty;

    /// <summary>
    /// The condition is never true, so stepping ends only when the time is used up.
    /// </summary>
    public void Run(float seconds) => World.StepUntil(() => false, seconds, Frame);

    public void Dispose()
    {
        // Reached through a static, so a test that ends while paused would otherwise hand a
        // stopped clock to the next one.
        Time.TimeScale = 1f;
        World.Shutdown();
        World.Current = null;
    }
}
