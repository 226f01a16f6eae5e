using Zarnik.Engine;

/// <summary>
/// The game's side of the quest package's message system: composite messages ("Destroyed:Van") sent with no sender.
/// Each goes to the running quest package (traced under "quest") and to the listeners of <see cref="messageSentEvent"/>.
/// </summary>
public static class QuestMessages
{
    public delegate void MessageSent(string message);

    [field: RunState]
    public static event MessageSent? messageSentEvent;

    public static void Send(string message)
    {
        // Into the running quest package (which traces it), so a quest waiting on it hears it.
        if (World.Current is not null) Zarnik.Engine.Quests.QuestKit.Send(null, message);
        messageSentEvent?.Invoke(message);
    }
}
