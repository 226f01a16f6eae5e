namespace Zarnik.Engine.Quests;

/// <summary>One world's quest package state: the message system and the counters. Made with the world, so nothing of
/// a previous run reaches the next.</summary>
public sealed class QuestKit
{
    public const string TraceTopic = TraceTopics.Quest;

    public QuestMessageSystem Messages { get; } = new();

    public QuestCounters Counters { get; } = new();

    internal QuestKit(World world)
    {
        Messages.Sending += a =>
        {
            var text = a.FirstValue is null ? a.Composite : a.Composite + " " + a.FirstValueAsText();
            world.Trace.Write(TraceTopic, "message " + text);
        };
        Counters.Pushed += (n, v) => world.Trace.Write(TraceTopic, $"counter {n} {v}");
    }

    /// <summary>The running world's kit.</summary>
    public static QuestKit Current => World.Require().Quests;

    public static int Send(object? sender, string composite, params object?[] values) => Current.Messages.SendCompositeMessage(sender, composite, values);
}
