using Zarnik.Engine;

namespace YVK.Enemy;

/// <summary>A pedestrian's voice: phrases and cries played once each, over whatever it is still saying, and the
/// greeting and the cry of its kind, which the walking and fleeing states speak with.</summary>
public sealed class TalkingObject : Component
{
    public AudioSource? audioSource;
    public AudioClip? greeting;
    public AudioClip? cry;

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

    public void PlaySound(AudioClip clip) => audioSource?.PlayOneShot(clip);
}
