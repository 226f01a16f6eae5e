using System.Collections;
using System.Reflection;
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

    /// <summary>
    /// Reads a record from outside input (remote configuration): as <see cref="TryRead{T}"/>, and refused as well when
    /// any member anywhere in it is null or a non-finite number, so a half-valid record is never applied or stored.
    /// </summary>
    public static bool TryReadComplete<T>(string? text, out T? record, out string? error) where T : class
    {
        if (!TryRead(text, out record, out error)) return false;
        error = FindGap(record!);
        if (error is null) return true;
        record = null;
        return false;
    }

    /// <summary>Where <paramref name="record"/> holds a null member or list entry, a NaN or infinite number, a number
    /// outside its member's <see cref="InRangeAttribute"/> or an enum value that names nothing; null when nowhere.</summary>
    public static string? FindGap(object record) => FindGap(record, record.GetType().Name, new HashSet<object>(ReferenceEqualityComparer.Instance), 0);

    private static string? FindGap(object? value, string path, HashSet<object> seen, int depth)
    {
        switch (value)
        {
            case null:
                return path + " is null";
            case float f:
                return float.IsFinite(f) ? null : path + " is not a finite number";
            case double d:
                return double.IsFinite(d) ? null : path + " is not a finite number";
            case string:
                return null;
        }
        var type = value.GetType();
        if (type.IsEnum) return Enum.IsDefined(type, value) ? null : $"{path} is {value}, which names no {type.Name}";
        if (type.IsPrimitive || value is decimal || depth > 32 || !seen.Add(value)) return null;
        if (value is IEnumerable items)
        {
            var i = 0;
            foreach (var item in items)
                if (FindGap(item, $"{path}[{i++}]", seen, depth + 1) is { } gap) return gap;
            return null;
        }
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var member = field.GetValue(value);
            if ((FindGap(member, path + "." + field.Name, seen, depth + 1) ?? OutOfRange(field, member, path + "." + field.Name)) is { } gap) return gap;
        }
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (property.GetIndexParameters().Length > 0 || property.GetMethod is null || property.SetMethod is null) continue;
            var member = property.GetValue(value);
            if ((FindGap(member, path + "." + property.Name, seen, depth + 1) ?? OutOfRange(property, member, path + "." + property.Name)) is { } gap) return gap;
        }
        return null;
    }

    private static string? OutOfRange(MemberInfo member, object? value, string path)
    {
        if (member.GetCustomAttribute<InRangeAttribute>() is not { } range || value is null || !value.GetType().IsPrimitive || value is bool or char) return null;
        var number = Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture);
        return range.Holds(number)
            ? null
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{path} is {number}, outside {range.Minimum}..{range.Maximum}");
    }

    /// <summary>Reads a record, or answers a fresh default one (and logs a warning) when the text is unreadable.</summary>
    public static T ReadOrDefault<T>(string? text, string what) where T : class, new()
    {
        if (TryRead<T>(text, out var record, out var error)) return record!;
        Debug.LogWarning($"{what}: unreadable JSON ({error}); using defaults.");
        return new T();
    }
}
