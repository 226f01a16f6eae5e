using Zarnik.Engine;

/// <summary>
/// The game's side of the quest package's message system: composite messages ("Destroyed:Van") sent with no sender.
/// Listeners subscribe to <see cref="messageSentEvent"/>; every message is also traced under "quest".
/// </summary>
public static class QuestMessages
{
    public delegate void MessageSent(string message);

    [field: RunState]
    public static event MessageSent? messageSentEvent;

    public static void Send(string message)
    {
        World.Current?.Trace.Write("quest", "message " + message);
        messageSentEvent?.Invoke(message);
    }
}
