using Zarnik.Engine;

/// <summary>Lazily found (or made and persisted) single component with diagnostic logs; nothing derives from it.</summary>
public class PersistantSingleton<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly object _lock = new();

    /// <summary>Set when an object of the type is destroyed; the accessor does not look at it.</summary>
    protected static bool applicationIsQuitting;

    // Each closed type has its own statics; they belong to one run.
    static PersistantSingleton() => RunStateRegistry.Register(() =>
    {
        _instance = null;
        applicationIsQuitting = false;
    });

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                if (!_instance)
                {
                    _instance = FindObjectOfType<T>();
                    if (FindObjectsOfType<T>().Length > 1)
                    {
                        Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                        return _instance!;
                    }
                    if (!_instance)
                    {
                        var singleton = new GameObject("(singleton) " + typeof(T).Name);
                        _instance = singleton.AddComponent<T>();
                        DontDestroyOnLoad(singleton);
                        Debug.Log("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + singleton + "' was created with DontDestroyOnLoad.");
                    }
                    else
                    {
                        Debug.Log("[Singleton] Using instance already created: " + _instance!.GameObject.Name);
                    }
                }
                return _instance!;
            }
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;
}
