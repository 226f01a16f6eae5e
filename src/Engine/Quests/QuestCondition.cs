namespace Zarnik.Engine.Quests;

public enum QuestConditionKind
{
    Message = 0,
    Counter = 1,
    Arrival = 2,
    Timer = 3,
    AllOf = 4,
}

/// <summary>When a step is done: a message pair heard <see cref="Count"/> times, a counter at or over a value, the
/// player within a radius of a named anchor of the quest's spawned objects, a timer, or all of several.</summary>
public sealed class QuestCondition
{
    public QuestConditionKind Kind;

    public string Message = string.Empty;
    public string Parameter = string.Empty;
    public int Count = 1;

    public string Counter = string.Empty;
    public int AtLeast;

    public string Anchor = string.Empty;
    public float Radius = 10f;
    public QuestTravel Travel;

    public float Seconds;

    public List<QuestCondition> All = new();

    public QuestCondition Clone()
    {
        var c = (QuestCondition)MemberwiseClone();
        c.All = All.Select(a => a.Clone()).ToList();
        return c;
    }

    /// <summary>Every condition of this tree, this one first.</summary>
    public IEnumerable<QuestCondition> Flatten()
    {
        yield return this;
        foreach (var a in All)
            foreach (var x in a.Flatten()) yield return x;
    }
}
