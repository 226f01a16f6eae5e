using Zarnik.Engine;

namespace YVK.Global;

/// <summary>Keeps the one-shot callbacks that run when a pooled object is next returned.</summary>
public class PoolEventProcessor
{
    public readonly Dictionary<GameObject, List<PoolEvent>> beforeReturnToPoolEvent = new();

    /// <summary>Runs the object's callbacks newest first, logging and skipping any that fail, then forgets them all,
    /// so callbacks have to be registered again after each hand-out.</summary>
    public void InvokeBeforeReturnToPoolEvents(GameObject poolingObject)
    {
        if (!beforeReturnToPoolEvent.TryGetValue(poolingObject, out var callbacks)) return;
        for (var i = callbacks.Count - 1; i >= 0; i--)
        {
            if (i >= callbacks.Count) continue;
            try
            {
                callbacks[i](poolingObject);
            }
            catch (Exception e)
            {
                Debug.LogError(e.Message + "\n" + e.StackTrace);
            }
        }
        callbacks.Clear();
    }

    /// <summary>Appends the callback unless the object already has it.</summary>
    public void AddBeforeReturnToPoolEvent(GameObject poolingObject, PoolEvent callback)
    {
        if (!beforeReturnToPoolEvent.TryGetValue(poolingObject, out var callbacks))
        {
            callbacks = new List<PoolEvent>();
            beforeReturnToPoolEvent[poolingObject] = callbacks;
        }
        if (!callbacks.Contains(callback)) callbacks.Add(callback);
    }
}
