using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Zarnik.Engine;

/// <summary>
/// The running engine: scenes and objects, clocks, the frame loop, routines, delayed calls, tweens, input, stored
/// preferences, resources and the seeded random. One world is current at a time (<see cref="Current"/>); hosts and
/// tests create it and drive it frame by frame.
/// </summary>
/// <remarks>
/// A frame: input; scene load requested last frame; Start of new components; due physics steps (each: FixedUpdate,
/// systems, routines waiting for a physics step); Update; routines; delayed calls; tweens; LateUpdate; systems;
/// destruction; then the host draws.
/// </remarks>
public sealed partial class World : IFrameDriver
{
    private static readonly ConcurrentDictionary<Type, PhaseFlags> PhaseCache = new();

    private readonly PhaseList fixedList = new(PhaseFlags.Fixed);
    private readonly PhaseList updateList = new(PhaseFlags.Update);
    private readonly PhaseList lateList = new(PhaseFlags.Late);
    private readonly List<Component> pendingStart = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject obj, double due)> delayedDestroys = new();
    private readonly List<IEngineSystem> systems = new();
    private IEngineSystem[] systemSnapshot = Array.Empty<IEngineSystem>();
    private readonly List<IDrawable> drawSnapshot = new();
    private readonly List<IDrawable> drawables = new();
    private readonly List<IFlatDrawable> flatDrawables = new();
    private readonly List<Scene> loadedScenes = new();
    private readonly List<GameObject> batch = new();
    private readonly HashSet<GameObject> batchMembers = new();
    private readonly Queue<string> screenshotRequests = new();
    private int batchDepth;
    private bool quitRequested;
    private bool shutDown;

    public World(EngineOptions? options = null)
    {
        // A new world is a new run: nothing a run kept in statics reaches it.
        RunStateRegistry.ResetAll();
        Options = options ?? new EngineOptions();
        Trace = new TraceWriter();
        Trace.SetClock(() => Clock.UnscaledTime);
        Log = new EngineLog(Trace) { EchoProblemsToStderr = Options.EchoProblemsToStderr };
        if (Options.TraceTopics is { } topics) Trace.Enable(topics);
        Routines = new RoutineRunner(this);
        Invoker = new Invoker(this);
        Random = new RandomSource(Options.Seed);
        // Writes killed part-way leave their temp files; the finished files they were for are whole.
        if (Options.DataFolder is { } folder && StoredFile.RemoveStaleTemps(folder) is var stale and > 0)
            Log.Info($"Removed {stale} temp file(s) of interrupted saves from {folder}.");
        var prefsPath = Options.DataFolder is null ? null : Path.Combine(Options.DataFolder, "prefs.json");
        Prefs = new PrefsStore(prefsPath, Log.Warning, text => Trace.Write(TraceTopics.Prefs, text));
        PersistentScene = new Scene("DontDestroyOnLoad", -1, true) { Owner = this };
        ScreenWidth = Options.ScreenWidth;
        ScreenHeight = Options.ScreenHeight;
        Tweens.IsTargetAlive = target => target is not EngineObject eo || eo;
        Current = this;
    }

    /// <summary>The world static facades read. Set by the constructor; tests and hosts may switch it.</summary>
    public static World? Current
    {
        get => current;
        set
        {
            current = value;
            if (value is not null) TweenRunner.Current = value.Tweens;
        }
    }

    private static World? current;

    public static World Require() => Current ?? throw new InvalidOperationException("No engine world is running.");

    public EngineOptions Options { get; }

    public GameClock Clock { get; } = new();

    public TraceWriter Trace { get; }

    public EngineLog Log { get; }

    public RoutineRunner Routines { get; }

    public Invoker Invoker { get; }

    public RandomSource Random { get; }

    public PrefsStore Prefs { get; }

    public ResourceRegistry Resources { get; } = new();

    public SceneRegistry Scenes { get; } = new();

    public InputState Input { get; } = new();

    public TweenRunner Tweens { get; } = new();

    public ITextMeasurer TextMeasurer { get; set; } = new FixedAdvanceTextMeasurer();

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public int TargetFrameRate { get; set; } = 30;

    public bool HasFocus { get; private set; } = true;

    public bool IsQuitting { get; private set; }

    public bool QuitRequested => quitRequested;

    /// <summary>Links opened through <see cref="Application.OpenURL"/>, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Called with each link the game opens (the window host hands it to the desktop).</summary>
    public Action<string>? UrlOpener { get; set; }

    public Scene PersistentScene { get; }

    public Scene? ActiveScene { get; private set; }

    /// <summary>The scene new objects join: the one being built, else the active one.</summary>
    internal Scene CreationScene => buildingScene ?? ActiveScene ?? PersistentScene;

    private Scene? buildingScene;

    public IReadOnlyList<IEngineSystem> Systems => systems;

    public T? GetSystem<T>() where T : class, IEngineSystem => systems.OfType<T>().FirstOrDefault();

    public void AddSystem(IEngineSystem system)
    {
        if (systems.Contains(system)) return;
        systems.Add(system);
        // The frame walks this copy, so a system added during a hook joins at the next hook without a copy per call.
        systemSnapshot = systems.ToArray();
    }

    /// <summary>Raised at the start of every frame, before input edges are computed (scripts act here).</summary>
    public event Action<World>? FrameStarting;

    public int DrawableCount => drawables.Count;

    public int UpdateCount => updateList.Count;

    // ---------------------------------------------------------------- frame

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>When set, the unscaled time of the next timed event: a frame that would run past it ends there
    /// instead, so the event starts the next frame at its own time however long the frames take.</summary>
    public Func<double>? NextTimedEvent { get; set; }

    /// <summary>Runs one frame of <paramref name="realDelta"/> unscaled seconds with the given device state.</summary>
    public void RunFrame(float realDelta, DeviceSnapshot devices)
    {
        Current = this;
        if (shutDown) return;
        if (NextTimedEvent?.Invoke() is { } next && next > Clock.UnscaledTime)
            realDelta = (float)Math.Min(realDelta, next - Clock.UnscaledTime);
        Clock.BeginFrame(realDelta);
        FrameStarting?.Invoke(this);
        Input.BeginFrame(devices);
        if (devices.WindowFocused != HasFocus) SetFocus(devices.WindowFocused);
        if (devices.CloseRequested) RequestQuit();
        ProcessSceneLoads();
        RunStarts();
        foreach (var s in systemSnapshot) s.BeginFrame();

        var step = Clock.FixedDeltaTime;
        var steps = 0;
        while (Clock.Accumulator >= step - 1e-7 && steps < 20)
        {
            Clock.Accumulator -= step;
            Clock.AdvanceFixed();
            Clock.InFixedStep = true;
            try
            {
                fixedList.Run(c => c.CallFixedUpdate());
                foreach (var s in systemSnapshot) s.FixedStep(step);
                Routines.Tick(afterFixedStep: true);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
            steps++;
            RunStarts();
        }
        if (steps == 20) Clock.Accumulator = 0;

        RunStarts();
        updateList.Run(c => c.CallUpdate());
        Routines.Tick();
        Invoker.Tick();
        Tweens.Update(Clock.FrameDelta, Clock.UnscaledDeltaTime);
        RunDelayedDestroys();
        lateList.Run(c => c.CallLateUpdate());
        foreach (var s in systemSnapshot) s.EndFrame();
        FlushDestroyed();
        Clock.EndFrame();
    }

    /// <summary>Headless convenience: runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> have passed.</summary>
    public void RunSeconds(float seconds, float frameSeconds = 1f / 30f)
    {
        var frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        RunFrames(frames, frameSeconds);
    }

    public void RunFrames(int frames, float frameSeconds = 1f / 30f)
    {
        var devices = new DeviceSnapshot();
        for (var i = 0; i < frames && !quitRequested; i++) RunFrame(frameSeconds, devices);
    }

    /// <summary>
    /// Headless convenience: runs frames until <paramref name="done"/> holds after a frame, at most
    /// <paramref name="maxSeconds"/> of them; answers the frames run, or -1 when the bound was reached first.
    /// </summary>
    public int StepUntil(Func<bool> done, float maxSeconds, float frameSeconds = 1f / 30f)
    {
        var devices = new DeviceSnapshot();
        var max = (int)MathF.Ceiling(maxSeconds / frameSeconds - 1e-4f);
        for (var i = 1; i <= max && !quitRequested; i++)
        {
            RunFrame(frameSeconds, devices);
            if (done()) return i;
        }
        return -1;
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        var batchNow = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in batchNow)
        {
            c.startQueued = false;
            if (c.started || c.IsDestroyed) continue;
            if (!c.enabledState)
            {
                continue;
            }
            c.started = true;
            c.CallStart();
        }
    }

    // ---------------------------------------------------------------- lifecycle

    internal void OnObjectCreated(GameObject go)
    {
        if (batchDepth > 0)
        {
            AddToBatch(go);
            return;
        }
        RefreshActivation(go);
    }

    internal void OnComponentAdded(Component c)
    {
        if (WaitsForBatch(c.GameObject)) return;
        SyncComponent(c);
    }

    /// <summary>True while <paramref name="go"/> or an object above it was made in a batch that has not ended.</summary>
    private bool WaitsForBatch(GameObject go)
    {
        if (batchDepth == 0 || batch.Count == 0) return false;
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (batchMembers.Contains(t.GameObject)) return true;
        return false;
    }

    private void AddToBatch(GameObject go)
    {
        if (batchMembers.Add(go)) batch.Add(go);
    }

    /// <summary>Defers Awake/OnEnable of objects created inside <paramref name="build"/> until it returns, so builders
    /// can configure components before they wake.</summary>
    public void Batch(Action build)
    {
        batchDepth++;
        try
        {
            build();
        }
        finally
        {
            batchDepth--;
        }
        if (batchDepth == 0 && batch.Count > 0)
        {
            var objects = batch.ToArray();
            var members = new HashSet<GameObject>(batchMembers);
            batch.Clear();
            batchMembers.Clear();
            // Wake roots and let activation walk their children in hierarchy order.
            foreach (var go in objects)
            {
                if (go.IsDestroyed) continue;
                if (go.Transform.Parent is { } p && members.Contains(p.GameObject)) continue;
                RefreshActivation(go);
            }
        }
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and runs the enable/disable hooks that follow.</summary>
    internal void RefreshActivation(GameObject go)
    {
        if (go.IsTemplate) return;
        var parentActive = go.Transform.Parent is not { } p || p.GameObject.ActiveInHierarchy;
        Walk(go, parentActive);
    }

    private void Walk(GameObject go, bool parentActive)
    {
        if (go.IsDestroyed) return;
        var active = parentActive && go.ActiveSelf;
        var wasActive = go.ActiveInHierarchy;
        go.ActiveInHierarchy = active;
        if (WaitsForBatch(go)) return;
        // Routines end with the deactivation itself, even if the object comes back before they would run.
        if (wasActive && !active && Routines.Count > 0)
            foreach (var c in go.Components) Routines.StopAll(c);
        using (var components = go.Components.Snapshot())
            foreach (var c in components.Items) SyncComponent(c);
        using var children = go.Transform.Children.Snapshot();
        foreach (var child in children.Items) Walk(child.GameObject, go.ActiveInHierarchy);
    }

    internal void SyncComponent(Component c)
    {
        if (c.IsDestroyed || c.GameObjectOrNull is not { IsTemplate: false } go) return;
        // Builders configure components (enabling or disabling them too) before anything wakes.
        if (WaitsForBatch(go)) return;
        if (go.ActiveInHierarchy && !c.awoken)
        {
            c.awoken = true;
            c.CallAwake();
            if (c.IsDestroyed || go.IsDestroyed) return;
        }
        var want = go.ActiveInHierarchy && c.Enabled && !go.IsDestroyed;
        if (want && !c.enabledState)
        {
            c.enabledState = true;
            Register(c);
            c.CallOnEnable();
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                pendingStart.Add(c);
            }
        }
        else if (!want && c.enabledState)
        {
            c.enabledState = false;
            Unregister(c);
            c.CallOnDisable();
        }
    }

    private static PhaseFlags PhasesOf(Type t) =>
        PhaseCache.GetOrAdd(t, type =>
        {
            var flags = PhaseFlags.None;
            if (Overrides(type, "FixedUpdate")) flags |= PhaseFlags.Fixed;
            if (Overrides(type, "Update")) flags |= PhaseFlags.Update;
            if (Overrides(type, "LateUpdate")) flags |= PhaseFlags.Late;
            return flags;
        });

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    private void Register(Component c)
    {
        var f = PhasesOf(c.GetType());
        if ((f & PhaseFlags.Fixed) != 0) fixedList.Add(c);
        if ((f & PhaseFlags.Update) != 0) updateList.Add(c);
        if ((f & PhaseFlags.Late) != 0) lateList.Add(c);
        if (c is IDrawable d) drawables.Add(d);
        if (c is IFlatDrawable flat) flatDrawables.Add(flat);
    }

    private void Unregister(Component c)
    {
        fixedList.Remove(c);
        updateList.Remove(c);
        lateList.Remove(c);
        if (c is IDrawable d) drawables.Remove(d);
        if (c is IFlatDrawable flat) flatDrawables.Remove(flat);
    }

    /// <summary>Every registered flat drawable, for the map views.</summary>
    internal List<IFlatDrawable> FlatDrawables => flatDrawables;

    // ---------------------------------------------------------------- destruction

    internal void Destroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, Clock.FrameTime + delay));
            return;
        }
        if (obj is GameObject go)
        {
            if (go.IsTemplate) throw new InvalidOperationException($"Templates are not destroyed ('{go.Name}').");
            MarkDestroyed(go);
        }
        else if (obj is Component c)
        {
            c.IsDestroyed = true;
        }
        destroyQueue.Add(obj);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.Components) c.IsDestroyed = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    private void RunDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        var now = Clock.FrameTime;
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, due) = delayedDestroys[i];
            if (due > now + 1e-9) continue;
            delayedDestroys.RemoveAt(i);
            if (obj) Destroy(obj, 0f);
        }
    }

    /// <summary>Runs OnDisable/OnDestroy of everything destroyed this frame and removes it.</summary>
    internal void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var items = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in items)
            {
                if (obj is GameObject go) Teardown(go);
                else if (obj is Component c) TeardownComponent(c, true);
            }
        }
    }

    private void Teardown(GameObject go)
    {
        if (go.TornDown) return;
        go.TornDown = true;
        foreach (var child in go.Transform.Children.ToArray()) Teardown(child.GameObject);
        foreach (var c in go.Components.ToArray()) TeardownComponent(c, false);
        if (go.Transform.Parent is { } parent) DetachFromParent(go, parent);
        go.Scene?.RemoveRoot(go);
        go.Scene = null;
        go.ActiveInHierarchy = false;
        if (tagIndex.TryGetValue(go.Tag, out var tagged)) tagged.Remove(go);
    }

    private static void DetachFromParent(GameObject go, Transform parent) => go.Transform.SetParentInternal(null, false);

    private void TeardownComponent(Component c, bool removeFromObject)
    {
        c.IsDestroyed = true;
        if (c.enabledState)
        {
            c.enabledState = false;
            Unregister(c);
            c.CallOnDisable();
        }
        else
        {
            Unregister(c);
        }
        if (c.awoken)
        {
            c.awoken = false;
            c.CallOnDestroy();
        }
        if (removeFromObject && c.GameObjectOrNull is { } owner) owner.RemoveComponentRaw(c);
    }

    // ---------------------------------------------------------------- persistence, cloning, search

    internal void MakePersistent(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObjectOrNull;
        if (go is null || go.IsTemplate || go.IsDestroyed) return;
        var root = go.Transform.Root.GameObject;
        if (root.Scene == PersistentScene) return;
        root.Scene?.RemoveRoot(root);
        root.Transform.SetSceneForRoot(PersistentScene);
        PersistentScene.AddRoot(root);
    }

    internal T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var sourceObject = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only scene objects and components can be instantiated."),
        };
        if (!sourceObject.IsTemplate && sourceObject.IsDestroyed) throw new InvalidOperationException($"Cannot instantiate destroyed object '{sourceObject.Name}'.");
        if (original is Component { IsDestroyed: true }) throw new InvalidOperationException($"Cannot instantiate destroyed component '{original}'.");
        var intoTemplate = parent is { GameObject.IsTemplate: true };
        GameObject copy = null!;
        Batch(() =>
        {
            copy = Cloner.CloneHierarchy(sourceObject, intoTemplate ? null : parent?.GameObject.Scene ?? CreationScene, intoTemplate);
            if (parent is not null)
            {
                copy.Transform.SetParentInternal(parent, false);
                if (worldPositionStays && position is null)
                {
                    copy.Transform.Position = sourceObject.Transform.Position;
                    copy.Transform.Rotation = sourceObject.Transform.Rotation;
                }
            }
            else if (!sourceObject.IsTemplate && sourceObject.Transform.Parent is not null)
            {
                copy.Transform.Position = sourceObject.Transform.Position;
                copy.Transform.Rotation = sourceObject.Transform.Rotation;
            }
            if (position is { } p) copy.Transform.Position = p;
            if (rotation is { } r) copy.Transform.Rotation = r;
            if (!intoTemplate) AddToBatch(copy);
        });
        if (original is GameObject) return (T)(EngineObject)copy;
        // The copy leaves out components destroyed this frame, so count only the live ones.
        var index = sourceObject.Components.Where(c => !c.IsDestroyed).ToList().IndexOf((Component)(EngineObject)original);
        return (T)(EngineObject)copy.Components[index];
    }

    /// <summary>The loaded scenes in load order, then the persistent set.</summary>
    public IEnumerable<Scene> LoadedScenes()
    {
        foreach (var s in loadedScenes) yield return s;
        yield return PersistentScene;
    }

    public IEnumerable<GameObject> AllObjects() => LoadedScenes().SelectMany(s => s.AllObjects());

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllObjects())
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled)) return t;
        }
        return null;
    }

    internal IEnumerable<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllObjects().ToArray())
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.Enabled)) yield return t;
        }
    }

    internal GameObject? FindGameObject(string nameOrPath)
    {
        var parts = nameOrPath.Split('/', 2);
        foreach (var go in AllObjects())
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy || go.Name != parts[0]) continue;
            if (parts.Length == 1) return go;
            var t = go.Transform.Find(parts[1]);
            if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }

    /// <summary>Finds an object by name, active or not (scripts click hidden objects only by mistake; tools need it).</summary>
    public GameObject? FindAnyByName(string name) => AllObjects().FirstOrDefault(g => !g.IsDestroyed && g.Name == name);

    internal IEnumerable<GameObject> FindGameObjectsWithTag(string tag)
    {
        if (string.Equals(tag, GameObject.Untagged, StringComparison.Ordinal))
            return AllObjects().Where(g => !g.IsDestroyed && g.ActiveInHierarchy && g.CompareTag(tag)).ToArray();
        if (!tagIndex.TryGetValue(tag, out var tagged) || tagged.Count == 0) return [];
        // Objects gone from the world's scenes drop out of the index as they are met.
        tagged.RemoveWhere(g => g.IsDestroyed || g.Scene is not { IsLoaded: true } s || s.Owner != this || !g.CompareTag(tag));
        var found = new List<GameObject>(tagged.Count);
        foreach (var g in tagged)
            if (g.ActiveInHierarchy) found.Add(g);
        // The same order as a walk of the scenes: by scene, then depth first in hierarchy order.
        if (found.Count > 1) found.Sort(CompareHierarchyOrder);
        return found.ToArray();
    }

    // Tagged objects by tag, so a search by tag costs the tagged objects only (a UI trigger asks every frame).
    private readonly Dictionary<string, HashSet<GameObject>> tagIndex = new(StringComparer.Ordinal);

    internal void Retag(GameObject go, string oldTag, string newTag)
    {
        if (!string.Equals(oldTag, GameObject.Untagged, StringComparison.Ordinal) && tagIndex.TryGetValue(oldTag, out var was)) was.Remove(go);
        if (string.Equals(newTag, GameObject.Untagged, StringComparison.Ordinal)) return;
        if (!tagIndex.TryGetValue(newTag, out var set)) tagIndex[newTag] = set = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        set.Add(go);
    }

    private int CompareHierarchyOrder(GameObject a, GameObject b)
    {
        var sa = SceneOrder(a.Scene!);
        var sb = SceneOrder(b.Scene!);
        if (sa != sb) return sa.CompareTo(sb);
        var pa = HierarchyPath(a.Transform);
        var pb = HierarchyPath(b.Transform);
        for (var i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        // A parent comes before its children.
        return pa.Count.CompareTo(pb.Count);
    }

    private int SceneOrder(Scene scene) => scene.IsPersistent ? int.MaxValue : loadedScenes.IndexOf(scene);

    private static List<int> HierarchyPath(Transform t)
    {
        var path = new List<int>();
        for (var at = t; at is not null; at = at.Parent) path.Add(at.GetSiblingIndex());
        path.Reverse();
        return path;
    }

    // ---------------------------------------------------------------- failing components

    /// <summary>Exceptions caught in component callbacks since the world started (a headless or scripted run then exits 1).</summary>
    public int CallbackErrors { get; private set; }

    /// <summary>Logs an exception a component's callback threw, with its object, type and stack; the caller goes on.
    /// Without a running world the exception stands.</summary>
    internal static void ReportCallbackError(Component? component, string hook, Exception e)
    {
        var world = Current;
        if (world is null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
            return;
        }
        world.CallbackErrors++;
        var where = component is null ? "(no component)" : $"'{component.GameObjectOrNull?.Name ?? "?"}' ({component.GetType().FullName})";
        world.Log.Error($"Exception in {hook} of {where}: {e}");
    }

    // ---------------------------------------------------------------- application

    public void RequestQuit() => quitRequested = true;

    internal void SetFocus(bool focus)
    {
        HasFocus = focus;
        foreach (var c in LiveComponents()) c.CallOnApplicationFocus(focus);
        foreach (var c in LiveComponents()) c.CallOnApplicationPause(!focus);
    }

    internal void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        Log.Info("Open URL: " + url);
        UrlOpener?.Invoke(url);
    }

    private IEnumerable<Component> LiveComponents() =>
        AllObjects().ToArray().SelectMany(g => g.Components.ToArray()).Where(c => c.awoken && !c.IsDestroyed && c.enabledState);

    /// <summary>Ends the run: every live component hears the quit, every object is destroyed, then preferences are flushed.</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        Current = this;
        IsQuitting = true;
        foreach (var c in LiveComponents()) c.CallOnApplicationQuit();
        foreach (var s in loadedScenes.ToArray()) UnloadScene(s);
        foreach (var root in PersistentScene.RootObjects.ToArray()) Destroy(root, 0f);
        FlushDestroyed();
        // Last, so what components store as they are disabled and destroyed reaches the file.
        Prefs.Save();
        shutDown = true;
    }

    // ---------------------------------------------------------------- drawing

    /// <summary>Fills the list with the current view, every drawable component and the systems' drawing (UI last).</summary>
    public void FillDrawList(DrawList list)
    {
        Current = this;
        list.Clear();
        var cam = Camera.Main;
        if (cam is not null) list.View = cam.ViewSetup();
        list.Light = RenderSettings.Light;
        pendingOffscreen.Clear();
        // By index: the cameras are read through an interface, whose enumerator would be boxed every frame.
        var cameras = Camera.AllCameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.TargetTexture is not null && c.IsActiveAndEnabled && ReferenceEquals(c.GameObject.Scene?.Owner, this)) c.Render();
        }
        drawSnapshot.Clear();
        drawSnapshot.AddRange(drawables);
        foreach (var d in drawSnapshot)
            if (d is Component { IsActiveAndEnabled: true }) d.Draw(list);
        foreach (var s in systemSnapshot) s.Draw(list);
        list.Offscreen.AddRange(pendingOffscreen);
        pendingOffscreen.Clear();
        if (cam is not null)
            foreach (var c in cam.GameObject.Components)
                if (c is IImageEffect { ImageEffectMaterial: { } m } e && c.IsActiveAndEnabled)
                    list.ImageEffects.Add(new ImageEffectCommand(m.Name, m.GetFloat(e.ImageEffectProperty)));
    }

    private readonly List<OffscreenView> pendingOffscreen = new();

    /// <summary>A camera's on-demand render of this frame, drawn before the screen's view.</summary>
    internal void QueueOffscreen(OffscreenView view) => pendingOffscreen.Add(view);

    /// <summary>Asks the window host to save the next drawn frame as a PNG (no effect headless).</summary>
    public void RequestScreenshot(string path) => screenshotRequests.Enqueue(path);

    public bool TryTakeScreenshotRequest(out string path) => screenshotRequests.TryDequeue(out path!);
}
