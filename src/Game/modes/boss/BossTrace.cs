using System.Globalization;
using Zarnik.Engine;

/// <summary>The "boss" trace topic: the landing, each boss's decisions, its hits and its death.</summary>
public static class BossTrace
{
    public const string Topic = "boss";

    public static bool On => World.Current?.Trace is { } trace && trace.IsOn(Topic);

    public static void Write(FormattableString text)
    {
        if (World.Current?.Trace is { } trace && trace.IsOn(Topic)) trace.Write(Topic, text.ToString(CultureInfo.InvariantCulture));
    }
}
