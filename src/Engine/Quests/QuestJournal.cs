using Zarnik.Engine.UI;

namespace Zarnik.Engine.Quests;

/// <summary>
/// The player's journal: runs the quests given to it step by step, sends their messages, shows their HUD line, and
/// forgets them on delete. A game's "Quest:Completed" finishes every running quest.
/// </summary>
public sealed class QuestJournal : Component, IMessageHandler
{
    public const string CompleteMessage = "Quest";
    public const string CompleteParameter = "Completed";

    /// <summary>The quest HUD (told to show at every new step) and its line of text.</summary>
    public IQuestHUD? hud;
    public Text? hudText;

    /// <summary>Where the player is, for arrival conditions.</summary>
    public IQuestTraveller? traveller;

    private readonly List<QuestInstance> quests = new();

    /// <summary>A quest finished its last step (or was completed by hand).</summary>
    public event Action<QuestInstance>? QuestDone;

    public IReadOnlyList<QuestInstance> Quests => quests;

    internal QuestMessageSystem Messages => World.Require().Quests.Messages;

    internal QuestCounters Counters => World.Require().Quests.Counters;

    protected override void OnEnable()
    {
        Messages.AddListener(this, CompleteMessage, CompleteParameter);
        Counters.Pushed += OnPushed;
    }

    protected override void OnDisable()
    {
        Messages.RemoveListener(this, CompleteMessage, CompleteParameter);
        Counters.Pushed -= OnPushed;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        foreach (var q in quests.ToArray()) q.Tick(dt, traveller);
    }

    /// <summary>Starts a quest from <paramref name="definition"/> as it stands (callers give a clone).</summary>
    public QuestInstance Start(QuestDefinition definition, GameObject? root = null)
    {
        ArgumentNullException.ThrowIfNull(definition);
        var q = new QuestInstance(this, definition, root);
        quests.Add(q);
        Trace("start " + definition.Id);
        q.Begin();
        return q;
    }

    public QuestInstance? Find(string id) => quests.FirstOrDefault(q => q.Id == id);

    /// <summary>Stops and forgets every quest with <paramref name="id"/>; false when none was there.</summary>
    public bool DeleteQuest(string id)
    {
        var found = quests.Where(q => q.Id == id).ToList();
        foreach (var q in found)
        {
            q.Stop();
            quests.Remove(q);
        }
        return found.Count > 0;
    }

    /// <summary>Stops and forgets every quest.</summary>
    public void DestroyQuestInstances()
    {
        foreach (var q in quests) q.Stop();
        quests.Clear();
        if (hudText) hudText!.Value = string.Empty;
    }

    void IMessageHandler.OnMessage(MessageArgs args)
    {
        // The game finishes a quest by hand with the same message a finished quest sends: a quest already done ignores it.
        foreach (var q in quests.ToArray())
            if (q.IsRunning) q.Finish();
    }

    private void OnPushed(string name, int value)
    {
        foreach (var q in quests.ToArray()) q.Recheck();
    }

    internal void RunActions(QuestInstance q, List<QuestAction> actions)
    {
        foreach (var a in actions)
        {
            if (a.HudText is { } line)
            {
                if (hudText) hudText!.Value = line;
                continue;
            }
            if (a.Send is null) continue;
            if (a.Value is null) Messages.SendCompositeMessage(this, a.Send);
            else Messages.SendCompositeMessage(this, a.Send, a.Value);
            if (!q.IsRunning && !q.IsDone) return;
        }
    }

    internal void StepShown()
    {
        if (hud is not null) hud.Show();
    }

    internal void OnQuestDone(QuestInstance q) => QuestDone?.Invoke(q);

    internal void Trace(string text) => World.Current?.Trace.Write(QuestKit.TraceTopic, text);
}
