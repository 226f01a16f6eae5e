namespace Zarnik.Engine;

/// <summary>One layer of a controller: its own state machine playing alongside the others. Root motion comes from
/// the first layer only.</summary>
public sealed class AnimatorControllerLayer
{
    public AnimatorControllerLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        StateMachine = new AnimatorStateMachine(name);
    }

    public string Name { get; }

    public AnimatorStateMachine StateMachine { get; }

    /// <summary>Starting weight (the first layer always counts as 1).</summary>
    public float DefaultWeight { get; set; } = 1f;

    /// <summary>Whether the animator runs an IK pass (<see cref="IAnimatorIKHandler"/>) for this layer.</summary>
    public bool IKPass { get; set; }

    public override string ToString() => Name;
}
