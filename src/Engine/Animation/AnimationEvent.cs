namespace Zarnik.Engine;

/// <summary>
/// A named call at a normalised time of a state: the animator calls the method <see cref="FunctionName"/> on every
/// enabled component of its object, passing the argument the method takes (none, string, int, float, or this event).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(string functionName, float normalizedTime)
    {
        ArgumentNullException.ThrowIfNull(functionName);
        FunctionName = functionName;
        NormalizedTime = normalizedTime;
    }

    public string FunctionName { get; }

    /// <summary>Where in one cycle the event sits, 0 to 1.</summary>
    public float NormalizedTime { get; }

    public string StringParameter { get; set; } = string.Empty;

    public int IntParameter { get; set; }

    public float FloatParameter { get; set; }

    public override string ToString() => $"{FunctionName}@{NormalizedTime}";
}
