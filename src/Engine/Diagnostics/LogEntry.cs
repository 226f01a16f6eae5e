namespace Zarnik.Engine;

/// <summary>One debug log line.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);
