namespace Zarnik.Engine.Quests;

/// <summary>The named integer counters quest conditions read; a data source's push writes one.</summary>
public sealed class QuestCounters
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    /// <summary>Raised after every push, with the counter's name and new value.</summary>
    public event Action<string, int>? Pushed;

    public int Get(string name) => values.TryGetValue(name, out var v) ? v : 0;

    public void Push(string name, int value)
    {
        values[name] = value;
        Pushed?.Invoke(name, value);
    }
}
