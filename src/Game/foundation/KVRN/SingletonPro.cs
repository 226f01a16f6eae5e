using Zarnik.Engine;

namespace KVRN;

/// <summary><see cref="Singleton{T}"/> on top of <see cref="ROL"/>; nothing derives from it.</summary>
public class SingletonPro<T> : ROL where T : Component, new()
{
    protected static T? instance;

    // Each closed type has its own statics; they belong to one run.
    static SingletonPro() => RunStateRegistry.Register(() => instance = null);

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
        if (instance && !ReferenceEquals(instance, this))
        {
            Destroy(GameObject);
            return;
        }
        instance = this as T;
        DontDestroyOnLoad(GameObject);
    }
}
