namespace Zarnik.Engine;

/// <summary>
/// The world's debug log: keeps the recent lines (tests read them) and forwards each to the "log" trace topic.
/// Errors and warnings also go to standard error unless the trace already prints them.
/// </summary>
public sealed class EngineLog
{
    private const int Capacity = 20000;
    private readonly Queue<LogEntry> entries = new();
    private readonly TraceWriter trace;

    internal EngineLog(TraceWriter trace) => this.trace = trace;

    /// <summary>Also print warnings and errors to standard error (the command line turns this on).</summary>
    public bool EchoProblemsToStderr { get; set; }

    public IReadOnlyCollection<LogEntry> Entries => entries;

    /// <summary>Off, the scripts' <see cref="Debug"/> lines are dropped; the engine's own lines still pass.</summary>
    public bool DebugLogEnabled { get; set; } = true;

    public event Action<LogEntry>? Logged;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        if (entries.Count >= Capacity) entries.Dequeue();
        entries.Enqueue(entry);
        var prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => string.Empty };
        if (trace.IsOn(TraceTopics.Log)) trace.Write(TraceTopics.Log, prefix + text);
        else if (EchoProblemsToStderr && level != LogLevel.Info) Console.Error.WriteLine(prefix + text);
        Logged?.Invoke(entry);
    }

    public bool Contains(string text) => entries.Any(e => e.Text.Contains(text, StringComparison.Ordinal));

    public void Clear() => entries.Clear();
}
