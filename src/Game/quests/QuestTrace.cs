using Zarnik.Engine;

/// <summary>The quest lines of the developer trace ("--trace quest") that the game writes; the package writes its own
/// (start, step, message, counter, despawn).</summary>
public static class QuestTrace
{
    public static void Write(string text) => World.Current?.Trace.Write(TraceTopics.Quest, text);

    public static void Call(string caller) => Write("call " + caller);

    public static void Heading(string text) => Write("heading " + text);

    public static void Dialogue(string text) => Write("dialogue " + text);

    public static void Countdown(int seconds) => Write("countdown " + seconds);

    public static void Complete(string id, int questNumber) => Write($"complete {id} {questNumber}");

    /// <summary>An abort, of the quest with <paramref name="id"/> or of none.</summary>
    public static void Abort(string? id) => Write("abort " + (string.IsNullOrEmpty(id) ? "none" : id));
}
