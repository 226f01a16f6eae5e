namespace Zarnik.Engine.UI;

/// <summary>
/// A list of listeners a control calls, in the order they were added. A listener may add or remove listeners while
/// the event runs; the change applies from the next call. A cloned control gets its own list with the same listeners.
/// </summary>
[DeepCopy]
public sealed class UIEvent
{
    private Action[] listeners = [];
    private Action[] persistent = [];

    /// <summary>Runtime listeners; listeners set in scene data are counted by <see cref="PersistentCount"/>.</summary>
    public int ListenerCount => listeners.Length;

    public int PersistentCount => persistent.Length;

    /// <summary>A listener that belongs to scene data: it runs before the runtime ones and survives
    /// <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        persistent = [.. persistent, listener];
    }

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last registration of <paramref name="listener"/>; false when it was not registered.</summary>
    public bool RemoveListener(Action listener)
    {
        var i = Array.LastIndexOf(listeners, listener);
        if (i < 0) return false;
        var copy = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, copy, 0, i);
        Array.Copy(listeners, i + 1, copy, i, listeners.Length - i - 1);
        listeners = copy;
        return true;
    }

    /// <summary>Removes every runtime listener; scene-data listeners stay.</summary>
    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        // The array is never written in place, so this snapshot is safe against changes made by the listeners.
        foreach (var listener in persistent) listener();
        foreach (var listener in listeners) listener();
    }
}
