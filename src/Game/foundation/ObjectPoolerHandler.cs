using Zarnik.Engine;

namespace YVK;

/// <summary>Holds the "ObjectPooler" resource once it loaded; a failed load is tried again at the next use.</summary>
public static class ObjectPoolerHandler
{
    private static ObjectPooler? _objectPooler;
    private static World? loadedIn;

    public static ObjectPooler? objectPooler
    {
        get
        {
            // The cache belongs to one run of the game.
            if (!ReferenceEquals(loadedIn, World.Current))
            {
                loadedIn = World.Current;
                _objectPooler = null;
            }
            _objectPooler ??= Resources.Load<ObjectPooler>("ObjectPooler");
            return _objectPooler;
        }
    }
}
