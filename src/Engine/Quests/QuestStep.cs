namespace Zarnik.Engine.Quests;

/// <summary>One step of a quest: entry actions, then a condition (none: done at once), then the next step (the one
/// after it unless <see cref="Next"/> names another).</summary>
public sealed class QuestStep
{
    public List<QuestAction> Actions = new();

    public QuestCondition? Until;

    public int? Next;

    public QuestStep Clone() => new() { Actions = Actions.Select(a => a.Clone()).ToList(), Until = Until?.Clone(), Next = Next };
}
