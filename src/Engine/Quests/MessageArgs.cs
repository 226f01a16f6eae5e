using System.Globalization;

namespace Zarnik.Engine.Quests;

/// <summary>One delivered quest message: who sent it, its name and parameter, and the values that came with it.</summary>
public sealed class MessageArgs
{
    public MessageArgs(object? sender, string message, string parameter, object?[] values)
    {
        Sender = sender;
        Message = message;
        Parameter = parameter;
        Values = values;
    }

    public object? Sender { get; }

    public string Message { get; }

    public string Parameter { get; }

    public object?[] Values { get; }

    public object? FirstValue => Values.Length > 0 ? Values[0] : null;

    /// <summary>The first value as a whole number: ints as they are, numeric text parsed, anything else 0.</summary>
    public int FirstValueAsInt() => FirstValue switch
    {
        int i => i,
        long l => (int)l,
        float f => (int)f,
        double d => (int)d,
        string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) => p,
        _ => 0,
    };

    /// <summary>The first value as text (empty when there is none).</summary>
    public string FirstValueAsText() => FirstValue switch
    {
        null => string.Empty,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        var v => v.ToString() ?? string.Empty,
    };

    /// <summary>"Name:Param", the composite form the package sends and traces.</summary>
    public string Composite => Message + ":" + Parameter;
}
