namespace Zarnik.Engine.UI;

/// <summary>A <see cref="UIEvent"/> that passes a value (a toggle's state, a slider's value).</summary>
[DeepCopy]
public sealed class UIEvent<T>
{
    private Action<T>[] listeners = [];
    private Action<T>[] persistent = [];

    /// <summary>Runtime listeners; listeners set in scene data are counted by <see cref="PersistentCount"/>.</summary>
    public int ListenerCount => listeners.Length;

    public int PersistentCount => persistent.Length;

    /// <summary>A listener that belongs to scene data: it runs before the runtime ones and survives
    /// <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        persistent = [.. persistent, listener];
    }

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last registration of <paramref name="listener"/>; false when it was not registered.</summary>
    public bool RemoveListener(Action<T> listener)
    {
        var i = Array.LastIndexOf(listeners, listener);
        if (i < 0) return false;
        var copy = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, copy, 0, i);
        Array.Copy(listeners, i + 1, copy, i, listeners.Length - i - 1);
        listeners = copy;
        return true;
    }

    /// <summary>Removes every runtime listener; scene-data listeners stay.</summary>
    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        foreach (var listener in persistent) listener(value);
        foreach (var listener in listeners) listener(value);
    }
}
