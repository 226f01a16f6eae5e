using System.Globalization;

namespace Zarnik.Engine;

/// <summary>
/// Developer trace: lines "t=&lt;seconds&gt; &lt;topic&gt; &lt;text&gt;" for the topics switched on ("all" switches every topic on).
/// The time is the run clock (unscaled seconds since start), so lines stay ordered while the game is paused.
/// </summary>
public sealed class TraceWriter
{
    private readonly HashSet<string> topics = new(StringComparer.OrdinalIgnoreCase);
    private bool all;
    private Func<double> clock = () => 0d;

    public TextWriter Output { get; set; } = Console.Out;

    /// <summary>Every line written, kept when <see cref="Record"/> is on (tests).</summary>
    public List<string> Lines { get; } = new();

    public bool Record { get; set; }

    internal void SetClock(Func<double> source) => clock = source;

    /// <summary>Switches topics on from a comma list; "all" means every topic.</summary>
    public void Enable(string commaList)
    {
        foreach (var t in commaList.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (t.Equals("all", StringComparison.OrdinalIgnoreCase)) all = true;
            else topics.Add(t);
        }
    }

    public bool IsOn(string topic) => all || topics.Contains(topic);

    public bool AnyOn => all || topics.Count > 0;

    public void Write(string topic, string text)
    {
        if (!IsOn(topic)) return;
        var line = string.Create(CultureInfo.InvariantCulture, $"t={clock():0.000} {topic} {text}");
        if (Record) Lines.Add(line);
        Output.WriteLine(line);
    }
}
