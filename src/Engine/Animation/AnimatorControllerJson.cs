/*
 * Parses the text, builds a controller through its Add methods, and validates it before handing it
 * over. Control runs from Load through readers for the controller, its parameters and its layers,
 * and down into machines, states, events and behaviours; the typed helpers at the end check each
 * value's kind. A layer is read in two passes: Machine and State create the states and queue the
 * transitions, then Layer resolves the queued targets. Reading stops at the first fault, while the
 * final Validate reports all it finds together. Nothing is kept between calls; the location text
 * for messages travels as an argument.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Zarnik.Engine;

/// <summary>
/// Reads an <see cref="AnimatorController"/> from JSON. Every fault throws <see cref="AnimatorControllerException"/>
/// naming the parameter, layer, state or transition at fault; unknown fields are faults too, so typos do not pass.
/// </summary>
/// <remarks>
/// <code>
/// {
///   "name": "Hero",
///   "parameters": [ { "name": "Forward", "type": "float", "default": 0 },      // float | int | bool | trigger
///                   { "name": "Jump", "type": "trigger" } ],
///   "layers": [ {
///     "name": "Base Layer", "weight": 1, "ikPass": false,
///     "defaultState": "Idle",                                                  // else the first state
///     "states": [ {
///       "name": "Run", "length": 0.8, "loop": true, "speed": 1, "speedParameter": "RunSpeed",
///       "tag": "Locomotion", "pose": "run",
///       "rootMotion": { "velocity": [0, 0, 6], "angularVelocity": 0, "parameter": "Forward" },
///       "events": [ { "function": "FootDown", "time": 0.5, "string": "left", "int": 0, "float": 0 } ],
///       "behaviours": [ "FootstepSounds", { "type": "CustomActionCallBack", "fields": { "resetOnExit": true } } ],
///       "transitions": [ { "to": "Idle", "duration": 0.15, "fixedDuration": true, "offset": 0,
///                          "exitTime": 0.9,                                    // present: waits for it
///                          "conditions": [ { "parameter": "Forward", "mode": "less", "threshold": 0.1 } ] } ]
///     } ],
///     "anyState": [ { "to": "Dead", "conditions": [ { "parameter": "death" } ], "canTransitionToSelf": false } ],
///     "stateMachines": [ { "name": "Air", "defaultState": "Fall", "states": [ ... ], "stateMachines": [ ... ], "anyState": [ ... ] } ]
///   } ]
/// }
/// </code>
/// Condition modes: "true" (bool true or trigger set; the default for bools and triggers), "false", "greater",
/// "less", "equals", "notEquals" (the last two for ints). A transition target is a state's name or full path, or a
/// state machine's name (its default state). Behaviours are made by the factory passed to <see cref="Load"/> from
/// their type name; "fields" sets public fields or properties (numbers, bools, strings, enum names).
/// </remarks>
public static class AnimatorControllerJson
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The factory may be null as long as no state lists a behaviour; the first one listed then
    /// throws. A null json gives ArgumentNullException rather than a controller fault, and an
    /// exception thrown inside the factory passes through unchanged.
    /// </summary>
    public static AnimatorController Load(string json, Func<string, StateMachineBehaviour?>? behaviours = null)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            // Parse errors become the same exception type as other faults, so a caller can catch
            // one type for all bad JSON.
            throw new AnimatorControllerException("Animator controller JSON is malformed: " + e.Message);
        }
        // A JsonElement is readable only until its document is disposed, so all reading, queued
        // transitions included, has to finish inside this block.
        using (doc)
        {
            var controller = Controller(doc.RootElement, behaviours);
            controller.Validate();
            return controller;
        }
    }

    private static AnimatorController Controller(JsonElement root, Func<string, StateMachineBehaviour?>? factory)
    {
        const string at = "Controller";
        Expect(root, JsonValueKind.Object, at);
        // Fields enumerates the object and would throw InvalidOperationException on another kind,
        // so Expect has to come first. The other readers keep the same order.
        Fields(root, at, "name", "parameters", "layers");
        var controller = new AnimatorController(OptString(root, "name", at) ?? "Controller");
        var where = $"Controller '{controller.Name}'";
        foreach (var p in Array(root, "parameters", where)) Parameter(controller, p, where);
        var layers = Array(root, "layers", where);
        if (layers.Count == 0) throw Fault($"{where}: needs at least one layer.");
        foreach (var l in layers) Layer(controller, l, where, factory);
        return controller;
    }

    private static void Parameter(AnimatorController controller, JsonElement e, string where)
    {
        Expect(e, JsonValueKind.Object, $"{where}, a parameter");
        // The name is read before the unknown-field check so that later messages can include it.
        // As a result a misspelled "nmae" is reported as a missing name, not as an unknown field.
        var name = ReqString(e, "name", $"{where}, a parameter");
        var at = $"{where}, parameter '{name}'";
        Fields(e, at, "name", "type", "default");
        var typeText = ReqString(e, "type", at);
        AnimatorControllerParameterType type = typeText switch
        {
            "float" => AnimatorControllerParameterType.Float,
            "int" => AnimatorControllerParameterType.Int,
            "bool" => AnimatorControllerParameterType.Bool,
            "trigger" => AnimatorControllerParameterType.Trigger,
            _ => throw Fault($"{at}: type '{typeText}' is not one of float, int, bool, trigger."),
        };
        var p = controller.AddParameter(name, type);
        // An absent default leaves the value the new parameter already has. A null is not absent:
        // it reaches Number, Integer or Bool and faults there. For a trigger the mere presence of
        // the field is a fault.
        if (!e.TryGetProperty("default", out var d)) return;
        switch (type)
        {
            case AnimatorControllerParameterType.Float: p.DefaultFloat = Number(d, $"{at}, default"); break;
            case AnimatorControllerParameterType.Int: p.DefaultInt = Integer(d, $"{at}, default"); break;
            case AnimatorControllerParameterType.Bool: p.DefaultBool = Bool(d, $"{at}, default"); break;
            default: throw Fault($"{at}: a trigger has no default.");
        }
    }

    private static void Layer(AnimatorController controller, JsonElement e, string where, Func<string, StateMachineBehaviour?>? factory)
    {
        Expect(e, JsonValueKind.Object, $"{where}, a layer");
        var name = ReqString(e, "name", $"{where}, a layer");
        var at = $"{where}, layer '{name}'";
        Fields(e, at, "name", "weight", "ikPass", "defaultState", "states", "stateMachines", "anyState");
        var layer = controller.AddLayer(name);
        if (e.TryGetProperty("weight", out var w)) layer.DefaultWeight = Number(w, $"{at}, weight");
        if (e.TryGetProperty("ikPass", out var ik)) layer.IKPass = Bool(ik, $"{at}, ikPass");
        // Transitions wait here because a target may be a state that is read later. Each entry has
        // exactly one of from and machine set: from for a state's own transition, machine for an
        // Any State one.
        var pending = new List<(AnimatorState? from, AnimatorStateMachine? machine, JsonElement element, string at)>();
        // The layer object doubles as the description of its root machine, having the same states,
        // stateMachines, defaultState and anyState fields.
        Machine(layer.StateMachine, e, at, factory, pending);
        // Targets resolve once every state of the layer exists.
        var states = layer.StateMachine.AllStates(layer.Name).ToList();
        foreach (var (from, machine, te, tat) in pending) Transition(te, tat, from, machine, layer, states);
    }

    /// <summary>
    /// Reads one machine and, by recursion, those nested in it. The caller must already have
    /// checked that e is an object with known fields, because a layer allows more fields than a
    /// nested machine does.
    /// </summary>
    private static void Machine(AnimatorStateMachine machine, JsonElement e, string at, Func<string, StateMachineBehaviour?>? factory,
        List<(AnimatorState? from, AnimatorStateMachine? machine, JsonElement element, string at)> pending)
    {
        foreach (var s in Array(e, "states", at)) State(machine, s, at, factory, pending);
        foreach (var m in Array(e, "stateMachines", at))
        {
            Expect(m, JsonValueKind.Object, $"{at}, a state machine");
            var name = ReqString(m, "name", $"{at}, a state machine");
            var mat = $"{at}, state machine '{name}'";
            Fields(m, mat, "name", "defaultState", "states", "stateMachines", "anyState");
            Machine(machine.AddStateMachine(name), m, mat, factory, pending);
        }
        // Has to follow the reading of states, since the name is looked up among them. Only this
        // machine's own States are searched, by plain name and not by path.
        if (OptString(e, "defaultState", at) is { } def)
        {
            machine.DefaultState = machine.States.FirstOrDefault(s => s.Name == def)
                ?? throw Fault($"{at}: default state '{def}' is not one of its states.");
        }
        var any = Array(e, "anyState", at);
        for (var i = 0; i < any.Count; i++) pending.Add((null, machine, any[i], $"{at}, Any State transition {i + 1}"));
    }

    private static void State(AnimatorStateMachine machine, JsonElement e, string where, Func<string, StateMachineBehaviour?>? factory,
        List<(AnimatorState? from, AnimatorStateMachine? machine, JsonElement element, string at)> pending)
    {
        Expect(e, JsonValueKind.Object, $"{where}, a state");
        var name = ReqString(e, "name", $"{where}, a state");
        var at = $"{where}, state '{name}'";
        Fields(e, at, "name", "length", "loop", "speed", "speedParameter", "tag", "pose", "rootMotion", "events", "behaviours", "transitions");
        // A missing length counts as 1 second; a zero or negative one is read here and refused by
        // Validate.
        var s = machine.AddState(name, e.TryGetProperty("length", out var len) ? Number(len, $"{at}, length") : 1f);
        if (e.TryGetProperty("loop", out var loop)) s.Loop = Bool(loop, $"{at}, loop");
        if (e.TryGetProperty("speed", out var speed)) s.Speed = Number(speed, $"{at}, speed");
        // Absent fields are treated differently: the speed parameter becomes null, the tag becomes
        // empty, and the pose keeps what AddState gave it.
        s.SpeedParameter = OptString(e, "speedParameter", at);
        s.Tag = OptString(e, "tag", at) ?? string.Empty;
        if (OptString(e, "pose", at) is { } pose) s.Pose = pose;
        if (e.TryGetProperty("rootMotion", out var rm))
        {
            var rat = $"{at}, rootMotion";
            Expect(rm, JsonValueKind.Object, rat);
            Fields(rm, rat, "velocity", "angularVelocity", "parameter");
            if (rm.TryGetProperty("velocity", out var v)) s.RootVelocity = Vector(v, $"{rat}, velocity");
            if (rm.TryGetProperty("angularVelocity", out var av)) s.RootAngularVelocity = Number(av, $"{rat}, angularVelocity");
            s.RootMotionParameter = OptString(rm, "parameter", rat);
        }
        var events = Array(e, "events", at);
        for (var i = 0; i < events.Count; i++) Event(s, events[i], $"{at}, event {i + 1}");
        var behaviours = Array(e, "behaviours", at);
        for (var i = 0; i < behaviours.Count; i++) s.Behaviours.Add(Behaviour(behaviours[i], $"{at}, behaviour {i + 1}", factory));
        var transitions = Array(e, "transitions", at);
        for (var i = 0; i < transitions.Count; i++) pending.Add((s, null, transitions[i], $"{at}, transition {i + 1}"));
    }

    private static void Event(AnimatorState s, JsonElement e, string at)
    {
        Expect(e, JsonValueKind.Object, at);
        var fn = ReqString(e, "function", at);
        at += $" '{fn}'";
        Fields(e, at, "function", "time", "string", "int", "float");
        // The time is required, unlike the values below. Its range is left to Validate, so 1.5 is
        // read here and refused there.
        if (!e.TryGetProperty("time", out var time)) throw Fault($"{at}: needs a normalised \"time\".");
        var ev = s.AddEvent(fn, Number(time, $"{at}, time"));
        ev.StringParameter = OptString(e, "string", at) ?? string.Empty;
        if (e.TryGetProperty("int", out var i)) ev.IntParameter = Integer(i, $"{at}, int");
        if (e.TryGetProperty("float", out var f)) ev.FloatParameter = Number(f, $"{at}, float");
    }

    /// <summary>
    /// Takes two forms: a bare string is just the type name, while an object can add fields to set.
    /// The factory is called once per entry and signals an unknown type by returning null, which
    /// becomes a fault here.
    /// </summary>
    private static StateMachineBehaviour Behaviour(JsonElement e, string at, Func<string, StateMachineBehaviour?>? factory)
    {
        string type;
        JsonElement? fields = null;
        if (e.ValueKind == JsonValueKind.String) type = e.GetString()!;
        else
        {
            Expect(e, JsonValueKind.Object, at);
            Fields(e, at, "type", "fields");
            type = ReqString(e, "type", at);
            if (e.TryGetProperty("fields", out var fs)) fields = fs;
        }
        at += $" '{type}'";
        if (factory is null) throw Fault($"{at}: no behaviour factory was given to make it.");
        var b = factory(type) ?? throw Fault($"{at}: the behaviour factory does not know this type.");
        if (fields is { } f)
        {
            Expect(f, JsonValueKind.Object, $"{at}, fields");
            // Members are set one by one in document order after the object is made, so a property
            // setter sees only the values set before it.
            foreach (var p in f.EnumerateObject()) SetMember(b, p.Name, p.Value, at);
        }
        return b;
    }

    /// <summary>
    /// Sets one public instance member by reflection, ignoring case, so "resetOnExit" finds
    /// ResetOnExit. A property is looked for only when no field has the name, and one that cannot
    /// be written counts as missing.
    /// </summary>
    private static void SetMember(object target, string name, JsonElement value, string at)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        var type = target.GetType();
        var field = type.GetField(name, flags);
        var prop = field is null ? type.GetProperty(name, flags) : null;
        var memberType = field?.FieldType ?? (prop is { CanWrite: true } ? prop.PropertyType : null)
            ?? throw Fault($"{at}: has no public field or settable property '{name}'.");
        var mat = $"{at}, field '{name}'";
        object converted;
        // The member's type decides how the value is read. Types are compared exactly, so a long
        // or int? member ends in the last fault even when the JSON holds a fitting number.
        if (memberType == typeof(bool)) converted = Bool(value, mat);
        else if (memberType == typeof(int)) converted = Integer(value, mat);
        else if (memberType == typeof(float)) converted = Number(value, mat);
        else if (memberType == typeof(double)) converted = (double)Number(value, mat);
        else if (memberType == typeof(string)) converted = value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Fault($"{mat}: must be a string.");
        else if (memberType.IsEnum)
        {
            // A JSON number is refused before parsing; names match in any letter case.
            if (value.ValueKind != JsonValueKind.String || !Enum.TryParse(memberType, value.GetString(), true, out var ev))
                throw Fault($"{mat}: must be one of {string.Join(", ", Enum.GetNames(memberType))}.");
            converted = ev!;
        }
        else throw Fault($"{mat}: type {memberType.Name} cannot be set from JSON.");
        if (field is not null) field.SetValue(target, converted);
        else prop!.SetValue(target, converted);
    }

    /// <summary>
    /// Must run after the layer's states have been created. The transition is added to from when
    /// that is set, otherwise to anyOwner, which must then not be null.
    /// </summary>
    private static void Transition(JsonElement e, string at, AnimatorState? from, AnimatorStateMachine? anyOwner, AnimatorControllerLayer layer,
        List<(AnimatorState state, string path)> states)
    {
        Expect(e, JsonValueKind.Object, at);
        var to = ReqString(e, "to", at);
        at += $" (to '{to}')";
        Fields(e, at, "to", "conditions", "exitTime", "duration", "fixedDuration", "offset", "canTransitionToSelf");
        // Null covers two cases: nothing has this name, or it names a machine that yields no
        // default state.
        var target = ResolveTarget(to, layer, states)
            ?? throw Fault($"{at}: target '{to}' is not a state or state machine of the layer.");
        var t = from is not null ? from.AddTransition(target) : anyOwner!.AddAnyStateTransition(target);
        // The presence of the field switches the exit time on, so a value of 0 enables it, and
        // null counts as absent. The fields below differ: a null duration is a fault.
        if (e.TryGetProperty("exitTime", out var x) && x.ValueKind != JsonValueKind.Null)
        {
            t.HasExitTime = true;
            t.ExitTime = Number(x, $"{at}, exitTime");
        }
        if (e.TryGetProperty("duration", out var d)) t.Duration = Number(d, $"{at}, duration");
        if (e.TryGetProperty("fixedDuration", out var fd)) t.HasFixedDuration = Bool(fd, $"{at}, fixedDuration");
        if (e.TryGetProperty("offset", out var o)) t.Offset = Number(o, $"{at}, offset");
        if (e.TryGetProperty("canTransitionToSelf", out var self)) t.CanTransitionToSelf = Bool(self, $"{at}, canTransitionToSelf");
        var conditions = Array(e, "conditions", at);
        for (var i = 0; i < conditions.Count; i++) Condition(t, conditions[i], $"{at}, condition {i + 1}");
    }

    /// <summary>
    /// Returns the first state that matches by name, by full path, or by path without the layer
    /// name. In layer "Base Layer", a state "Fall" whose path is "Base Layer.Air" is found by
    /// "Fall", "Base Layer.Air.Fall" and "Air.Fall". States are tried before machines, so a state
    /// wins over a machine of the same name; a machine stands for its default state.
    /// </summary>
    private static AnimatorState? ResolveTarget(string to, AnimatorControllerLayer layer, List<(AnimatorState state, string path)> states)
    {
        foreach (var (s, path) in states)
            if (s.Name == to || path + "." + s.Name == to || path + "." + s.Name == layer.Name + "." + to) return s;
        return FindMachine(layer.StateMachine, to)?.ResolveDefaultState();
    }

    /// <summary>
    /// Searches depth first: a child, then all below it, then the next sibling, so the first
    /// machine in that order wins if a name repeats. The starting machine is not tested, so the
    /// root cannot be found by name.
    /// </summary>
    private static AnimatorStateMachine? FindMachine(AnimatorStateMachine m, string name)
    {
        foreach (var child in m.StateMachines)
        {
            if (child.Name == name) return child;
            if (FindMachine(child, name) is { } found) return found;
        }
        return null;
    }

    private static void Condition(AnimatorStateTransition t, JsonElement e, string at)
    {
        Expect(e, JsonValueKind.Object, at);
        var parameter = ReqString(e, "parameter", at);
        at += $" on '{parameter}'";
        Fields(e, at, "parameter", "mode", "threshold");
        var modeText = OptString(e, "mode", at);
        // A missing mode becomes If whatever the parameter's type, as the parameter is not looked
        // up here. A condition on the float "Forward" without a mode is therefore read without a
        // fault and then refused by Validate.
        AnimatorConditionMode mode = modeText switch
        {
            null or "true" => AnimatorConditionMode.If,
            "false" => AnimatorConditionMode.IfNot,
            "greater" => AnimatorConditionMode.Greater,
            "less" => AnimatorConditionMode.Less,
            "equals" => AnimatorConditionMode.Equals,
            "notEquals" => AnimatorConditionMode.NotEqual,
            _ => throw Fault($"{at}: mode '{modeText}' is not one of true, false, greater, less, equals, notEquals."),
        };
        var hasThreshold = e.TryGetProperty("threshold", out var th);
        // A threshold is accepted exactly where the mode compares with it: "less" without one is a
        // fault, and so is "true" with one. True/false tests store 0.
        var needsThreshold = mode is not (AnimatorConditionMode.If or AnimatorConditionMode.IfNot);
        if (needsThreshold && !hasThreshold) throw Fault($"{at}: mode '{modeText}' needs a \"threshold\".");
        if (!needsThreshold && hasThreshold) throw Fault($"{at}: a true/false test takes no threshold.");
        t.AddCondition(mode, hasThreshold ? Number(th, $"{at}, threshold") : 0f, parameter);
    }

    // ---------------------------------------------------------------- typed access

    private static AnimatorControllerException Fault(string message) => new(message);

    /// <summary>
    /// Reports a wrong kind together with its location, before a typed accessor would throw
    /// InvalidOperationException without one.
    /// </summary>
    private static void Expect(JsonElement e, JsonValueKind kind, string at)
    {
        if (e.ValueKind != kind) throw Fault($"{at}: expected {Describe(kind)}, found {Describe(e.ValueKind)}.");
    }

    private static string Describe(JsonValueKind k) => k switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    private static void Fields(JsonElement e, string at, params string[] known)
    {
        // Names must match exactly, so "Loop" is refused where "loop" is known. System.Array is
        // written in full because this class has its own Array method.
        foreach (var p in e.EnumerateObject())
            if (System.Array.IndexOf(known, p.Name) < 0)
                throw Fault($"{at}: unknown field '{p.Name}' (expected {string.Join(", ", known)}).");
    }

    /// <summary>
    /// A missing field and null both give an empty list, so callers can loop without a check. Only
    /// the array itself is checked; the kind of each item is left to the reader that receives it.
    /// </summary>
    private static List<JsonElement> Array(JsonElement e, string name, string at)
    {
        if (!e.TryGetProperty(name, out var a) || a.ValueKind == JsonValueKind.Null) return new List<JsonElement>();
        Expect(a, JsonValueKind.Array, $"{at}, {name}");
        return a.EnumerateArray().ToList();
    }

    /// <summary>
    /// Missing and null are the same fault, but an empty string passes; empty names are caught by
    /// Validate.
    /// </summary>
    private static string ReqString(JsonElement e, string name, string at) =>
        OptString(e, name, at) ?? throw Fault($"{at}: needs \"{name}\".");

    private static string? OptString(JsonElement e, string name, string at)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        Expect(v, JsonValueKind.String, $"{at}, {name}");
        return v.GetString();
    }

    private static float Number(JsonElement e, string at)
    {
        Expect(e, JsonValueKind.Number, at);
        var d = e.GetDouble();
        // Guards the cast, which would turn a double beyond the float range into infinity: 1e39 is
        // a finite double but exceeds float.MaxValue, about 3.4e38. Tiny values are not refused
        // and may round to 0.
        if (!double.IsFinite(d) || Math.Abs(d) > float.MaxValue) throw Fault($"{at}: {d.ToString(CultureInfo.InvariantCulture)} is out of range.");
        return (float)d;
    }

    private static int Integer(JsonElement e, string at)
    {
        Expect(e, JsonValueKind.Number, at);
        // TryGetInt32 fails on fractions and on values outside the int range, so 2.5 and
        // 3000000000 both give this fault.
        if (!e.TryGetInt32(out var i)) throw Fault($"{at}: must be a whole number.");
        return i;
    }

    private static bool Bool(JsonElement e, string at)
    {
        // True and false are two separate kinds in JsonValueKind, so Expect, which compares with a
        // single kind, cannot make this check.
        if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Fault($"{at}: expected true or false, found {Describe(e.ValueKind)}.");
        return e.GetBoolean();
    }

    private static Vector3 Vector(JsonElement e, string at)
    {
        Expect(e, JsonValueKind.Array, at);
        var items = e.EnumerateArray().ToList();
        // Exactly three numbers are needed: [0, 0, 6] gives x 0, y 0, z 6. A fault in one
        // component carries the location of the whole vector, without an index.
        if (items.Count != 3) throw Fault($"{at}: expected [x, y, z].");
        return new Vector3(Number(items[0], at), Number(items[1], at), Number(items[2], at));
    }
}
