using System.Globalization;
using Zarnik.Engine;

/// <summary>The "sniper" trace topic: each shot's ray, the cinematic bullet, the kill text and the ammunition.</summary>
public static class SniperTrace
{
    public const string Topic = "sniper";

    public static bool On => World.Current?.Trace is { } trace && trace.IsOn(Topic);

    public static void Write(FormattableString text)
    {
        if (World.Current?.Trace is { } trace && trace.IsOn(Topic)) trace.Write(Topic, text.ToString(CultureInfo.InvariantCulture));
    }
}
