using Zarnik.Engine;

/// <summary>
/// Base of the persistent services. The first object of a service type that is enabled registers itself and is kept
/// across scene loads; any later object of that type destroys itself when enabled. The accessor never searches the
/// scene and never creates an object, and answers none once the application quits (unless the service replaces the
/// quit step). Static state exists once per closed service type.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    // Everything runs on the main thread; the lock only keeps the registry consistent should that ever change.
    private static readonly object Lock = new();

    // Keyed by the runtime type of the enabled object, looked up by the service type; for every service the two agree.
    private static Dictionary<Type, Singleton<T>>? _instances;

    protected Singleton()
    {
    }

    private static bool quitting;

    // A new world is a new run: each closed service type's registry and quit flag belong to one run.
    static Singleton() => RunStateRegistry.Register(() =>
    {
        _instances = null;
        quitting = false;
    });

    /// <summary>Set once at quit by the base quit step and never cleared during the run.</summary>
    public static bool Quitting
    {
        get => quitting;
        private set => quitting = value;
    }

    /// <summary>The registered service object, or none (also none once quitting, or when it was destroyed).</summary>
    public static T? Instance
    {
        get
        {
            if (Quitting) return null;
            lock (Lock)
            {
                _instances ??= new Dictionary<Type, Singleton<T>>();
                if (!_instances.TryGetValue(typeof(T), out var entry)) return null;
                // A destroyed service answers none rather than a dead object.
                return IsAlive(entry) ? (T)entry : null;
            }
        }
    }

    protected override void OnEnable()
    {
        if (Quitting) return;
        var registeredNow = false;
        lock (Lock)
        {
            _instances ??= new Dictionary<Type, Singleton<T>>();
            var type = GetType();
            if (_instances.TryGetValue(type, out var entry) && IsAlive(entry))
            {
                // The registered object coming back after a disable keeps its place; only a copy goes.
                if (!ReferenceEquals(entry, this)) Destroy(GameObject);
            }
            else
            {
                // No entry, or one whose object is gone: this object becomes the service.
                _instances[type] = this;
                DontDestroyOnLoad(GameObject);
                registeredNow = true;
            }
        }
        if (registeredNow) OnEnableCallback();
    }

    /// <summary>The base quit step. A service that overrides it without calling it keeps answering while quitting.</summary>
    protected override void OnApplicationQuit()
    {
        Quitting = true;
        OnApplicationQuitCallback();
    }

    protected abstract void OnApplicationQuitCallback();

    /// <summary>Runs after this object registered as the service (never for a copy).</summary>
    protected abstract void OnEnableCallback();

    private static bool IsAlive(EngineObject obj) => obj;
}
