using Zarnik.Engine;

/// <summary>Plays random clips from its list one after another, with a 2 or 3 s pause between them (game time).</summary>
public sealed class PlayRandomClipAfterDelay : Component
{
    public List<AudioClip> clipList = new();
    public int totalClips;
    public AudioSource? m_AudioSource;

    // Its own stream: ambience must not move the city's chances.
    private RandomSource? picks;
    private RandomSource Picks => picks ??= new RandomSource(World.Require().Random.Seed * 41 + 5);

    protected override void Start()
    {
        totalClips = clipList.Count;
        PlayRandomClip();
    }

    private void PlayRandomClip()
    {
        if (totalClips == 0) return;
        var clip = clipList[Picks.Range(0, totalClips)];
        if (m_AudioSource is not null)
        {
            m_AudioSource.Clip = clip;
            if (m_AudioSource.IsActiveAndEnabled) m_AudioSource.Play();
        }
        Invoke(nameof(PlayRandomClip), clip.Length + Picks.Range(2, 4));
    }
}
