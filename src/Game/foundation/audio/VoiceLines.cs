using Zarnik.Engine;
using Zarnik.Engine.Quests;

namespace Zarnik.Game;

/// <summary>
/// The game's spoken lines: <c>content/voices/lines.tsv</c> (id, speaker, text, one line a row) and one Ogg Vorbis
/// clip per id beside it, made once by <c>tools/voices/make.sh</c>. A narrated line finds its clip by the text it
/// shows (tags, case and spacing aside), so a line whose text changes without a new clip is caught by the content
/// test instead of speaking words the screen no longer shows. A clip is read on first request; its length comes from
/// the file's header, so headless runs time narration exactly as a run with speakers.
/// </summary>
public sealed class VoiceLines
{
    public const string TableName = "lines.tsv";

    /// <summary>Where a line joins a later part, heard from the given second (e.g. <c>{7.4}</c>).</summary>
    public const char PartOpen = '{';

    private static readonly Lazy<VoiceLines> SharedTable = new(() => new VoiceLines(DefaultFolder));

    private readonly Dictionary<string, Line> byId = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Line> byText = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> requested = new(StringComparer.Ordinal);
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private readonly object gate = new();

    /// <summary>One row of the table.</summary>
    public sealed record Line(string Id, string Speaker, string Text)
    {
        /// <summary>The parts of the text heard one after another (a single part for most lines).</summary>
        public IReadOnlyList<string> Parts => SplitParts(Text);
    }

    public VoiceLines(string folder)
    {
        Folder = folder;
        var table = Path.Combine(folder, TableName);
        if (!File.Exists(table)) return;
        var n = 0;
        foreach (var raw in File.ReadLines(table))
        {
            n++;
            if (raw.Length == 0 || raw[0] == '#') continue;
            var cells = raw.Split('\t');
            if (cells.Length != 3 || cells.Any(c => c.Trim().Length == 0))
                throw new InvalidDataException($"{table}:{n}: a row is id, speaker and text, tab-separated.");
            var line = new Line(cells[0].Trim(), cells[1].Trim(), cells[2].Trim());
            // The id names the clip's file beside the table, so it may not reach anywhere else.
            if (!line.Id.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9' or '-'))
                throw new InvalidDataException($"{table}:{n}: id '{line.Id}' may hold only a-z, 0-9 and -.");
            if (!byId.TryAdd(line.Id, line)) throw new InvalidDataException($"{table}:{n}: id '{line.Id}' is used twice.");
            if (!byText.TryAdd(Key(line.Text), line)) throw new InvalidDataException($"{table}:{n}: the text of '{line.Id}' is already spoken by '{byText[Key(line.Text)].Id}'.");
            Lines.Add(line);
        }
    }

    /// <summary>The game's table, next to the executable.</summary>
    public static VoiceLines Shared => SharedTable.Value;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "voices");

    public string Folder { get; }

    public List<Line> Lines { get; } = new();

    /// <summary>Ids of the clips asked for so far.</summary>
    public IReadOnlyCollection<string> Requested
    {
        get
        {
            lock (gate) return requested.ToArray();
        }
    }

    /// <summary>Texts (and ids) asked for that no row speaks.</summary>
    public IReadOnlyCollection<string> Missing
    {
        get
        {
            lock (gate) return missing.ToArray();
        }
    }

    public string PathOf(string id) => Path.Combine(Folder, id + ".ogg");

    /// <summary>The row that speaks <paramref name="text"/>, or null.</summary>
    public Line? Find(string text) => byText.GetValueOrDefault(Key(text));

    /// <summary>The clip that speaks <paramref name="text"/>; null (with a warning) when no row speaks it.</summary>
    public AudioClip? For(string text)
    {
        if (Find(text) is { } line) return Clip(line.Id);
        lock (gate)
            if (missing.Add(Key(text))) Debug.LogWarning($"voice: no clip speaks \"{text}\"");
        return null;
    }

    /// <summary>The clips that speak <paramref name="texts"/>, in order.</summary>
    public List<AudioClip?> For(IEnumerable<string> texts) => texts.Select(For).ToList();

    /// <summary>The clip of row <paramref name="id"/>, read on first request; null (with a warning) when there is no
    /// such row or its file is missing or unreadable.</summary>
    public AudioClip? Clip(string id)
    {
        lock (gate)
        {
            if (!byId.ContainsKey(id))
            {
                if (missing.Add(id)) Debug.LogWarning($"voice: no line '{id}'");
                return null;
            }
            requested.Add(id);
            if (loaded.TryGetValue(id, out var known)) return known;
            AudioClip? clip = null;
            try
            {
                clip = AudioClip.FromOggVorbis(id, File.ReadAllBytes(PathOf(id)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Debug.LogWarning($"voice: clip '{id}' could not be read ({e.Message}); the line stays silent");
            }
            loaded[id] = clip;
            return clip;
        }
    }

    /// <summary>The spoken lines of a quest after its opening: the line shown after the cutscene (or at the start)
    /// and every quest line its steps send, in step order.</summary>
    public static IEnumerable<string> QuestLines(QuestDefinition quest, string firstLine)
    {
        if (firstLine.Length > 0) yield return firstLine;
        foreach (var action in quest.AllActions())
            if (action.Send is "EnemyDialogue:Text" or "EnemyDialogueNoDelay:Text" && action.Value is string line) yield return line;
    }

    /// <summary>How a text is matched: tags and part marks out, spacing collapsed, case ignored.</summary>
    public static string Key(string text)
    {
        var b = new System.Text.StringBuilder(text.Length);
        var inTag = false;
        var space = false;
        foreach (var c in text)
        {
            if (c is '<' or PartOpen) { inTag = true; continue; }
            if (inTag) { inTag = c is not ('>' or '}'); continue; }
            if (char.IsWhiteSpace(c)) { space = b.Length > 0; continue; }
            if (space) b.Append(' ');
            space = false;
            b.Append(char.ToUpperInvariant(c));
        }
        return b.ToString();
    }

    private static string[] SplitParts(string text)
    {
        var parts = new List<string>();
        var rest = text;
        while (rest.IndexOf(PartOpen) is var at and >= 0 && rest.IndexOf('}', at) is var close and > 0)
        {
            parts.Add(rest[..at].Trim());
            rest = rest[(close + 1)..];
        }
        parts.Add(rest.Trim());
        return parts.Where(p => p.Length > 0).ToArray();
    }
}
