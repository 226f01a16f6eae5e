using Zarnik.Engine;

/// <summary>The tutorial's lines of the developer trace ("--trace tutorial").</summary>
public static class TutorialTrace
{
    public const string Topic = "tutorial";

    public static void Show(int index, string heading) => Write($"show {index} {heading}");

    public static void Report(int index) => Write($"report {index}");

    public static void End(bool skipped) => Write("end " + (skipped ? "skip" : "normal"));

    private static void Write(string text) => World.Current?.Trace.Write(Topic, text);
}
