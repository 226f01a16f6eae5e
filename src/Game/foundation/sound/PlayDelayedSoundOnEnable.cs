using System.Collections;
using Zarnik.Engine;

/// <summary>Plays its source a fixed real time after being enabled (the enabling frame counts), also while paused.</summary>
public sealed class PlayDelayedSoundOnEnable : Component
{
    public AudioSource? src;
    public float waitTime = 0.3f;

    protected override void Awake() => src = GetComponent<AudioSource>();

    protected override void OnEnable() => StartCoroutine(PlayLater());

    private IEnumerator PlayLater()
    {
        var sum = 0f;
        while (true)
        {
            sum += Time.UnscaledDeltaTime;
            if (sum >= waitTime) break;
            yield return null;
        }
        src?.Play();
    }
}
