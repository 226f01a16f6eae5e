namespace Zarnik.Engine;

/// <summary>
/// A timeline: shots (which virtual camera of the player's list is live from when) and signals (named marks the player
/// raises as it passes them). Times are seconds from the start.
/// </summary>
public sealed class TimelineAsset
{
    public string Name { get; init; } = string.Empty;
    public float Duration { get; init; }
    public IReadOnlyList<TimelineShot> Shots { get; init; } = [];
    public IReadOnlyList<TimelineSignal> Signals { get; init; } = [];

    /// <summary>The camera index live at <paramref name="time"/>: the last shot started by then, or -1 before the first.</summary>
    public int ShotAt(float time)
    {
        var index = -1;
        foreach (var shot in Shots)
            if (shot.Start <= time) index = shot.Camera;
        return index;
    }
}

public readonly record struct TimelineShot(float Start, int Camera);
