using Zarnik.Engine;

namespace YVK;

/// <summary>Sends a car's engine sound through the car-radio mixer group of the scene's sound hub.</summary>
public sealed class InitializeCarAudioMixer : Component
{
    public CarAudio? m_CarAudio;

    protected override void Start()
    {
        m_CarAudio ??= GetComponent<CarAudio>();
        if (m_CarAudio is not null && SoundManager.Instance is { carRadioMixer: { } mixer } sound)
            m_CarAudio.SetAudioMixer(mixer, sound.carMixerGroupName);
    }
}
