using Zarnik.Engine;

namespace YVK.Enemy;

/// <summary>A pedestrian's voice: phrases and cries played once each, over whatever it is still saying.</summary>
public sealed class TalkingObject : Component
{
    public AudioSource? audioSource;

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

    public void PlaySound(AudioClip clip) => audioSource?.PlayOneShot(clip);
}
