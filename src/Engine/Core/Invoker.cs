/*
 * Schedules component methods by name and fires them from a per-frame tick. Schedule turns the
 * name into a bound delegate and stores an entry with an absolute due time; Tick gathers the due
 * entries, runs them in order and then purges finished ones. Cancel only marks entries, so an
 * action may cancel itself or others while Tick is walking the due list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zarnik.Engine;

/// <summary>
/// String-named delayed calls in game time. A name is resolved once, when scheduled, to a parameterless method of the
/// component (public or not); calls die with their component.
/// </summary>
public sealed class Invoker
{
    /// <summary>
    /// Misses are cached as null too, so an unknown name is searched by reflection once per type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly World world;
    private readonly List<Entry> entries = new();
    private long sequence;

    internal Invoker(World world) => this.world = world;

    public int Count => entries.Count;

    internal void Schedule(Component owner, string methodName, float delay, float repeatRate)
    {
        var method = Resolve(owner.GetType(), methodName);
        if (method is null)
        {
            world.Log.Warning($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        // A negative rate means one shot. Zero counts as repeating and is raised so the due time
        // still moves forward.
        if (repeatRate >= 0f && repeatRate < 0.00001f) repeatRate = 0.00001f;
        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        // Due times use FrameTime even inside a physics step, because Tick compares against that
        // clock. At 10 s, a delay of 0.5 is due at 10.5; a negative delay counts as 0.
        entries.Add(new Entry(owner, methodName, action, world.Clock.FrameTime + Math.Max(0f, delay), repeatRate, sequence++));
    }

    private static MethodInfo? Resolve(Type type, string name) =>
        MethodCache.GetOrAdd((type, name), key =>
        {
            // Walks from the most derived type upward with DeclaredOnly, since reflection on a
            // derived type doesn't return private methods of its bases.
            for (var t = key.Item1; t is not null && t != typeof(Component); t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m is not null && m.ReturnType == typeof(void)) return m;
            }
            return null;
        });

    internal void Cancel(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (methodName is null || e.Name == methodName)) e.Cancelled = true;
    }

    internal bool IsInvoking(Component owner, string? methodName)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (methodName is null || e.Name == methodName)) return true;
        return false;
    }

    /// <summary>Fires every call that is due, earliest first; calls scheduled while firing wait for the next frame.</summary>
    internal void Tick()
    {
        if (entries.Count == 0) return;
        var now = world.Clock.FrameTime;
        var due = this.due;
        due.Clear();
        foreach (var e in entries)
            if (!e.Cancelled && e.Due <= now + 1e-9) due.Add(e);
        if (due.Count > 0)
        {
            // List.Sort is not stable, so the sequence number keeps equal due times in scheduling
            // order.
            due.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
            foreach (var e in due)
            {
                if (e.Cancelled) continue;
                // An earlier action in this pass may have destroyed the owner.
                if (!e.Owner)
                {
                    e.Cancelled = true;
                    continue;
                }
                // Updated before the call, so a throwing action still keeps its schedule. It steps
                // from the old due time and fires once per tick: due 1.0, rate 0.5, run at 1.2
                // gives 1.5, not 1.7.
                if (e.Repeat >= 0f) e.Due += e.Repeat;
                else e.Cancelled = true;
                try
                {
                    e.Action();
                }
                catch (Exception ex)
                {
                    World.ReportCallbackError(e.Owner, e.Name, ex);
                }
            }
        }
        due.Clear();
        entries.RemoveAll(e => e.Cancelled || !e.Owner);
    }

    /// <summary>Kept between ticks: the world ticks the invoker once a frame, never from inside an action.</summary>
    private readonly List<Entry> due = new();

    internal void Clear() => entries.Clear();

    private sealed class Entry
    {
        public Entry(Component owner, string name, Action action, double due, float repeat, long sequence)
        {
            Owner = owner;
            Name = name;
            Action = action;
            Due = due;
            Repeat = repeat;
            Sequence = sequence;
        }

        public Component Owner { get; }
        public string Name { get; }
        public Action Action { get; }
        public double Due { get; set; }
        public float Repeat { get; }
        public long Sequence { get; }
        public bool Cancelled { get; set; }
    }
}
