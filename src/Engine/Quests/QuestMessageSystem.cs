namespace Zarnik.Engine.Quests;

/// <summary>
/// The quest package's message system: listeners registered per message and parameter pair, delivered synchronously.
/// A message no one listens to is dropped. The listeners of a pair are taken when the send starts, so a listener added
/// or removed by another listener counts from the next send on.
/// </summary>
public sealed class QuestMessageSystem
{
    private readonly Dictionary<(string Message, string Parameter), IMessageHandler[]> listeners = new();

    /// <summary>Every message as it is sent, before its listeners hear it, heard or not (the trace and tools read it).</summary>
    public event Action<MessageArgs>? Sending;

    public void AddListener(IMessageHandler handler, string message, string parameter)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var key = (message ?? string.Empty, parameter ?? string.Empty);
        listeners[key] = listeners.TryGetValue(key, out var list) ? [.. list, handler] : [handler];
    }

    public bool RemoveListener(IMessageHandler handler, string message, string parameter)
    {
        var key = (message ?? string.Empty, parameter ?? string.Empty);
        if (!listeners.TryGetValue(key, out var list)) return false;
        var i = Array.IndexOf(list, handler);
        if (i < 0) return false;
        if (list.Length == 1) listeners.Remove(key);
        else listeners[key] = [.. list[..i], .. list[(i + 1)..]];
        return true;
    }

    /// <summary>Removes <paramref name="handler"/> from every pair it listens to.</summary>
    public void RemoveAll(IMessageHandler handler)
    {
        foreach (var key in listeners.Keys.ToList()) RemoveListener(handler, key.Message, key.Parameter);
    }

    public int ListenerCount(string message, string parameter) => listeners.TryGetValue((message, parameter), out var l) ? l.Length : 0;

    /// <summary>Sends a message; answers how many listeners heard it (0: dropped).</summary>
    public int SendMessage(object? sender, string message, string parameter, params object?[] values)
    {
        var args = new MessageArgs(sender, message ?? string.Empty, parameter ?? string.Empty, values ?? []);
        Sending?.Invoke(args);
        var heard = 0;
        // The array of a pair is replaced on every change, never written in place: this is the send's own snapshot.
        if (listeners.TryGetValue((args.Message, args.Parameter), out var list))
        {
            foreach (var h in list)
            {
                heard++;
                h.OnMessage(args);
            }
        }
        return heard;
    }

    /// <summary>Sends "Name:Param" split at its first colon; text without a colon is a message with an empty parameter.</summary>
    public int SendCompositeMessage(object? sender, string composite, params object?[] values)
    {
        var (message, parameter) = Split(composite);
        return SendMessage(sender, message, parameter, values);
    }

    public static (string Message, string Parameter) Split(string? composite)
    {
        composite ??= string.Empty;
        var colon = composite.IndexOf(':');
        return colon < 0 ? (composite, string.Empty) : (composite[..colon], composite[(colon + 1)..]);
    }

    internal void Clear() => listeners.Clear();
}
