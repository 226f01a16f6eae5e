using Zarnik.Engine;

namespace Zarnik.Game.Tests;

/// <summary>What the quest package said in a world: its trace lines of one kind, and the messages sent.</summary>
internal static class QuestTraceLines
{
    /// <summary>Counts the world's "quest" trace lines that start with <paramref name="prefix"/> from now on.</summary>
    public static Func<int> Count(World world, string prefix)
    {
        Record(world);
        var from = world.Trace.Lines.Count;
        return () => world.Trace.Lines.Skip(from).Count(l => l.Contains(" quest " + prefix, StringComparison.Ordinal));
    }

    public static List<string> Lines(World world, string prefix) =>
        world.Trace.Lines.Where(l => l.Contains(" quest " + prefix, StringComparison.Ordinal)).ToList();

    public static void Record(World world)
    {
        if (world.Trace.Record) return;
        world.Trace.Output = TextWriter.Null;
        world.Trace.Record = true;
        world.Trace.Enable(TraceTopics.Quest);
    }

    /// <summary>Every "Name:Param" sent through the world's quest messages from now on.</summary>
    public static List<string> Sent(World world)
    {
        var sent = new List<string>();
        world.Quests.Messages.Sending += a => sent.Add(a.Composite);
        return sent;
    }
}
