/*
 * Turns each animation event into one string in call order, so a test can compare the whole list
 * with what it expects.
 */
namespace Zarnik.Engine.Tests.Animation;

/// <summary>Receives animation events of every argument kind and records them as "Method:argument".</summary>
internal sealed class EventReceiver : Component
{
    public List<string> Received { get; } = new();

    public void Mark(string what) => Received.Add(what);

    public void Plain() => Received.Add("Plain");

    public void WithInt(int value) => Received.Add("WithInt:" + value);

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, so 0.5 is always
    /// recorded as "WithFloat:0.5".
    /// </summary>
    public void WithFloat(float value) => Received.Add("WithFloat:" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void WithEvent(AnimationEvent e) => Received.Add("WithEvent:" + e.FunctionName + "@" + e.NormalizedTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
