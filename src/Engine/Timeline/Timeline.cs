namespace Zarnik.Engine;

/// <summary>
/// A cutscene's script: how long it runs, which objects are on when, where posed objects stand, and the named calls
/// it makes on the way. Tracks name their objects by a path under the player's object ("" is the object itself), so
/// one timeline serves every copy of a template.
/// </summary>
public sealed class Timeline
{
    public float Duration { get; set; }

    public List<ActivationTrack> Activations { get; } = new();

    public List<PoseTrack> Poses { get; } = new();

    public List<TimelineSignal> Signals { get; } = new();

    public Timeline Activate(string path, float start, float end)
    {
        Activations.Add(new ActivationTrack(path, start, end));
        return this;
    }

    public Timeline Pose(string path, params PoseKey[] keys)
    {
        Poses.Add(new PoseTrack(path, keys));
        return this;
    }

    public Timeline Signal(float time, string methodName, string? argument = null)
    {
        Signals.Add(new TimelineSignal(time, methodName, argument));
        return this;
    }
}
