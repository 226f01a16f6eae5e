using Zarnik.Engine;

namespace KVRN;

/// <summary>Found-or-made persistent single component; nothing derives from it.</summary>
public class Singleton<T> : Component where T : Component, new()
{
    protected static T? instance;

    // Each closed type has its own statics; they belong to one run.
    static Singleton() => RunStateRegistry.Register(() => instance = null);

    public static T Instance
    {
        get
        {
            if (!instance)
            {
                instance = FindObjectOfType<T>();
                if (!instance) instance = new GameObject(typeof(T).Name).AddComponent<T>();
            }
            return instance!;
        }
    }

    protected override void Awake()
    {
        // An object the accessor found or made before it woke is the instance, not a duplicate.
        if (instance && !ReferenceEquals(instance, this))
        {
            Destroy(GameObject);
            return;
        }
        instance = this as T;
        DontDestroyOnLoad(GameObject);
    }
}
