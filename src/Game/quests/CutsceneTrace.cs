using System.Globalization;
using Zarnik.Engine;

/// <summary>The "cutscene" trace topic: a timeline's play, pause, resume and end, each shot's camera and each subtitle.</summary>
public static class CutsceneTrace
{
    public const string Topic = "cutscene";

    public static void Write(FormattableString text)
    {
        if (World.Current?.Trace is { } trace && trace.IsOn(Topic)) trace.Write(Topic, text.ToString(CultureInfo.InvariantCulture));
    }
}
