using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarnik.Engine;

/// <summary>
/// Plain records to and from JSON: public fields and properties by their exact names, enums as integers, unknown
/// members ignored, missing members keeping the record's defaults. Types are fixed by the caller; nothing is resolved
/// from the text.
/// </summary>
public static class JsonRecords
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = false,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a record; false (and <paramref name="error"/> set) when the text is not a valid record of the type.</summary>
    public static bool TryRead<T>(string? text, out T? record, out string? error) where T : class
    {
        record = null;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty text";
            return false;
        }
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
            if (record is null) error = "null record";
            return record is not null;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
        catch (NotSupportedException e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>Reads a record, or answers a fresh default one (and logs a warning) when the text is unreadable.</summary>
    public static T ReadOrDefault<T>(string? text, string what) where T : class, new()
    {
        if (TryRead<T>(text, out var record, out var error)) return record!;
        Debug.LogWarning($"{what}: unreadable JSON ({error}); using defaults.");
        return new T();
    }
}
