namespace Zarnik.Engine;

/// <summary>
/// Scripted behaviour of one ad unit in the simulated network. <see cref="load"/> and <see cref="show"/> are outcome
/// sequences: each request takes the next entry and the last one repeats. Load outcomes: "ok", "nofill" (or "fail"),
/// "error", "never" (the answer never comes); show outcomes: "ok", "fail".
/// </summary>
public sealed class AdUnitConfig
{
    public List<string>? load;
    public List<string>? show;

    /// <summary>Frames until a load of this unit answers; the network's default when absent.</summary>
    public int? delayFrames;

    /// <summary>Name of the network that fills this unit; the networks take turns when absent.</summary>
    public string? network;

    public long? paidMicros;
}
