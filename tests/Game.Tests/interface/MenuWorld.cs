using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface;

/// <summary>The main menu running headless at 30 frames per second, with the gameplay scenes stubbed out.</summary>
internal sealed class MenuWorld : IDisposable
{
    public const float Frame = StartupWorlds.Frame;

    /// <param name="services">Sets the world's services up before anything runs; with it the ads block is built too.</param>
    /// <param name="dataFolder">The run's data folder (the sniper save file lives there); none keeps nothing on disk.</param>
    public MenuWorld(Action? before = null, Action<World>? services = null, Action<GlobalGameManager>? manager = null, string? dataFolder = null)
    {
        World = new World(new EngineOptions { DataFolder = dataFolder });
        SceneCatalog.RegisterAll(World.Scenes);
        services?.Invoke(World);
        before?.Invoke();
        World.StubGameplayScenes();
        // The persistent services first, as the splash road leaves them: analytics ready when the menu starts.
        World.Scenes.RegisterExtra("__Boot", _ =>
        {
            PersistentServices.Create();
            if (services is not null) AdsWrapperBuilder.Create();
        });
        World.LoadSceneNow("__Boot");
        for (var i = 0; i < 300 && !(FbAnalytics.Instance?.analyticsInitialized ?? false); i++) Frames();
        if (manager is not null) manager(GlobalGameManager.Instance!);
        World.SceneLoaded += s => Loads.Add(s.Name);
        World.LoadSceneNow(ZKConstants.MAINMENU_SCENE_NAME);
        Loads.Clear();
        Frames(2);
    }

    public World World { get; }

    public List<string> Loads { get; } = new();

    public MainMenuUIHandler Menu => MainMenuUIHandler.instance!;

    public PermenentUIPanelHandler Holder => PermenentUIPanelHandler.Instance!;

    public ModeSelectionUI Modes => Holder.modeSelection!.GetComponent<ModeSelectionUI>()!;

    public LevelUIPanel Levels => Holder.levelPanel!;

    public IReadOnlyList<string> Events => ((LocalAnalyticsService)World.Services.Analytics).EventNames;

    public void Frames(int n = 1) => World.RunFrames(n, Frame);

    public void Seconds(float s) => World.RunSeconds(s, Frame);

    /// <summary>Opens <paramref name="panel"/> and lets its first start run.</summary>
    public void Open(PanelType panel)
    {
        Menu.openPanel(panel);
        Frames(1);
    }

    public void Click(string name)
    {
        var go = GameObject.Find(name) ?? throw new InvalidOperationException("no active object " + name);
        Assert.True(go.GetComponent<Button>()!.ScriptClick(), name + " did not take the click");
    }

    public void Dispose()
    {
        World.Shutdown();
        World.Current = null;
    }
}
