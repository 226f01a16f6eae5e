using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// One state of a layer: a clip stand-in with a length, loop flag and playback speed, the root motion it produces, the
/// pose the renderer shows, events at normalised times, behaviours and the transitions that leave it.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> transitions = new();

    public AnimatorState(string name, float length = 1f)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        NameHash = AnimationHash.Of(name);
        Length = length;
    }

    public string Name { get; }

    /// <summary>Hash of the short name (<see cref="AnimationHash"/>).</summary>
    public int NameHash { get; }

    /// <summary>Gameplay grouping read through <see cref="AnimatorStateInfo.IsTag"/>.</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>What the renderer poses the figure as (see <see cref="PoseTags"/>).</summary>
    public string Pose { get; set; } = PoseTags.Idle;

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Root displacement per second of playback, in the object's local space.</summary>
    public Vector3 RootVelocity { get; set; }

    /// <summary>Root yaw in degrees per second of playback (positive turns from +Z toward +X).</summary>
    public float RootAngularVelocity { get; set; }

    /// <summary>A float parameter that scales both root velocities (for example "Forward"), or null.</summary>
    public string? RootMotionParameter { get; set; }

    public List<AnimationEvent> Events { get; } = new();

    /// <summary>Behaviour prototypes; each animator plays its own copies.</summary>
    public List<StateMachineBehaviour> Behaviours { get; } = new();

    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        transitions.Add(t);
        return t;
    }

    public bool RemoveTransition(AnimatorStateTransition transition) => transitions.Remove(transition);

    public AnimationEvent AddEvent(string functionName, float normalizedTime)
    {
        var e = new AnimationEvent(functionName, normalizedTime);
        Events.Add(e);
        return e;
    }

    public T AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        var b = new T();
        Behaviours.Add(b);
        return b;
    }

    public override string ToString() => Name;
}
