namespace Zarnik.Engine.Tests.Core;

/// <summary>
/// A headless world for one test: builds scenes on demand, runs 1/30 s frames, and on dispose shuts down, forgets the
/// current world and removes its data folder.
/// </summary>
internal sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 30f;

    private readonly TweenRunner previousTweens = TweenRunner.Current;
    private int sceneCount;

    public TestWorld(bool withDataFolder = false, int seed = 7)
    {
        if (withDataFolder)
        {
            Folder = Path.Combine(Path.GetTempPath(), "zarnik-tests-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Folder);
        }
        World = new World(new EngineOptions { DataFolder = Folder, Seed = seed });
    }

    public World World { get; }

    public string? Folder { get; }

    /// <summary>Hook calls of the recording components, "Name.Hook", in call order.</summary>
    public List<string> Log { get; } = new();

    /// <summary>Registers a scene with a fresh name and loads it at once.</summary>
    public Scene Load(Action<Scene> build)
    {
        var name = "Scene" + sceneCount++;
        World.Scenes.Register(name, build);
        return World.LoadSceneNow(name);
    }

    /// <summary>An empty scene to create objects in outside any builder.</summary>
    public Scene LoadEmpty() => Load(_ => { });

    public Recorder Add(GameObject go) => Add<Recorder>(go);

    public T Add<T>(GameObject go) where T : Recorder, new()
    {
        var r = go.AddComponent<T>();
        r.Log = Log;
        return r;
    }

    /// <summary>Adds a recorder whose log is set before it wakes (inside a builder the wake waits anyway).</summary>
    public T Recording<T>(string name, Transform? parent = null) where T : Recorder, new()
    {
        T? made = null;
        World.Batch(() =>
        {
            var go = new GameObject(name, parent);
            made = Add<T>(go);
        });
        return made!;
    }

    public Recorder Recording(string name, Transform? parent = null) => Recording<Recorder>(name, parent);

    public void Frames(int n = 1) => World.RunFrames(n, Frame);

    public void Seconds(float s) => World.RunSeconds(s, Frame);

    /// <summary>Log lines written since <paramref name="from"/>.</summary>
    public string[] Since(int from) => Log.Skip(from).ToArray();

    public void Dispose()
    {
        World.Shutdown();
        World.Current = null;
        TweenRunner.Current = previousTweens;
        if (Folder is not null && Directory.Exists(Folder)) Directory.Delete(Folder, true);
    }
}
