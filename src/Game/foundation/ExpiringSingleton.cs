using Zarnik.Engine;

/// <summary>Like <see cref="PersistantSingleton{T}"/> without persistence, answering none for good once an object of
/// the type was destroyed; nothing derives from it.</summary>
// Kept as a base for managers; none derives from it yet.
public class ExpiringSingleton<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly object _lock = new();

    protected static bool applicationIsQuitting;

    // Each closed type has its own statics; they belong to one run.
    static ExpiringSingleton() => RunStateRegistry.Register(() =>
    {
        _instance = null;
        applicationIsQuitting = false;
    });

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            lock (_lock)
            {
                if (!_instance)
                {
                    _instance = FindObjectOfType<T>();
                    if (!_instance)
                    {
                        var singleton = new GameObject("(singleton) " + typeof(T).Name);
                        _instance = singleton.AddComponent<T>();
                    }
                    else
                    {
                        Debug.Log("[Singleton] Using instance already created: " + _instance!.GameObject.Name);
                    }
                }
                return _instance;
            }
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;
}
