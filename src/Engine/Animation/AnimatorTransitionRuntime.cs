namespace Zarnik.Engine;

/// <summary>A transition with its destination and condition parameters resolved for one animator.</summary>
internal sealed class AnimatorTransitionRuntime
{
    public AnimatorTransitionRuntime(AnimatorStateTransition transition, AnimatorStateRuntime destination, int[] conditionParameters)
    {
        Transition = transition;
        Destination = destination;
        ConditionParameters = conditionParameters;
    }

    public AnimatorStateTransition Transition { get; }

    public AnimatorStateRuntime Destination { get; }

    /// <summary>Parameter index of each condition, in order.</summary>
    public int[] ConditionParameters { get; }
}
