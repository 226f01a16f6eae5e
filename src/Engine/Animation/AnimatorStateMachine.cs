namespace Zarnik.Engine;

/// <summary>
/// The states of a layer, optionally grouped into child machines (groups only change full path names:
/// "Layer.Group.State"). Any State transitions of every machine in the layer apply to every state of the layer.
/// </summary>
public sealed class AnimatorStateMachine
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorStateMachine> machines = new();
    private readonly List<AnimatorStateTransition> anyState = new();

    public AnimatorStateMachine(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorStateMachine> StateMachines => machines;

    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyState;

    /// <summary>The state the layer starts in (for a child machine: where a transition to the machine goes). The first
    /// state added, unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, float length = 1f)
    {
        var s = new AnimatorState(name, length);
        states.Add(s);
        DefaultState ??= s;
        return s;
    }

    public AnimatorStateMachine AddStateMachine(string name)
    {
        var m = new AnimatorStateMachine(name);
        machines.Add(m);
        return m;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        anyState.Add(t);
        return t;
    }

    /// <summary>The default state of this machine, or of its first child machine that has one.</summary>
    public AnimatorState? ResolveDefaultState()
    {
        if (DefaultState is not null) return DefaultState;
        foreach (var m in machines)
            if (m.ResolveDefaultState() is { } s) return s;
        return null;
    }

    /// <summary>Every state of this machine and its children with the path of the machine that holds it.</summary>
    public IEnumerable<(AnimatorState state, string path)> AllStates(string prefix)
    {
        foreach (var s in states) yield return (s, prefix);
        foreach (var m in machines)
            foreach (var entry in m.AllStates(prefix + "." + m.Name))
                yield return entry;
    }

    /// <summary>Every Any State transition of this machine and its children.</summary>
    public IEnumerable<AnimatorStateTransition> AllAnyStateTransitions()
    {
        foreach (var t in anyState) yield return t;
        foreach (var m in machines)
            foreach (var t in m.AllAnyStateTransitions())
                yield return t;
    }

    public override string ToString() => Name;
}
