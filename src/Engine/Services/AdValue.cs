namespace Zarnik.Engine;

/// <summary>
/// What one impression earned, in millionths of the currency unit (the way ad networks count small sums exactly);
/// <see cref="Amount"/> is the same value in currency units.
/// </summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode)
{
    public const double MicrosPerUnit = 1_000_000d;

    public double Amount => ValueMicros / MicrosPerUnit;
}
