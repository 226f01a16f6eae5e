/*
 * Turns the argument array into one object of typed options. Parse walks the array once, and the
 * small Parse helpers check each value and throw ArgumentException with a message that names the
 * option. Properties have private setters, so apart from the Probes list the result is fixed for
 * outside code once Parse returns. Nullable properties stay null when their option was not given.
 */
using System.Globalization;

namespace Zarnik;

/// <summary>The options of one run, parsed from the command line.</summary>
internal sealed class CommandLine
{
    public bool Headless { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Null means no limit was given, which differs from 0, a value ParseFloat accepts.
    /// </summary>
    public float? Seconds { get; private set; }
    public string? DataFolder { get; private set; }
    public bool Offline { get; private set; }
    public int? Seed { get; private set; }
    public string? AppVersion { get; private set; }
    public int? MemoryMb { get; private set; }
    public string? ScriptFile { get; private set; }
    /// <summary>
    /// Holds the comma list as typed, after ParseTopics has checked it.
    /// </summary>
    public string? Trace { get; private set; }
    public List<string> Probes { get; } = new();
    public bool Bench { get; private set; }
    public bool Help { get; private set; }
    public bool ListScenes { get; private set; }
    public string? CheckImage { get; private set; }
    /// <summary>
    /// These defaults are also written in the Usage text, so change both together.
    /// </summary>
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>--size was given: the window opens at exactly that size and keeps no size of the player's.</summary>
    public bool SizeGiven { get; private set; }

    /// <summary>
    /// Plain text with no link to the switch in Parse: a new option has to be added in both places.
    /// </summary>
    public const string Usage = """
        Usage: Zarnik [options]
          --headless            run without a window (fixed 1/30 s frames, as fast as possible)
          --scene NAME          start in scene NAME instead of the first scene
          --seconds S           run S seconds, then quit normally
          --data DIR            folder for saved data (default: $XDG_DATA_HOME/zarnik or ~/.local/share/zarnik)
          --offline             the game sees no network
          --seed N              seed of the game's random numbers
          --app-version V       pretend to be application version V
          --memory-mb M         pretend the device has M MB of memory
          --script FILE         timed actions: 'at T press|release|tap BUTTON', 'at T axis NAME VALUE',
                                'at T click OBJECT', 'at T call Type.Method [args]', 'at T load SCENE',
                                'at T screenshot FILE', 'at T layout LABEL' (UI layout check, on --trace layout)
          --size WxH            window (and headless screen) size, default 1280x720
          --trace TOPICS        print trace lines for topics (comma list or 'all'): scene, log, analytics,
                                ads, prefs, event, script, input, audio, combat, city, traffic, vehicle,
                                wanted, quest, shop, map, ui, sniper, zombie, boss, rope, tutorial,
                                cutscene, layout, memory
          --probe PATH          at the end print 'probe PATH=value' (Type.member... or Type.GetX(args): public
                                members of the game's types, read only); repeatable
          --bench               print frame costs at the end
          --list-scenes         print the registered scene names, one a line, and exit
          --check-image FILE    exit 0 when the PNG FILE is not one flat colour (CI)
          --help                this text
        """;

    /// <summary>
    /// The first bad argument throws and no partial result is returned. A repeated option
    /// overwrites its earlier value, except --probe, which adds to the list. --help only sets a
    /// flag, so an unknown option after it still throws.
    /// </summary>
    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Moves the loop's own index forward, so the value is not read again as an option.
            // Whatever comes next is taken as the value, even if it looks like an option: "--scene
            // --headless" sets Scene to "--headless".
            string Next()
            {
                if (i + 1 >= args.Length) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--headless": c.Headless = true; break;
                case "--scene": c.Scene = Next(); break;
                case "--seconds": c.Seconds = ParseFloat(a, Next()); break;
                case "--data": c.DataFolder = ParseFolder(a, Next()); break;
                case "--offline": c.Offline = true; break;
                case "--seed": c.Seed = ParseInt(a, Next()); break;
                case "--app-version": c.AppVersion = Next(); break;
                case "--memory-mb": c.MemoryMb = ParsePositive(a, Next()); break;
                case "--script": c.ScriptFile = Next(); break;
                case "--trace": c.Trace = ParseTopics(a, Next()); break;
                case "--probe": c.Probes.Add(Next()); break;
                case "--bench": c.Bench = true; break;
                case "--list-scenes": c.ListScenes = true; break;
                case "--check-image": c.CheckImage = Next(); break;
                // SizeGiven is set after ParseSize has returned, and it separates an explicit
                // 1280x720 from the same default.
                case "--size": (c.Width, c.Height) = ParseSize(a, Next()); c.SizeGiven = true; break;
                case "--help":
                case "-h": c.Help = true; break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        return c;
    }

    /// <summary>
    /// The invariant culture makes "1.5" parse the same under any system locale, and "1,5" is
    /// refused. Zero passes. NaN fails the v &gt;= 0 test, and a number too large for a float
    /// becomes infinity, which IsFinite rejects.
    /// </summary>
    private static float ParseFloat(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && float.IsFinite(v)
            ? v
            : throw new ArgumentException($"{option} expects a number of seconds, got '{text}'");

    // An empty folder would quietly fall back to the player's real saves; a file cannot hold them.
    private static string ParseFolder(string option, string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new ArgumentException($"{option} needs a folder, got an empty text");
        // Only an existing file is refused. A path that does not exist yet passes, and nothing is
        // created here.
        if (File.Exists(text)) throw new ArgumentException($"{option} expects a folder, but '{text}' is a file");
        return text;
    }

    /// <summary>
    /// Text such as "abc" fails inside ParseInt with its own message; 0 and -5 parse and then fail
    /// here as not positive.
    /// </summary>
    private static int ParsePositive(string option, string text) =>
        ParseInt(option, text) is var v && v > 0 ? v : throw new ArgumentException($"{option} must be positive, got '{text}'");

    private static string ParseTopics(string option, string text)
    {
        // An empty entry anywhere is an error, so "ads,,prefs" and "ads," both throw.
        if (string.IsNullOrWhiteSpace(text) || text.Split(',').Any(t => t.Trim().Length == 0))
            throw new ArgumentException($"{option} needs a comma list of topics (or 'all'), got '{text}'");
        // Entries are trimmed before the lookup, and "all" matches in any letter case. The unknown
        // names are collected so that one message can list them together.
        var unknown = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(t => !t.Equals("all", StringComparison.OrdinalIgnoreCase) && !Engine.TraceTopics.Known.Contains(t)).ToArray();
        if (unknown.Length > 0)
            throw new ArgumentException($"{option}: unknown topic(s) {string.Join(", ", unknown.Select(t => "'" + t + "'"))}; known: all, {string.Join(", ", Engine.TraceTopics.Known)}");
        // The text goes back unsplit and untrimmed, so its reader has to allow for spaces around
        // topics and for the case of "all".
        return text;
    }

    private static (int, int) ParseSize(string option, string text)
    {
        // "1280x720" gives two parts and passes, as does a capital X. "1280" gives one part and
        // "1280x720x2" three, and both fall through to the throw.
        var parts = text.Split('x', 'X');
        // The limits are inclusive: 320x200 is accepted and 319x200 is not. Both numbers must
        // parse and be in range before either is returned.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) && w is >= 320 and <= 8192 && h is >= 200 and <= 8192)
            return (w, h);
        throw new ArgumentException($"{option} expects WIDTHxHEIGHT (320x200 to 8192x8192), got '{text}'");
    }

    /// <summary>
    /// A sign is allowed, so --seed takes negative numbers. "1.5" and values beyond the int range,
    /// such as 3000000000, fail TryParse and get the same message.
    /// </summary>
    private static int ParseInt(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new ArgumentException($"{option} expects a whole number, got '{text}'");
}
