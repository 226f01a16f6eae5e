using System.Numerics;

namespace Zarnik.Engine.Quests;

/// <summary>A running quest: its own copy of the definition, the current step, and what it has heard and counted.</summary>
public sealed class QuestInstance : IMessageHandler
{
    private readonly QuestJournal journal;
    private readonly Dictionary<QuestCondition, int> heard = new();
    private readonly HashSet<QuestCondition> met = new();
    private float stepTime;
    private bool entering;

    internal QuestInstance(QuestJournal journal, QuestDefinition definition, GameObject? root)
    {
        this.journal = journal;
        Definition = definition;
        Root = root;
    }

    public QuestDefinition Definition { get; }

    public string Id => Definition.Id;

    /// <summary>The quest's spawned objects (arrival anchors are found under it); null when nothing was spawned.</summary>
    public GameObject? Root { get; }

    /// <summary>The current step, or -1 once done or dropped.</summary>
    public int StepIndex { get; private set; } = -1;

    public bool IsDone { get; private set; }

    public bool IsRunning => StepIndex >= 0;

    internal void Begin() => Enter(0);

    internal void Stop()
    {
        Unlisten();
        StepIndex = -1;
    }

    internal void Finish()
    {
        if (IsDone) return;
        Stop();
        IsDone = true;
        journal.Trace($"step {Id} done");
        journal.RunActions(this, Definition.OnDone);
        journal.OnQuestDone(this);
    }

    private QuestStep? Current => StepIndex >= 0 && StepIndex < Definition.Steps.Count ? Definition.Steps[StepIndex] : null;

    private void Enter(int k)
    {
        // Entry actions may move the quest on (a message heard at once): each step is entered by a loop, not recursion.
        while (true)
        {
            Unlisten();
            heard.Clear();
            met.Clear();
            stepTime = 0f;
            StepIndex = k;
            var step = Definition.Steps[k];
            journal.Trace($"step {Id} {k}");
            journal.StepShown();
            Listen(step);
            // A step's wait counts what its own actions caused, but only once they have all run.
            entering = true;
            try
            {
                journal.RunActions(this, step.Actions);
            }
            finally
            {
                entering = false;
            }
            if (StepIndex != k || IsDone) return;
            if (step.Until is not null && !Evaluate(step.Until)) return;
            var next = step.Next ?? k + 1;
            if (next >= Definition.Steps.Count)
            {
                Finish();
                return;
            }
            k = next;
        }
    }

    private void Advance()
    {
        if (Current is not { } step) return;
        var next = step.Next ?? StepIndex + 1;
        if (next >= Definition.Steps.Count) Finish();
        else Enter(next);
    }

    private void Listen(QuestStep step)
    {
        if (step.Until is null) return;
        // One registration per pair: a message heard once counts for every condition waiting on its pair.
        foreach (var pair in step.Until.Flatten().Where(c => c.Kind == QuestConditionKind.Message).Select(c => (c.Message, c.Parameter)).Distinct())
            journal.Messages.AddListener(this, pair.Message, pair.Parameter);
    }

    private void Unlisten() => journal.Messages.RemoveAll(this);

    void IMessageHandler.OnMessage(MessageArgs args)
    {
        if (Current?.Until is not { } until) return;
        foreach (var c in until.Flatten())
            if (c.Kind == QuestConditionKind.Message && c.Message == args.Message && c.Parameter == args.Parameter)
                heard[c] = heard.GetValueOrDefault(c) + 1;
        Recheck();
    }

    internal void Recheck()
    {
        if (entering) return;
        if (Current?.Until is { } until && Evaluate(until)) Advance();
    }

    internal void Tick(float dt, IQuestTraveller? traveller)
    {
        if (entering) return;
        if (Current?.Until is not { } until) return;
        stepTime += dt;
        var live = until.Flatten().Any(c => c.Kind is QuestConditionKind.Timer or QuestConditionKind.Arrival);
        if (!live) return;
        if (Evaluate(until, traveller)) Advance();
    }

    private bool Evaluate(QuestCondition c, IQuestTraveller? traveller = null)
    {
        if (met.Contains(c)) return true;
        var ok = c.Kind switch
        {
            QuestConditionKind.Message => heard.GetValueOrDefault(c) >= c.Count,
            QuestConditionKind.Counter => journal.Counters.Get(c.Counter) >= c.AtLeast,
            QuestConditionKind.Timer => stepTime >= c.Seconds,
            QuestConditionKind.Arrival => Arrived(c, traveller ?? journal.traveller),
            QuestConditionKind.AllOf => c.All.Select(a => Evaluate(a, traveller)).ToList().TrueForAll(x => x),
            _ => false,
        };
        // A part of "all of" stays met once met: kills are not undone when the player walks off.
        if (ok) met.Add(c);
        return ok;
    }

    private bool Arrived(QuestCondition c, IQuestTraveller? traveller)
    {
        if (traveller is null || Root is null || !Root) return false;
        if (c.Travel != QuestTravel.Any && traveller.Travel != c.Travel) return false;
        var anchor = FindAnchor(Root.Transform, c.Anchor);
        if (anchor is null) return false;
        return Vector3.Distance(anchor.Position, traveller.Position) <= c.Radius;
    }

    private static Transform? FindAnchor(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (var i = 0; i < t.ChildCount; i++)
            if (FindAnchor(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
