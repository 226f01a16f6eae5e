using Zarnik.Engine;

/// <summary>Plays random clips from its list one after another, with a 2 or 3 s pause between them (game time).</summary>
// Waits for the ambient sound sources of the mission areas.
public sealed class PlayRandomClipAfterDelay : Component
{
    public List<AudioClip> clipList = new();
    public int totalClips;
    public AudioSource? m_AudioSource;

    protected override void Start()
    {
        totalClips = clipList.Count;
        PlayRandomClip();
    }

    private void PlayRandomClip()
    {
        if (totalClips == 0) return;
        var clip = clipList[GameRandom.Range(0, totalClips)];
        if (m_AudioSource is not null)
        {
            m_AudioSource.Clip = clip;
            if (m_AudioSource.IsActiveAndEnabled) m_AudioSource.Play();
        }
        Invoke(nameof(PlayRandomClip), clip.Length + GameRandom.Range(2, 4));
    }
}
