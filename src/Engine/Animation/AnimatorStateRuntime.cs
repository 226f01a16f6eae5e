namespace Zarnik.Engine;

/// <summary>A state as one animator plays it: its full path, its behaviour copies and its events in time order.</summary>
internal sealed class AnimatorStateRuntime
{
    public AnimatorStateRuntime(AnimatorState state, string machinePath)
    {
        State = state;
        FullPath = machinePath + "." + state.Name;
        FullPathHash = AnimationHash.Of(FullPath);
        Behaviours = state.Behaviours.Select(b => b.CreateCopy()).ToArray();
        Events = state.Events.OrderBy(e => e.NormalizedTime).ToArray();
    }

    public AnimatorState State { get; }

    public string FullPath { get; }

    public int FullPathHash { get; }

    public StateMachineBehaviour[] Behaviours { get; }

    public AnimationEvent[] Events { get; }

    /// <summary>Resolved transitions leaving this state.</summary>
    public List<AnimatorTransitionRuntime> Transitions { get; } = new();

    /// <summary>Index of the speed parameter, or -1.</summary>
    public int SpeedParameter { get; set; } = -1;

    /// <summary>Index of the root motion parameter, or -1.</summary>
    public int RootMotionParameter { get; set; } = -1;
}
