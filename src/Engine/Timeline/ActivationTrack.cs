namespace Zarnik.Engine;

/// <summary>The object at <see cref="Path"/> is on from <see cref="Start"/> until <see cref="End"/> and off otherwise
/// while its timeline plays.</summary>
public sealed record ActivationTrack(string Path, float Start, float End)
{
    public bool ActiveAt(float time) => time >= Start && time < End;
}
