using Zarnik.Engine;

/// <summary>Plays a random hit clip unless one is already playing.</summary>
// The bosses play it when staggered; the mission monsters wait on their Part.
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
