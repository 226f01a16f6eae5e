namespace Zarnik.Engine.Quests;

/// <summary>Binds one quest counter: a push writes its value and lets waiting quests look again.</summary>
public sealed class QuestDataSource : Component
{
    public string counterName = string.Empty;

    public void Push(int value)
    {
        if (counterName.Length == 0)
        {
            Debug.LogWarning($"Data source on {GameObject.Name} has no counter.");
            return;
        }
        World.Require().Quests.Counters.Push(counterName, value);
    }
}
