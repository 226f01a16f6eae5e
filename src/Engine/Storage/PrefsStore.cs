using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zarnik.Engine;

/// <summary>
/// Stored preferences: integers, floats and strings by key, held in memory and written to one JSON file by
/// <see cref="Save"/>. A key holds one type at a time; reading it as another type answers the default.
/// A missing file reads as empty; an unreadable entry is skipped on its own and a file that does not parse is kept
/// aside as "prefs.json.bad" (each logged), never an error.
/// </summary>
public sealed class PrefsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Action<string>? log;
    private readonly Action<string>? trace;

    /// <param name="filePath">The file, or null to keep the store in memory only.</param>
    public PrefsStore(string? filePath, Action<string>? log = null, Action<string>? trace = null)
    {
        FilePath = filePath;
        this.log = log;
        this.trace = trace;
        Load();
    }

    public string? FilePath { get; }

    public bool IsDirty { get; private set; }

    /// <summary>The file was there but not all of it could be read: no one may take this run for a first run.</summary>
    public bool IsDamaged { get; private set; }

    /// <summary>The file could not be read, so saving would overwrite what is there unseen: saves write nothing.</summary>
    public bool WritesBlocked { get; private set; }

    public int Count => ints.Count + floats.Count + strings.Count;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        strings.Remove(key);
        ints[key] = value;
        Changed(string.Create(CultureInfo.InvariantCulture, $"set {key}={value}"));
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        strings.Remove(key);
        floats[key] = value;
        Changed(string.Create(CultureInfo.InvariantCulture, $"set {key}={value}"));
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        floats.Remove(key);
        strings[key] = value ?? string.Empty;
        Changed($"set {key}=\"{value}\"");
    }

    public void DeleteKey(string key)
    {
        var removed = ints.Remove(key) | floats.Remove(key) | strings.Remove(key);
        if (removed) Changed($"delete {key}");
    }

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
        Changed("delete all");
    }

    private void Changed(string what)
    {
        IsDirty = true;
        trace?.Invoke(what);
    }

    /// <summary>Writes the file (atomically). Without a file path it only clears the dirty mark.</summary>
    public void Save()
    {
        IsDirty = false;
        trace?.Invoke("save");
        if (FilePath is null || WritesBlocked) return;
        var root = new JsonObject
        {
            ["ints"] = ToNode(ints, v => JsonValue.Create(v)),
            ["floats"] = ToNode(floats, v => float.IsFinite(v) ? JsonValue.Create(v) : JsonValue.Create(v.ToString(CultureInfo.InvariantCulture))),
            ["strings"] = ToNode(strings, v => JsonValue.Create(v)),
        };
        try
        {
            AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Stored preferences could not be written to {FilePath}: {e.Message}");
            StoredFile.Notice(SaveFailedNotice);
        }
    }

    private static JsonObject ToNode<T>(Dictionary<string, T> map, Func<T, JsonNode?> make)
    {
        var o = new JsonObject();
        foreach (var (k, v) in map.OrderBy(p => p.Key, StringComparer.Ordinal)) o[k] = make(v);
        return o;
    }

    private void Load()
    {
        if (FilePath is null) return;
        string text;
        try
        {
            if (Directory.Exists(FilePath)) throw new IOException("it is a folder");
            if (!File.Exists(FilePath)) return;
            text = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing now would replace progress we merely could not see.
            IsDamaged = true;
            WritesBlocked = true;
            log?.Invoke($"Stored preferences in {FilePath} cannot be read ({e.Message}); this run keeps them in memory and writes none.");
            return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                document.Dispose();
                throw new JsonException("not an object");
            }
        }
        catch (JsonException e)
        {
            IsDamaged = true;
            SetAside(e.Message);
            return;
        }
        using (document)
        {
            var root = document.RootElement;
            ReadTable(root, "ints", ints, (JsonElement v, out int value) =>
            {
                value = 0;
                return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
            });
            ReadTable(root, "floats", floats, TryReadFloat);
            ReadTable(root, "strings", strings, (JsonElement v, out string value) =>
            {
                value = v.ValueKind == JsonValueKind.String ? v.GetString()! : string.Empty;
                return v.ValueKind == JsonValueKind.String;
            });
        }
    }

    private delegate bool EntryReader<T>(JsonElement element, out T value);

    // One unreadable entry costs that entry alone; the first of a key given twice is kept.
    private void ReadTable<T>(JsonElement root, string name, Dictionary<string, T> table, EntryReader<T> read)
    {
        if (!root.TryGetProperty(name, out var node)) return;
        if (node.ValueKind != JsonValueKind.Object)
        {
            Skipped($"the table \"{name}\" is not an object");
            return;
        }
        foreach (var entry in node.EnumerateObject())
        {
            if (table.ContainsKey(entry.Name)) Skipped($"\"{entry.Name}\" is given twice in \"{name}\"; the first is kept");
            else if (read(entry.Value, out var value)) table[entry.Name] = value;
            else Skipped($"\"{entry.Name}\" in \"{name}\" is unreadable ({Shorten(entry.Value.GetRawText())}); skipped");
        }
    }

    private static bool TryReadFloat(JsonElement v, out float value)
    {
        value = 0f;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d))
        {
            value = (float)d;
            return true;
        }
        // Save writes the non-finite values as text.
        return v.ValueKind == JsonValueKind.String
               && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    private void Skipped(string what)
    {
        IsDamaged = true;
        log?.Invoke($"Stored preferences in {FilePath}: {what}.");
    }

    /// <summary>What the player is told when progress could not be written.</summary>
    public const string SaveFailedNotice = "Progress could not be saved: the save folder is full or read-only.";

    // The unreadable file is kept beside the new one (never over an earlier bad copy) so nothing is destroyed unseen.
    private void SetAside(string problem)
    {
        try
        {
            var aside = StoredFile.SetAside(FilePath!);
            log?.Invoke($"Stored preferences in {FilePath} are unreadable ({problem}); kept as {aside}, this run starts with none.");
            StoredFile.Notice("Saved settings were damaged and kept aside; the game starts fresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WritesBlocked = true;
            log?.Invoke($"Stored preferences in {FilePath} are unreadable ({problem}) and could not be kept aside ({e.Message}); this run writes none.");
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..37] + "...";
}
