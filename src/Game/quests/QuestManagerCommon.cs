using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>What a quest manager does with the package's messages; <see cref="QuestManagerCommon.Dispatch"/> decides
/// which, so both managers read a message the same way.</summary>
public interface IQuestMessageReceiver
{
    QuestScript? ActiveQuest { get; }

    /// <summary>A step line: after the usual wait when <paramref name="wait"/>; an enemy line brings the quest's next
    /// sub-task when it closes.</summary>
    void ShowStepLine(string line, bool wait, bool enemy);

    void ShowStepHeading(string heading);

    void ReachLocation();

    void CompleteQuest();
}

/// <summary>What the open-world and the career quest managers do alike: the package's eight message pairs and what
/// each means, the next-quest countdown, the cutscene keys of a quest that announces itself, and the clean-up after a
/// quest.</summary>
public static class QuestManagerCommon
{
    public static readonly (string Message, string Parameter)[] Pairs =
    [
        ("Quest", "Completed"), ("Enable", "EventIndex"), ("Disable", "EventIndex"), ("Dialogue", "Text"),
        ("EnemyDialogue", "Text"), ("EnemyDialogueNoDelay", "Text"), ("Location", "Reached"), ("Heading", "Text"),
    ];

    public static void Listen(IMessageHandler manager, bool add)
    {
        if (World.Current is not { } world) return;
        foreach (var (m, p) in Pairs)
        {
            if (add) world.Quests.Messages.AddListener(manager, m, p);
            else world.Quests.Messages.RemoveListener(manager, m, p);
        }
    }

    public static void Dispatch(IQuestMessageReceiver manager, MessageArgs args)
    {
        switch (args.Message)
        {
            case "Enable":
                StatePair(manager.ActiveQuest, args)?.eventOnActive.Invoke();
                break;
            case "Disable":
                StatePair(manager.ActiveQuest, args)?.eventOnDeactive.Invoke();
                break;
            case "Dialogue":
                if (Line(args) is { } line) manager.ShowStepLine(line, wait: true, enemy: false);
                break;
            case "Heading":
                if (Line(args) is { } heading) manager.ShowStepHeading(heading);
                break;
            case "EnemyDialogue":
            case "EnemyDialogueNoDelay":
                if (Line(args) is { } enemyLine) manager.ShowStepLine(enemyLine, wait: args.Message == "EnemyDialogue", enemy: true);
                break;
            case "Location":
                manager.ReachLocation();
                break;
            case "Quest":
                manager.CompleteQuest();
                break;
        }
    }

    /// <summary>The on/off event pair an "Enable" or "Disable" message names by index in the running quest; none (with a
    /// warning) when the quest has no such pair.</summary>
    public static ActiveStateSceneEvents? StatePair(QuestScript? quest, MessageArgs args)
    {
        if (quest is null || !quest) return null;
        var i = args.FirstValueAsInt();
        var pairs = quest.questStateEvents;
        if (i >= 0 && i < pairs.Count) return pairs[i];
        Debug.LogWarning($"Quest {quest.GameObject.Name} has no step pair {i}.");
        return null;
    }

    /// <summary>The text a line or heading message carries; none (with a warning) when it came without one.</summary>
    public static string? Line(MessageArgs args)
    {
        if (args.FirstValue is not null) return args.FirstValueAsText();
        Debug.LogWarning($"\"{args.Composite}\" came without its text.");
        return null;
    }

    /// <summary>What a quest line waits for: the usual pause when asked, then the running quest's opening cutscene.</summary>
    public static IEnumerator BeforeLine(Func<QuestScript?> quest, float pause, bool waitFirst)
    {
        if (waitFirst) yield return new WaitForSeconds(pause);
        if (quest() is { } q && q && q.cutsceneEnabled) yield return new WaitWhile(() => quest() is { } now && now && now.cutsceneEnabled);
    }

    /// <summary>Counts "Next Quest In: n s" down once a second; at 0 (at once for 0 or less) the panel goes.</summary>
    public static IEnumerator NextQuestCountdown(QuestRelatedUI ui, AudioClip? clip, int waitTime)
    {
        ui.ShowNextQuestUI(true);
        SoundManager.Instance?.PlayNarrator(clip);
        for (var n = waitTime; n > 0; n--)
        {
            ui.SetNextQuestText("Next Quest In: <color=yellow>" + n + "s</color>");
            QuestTrace.Countdown(n);
            yield return new WaitForSeconds(1f);
        }
        ui.ShowNextQuestUI(false);
    }

    /// <summary>Each cutscene's stored key, made unique by the quest object's name and the cutscene's place.</summary>
    public static void InitCutsceneKeys(QuestScript quest)
    {
        for (var i = 0; i < quest.questCutscenesList.Count; i++) quest.questCutscenesList[i].Init(quest.GameObject.Name + i);
    }

    public static void ResetQuestJournal(QuestJournal? journal, QuestDefinition? activeQuest)
    {
        if (journal is null || !journal) return;
        if (activeQuest is { } q) journal.DeleteQuest(q.Id);
        journal.DestroyQuestInstances();
    }

    /// <summary>Both kill counters and the route back to nothing.</summary>
    public static void ClearCountersAndRoute()
    {
        QuestConstantsZK.KILLED_GANGSTERS_COUNT = 0;
        QuestConstantsZK.KILLED_GANGSTERS2_COUNT = 0;
        mapPathCreator.instance?.ResetPath();
    }
}
