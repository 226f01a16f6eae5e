namespace Zarnik.Engine;

/// <summary>
/// Components ticked in one phase, in the order they became active. Additions made while the list runs wait for the
/// next run; removals only mark and are compacted after the run, so the list never changes under iteration.
/// </summary>
internal sealed class PhaseList
{
    private readonly PhaseFlags phase;
    private readonly List<Component> items = new();
    private readonly List<Component> pending = new();
    private int stale;

    public PhaseList(PhaseFlags phase) => this.phase = phase;

    public int Count => items.Count + pending.Count - stale;

    public void Add(Component c)
    {
        c.phases |= phase;
        if ((c.phasesPresent & phase) != 0)
        {
            stale = Math.Max(0, stale - 1);
            return;
        }
        c.phasesPresent |= phase;
        pending.Add(c);
    }

    public void Remove(Component c)
    {
        if ((c.phases & phase) == 0) return;
        c.phases &= ~phase;
        stale++;
    }

    public void Run(Action<Component> call)
    {
        if (pending.Count > 0)
        {
            items.AddRange(pending);
            pending.Clear();
        }
        var n = items.Count;
        for (var i = 0; i < n; i++)
        {
            var c = items[i];
            if ((c.phases & phase) == 0 || c.IsDestroyed || !c.enabledState || !c.started) continue;
            call(c);
        }
        if (stale > 0) Compact();
    }

    private void Compact()
    {
        // In place, without a predicate: one capturing the phase would allocate at every compaction.
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if ((c.phases & phase) != 0 && !c.IsDestroyed)
            {
                items[kept++] = c;
                continue;
            }
            c.phasesPresent &= ~phase;
            c.phases &= ~phase;
        }
        items.RemoveRange(kept, items.Count - kept);
        stale = 0;
    }

    public void Clear()
    {
        foreach (var c in items) c.phasesPresent &= ~phase;
        foreach (var c in pending) c.phasesPresent &= ~phase;
        items.Clear();
        pending.Clear();
        stale = 0;
    }
}
