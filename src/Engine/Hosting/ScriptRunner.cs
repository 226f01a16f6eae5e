using System.Globalization;

namespace Zarnik.Engine;

/// <summary>
/// Carries out a run script: lines "at T verb args" at T unscaled seconds since start, at the start of the first frame
/// that reaches T. Verbs: press, release, tap (named buttons), axis NAME VALUE, click OBJECT (a UI object by name),
/// call Type.Method [args], load SCENE, screenshot FILE, layout LABEL (the UI layout check of this frame, on the
/// "layout" trace). '#' starts a comment.
/// </summary>
public sealed class ScriptRunner
{
    private static readonly HashSet<string> Verbs = new(StringComparer.Ordinal) { "press", "release", "tap", "axis", "click", "call", "load", "screenshot", "layout" };
    private readonly List<ScriptAction> actions;
    private readonly List<string> releaseNextFrame = new();
    private int next;

    public ScriptRunner(IEnumerable<ScriptAction> actions)
    {
        this.actions = actions.OrderBy(a => a.Time).ThenBy(a => a.Line).ToList();
    }

    public IReadOnlyList<ScriptAction> Actions => actions;

    public bool Finished => next >= actions.Count && releaseNextFrame.Count == 0;

    public static ScriptRunner FromFile(string path)
    {
        if (!File.Exists(path)) throw new ScriptException($"Script file not found: {path}");
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"Script file {path} cannot be read: {e.Message}");
        }
        return new ScriptRunner(Parse(lines));
    }

    /// <summary>The largest axis value a script may set: movement axes run -1..1, look axes take a few units a frame.</summary>
    public const float MaxAxisValue = 100f;

    /// <summary>Refuses a button or axis the game does not know (a misspelt name would otherwise do nothing, silently).</summary>
    public void CheckNames(InputBindings bindings)
    {
        foreach (var a in actions)
        {
            if (a.Verb is "press" or "release" or "tap" && !bindings.IsButton(a.Args[0]))
                throw new ScriptException($"script line {a.Line}: unknown button '{a.Args[0]}'");
            if (a.Verb == "axis" && !bindings.IsAxis(a.Args[0]))
                throw new ScriptException($"script line {a.Line}: unknown axis '{a.Args[0]}'");
        }
    }

    public static List<ScriptAction> Parse(IEnumerable<string> lines)
    {
        var list = new List<ScriptAction>();
        var n = 0;
        foreach (var raw in lines)
        {
            n++;
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            var words = Tokenize(line);
            if (words.Count < 3 || words[0] != "at")
                throw new ScriptException($"script line {n}: expected 'at T verb ...', got '{raw.Trim()}'");
            if (!float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || t < 0 || !float.IsFinite(t))
                throw new ScriptException($"script line {n}: '{words[1]}' is not a time in seconds");
            var verb = words[2];
            if (!Verbs.Contains(verb)) throw new ScriptException($"script line {n}: unknown action '{verb}'");
            var args = words.Skip(3).ToList();
            var needed = verb switch { "axis" => 2, _ => 1 };
            if (args.Count < needed) throw new ScriptException($"script line {n}: '{verb}' needs {needed} argument(s)");
            float value = 0f;
            if (verb == "axis" && !float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out value))
                throw new ScriptException($"script line {n}: '{args[1]}' is not a number");
            if (verb == "axis" && !(MathF.Abs(value) <= MaxAxisValue))
                throw new ScriptException($"script line {n}: axis value {args[1]} is outside -{MaxAxisValue}..{MaxAxisValue}");
            list.Add(new ScriptAction(n, t, verb, args));
        }
        return list;
    }

    /// <summary>Splits on blanks; double quotes group words ("BossMode ZK").</summary>
    private static List<string> Tokenize(string line)
    {
        var words = new List<string>();
        var current = new System.Text.StringBuilder();
        var quoted = false;
        foreach (var ch in line)
        {
            if (ch == '"')
            {
                quoted = !quoted;
                continue;
            }
            if (char.IsWhiteSpace(ch) && !quoted)
            {
                if (current.Length > 0) words.Add(current.ToString());
                current.Clear();
                continue;
            }
            current.Append(ch);
        }
        if (current.Length > 0) words.Add(current.ToString());
        return words;
    }

    public void Attach(World world) => world.FrameStarting += OnFrame;

    /// <summary>Acts in the first frame that starts at or after an action's time (with frames that end at action
    /// times, exactly at it), rather than in the frame that reaches it.</summary>
    public bool ActAtFrameStart { get; set; }

    /// <summary>The run-clock time of the next action not yet done, or infinity.</summary>
    public double NextActionTime => next < actions.Count ? actions[next].Time : double.PositiveInfinity;

    private void OnFrame(World world)
    {
        foreach (var name in releaseNextFrame) world.Input.SetVirtualButton(name, false);
        releaseNextFrame.Clear();
        // Acting on the frame's start, a frame's whole length passes with the action done, as it passed in the world.
        var now = ActAtFrameStart ? world.Clock.UnscaledTime - world.Clock.UnscaledDeltaTime : world.Clock.UnscaledTime;
        while (next < actions.Count && actions[next].Time <= now + 1e-6)
        {
            var a = actions[next++];
            world.Trace.Write(TraceTopics.Script, $"{a.Verb} {string.Join(' ', a.Args)}");
            Execute(world, a);
        }
    }

    private void Execute(World world, ScriptAction a)
    {
        switch (a.Verb)
        {
            case "press":
                world.Input.SetVirtualButton(a.Args[0], true);
                break;
            case "release":
                world.Input.SetVirtualButton(a.Args[0], false);
                break;
            case "tap":
                world.Input.SetVirtualButton(a.Args[0], true);
                releaseNextFrame.Add(a.Args[0]);
                break;
            case "axis":
                world.Input.SetVirtualAxis(a.Args[0], float.Parse(a.Args[1], CultureInfo.InvariantCulture));
                break;
            case "click":
                Click(world, a);
                break;
            case "call":
                ReflectionPaths.Call(a.Args[0], a.Args.Skip(1).ToArray(), $"script line {a.Line}");
                break;
            case "load":
                if (world.Scenes.Get(a.Args[0]) is null) throw new ScriptException($"script line {a.Line}: unknown scene '{a.Args[0]}'");
                world.LoadScene(a.Args[0]);
                break;
            case "layout":
                var label = string.Join(' ', a.Args);
                foreach (var line in UI.UILayoutCheck.Report(world)) world.Trace.Write("layout", $"{label} {line}");
                break;
            case "screenshot":
                var path = Path.IsPathRooted(a.Args[0]) ? a.Args[0] : Path.GetFullPath(a.Args[0]);
                world.RequestScreenshot(path);
                break;
        }
    }

    private static void Click(World world, ScriptAction a)
    {
        var name = string.Join(' ', a.Args);
        foreach (var go in world.AllObjects())
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy || go.Name != name) continue;
            foreach (var c in go.Components)
            {
                if (c is IScriptClickable clickable && clickable.ScriptClick()) return;
            }
        }
        throw new ScriptException($"script line {a.Line}: no active clickable object named '{name}'");
    }
}
