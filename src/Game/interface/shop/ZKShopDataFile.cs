using System.Text.Json;
using Zarnik.Engine;

namespace ZKShop;

/// <summary>
/// The shop's status file in the data folder: a JSON array of <see cref="unlockedStatus"/> records, one per item in
/// catalogue order, written whole and atomically. Read into that fixed record type only; a file that does not read
/// as such an array counts as no file.
/// </summary>
public static class ZKShopDataFile
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };

    /// <summary>The file's path; empty when the run keeps nothing on disk.</summary>
    public static string file => StoredDataWipe.ShopDataFilePath;

    /// <summary>The stored records; null when there is no file or it cannot be read (logged once, the file left as it is).</summary>
    public static List<unlockedStatus>? Read(string path)
    {
        if (path.Length == 0 || !File.Exists(path)) return null;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Shop status file not read ({e.Message}); the shop starts as on a first run.");
            return null;
        }
        try
        {
            var records = JsonSerializer.Deserialize<List<unlockedStatus?>>(text, Options);
            if (records is null || records.Any(r => r is null)) throw new JsonException("not an array of status records");
            return records!;
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"Shop status file is damaged ({e.Message}); the shop starts as on a first run.");
            return null;
        }
    }

    /// <summary>Record <paramref name="index"/> of the file as "{bought, equipped, watched}", or "none" (developer probes).</summary>
    public static string Record(int index)
    {
        var records = Read(file);
        if (records is null || index < 0 || index >= records.Count) return "none";
        var r = records[index];
        return $"{{{(r.isBought ? "true" : "false")}, {(r.isEquipped ? "true" : "false")}, {r.watchedVideoCount}}}";
    }

    /// <summary>Replaces the file with <paramref name="records"/>; false (logged) when it cannot be written.</summary>
    public static bool Write(string path, IReadOnlyList<unlockedStatus> records)
    {
        if (path.Length == 0) return false;
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(records, Options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Shop status file not written ({e.Message}).");
            return false;
        }
    }
}
