using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

/// <summary>
/// The sniper scene as the executable runs it, on its own data folder: optionally seeded before the start (stored
/// preferences, a save file), then loaded again on the chosen sub-mode and level, with analytics ready.
/// </summary>
internal sealed class SniperWorld : IDisposable
{
    public readonly string Folder = Directory.CreateTempSubdirectory("sniper").FullName;
    public World World { get; private set; } = null!;

    public string SaveFile => Path.Combine(Folder, "com.zarnik.gamedataFile.txt");

    public static SniperWorld Start(int mode = 0, int level = 0, Action<string>? seed = null)
    {
        var s = new SniperWorld();
        seed?.Invoke(s.Folder);
        s.World = new World(new EngineOptions { Headless = true, DataFolder = s.Folder });
        GameSetup.Install(s.World);
        s.World.LoadSceneNow(ZKConstants.SNIPER_MODE_SCENE_NAME);
        s.World.RunFrames(5);
        s.Play(mode, level);
        return s;
    }

    /// <summary>Selects the level on the persistent progress owner and loads the scene again, as the menu does.</summary>
    public void Play(int mode, int level)
    {
        var data = DataManager.Instance!;
        data.selectedMode = mode;
        data.currentLevelSelected = level;
        World.LoadSceneNow(ZKConstants.SNIPER_MODE_SCENE_NAME);
        World.RunFrames(2);
    }

    public GameManager Manager => GameManager.Instance!;

    public GamePlayUIHandler Screens => GamePlayUIHandler.Instance!;

    public IReadOnlyList<string> Events => ((LocalAnalyticsService)World.Services.Analytics).EventNames;

    public int Count(string code) => Events.Count(e => e == code);

    public IEnumerable<string> Warnings => World.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text);

    public GameObject? Find(string name) => World.FindAnyByName(name);

    public void Dispose()
    {
        World.Shutdown();
        Directory.Delete(Folder, true);
    }
}
