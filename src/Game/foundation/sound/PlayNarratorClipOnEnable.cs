using Zarnik.Engine;

/// <summary>Plays a narrator clip on narrator 2 when enabled; a music clip pauses the city and mission music meanwhile.</summary>
public class PlayNarratorClipOnEnable : Component
{
    public AudioClip? clipToPlay;
    public bool isMusicClip;

    protected override void OnEnable() => Begin();

    protected void Begin()
    {
        if (SoundManager.Instance is not { } hub) return;
        if (isMusicClip) hub.PauseBGM(true);
        hub.PlayNarrator2(clipToPlay);
    }

    protected override void OnDisable()
    {
        if (!isMusicClip || SoundManager.Instance is not { } hub) return;
        hub.StopNarrator();
        hub.PauseBGM(false);
    }
}
