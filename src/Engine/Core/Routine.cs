using System.Collections;

namespace Zarnik.Engine;

/// <summary>Handle of a running routine; yield it from another routine to wait for its end.</summary>
public sealed class Routine : IWait
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component? owner, IEnumerator body, string? name = null)
    {
        Owner = owner;
        Name = name;
        Stack.Push(body);
    }

    internal Component? Owner { get; }

    /// <summary>The method name a routine was started by, for stopping it by that name.</summary>
    public string? Name { get; }

    internal int ResumeFrame;
    internal double Deadline = double.NegativeInfinity;
    internal bool DeadlineIsReal;
    internal IWait? Wait;
    internal bool WaitsForFixed;

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Finish() => IsDone = true;

    bool IWait.KeepWaiting => !IsDone;
}

/// <summary>Runs routines after the frame's updates, each with its wait rule.</summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Routine> routines = new();
    private readonly List<Routine> added = new();

    internal RoutineRunner(World world) => this.world = world;

    public int Count => routines.Count + added.Count;

    /// <summary>Starts a routine owned by <paramref name="owner"/> (null: owned by nobody, stops only by itself).</summary>
    public Routine Start(Component? owner, IEnumerator body, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body, name);
        // Listed before its first pass, so a stop from inside that pass finds it.
        added.Add(r);
        try
        {
            Advance(r);
        }
        catch
        {
            r.Stop();
            throw;
        }
        finally
        {
            if (r.IsDone) added.Remove(r);
        }
        return r;
    }

    /// <summary>Stops the routines of <paramref name="owner"/> started by <paramref name="name"/>; a stopped routine
    /// runs on to its next wait and ends there.</summary>
    public void StopNamed(Component owner, string name)
    {
        foreach (var r in routines) if (r.Owner == owner && r.Name == name) r.Stop();
        foreach (var r in added) if (r.Owner == owner && r.Name == name) r.Stop();
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines) if (r.Owner == owner) r.Stop();
        foreach (var r in added) if (r.Owner == owner) r.Stop();
    }

    /// <summary>Runs every routine whose wait is over. Called once per frame after the updates.</summary>
    internal void Tick(bool afterFixedStep = false)
    {
        if (added.Count > 0 && !afterFixedStep)
        {
            routines.AddRange(added);
            added.Clear();
        }
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsDone) continue;
            if (r.Owner is not null && (!r.Owner || !r.Owner.GameObject.ActiveInHierarchy))
            {
                r.Stop();
                continue;
            }
            if (afterFixedStep != r.WaitsForFixed) continue;
            if (!Ready(r)) continue;
            try
            {
                Advance(r);
            }
            catch (Exception e)
            {
                r.Stop();
                World.ReportCallbackError(r.Owner, "a routine", e);
            }
        }
        if (!afterFixedStep) routines.RemoveAll(r => r.IsDone);
    }

    private bool Ready(Routine r)
    {
        if (r.WaitsForFixed) return true;
        var clock = world.Clock;
        if (clock.FrameCount < r.ResumeFrame) return false;
        var now = r.DeadlineIsReal ? clock.UnscaledTime : clock.FrameTime;
        if (now < r.Deadline - 1e-9) return false;
        return r.Wait is null || !r.Wait.KeepWaiting;
    }

    private void Advance(Routine r)
    {
        var clock = world.Clock;
        r.Wait = null;
        r.Deadline = double.NegativeInfinity;
        r.WaitsForFixed = false;
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) r.Finish();
                continue;
            }
            // "Next frame": the one after this, or the coming one when started between frames.
            r.ResumeFrame = clock.InFrame ? clock.FrameCount + 1 : clock.FrameCount;
            switch (top.Current)
            {
                case null:
                case WaitForEndOfFrame:
                    return;
                case WaitForSeconds s:
                    r.Deadline = clock.FrameTime + s.Seconds;
                    r.DeadlineIsReal = false;
                    return;
                case WaitForSecondsRealtime s:
                    r.Deadline = clock.UnscaledTime + s.Seconds;
                    r.DeadlineIsReal = true;
                    return;
                case WaitForFixedUpdate:
                    r.WaitsForFixed = true;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case IWait wait:
                    r.Wait = wait;
                    return;
                default:
                    return;
            }
        }
    }

    internal void Clear()
    {
        routines.Clear();
        added.Clear();
    }
}
