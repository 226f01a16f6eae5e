namespace KVRN;

/// <summary>Scene-local variant of <see cref="Singleton{T}"/>: the first to wake becomes the instance, nothing is
/// destroyed or persisted.</summary>
// Kept as a base for managers; none derives from it yet.
public class SingletonScene<T> : Singleton<T> where T : Zarnik.Engine.Component, new()
{
    protected override void Awake()
    {
        if (!instance) instance = this as T;
    }
}
