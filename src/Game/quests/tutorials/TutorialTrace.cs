using Zarnik.Engine;

/// <summary>The tutorial's lines of the developer trace ("--trace tutorial").</summary>
public static class TutorialTrace
{
    public const string Topic = "tutorial";

    public static void Show(int index, string heading) => Write($"show {index} {heading}");

    public static void Report(int index) => Write($"report {index}");

    public static void End(bool skipped) => Write("end " + (skipped ? "skip" : "normal"));

    /// <summary>An in-game runner ("WE", "QM", "QS") showed step <paramref name="index"/>.</summary>
    public static void RunnerShow(string runner, int index) => Write($"{runner} show {index}");

    public static void RunnerComplete(string runner) => Write(runner + " complete");

    /// <summary>The mask overlay went on over a control, or off.</summary>
    public static void Mask(string control, bool on) => Write($"mask {control} {(on ? "on" : "off")}");

    /// <summary>The free rope hooked <paramref name="name"/> (its tag), or took the hero onto a wall.</summary>
    public static void FreeRope(string text) => Write("free rope " + text);

    public static void Hud(int step, IEnumerable<string> controls) => Write($"hud {step} {string.Join(",", controls)}");

    private static void Write(string text) => World.Current?.Trace.Write(Topic, text);
}
