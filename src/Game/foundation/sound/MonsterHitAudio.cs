using Zarnik.Engine;

/// <summary>Plays a random hit clip unless one is already playing.</summary>
// Waits for the mission monsters and the bosses, which play a random hit sound.
public sealed class MonsterHitAudio : Component
{
    public AudioSource? audioSrc;
    public List<AudioClip> totalHitClips = new();

    protected override void Start() => audioSrc = GetComponent<AudioSource>();

    public void PlayRandom()
    {
        if (audioSrc is null || audioSrc.IsPlaying || totalHitClips.Count == 0) return;
        audioSrc.Clip = totalHitClips[GameRandom.Range(0, totalHitClips.Count)];
        audioSrc.Play();
    }
}
