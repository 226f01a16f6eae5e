using Zarnik.Engine;

namespace YVK;

/// <summary>Holds the "ObjectPooler" resource once it loaded; a failed load is tried again at the next use.</summary>
public static class ObjectPoolerHandler
{
    [RunState]
    private static ObjectPooler? _objectPooler;

    public static ObjectPooler? objectPooler
    {
        get
        {
            _objectPooler ??= Resources.Load<ObjectPooler>("ObjectPooler");
            return _objectPooler;
        }
    }
}
