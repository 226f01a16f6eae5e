using Zarnik.Engine;

/// <summary>
/// The sniper scene's sound holder: the click, one-shot, music, ambience, heartbeat and crowd sources, and the clips
/// the other sniper pieces play through them. Scene-local: a later scene's manager takes over once this one is gone.
/// </summary>
public sealed class SniperSoundManager : Component
{
    [RunState]
    private static SniperSoundManager? current;

    public AudioSource? uiEffectSounds;
    public AudioSource? soundSource;
    public AudioSource? gamePlayAudioSource;
    public AudioSource? ambientSource;
    public AudioSource? heartBeat;
    public AudioSource? crowdScreaming;
    public AudioClip? enemyKilledAudioClip;
    public AudioClip? mmSound;
    public AudioClip? gamePlaySoundClip;
    public AudioClip? zombieModeGpBg;
    public AudioClip? levelStartClip;
    public AudioClip? breathInClip;
    public AudioClip? breathOutClip;
    public AudioClip? scopeInOutClip;

    public static SniperSoundManager? Instance => current ? current : null;

    protected override void Awake()
    {
        if (!Instance) current = this;
        if (soundSource) return;
        var child = new GameObject("enemyKilledAudioSoure", Transform);
        soundSource = child.AddComponent<AudioSource>();
        soundSource.PlayOnAwake = false;
        soundSource.Clip = enemyKilledAudioClip;
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>The level's music: the zombie loop for the last downtown level and every zombie level, else the gameplay loop.</summary>
    public static AudioClip? LevelMusic(SniperSoundManager sound)
    {
        var manager = GameManager.Instance;
        var mode = manager?.GetCurrentSelectedModeNo ?? 0;
        var level = manager?.GetCurrentSelectedLevelNo ?? 0;
        return mode == 2 || (mode == 0 && level == 10) ? sound.zombieModeGpBg : sound.gamePlaySoundClip;
    }

    public void PlayButtonSound() => uiEffectSounds?.Play();

    public void PlayEnemyKilledSound() => PlayOnShot(enemyKilledAudioClip);

    public void PlayOnShot(AudioClip? clip)
    {
        if (clip is not null) soundSource?.PlayOneShot(clip);
    }

    public void PlayMusic(AudioClip? clip)
    {
        if (!gamePlayAudioSource) return;
        gamePlayAudioSource!.Clip = clip;
        gamePlayAudioSource.Play();
    }

    public void ResumeMusic() => gamePlayAudioSource?.Play();

    public void PauseMusic() => gamePlayAudioSource?.Pause();
}
