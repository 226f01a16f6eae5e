namespace Zarnik.Engine;

/// <summary>One run of a state in a layer: where it is and how far the last step moved it.</summary>
internal sealed class AnimatorStatePlayback
{
    public AnimatorStatePlayback(AnimatorStateRuntime state, double normalizedTime)
    {
        State = state;
        Time = normalizedTime;
        PreviousTime = normalizedTime;
    }

    public AnimatorStateRuntime State { get; }

    /// <summary>Normalised time; the whole part counts loops.</summary>
    public double Time { get; set; }

    /// <summary>Normalised time before the last advance.</summary>
    public double PreviousTime { get; set; }

    /// <summary>Normalised time the last advance added.</summary>
    public double LastDelta { get; set; }

    /// <summary>True until the first advance: the first interval includes its start, so an event or exit time at the
    /// start point counts once.</summary>
    public bool StartsClosed { get; set; } = true;

    /// <summary>Whether the last advance's interval included its start.</summary>
    public bool LastIntervalClosed { get; set; } = true;

    /// <summary>OnStateEnter has been called.</summary>
    public bool Entered { get; set; }

    /// <summary>Speed parameter value read at the last advance.</summary>
    public float SpeedMultiplier { get; set; } = 1f;
}
