using Zarnik.Engine;

/// <summary>
/// Base of managers looked up on first use: the accessor finds the one live object of the type and caches it until it
/// is destroyed. Managers that run the base creation step are also kept across scene loads and reject later copies;
/// managers that skip it stay scene-local and are simply found.
/// </summary>
public class SingletonBase<T> : Component where T : SingletonBase<T>
{
    private static T? instance;

    // Each closed type has its own statics; they belong to one run.
    static SingletonBase() => RunStateRegistry.Register(() => instance = null);

    /// <summary>The cached manager, or the result of a fresh search while none is cached (the search repeats on each
    /// call while it finds none). Never creates one.</summary>
    public static T? Instance
    {
        get
        {
            if (!instance) instance = FindObjectOfType<T>();
            return instance;
        }
    }

    /// <summary>The base creation step: persist, then keep the first manager and destroy any other.</summary>
    protected override void Awake()
    {
        // Marked before the duplicate test, so a duplicate is marked and then destroyed.
        DontDestroyOnLoad(GameObject);
        // The accessor may already have found and cached this very object before it woke; that is not a duplicate.
        if (instance && !ReferenceEquals(instance, this))
        {
            Destroy(GameObject);
            return;
        }
        instance = (T)this;
    }
}
