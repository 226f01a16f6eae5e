using System.Globalization;
using Zarnik.Engine;

/// <summary>The "zombie" trace topic: spawns, kills against the wave's target, the boss, the fence and the revive offers.</summary>
public static class ZombieTrace
{
    public const string Topic = "zombie";

    public static void Write(FormattableString text)
    {
        if (World.Current?.Trace is { } trace && trace.IsOn(Topic)) trace.Write(Topic, text.ToString(CultureInfo.InvariantCulture));
    }
}
