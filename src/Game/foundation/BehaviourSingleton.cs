using Zarnik.Engine;

/// <summary>Lazily found (or made) single component; kept for completeness, nothing derives from it.</summary>
// Kept as a base for managers; none derives from it yet.
public class BehaviourSingleton<T> : Component where T : Component, new()
{
    private static T? _instance;

    // Each closed type has its own statics; they belong to one run.
    static BehaviourSingleton() => RunStateRegistry.Register(() => _instance = null);

    public static T Instance
    {
        get
        {
            if (!_instance)
            {
                var found = FindObjectsOfType<T>();
                if (found.Length > 0) _instance = found[0];
                if (found.Length > 1) Debug.LogError("There is more than one " + typeof(T).Name + " in the scene.");
                if (!_instance)
                {
                    // Our engine has no hidden, never-saved objects: a plain scene object carries the component.
                    _instance = new GameObject(typeof(T).Name).AddComponent<T>();
                }
            }
            return _instance!;
        }
    }
}
