/*
 * Restarts one audio source with a random clip on each call, choosing from a list whose length is
 * counted once, in Start.
 */
using Zarnik.Engine;

/// <summary>Plays a random footstep clip (an animation event calls it).</summary>
public sealed class PlayFootstepSounds : Component
{
    public List<AudioClip> footstepSoundsList = new();
    public int totalFootSteps;
    public AudioSource? m_AudioSource;

    protected override void Start() => totalFootSteps = footstepSoundsList.Count;

    public void PlayFootStepSound()
    {
        if (m_AudioSource is null) return;
        m_AudioSource.Stop();
        // The stop above still happens when the object is inactive or the count is zero.
        if (!GameObject.ActiveInHierarchy || totalFootSteps == 0) return;
        m_AudioSource.Clip = footstepSoundsList[GameRandom.Range(0, totalFootSteps)];
        m_AudioSource.Play();
    }
}
