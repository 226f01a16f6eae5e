/*
 * Replaces the world's current scene with a registered one, at once or from a request that waits
 * for a frame. LoadScene and LoadSceneAsync only record requests; RunFrame calls
 * ProcessSceneLoads, which carries out at most one per frame, before that frame's Start calls.
 * Every route ends in DoLoad, which unloads what loadedScenes holds and then builds the new scene.
 * PersistentScene is not in that list, so its objects survive.
 */
namespace Zarnik.Engine;

public sealed partial class World
{
    /// <summary>
    /// One slot, not a queue: a second LoadScene before the next frame overwrites the first.
    /// </summary>
    private string? pendingLoad;
    private int sceneLoads;
    private readonly List<(AsyncOperation op, SceneDefinition def, int framesLeft)> asyncLoads = new();

    /// <summary>Raised after a scene was built and its objects woke.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Loads a scene at the start of the next frame; every non-persistent object is destroyed first.</summary>
    public void LoadScene(string name)
    {
        if (Scenes.Get(name) is null) throw new ArgumentException($"Scene '{name}' couldn't be loaded because it is not registered.", nameof(name));
        pendingLoad = name;
    }

    public void LoadScene(int buildIndex)
    {
        var def = Scenes.Get(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
        pendingLoad = def.Name;
    }

    /// <summary>Loads a scene over a few frames; it replaces the current one once progress reaches 0.9 and activation is allowed.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        var def = Scenes.Get(name) ?? throw new ArgumentException($"Scene '{name}' couldn't be loaded because it is not registered.", nameof(name));
        var op = new AsyncOperation(name);
        asyncLoads.Add((op, def, 3));
        return op;
    }

    public AsyncOperation LoadSceneAsync(int buildIndex)
    {
        var def = Scenes.Get(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
        return LoadSceneAsync(def.Name);
    }

    /// <summary>Loads a scene immediately (hosts and tests use this for the first scene).</summary>
    public Scene LoadSceneNow(string name)
    {
        var def = Scenes.Get(name) ?? throw new ArgumentException($"Scene '{name}' couldn't be loaded because it is not registered.", nameof(name));
        return DoLoad(def);
    }

    private void ProcessSceneLoads()
    {
        // A new entry with 3 frames left reports progress 0.3, 0.6, then 0.9, and can activate on
        // the fourth pass at the earliest. An entry denied activation stays listed at 0.9 without
        // blocking the others.
        for (var i = 0; i < asyncLoads.Count; i++)
        {
            var (op, def, left) = asyncLoads[i];
            if (left > 0)
            {
                left--;
                op.Progress = 0.9f * (1f - left / 3f);
                asyncLoads[i] = (op, def, left);
                continue;
            }
            if (!op.AllowSceneActivation) continue;
            asyncLoads.RemoveAt(i);
            DoLoad(def);
            op.Finish();
            // Ends the pass, so a pending LoadScene waits for a later frame and then replaces this
            // scene.
            return;
        }
        if (pendingLoad is null) return;
        var name = pendingLoad;
        // Cleared before loading, so a LoadScene call made while the scene builds or wakes is kept
        // for the next frame.
        pendingLoad = null;
        DoLoad(Scenes.Get(name)!);
    }

    private Scene DoLoad(SceneDefinition def)
    {
        if (loadedScenes.Count > 0)
        {
            foreach (var s in loadedScenes.ToArray()) UnloadScene(s);
            RunStateRegistry.DropDestroyedHandlers();
        }
        var scene = new Scene(def.Name, def.BuildIndex) { LoadTime = Clock.FrameTime, Owner = this };
        loadedScenes.Add(scene);
        ActiveScene = scene;
        Trace.Write(TraceTopics.Scene, $"load {def.Name} (index {def.BuildIndex})");
        buildingScene = scene;
        try
        {
            // Objects wake inside this call, after Build returns, so buildingScene is still set
            // during their Awake.
            Batch(() => def.Build(scene));
        }
        finally
        {
            buildingScene = null;
        }
        SceneLoaded?.Invoke(scene);
        sceneLoads++;
        // GetTotalMemory(true) forces a garbage collection, hence the check first.
        if (Trace.IsOn(TraceTopics.Memory))
            Trace.Write(TraceTopics.Memory, string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"load {sceneLoads} {def.Name} managed {GC.GetTotalMemory(true) / (1024d * 1024d):0.0} MB"));
        return scene;
    }

    private void UnloadScene(Scene scene)
    {
        foreach (var s in systemSnapshot) s.SceneUnloading(scene);
        foreach (var root in scene.RootObjects.ToArray())
            if (!root.IsDestroyed) Destroy(root, 0f);
        // Destroy only marks and queues; this runs OnDisable and OnDestroy while the scene still
        // counts as loaded.
        FlushDestroyed();
        scene.IsLoaded = false;
        loadedScenes.Remove(scene);
        if (ActiveScene == scene) ActiveScene = null;
    }
}
