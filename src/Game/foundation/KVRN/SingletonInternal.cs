using Zarnik.Engine;

namespace KVRN;

/// <summary>Single component without an accessor: the first to wake becomes the instance.</summary>
// Kept as a base for managers; none derives from it yet.
public class SingletonInternal<T> : Component where T : Component
{
    protected static T? instance;

    // Each closed type has its own statics; they belong to one run.
    static SingletonInternal() => RunStateRegistry.Register(() => instance = null);

    protected override void Awake()
    {
        if (!instance) instance = this as T;
    }
}
