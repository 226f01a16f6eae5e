namespace Zarnik.Engine;

/// <summary>Sources of one named axis: a key pair, a gamepad axis, and optionally the mouse.</summary>
public sealed record AxisBinding
{
    public KeyCode Negative { get; init; }
    public KeyCode Positive { get; init; }
    public KeyCode AltNegative { get; init; }
    public KeyCode AltPositive { get; init; }
    public PadAxis? Pad { get; init; }
    public bool InvertPad { get; init; }
    /// <summary>0 none, 1 horizontal mouse motion, 2 vertical mouse motion (pixels × <see cref="MouseScale"/>).</summary>
    public int MouseAxis { get; init; }
    public float MouseScale { get; init; } = 0.1f;
}
