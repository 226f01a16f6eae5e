namespace KVRN;

/// <summary>Scene-local variant of <see cref="SingletonPro{T}"/>.</summary>
// Kept as a base for managers; none derives from it yet.
public class SingletonScenePro<T> : SingletonPro<T> where T : Zarnik.Engine.Component, new()
{
    protected override void Awake()
    {
        if (!instance) instance = this as T;
    }
}
