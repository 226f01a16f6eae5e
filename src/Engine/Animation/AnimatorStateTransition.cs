namespace Zarnik.Engine;

/// <summary>
/// A move from one state (or from any state of the layer) to <see cref="DestinationState"/>. It fires when every
/// condition holds and, with <see cref="HasExitTime"/>, once the source reached <see cref="ExitTime"/>. The move
/// cross-fades over <see cref="Duration"/>; nothing interrupts a cross-fade in progress except code
/// (<c>Play</c>, <c>CrossFade</c>).
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    public AnimatorStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        DestinationState = destination;
    }

    public AnimatorState DestinationState { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>When set, the transition waits for the source's normalised time to reach <see cref="ExitTime"/>.
    /// Below 1 on a looping source it is checked again in every loop.</summary>
    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade length: seconds, or a fraction of the source state's length when
    /// <see cref="HasFixedDuration"/> is off. 0 switches at once.</summary>
    public float Duration { get; set; }

    public bool HasFixedDuration { get; set; } = true;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>Only for Any State transitions: whether it may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditions.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }

    public override string ToString() => "-> " + DestinationState.Name;
}
