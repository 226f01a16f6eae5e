using Zarnik.Engine;

/// <summary>Base of a manager whose first object persists across scene loads; later copies destroy themselves.</summary>
public class BehaviourSingletonPersistent<T> : Component where T : BehaviourSingletonPersistent<T>
{
    /// <summary>The stored manager or none; never searches and never creates.</summary>
    public static T? Instance { get; private set; }

    // Each closed type has its own statics; they belong to one run.
    static BehaviourSingletonPersistent() => RunStateRegistry.Register(() => Instance = null);

    /// <summary>The base creation step; subclasses run it first, then their own.</summary>
    protected override void Awake()
    {
        if (Instance)
        {
            Destroy(GameObject);
            return;
        }
        Instance = (T)this;
        DontDestroyOnLoad(GameObject);
    }
}
