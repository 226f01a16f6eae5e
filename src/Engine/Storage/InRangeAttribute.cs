namespace Zarnik.Engine;

/// <summary>The values a numeric member of a record from outside (remote configuration) may take; a record holding
/// anything else is refused whole.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InRangeAttribute : Attribute
{
    public InRangeAttribute(double minimum, double maximum)
    {
        Minimum = minimum;
        Maximum = maximum;
    }

    public double Minimum { get; }

    public double Maximum { get; }

    public bool Holds(double value) => value >= Minimum && value <= Maximum;
}
