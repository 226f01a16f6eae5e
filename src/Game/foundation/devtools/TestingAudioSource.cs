/*
 * Each press of Space advances the index, wrapping after the last clip; starting at -1 makes the
 * first press play clip 0.
 */
using Zarnik.Engine;

/// <summary>Space plays the next clip of its list.</summary>
public sealed class TestingAudioSource : Component
{
    public AudioSource? source;
    public List<AudioClip> clips = new();
    public int index = -1;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Space) || clips.Count == 0 || source is null) return;
        index = (index + 1) % clips.Count;
        source.Clip = clips[index];
        source.Play();
    }
}
