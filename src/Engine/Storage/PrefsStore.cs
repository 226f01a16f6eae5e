using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zarnik.Engine;

/// <summary>
/// Stored preferences: integers, floats and strings by key, held in memory and written to one JSON file by
/// <see cref="Save"/>. A key holds one type at a time; reading it as another type answers the default.
/// A missing or corrupt file reads as empty (one log line), never as an error.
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
        if (FilePath is null) return;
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
        catch (IOException e)
        {
            log?.Invoke($"Stored preferences could not be written to {FilePath}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            log?.Invoke($"Stored preferences could not be written to {FilePath}: {e.Message}");
        }
    }

    private static JsonObject ToNode<T>(Dictionary<string, T> map, Func<T, JsonNode?> make)
    {
        var o = new JsonObject();
        foreach (var (k, v) in map.OrderBy(p => p.Key, StringComparer.Ordinal)) o[k] = make(v);
        return o;
    }

    private static float ReadFloat(JsonNode node)
    {
        var value = node.AsValue();
        if (value.TryGetValue<float>(out var f)) return f;
        if (value.TryGetValue<double>(out var d)) return (float)d;
        return float.Parse(value.GetValue<string>(), CultureInfo.InvariantCulture);
    }

    private void Load()
    {
        if (FilePath is null || !File.Exists(FilePath)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject ?? throw new JsonException("not an object");
            if (root["ints"] is JsonObject i)
                foreach (var (k, v) in i) ints[k] = v!.GetValue<int>();
            if (root["floats"] is JsonObject f)
                foreach (var (k, v) in f) floats[k] = ReadFloat(v!);
            if (root["strings"] is JsonObject s)
                foreach (var (k, v) in s) strings[k] = v!.GetValue<string>();
        }
        // ArgumentException: a key twice in one table; UnauthorizedAccessException: a file we may not read.
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or NullReferenceException
                                      or ArgumentException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            log?.Invoke($"Stored preferences in {FilePath} are unreadable and were read as empty ({e.Message}).");
        }
    }
}
