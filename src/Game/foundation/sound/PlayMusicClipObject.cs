using Zarnik.Engine;

/// <summary>While on, the mission music plays this object's clip at radio volume; off, the saved music returns.</summary>
public sealed class PlayMusicClipObject : Component
{
    public delegate void MusicClipObjectEnabled(bool enabled, AudioClip? musicClip);

    [field: RunState]
    public static event MusicClipObjectEnabled? onMusicClipObjectEnabledEvent;

    public AudioClip? musicClipToPlay;

    protected override void OnEnable() => Raise(true);

    protected override void OnDisable() => Raise(false);

    public void DisableThisMusic() => Raise(false);

    private void Raise(bool enabled)
    {
        if (musicClipToPlay is null) return;
        onMusicClipObjectEnabledEvent?.Invoke(enabled, musicClipToPlay);
    }
}
