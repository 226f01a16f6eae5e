/*
 * Holds the parameter values and layers behind one playing animator. Binding a controller gives
 * each parameter a slot number and turns states and transitions into runtime objects that refer to
 * parameters by slot, so stepping needs no name lookups. On each step a layer calls back here to
 * test a transition's conditions, clear the triggers of the one that fires and read a state's
 * speed parameter. The layers share one set of parameter values, so binding must come before any
 * of this.
 */
namespace Zarnik.Engine;

/// <summary>
/// What one animator holds while it plays a controller: parameter values and each layer's playback. A clone of the
/// animator starts from a fresh, unbound runtime (state is not copied, as with a newly loaded object).
/// </summary>
internal sealed class AnimatorRuntime : ICloneRemappable
{
    /// <summary>
    /// Maps a parameter's name hash to its slot; if two names share a hash, the later one wins.
    /// </summary>
    private readonly Dictionary<int, int> parameterIndex = new();

    public AnimatorController? Controller { get; private set; }

    public AnimatorControllerParameter[] Parameters { get; private set; } = Array.Empty<AnimatorControllerParameter>();

    /// <summary>
    /// Runs parallel to Parameters, as do Ints, Bools and DampVelocity: a parameter has a slot in
    /// each array whatever its type, and the type decides which one counts.
    /// </summary>
    public float[] Floats { get; private set; } = Array.Empty<float>();

    public int[] Ints { get; private set; } = Array.Empty<int>();

    /// <summary>Values of bools and triggers.</summary>
    public bool[] Bools { get; private set; } = Array.Empty<bool>();

    public float[] DampVelocity { get; private set; } = Array.Empty<float>();

    public AnimatorLayerRuntime[] Layers { get; private set; } = Array.Empty<AnimatorLayerRuntime>();

    public bool IsBound => Controller is not null;

    object ICloneRemappable.CloneRemapped(CloneMap map) => new AnimatorRuntime();

    /// <summary>Validates <paramref name="controller"/> and builds the playback of every layer in its default state.</summary>
    public void Bind(AnimatorController controller)
    {
        // Comes before any field changes, so an exception here leaves the earlier binding intact.
        controller.Validate();
        Controller = controller;
        Parameters = controller.Parameters.ToArray();
        parameterIndex.Clear();
        // Must be filled before the layers are built, because BuildLayer looks up parameter names
        // through it.
        for (var i = 0; i < Parameters.Length; i++) parameterIndex[Parameters[i].NameHash] = i;
        Floats = new float[Parameters.Length];
        Ints = new int[Parameters.Length];
        Bools = new bool[Parameters.Length];
        DampVelocity = new float[Parameters.Length];
        Layers = new AnimatorLayerRuntime[controller.Layers.Count];
        for (var i = 0; i < Layers.Length; i++) Layers[i] = BuildLayer(controller.Layers[i], i);
        ResetParameters();
    }

    private AnimatorLayerRuntime BuildLayer(AnimatorControllerLayer layer, int index)
    {
        var byState = new Dictionary<AnimatorState, AnimatorStateRuntime>();
        foreach (var (state, path) in layer.StateMachine.AllStates(layer.Name))
        {
            var rs = new AnimatorStateRuntime(state, path)
            {
                SpeedParameter = IndexOfName(state.SpeedParameter),
                RootMotionParameter = IndexOfName(state.RootMotionParameter),
            };
            byState[state] = rs;
        }
        // A second pass, since a transition may lead to a state that the first loop had not yet
        // reached.
        foreach (var rs in byState.Values)
            foreach (var t in rs.State.Transitions)
                rs.Transitions.Add(Resolve(t, byState));
        var any = layer.StateMachine.AllAnyStateTransitions().Select(t => Resolve(t, byState)).ToArray();
        return new AnimatorLayerRuntime(layer, index, byState, byState[layer.StateMachine.ResolveDefaultState()!], any);
    }

    private AnimatorTransitionRuntime Resolve(AnimatorStateTransition t, Dictionary<AnimatorState, AnimatorStateRuntime> byState) =>
        new(t, byState[t.DestinationState], t.Conditions.Select(c => IndexOfName(c.Parameter)).ToArray());

    /// <summary>
    /// Gives -1 both for no name and for an unknown one; FloatOr turns that into its fallback,
    /// which is how a state without a speed parameter plays at multiplier 1.
    /// </summary>
    private int IndexOfName(string? name) => name is null ? -1 : IndexOf(AnimationHash.Of(name));

    public int IndexOf(int hash) => parameterIndex.TryGetValue(hash, out var i) ? i : -1;

    public void ResetParameters()
    {
        for (var i = 0; i < Parameters.Length; i++)
        {
            var p = Parameters[i];
            Floats[i] = p.DefaultFloat;
            Ints[i] = p.DefaultInt;
            Bools[i] = p.Type == AnimatorControllerParameterType.Bool && p.DefaultBool;
            DampVelocity[i] = 0f;
        }
    }

    /// <summary>Every layer back in its default state at time 0, with its default weight.</summary>
    public void ResetLayers()
    {
        foreach (var l in Layers) l.Reset();
    }

    public float FloatOr(int index, float fallback) => index < 0 ? fallback : Floats[index];

    /// <summary>
    /// True when all conditions pass, and so also when there are none. Conditions pair with
    /// ConditionParameters by position, so their order and count must stay as they were at binding.
    /// </summary>
    public bool Holds(AnimatorTransitionRuntime t)
    {
        var conditions = t.Transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var p = t.ConditionParameters[i];
            var type = Parameters[p].Type;
            // Equality tests compare integers with the rounded threshold, halves going to the even
            // number: 2.5 matches 2, 3.5 matches 4.
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => Bools[p],
                AnimatorConditionMode.IfNot => !Bools[p],
                AnimatorConditionMode.Greater => type == AnimatorControllerParameterType.Int ? Ints[p] > c.Threshold : Floats[p] > c.Threshold,
                AnimatorConditionMode.Less => type == AnimatorControllerParameterType.Int ? Ints[p] < c.Threshold : Floats[p] < c.Threshold,
                AnimatorConditionMode.Equals => Ints[p] == (int)MathF.Round(c.Threshold),
                _ => Ints[p] != (int)MathF.Round(c.Threshold),
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>Clears the triggers a fired transition tested.</summary>
    public void ConsumeTriggers(AnimatorTransitionRuntime t)
    {
        // Clears a tested trigger whatever the condition's mode, so any layer that tests it
        // afterwards finds it unset.
        foreach (var p in t.ConditionParameters)
            if (Parameters[p].Type == AnimatorControllerParameterType.Trigger) Bools[p] = false;
    }
}
