namespace KVRN;

/// <summary>Scene-local variant of <see cref="SingletonPro{T}"/>.</summary>
// A base the design lists; no manager derives from it.
public class SingletonScenePro<T> : SingletonPro<T> where T : Zarnik.Engine.Component, new()
{
    protected override void Awake()
    {
        if (!instance) instance = this as T;
    }
}
