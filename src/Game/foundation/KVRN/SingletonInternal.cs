using Zarnik.Engine;

namespace KVRN;

/// <summary>Single component without an accessor: the first to wake becomes the instance.</summary>
public class SingletonInternal<T> : Component where T : Component
{
    protected static T? instance;

    protected override void Awake()
    {
        if (!instance) instance = this as T;
    }
}
