namespace Zarnik.Engine.Quests;

/// <summary>Hands out its first quest: a clone goes to the journal, and the spawner places the quest's objects.</summary>
public sealed class QuestGiver : Component
{
    public string displayName = string.Empty;
    public List<QuestDefinition> quests = new();
    public QuestJournal? journal;
    public QuestSpawner? spawner;

    /// <summary>The quest's objects, placed at <see cref="spawnPoint"/> (or the giver) when the quest starts.</summary>
    public GameObject? template;
    public Transform? spawnPoint;

    /// <summary>Starts the first quest; null (with a warning) when there is no quest or no journal.</summary>
    public QuestInstance? StartCurrentQuest()
    {
        if (quests.Count == 0 || journal is null || !journal)
        {
            Debug.LogWarning($"Quest giver {displayName} has no quest or no journal.");
            return null;
        }
        GameObject? root = null;
        if (template is not null && spawner is not null && spawner)
        {
            var at = spawnPoint ?? Transform;
            root = spawner.Spawn(template, at.Position, at.Rotation);
        }
        return journal.Start(quests[0].Clone(), root);
    }
}
