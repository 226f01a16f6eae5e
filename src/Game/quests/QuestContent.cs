using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>
/// The quest definitions shipped in content/quests, read and checked once. Beyond the package's own checks the game
/// rejects a wait for a message nothing in the game sends yet ("Killed:Gangster": the quest would never end), a quest
/// that never sends "Quest:Completed" (the manager would never finish it) and a step-event index that is not a whole
/// number from 0 up; the package rejects a "next" outside the quest's steps.
/// </summary>
public static class QuestContent
{
    public const string Folder = "quests";

    private static IReadOnlyDictionary<string, QuestDefinition>? shipped;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", Folder);

    /// <summary>The shipped definitions by id; throws <see cref="QuestDefinitionException"/> on a bad file.</summary>
    public static IReadOnlyDictionary<string, QuestDefinition> Shipped => shipped ??= Load(DefaultFolder);

    public static IReadOnlyDictionary<string, QuestDefinition> Load(string folder) =>
        QuestDefinitionReader.ReadFolder(folder, Check).ToDictionary(d => d.Id);

    public static QuestDefinition Get(string id) =>
        Shipped.TryGetValue(id, out var d) ? d : throw new QuestDefinitionException($"no quest \"{id}\" in {Folder}");

    /// <summary>The game's own checks of one definition.</summary>
    /// <summary>Messages no sender in the game sends yet.</summary>
    public static readonly string[] Unsent = [QuestConstantsZK.GANGSTERQ1_KILLED];

    public const string Completed = QuestJournal.CompleteMessage + ":" + QuestJournal.CompleteParameter;

    public static IEnumerable<string> Check(QuestDefinition def)
    {
        foreach (var c in def.AllConditions())
            if (c.Kind == QuestConditionKind.Message && Unsent.Contains(c.Message + ":" + c.Parameter))
                yield return $"waits for \"{c.Message}:{c.Parameter}\", which nothing sends";
        if (!def.AllActions().Any(a => a.Send == Completed)) yield return $"never sends \"{Completed}\"";
        foreach (var a in def.AllActions())
        {
            if (a.Send is null) continue;
            var (message, parameter) = QuestMessageSystem.Split(a.Send);
            if (parameter != "EventIndex" || (message != "Enable" && message != "Disable")) continue;
            if (a.Value is not int i || i < 0) yield return $"\"{a.Send}\" needs a step-event index from 0 up";
        }
    }
}
