namespace Zarnik.Engine;

/// <summary>
/// Tyre grip. The wheel reads it simply: up to <see cref="ExtremumValue"/> × <see cref="Stiffness"/> times the load
/// while gripping; once the demanded force passes that, the tyre slides and gives
/// <see cref="AsymptoteValue"/> × <see cref="Stiffness"/> times the load.
/// </summary>
public struct WheelFrictionCurve
{
    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    public float ExtremumSlip { get; set; }
    public float ExtremumValue { get; set; }
    public float AsymptoteSlip { get; set; }
    public float AsymptoteValue { get; set; }
    public float Stiffness { get; set; }
}
