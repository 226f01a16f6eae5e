/// <summary>The same as <see cref="PlayNarratorClipOnEnable"/>, started when play starts instead of on each enable.</summary>
public sealed class PlayNarratorClipOnStart : PlayNarratorClipOnEnable
{
    protected override void OnEnable()
    {
    }

    protected override void Start() => Begin();
}
