using System.Globalization;

namespace Zarnik.Engine;

/// <summary>
/// One value of the remote configuration, held as text. Typed reads answer false, 0 or an empty text when the text
/// does not read as that type; the <c>TryGet</c> forms tell a bad value from a real false or 0.
/// </summary>
public readonly record struct RemoteConfigValue(string StringValue, RemoteConfigValueSource Source)
{
    private static readonly string[] TrueTexts = ["1", "true", "t", "yes", "y", "on"];
    private static readonly string[] FalseTexts = ["0", "false", "f", "no", "n", "off"];

    public static readonly RemoteConfigValue Missing = new(string.Empty, RemoteConfigValueSource.Static);

    /// <summary>True when the service holds this key, fetched or as a default.</summary>
    public bool HasValue => Source != RemoteConfigValueSource.Static;

    public bool BooleanValue => TryGetBoolean(out var b) && b;

    public long LongValue => TryGetLong(out var l) ? l : 0L;

    /// <summary>The integer narrowed to 32 bits, clamped at the ends of the range rather than wrapped.</summary>
    public int IntValue => (int)Math.Clamp(LongValue, int.MinValue, int.MaxValue);

    public double DoubleValue => TryGetDouble(out var d) ? d : 0d;

    public float FloatValue => (float)DoubleValue;

    /// <summary>The value as JSON text: objects and arrays as the configuration gave them, a string value as itself.</summary>
    public string JsonText => StringValue;

    public bool TryGetBoolean(out bool value) => TryParseBoolean(StringValue, out value);

    public bool TryGetLong(out long value) => TryParseLong(StringValue, out value);

    public bool TryGetDouble(out double value) => TryParseDouble(StringValue, out value);

    /// <summary>"1", "true", "t", "yes", "y", "on" and their "0", "false"... counterparts, in any case; nothing else.</summary>
    public static bool TryParseBoolean(string? text, out bool value)
    {
        value = false;
        if (text is null) return false;
        var t = text.Trim();
        foreach (var s in TrueTexts)
            if (string.Equals(t, s, StringComparison.OrdinalIgnoreCase)) return value = true;
        foreach (var s in FalseTexts)
            if (string.Equals(t, s, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>A decimal integer (sign and surrounding blanks allowed), culture-independent.</summary>
    public static bool TryParseLong(string? text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A finite decimal number, culture-independent; "NaN" and infinities are not numbers here.</summary>
    public static bool TryParseDouble(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
