using System.Globalization;
using Zarnik.Engine;

namespace VeyTechnologyLibrary.Utilities.RemoteConfiguration;

/// <summary>
/// One remote key: how its text reads, the default handed to the service, the first-run seed, the stored mirror and
/// its offline fallback, and where the value goes. Reading and applying are split so that a value is checked before
/// it is mirrored or applied: a bad value is never stored and never half-applied.
/// </summary>
internal sealed class RemoteConfigKey
{
    /// <summary>Longest JSON text read into a record; remote data is outside input.</summary>
    public const int MaxJsonLength = 256 * 1024;

    public RemoteConfigKey(string key, RemoteValueKind kind, string mirrorKey, string offline,
        Action<GlobalGameManager, RewardedVideoSettings, object, string> apply)
    {
        Key = key;
        Kind = kind;
        MirrorKey = mirrorKey;
        Offline = offline;
        Apply = apply;
    }

    public string Key { get; }

    public RemoteValueKind Kind { get; }

    public string MirrorKey { get; }

    /// <summary>Text read offline when the mirror is missing (flags "0"/"1").</summary>
    public string Offline { get; }

    /// <summary>Writes the checked value (and its text) into the manager or into the settings record being built.</summary>
    public Action<GlobalGameManager, RewardedVideoSettings, object, string> Apply { get; }

    /// <summary>Value handed to the service for a configuration that lacks the key; none hands nothing.</summary>
    public object? ServiceDefault { get; init; }

    /// <summary>Text stored in the mirror on the very first run (flags "0"/"1"); none stores nothing.</summary>
    public Func<GlobalGameManager, string>? Seed { get; init; }

    /// <summary>Read offline but never written.</summary>
    public bool MirrorReadOnly { get; init; }

    /// <summary>Smallest accepted number (integers, numbers and list entries).</summary>
    public double Minimum { get; init; }

    /// <summary>Largest accepted number (integers, numbers and list entries): what the value's meaning allows.</summary>
    public double Maximum { get; init; } = double.MaxValue;

    /// <summary>When set, <see cref="Minimum"/> itself is refused (a stamina maximum of 0 makes no sense).</summary>
    public bool MinimumExclusive { get; init; }

    /// <summary>For JSON keys: reads the text into its fixed record type.</summary>
    public Func<string, (object? record, string? error)>? ReadRecord { get; init; }

    public bool MirrorAsInt => Kind is RemoteValueKind.Flag or RemoteValueKind.Int64;

    /// <summary>
    /// Reads <paramref name="text"/>. True with the value; false with <paramref name="problem"/> set for a bad value,
    /// or with no problem when the text carries no value at all (empty, where empty means nothing for this kind).
    /// </summary>
    public bool TryRead(string text, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (Kind == RemoteValueKind.Text)
        {
            value = text;
            return true;
        }
        if (string.IsNullOrWhiteSpace(text)) return false;
        switch (Kind)
        {
            case RemoteValueKind.Flag:
                if (RemoteConfigValue.TryParseBoolean(text, out var flag)) value = flag;
                else problem = "not a flag";
                break;
            case RemoteValueKind.Integer:
                if (TryInteger(text, out var n, out problem)) value = n;
                break;
            case RemoteValueKind.Int64:
                if (!RemoteConfigValue.TryParseLong(text, out var l)) problem = "not a decimal integer";
                else if (InRange(l, out problem)) value = (int)Math.Min(l, int.MaxValue);
                break;
            case RemoteValueKind.Number:
                if (!RemoteConfigValue.TryParseDouble(text, out var d) || !float.IsFinite((float)d)) problem = "not a number";
                else if (InRange(d, out problem)) value = (float)d;
                break;
            case RemoteValueKind.IntegerList:
                var list = new List<int>(3);
                foreach (var part in text.Split(','))
                {
                    if (!TryInteger(part, out var item, out problem)) return false;
                    list.Add(item);
                }
                value = list;
                break;
            case RemoteValueKind.Json:
                if (text.Length > MaxJsonLength) problem = $"JSON longer than {MaxJsonLength} characters";
                else if (ReadRecord is null) problem = "no record type";
                else
                {
                    var (record, error) = ReadRecord(text);
                    if (record is null) problem = "unreadable JSON (" + error + ")";
                    else value = record;
                }
                break;
        }
        return problem is null;
    }

    private bool TryInteger(string text, out int value, out string? problem)
    {
        value = 0;
        if (!RemoteConfigValue.TryParseLong(text, out var l) || l > int.MaxValue || l < int.MinValue)
        {
            problem = "not a decimal integer";
            return false;
        }
        if (!InRange(l, out problem)) return false;
        value = (int)l;
        return true;
    }

    private bool InRange(double v, out string? problem)
    {
        problem = v < Minimum || (MinimumExclusive && v <= Minimum)
            ? (MinimumExclusive ? "must be above " : "must be at least ") + Minimum.ToString(CultureInfo.InvariantCulture)
            : v > Maximum ? "must be at most " + Maximum.ToString(CultureInfo.InvariantCulture) : null;
        return problem is null;
    }

    /// <summary>Reads a record of type <typeparamref name="T"/> with the plain-record reader (fixed type, unknown members
    /// ignored); a null or non-finite value anywhere refuses the whole record, so readers never meet a hole.</summary>
    public static Func<string, (object? record, string? error)> RecordOf<T>() where T : class =>
        text => JsonRecords.TryReadComplete<T>(text, out var record, out var error) ? (record, null) : (null, error);
}
