/*
 * Collects parameters and layers through Add methods that check next to nothing, and judges the
 * whole in a separate pass. Validate calls CollectFaults, which goes through the parameters, then
 * each layer with its machines, states and transitions, and throws one exception holding all the
 * messages. The helpers append to one shared list and pass down a location text that grows on the
 * way, so a message reads from controller to transition. States and conditions refer to parameters
 * by name, so validation only makes sense once everything has been added.
 */
using System.Globalization;

namespace Zarnik.Engine;

/// <summary>
/// Animation data an <see cref="Animator"/> plays: parameters with defaults and layers of states. Built in code or read
/// with <see cref="AnimatorControllerJson"/>; shared by every animator that uses it, so nothing here changes while
/// playing. <see cref="Validate"/> runs when an animator binds it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameters = new();
    private readonly List<AnimatorControllerLayer> layers = new();

    public AnimatorController(string name = "Controller")
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    /// <summary>
    /// Accepts duplicate and empty names; CollectFaults reports them later. The returned object is
    /// the stored one, so the caller can still set its default.
    /// </summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        var p = new AnimatorControllerParameter(name, type);
        parameters.Add(p);
        return p;
    }

    public AnimatorControllerParameter AddFloat(string name, float defaultValue = 0f)
    {
        var p = AddParameter(name, AnimatorControllerParameterType.Float);
        p.DefaultFloat = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddInt(string name, int defaultValue = 0)
    {
        var p = AddParameter(name, AnimatorControllerParameterType.Int);
        p.DefaultInt = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddBool(string name, bool defaultValue = false)
    {
        var p = AddParameter(name, AnimatorControllerParameterType.Bool);
        p.DefaultBool = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger);

    public AnimatorControllerLayer AddLayer(string name)
    {
        var l = new AnimatorControllerLayer(name);
        layers.Add(l);
        return l;
    }

    /// <summary>
    /// Scans in order of adding and compares names exactly, case included; null means no match. If
    /// a name is declared twice the first declaration wins, and its type is the one conditions are
    /// checked against.
    /// </summary>
    public AnimatorControllerParameter? FindParameter(string name) => parameters.FirstOrDefault(p => p.Name == name);

    /// <summary>Throws <see cref="AnimatorControllerException"/> listing every fault, each naming where it is.</summary>
    public void Validate()
    {
        var faults = CollectFaults();
        if (faults.Count > 0) throw new AnimatorControllerException(faults);
    }

    /// <summary>Every fault, one line each, naming the layer, state or transition at fault.</summary>
    public List<string> CollectFaults()
    {
        var faults = new List<string>();
        var where = $"Controller '{Name}'";
        // Maps each hash to the first name that had it, which tells two faults apart: the same
        // name again is a duplicate, another name is a hash collision. Empty names are reported
        // and kept out of the map.
        var byHash = new Dictionary<int, string>();
        foreach (var p in parameters)
        {
            if (p.Name.Length == 0) faults.Add($"{where}: a parameter has an empty name.");
            else if (byHash.TryGetValue(p.NameHash, out var other))
                faults.Add(other == p.Name
                    ? $"{where}: parameter '{p.Name}' is declared twice."
                    : $"{where}: parameters '{other}' and '{p.Name}' have the same hash.");
            else byHash[p.NameHash] = p.Name;
        }
        if (layers.Count == 0) faults.Add($"{where}: has no layers.");
        var layerNames = new HashSet<string>();
        foreach (var layer in layers)
        {
            var at = $"{where}, layer '{layer.Name}'";
            if (layer.Name.Length == 0) faults.Add($"{where}: a layer has an empty name.");
            if (!layerNames.Add(layer.Name)) faults.Add($"{at}: the layer name is used twice.");
            ValidateLayer(layer, at, faults);
        }
        return faults;
    }

    private void ValidateLayer(AnimatorControllerLayer layer, string at, List<string> faults)
    {
        // IsFinite is needed because NaN makes both comparisons false and would pass the range
        // test alone.
        if (!float.IsFinite(layer.DefaultWeight) || layer.DefaultWeight < 0f || layer.DefaultWeight > 1f)
            faults.Add($"{at}: weight {Num(layer.DefaultWeight)} is outside 0..1.");
        var all = layer.StateMachine.AllStates(layer.Name).ToList();
        var inLayer = new HashSet<AnimatorState>(all.Select(e => e.state));
        // The remaining checks are skipped for an empty layer, so it is not also blamed for a
        // missing default state.
        if (all.Count == 0)
        {
            faults.Add($"{at}: has no states.");
            return;
        }
        var def = layer.StateMachine.ResolveDefaultState();
        if (def is null || !inLayer.Contains(def)) faults.Add($"{at}: the default state is not a state of the layer.");
        ValidateMachineNames(layer.StateMachine, at, faults);

        // One map serves all states of the layer, so a name may not repeat even in two different
        // state machines.
        var names = new Dictionary<int, string>();
        foreach (var (state, _) in all)
        {
            var sat = $"{at}, state '{state.Name}'";
            if (state.Name.Length == 0 || state.Name.Contains('.')) faults.Add($"{at}: state name '{state.Name}' must be non-empty and without '.'.");
            if (names.TryGetValue(state.NameHash, out var other))
                faults.Add(other == state.Name ? $"{sat}: the name is used twice in the layer." : $"{sat}: has the same hash as state '{other}'.");
            else names[state.NameHash] = state.Name;
            if (!float.IsFinite(state.Length) || state.Length <= 0f) faults.Add($"{sat}: length {Num(state.Length)} must be above 0 seconds.");
            if (!float.IsFinite(state.Speed)) faults.Add($"{sat}: speed must be a finite number.");
            // The squared length covers all three components, since one NaN or infinity makes it
            // non-finite. It also refuses huge finite values: 1e20 squared is 1e40, beyond the
            // float range.
            if (!float.IsFinite(state.RootAngularVelocity) || !float.IsFinite(state.RootVelocity.LengthSquared()))
                faults.Add($"{sat}: root motion must be finite.");
            CheckFloatParameter(state.SpeedParameter, "speed parameter", sat, faults);
            CheckFloatParameter(state.RootMotionParameter, "root motion parameter", sat, faults);
            foreach (var e in state.Events)
            {
                if (e.FunctionName.Length == 0) faults.Add($"{sat}: an event has no function name.");
                // Written as a negated range so that NaN, for which both comparisons are false,
                // counts as outside; 0 and 1 are allowed.
                if (!(e.NormalizedTime >= 0f && e.NormalizedTime <= 1f))
                    faults.Add($"{sat}: event '{e.FunctionName}' time {Num(e.NormalizedTime)} is outside 0..1.");
            }
            for (var i = 0; i < state.Behaviours.Count; i++)
                if (state.Behaviours[i] is null) faults.Add($"{sat}: behaviour {i + 1} is missing.");
            for (var i = 0; i < state.Transitions.Count; i++)
                ValidateTransition(state.Transitions[i], $"{sat}, transition {i + 1}", false, inLayer, faults);
        }
        // Numbered by position in this combined list, whereas the JSON loader numbers Any State
        // transitions within one machine.
        var any = layer.StateMachine.AllAnyStateTransitions().ToList();
        for (var i = 0; i < any.Count; i++)
            ValidateTransition(any[i], $"{at}, Any State transition {i + 1}", true, inLayer, faults);
    }

    /// <summary>
    /// Checks the machines nested in the given one, at any depth, but not that machine itself; the
    /// caller checks the root's default state. A nested machine may have no default, but one that
    /// is set must be in its own States.
    /// </summary>
    private static void ValidateMachineNames(AnimatorStateMachine machine, string at, List<string> faults)
    {
        foreach (var m in machine.StateMachines)
        {
            if (m.Name.Length == 0 || m.Name.Contains('.')) faults.Add($"{at}: state machine name '{m.Name}' must be non-empty and without '.'.");
            if (m.DefaultState is { } d && !m.States.Contains(d)) faults.Add($"{at}, state machine '{m.Name}': the default state is not one of its states.");
            ValidateMachineNames(m, at, faults);
        }
    }

    private void ValidateTransition(AnimatorStateTransition t, string at, bool anyState, HashSet<AnimatorState> inLayer, List<string> faults)
    {
        // Added first so that the faults below show the target; a null target gives (to '').
        at += $" (to '{t.DestinationState?.Name}')";
        if (t.DestinationState is null || !inLayer.Contains(t.DestinationState)) faults.Add($"{at}: the target is not a state of the layer.");
        if (anyState && t.HasExitTime) faults.Add($"{at}: an Any State transition cannot have an exit time.");
        // There is no upper bound, so 2.5 passes. NaN fails the comparison and infinity fails
        // IsFinite.
        if (t.HasExitTime && !(t.ExitTime >= 0f && float.IsFinite(t.ExitTime))) faults.Add($"{at}: exit time {Num(t.ExitTime)} must be 0 or more.");
        if (!t.HasExitTime && t.Conditions.Count == 0) faults.Add($"{at}: has neither conditions nor an exit time, so it would fire every step.");
        if (!(t.Duration >= 0f && float.IsFinite(t.Duration))) faults.Add($"{at}: duration {Num(t.Duration)} must be 0 or more.");
        if (!(t.Offset >= 0f && t.Offset <= 1f)) faults.Add($"{at}: offset {Num(t.Offset)} is outside 0..1.");
        foreach (var c in t.Conditions)
        {
            var p = FindParameter(c.Parameter);
            if (p is null)
            {
                faults.Add($"{at}: condition on unknown parameter '{c.Parameter}'.");
                continue;
            }
            // Pairs the test with the parameter type: a trigger takes only If, a bool takes If or
            // IfNot, and Greater and Less take float or int. The last arm serves Equals and
            // NotEqual and takes int alone, so Equals on a float is a fault.
            var fits = c.Mode switch
            {
                AnimatorConditionMode.If => p.Type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger,
                AnimatorConditionMode.IfNot => p.Type == AnimatorControllerParameterType.Bool,
                AnimatorConditionMode.Greater or AnimatorConditionMode.Less => p.Type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int,
                _ => p.Type == AnimatorControllerParameterType.Int,
            };
            if (!fits) faults.Add($"{at}: condition '{c.Mode}' does not apply to {p.Type.ToString().ToLowerInvariant()} parameter '{p.Name}'.");
            if (!float.IsFinite(c.Threshold)) faults.Add($"{at}: condition on '{c.Parameter}' has a threshold that is not a finite number.");
        }
    }

    private void CheckFloatParameter(string? name, string what, string at, List<string> faults)
    {
        // Null means the state uses no such parameter; an empty string is looked up like other
        // names.
        if (name is null) return;
        var p = FindParameter(name);
        if (p is null) faults.Add($"{at}: {what} '{name}' is not a parameter.");
        else if (p.Type != AnimatorControllerParameterType.Float) faults.Add($"{at}: {what} '{name}' must be a float parameter.");
    }

    /// <summary>
    /// The invariant culture keeps messages alike under all regional settings: one half prints as
    /// 0.5, not 0,5.
    /// </summary>
    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    public override string ToString() => Name;
}
