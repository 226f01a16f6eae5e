namespace Zarnik.Engine.Quests;

/// <summary>A quest written as data: its id, its steps, and the actions run when the last step is done.</summary>
public sealed class QuestDefinition
{
    public string Id = string.Empty;

    public string Title = string.Empty;

    public List<QuestStep> Steps = new();

    public List<QuestAction> OnDone = new();

    /// <summary>Where the definition was read from (errors name it).</summary>
    public string Source = string.Empty;

    /// <summary>A deep copy with the same id: a running quest changes its copy, never the definition.</summary>
    public QuestDefinition Clone() => new()
    {
        Id = Id,
        Title = Title,
        Steps = Steps.Select(s => s.Clone()).ToList(),
        OnDone = OnDone.Select(a => a.Clone()).ToList(),
        Source = Source,
    };

    public IEnumerable<QuestAction> AllActions() => Steps.SelectMany(s => s.Actions).Concat(OnDone);

    public IEnumerable<QuestCondition> AllConditions() => Steps.Where(s => s.Until is not null).SelectMany(s => s.Until!.Flatten());
}
