using Zarnik.Engine;

/// <summary>The persistent sound service of the menus: start-up music, the menu's music and menu one-shots.</summary>
public sealed class GlobalSoundManager : Singleton<GlobalSoundManager>
{
    public AudioSource? audioSource;
    public AudioSource? effectAudioSource;
    public AudioClip? cashSound;
    public AudioClip? robotSelected;
    public AudioClip? selectARobot;
    public AudioClip? selectACar;
    public AudioClip? carSelected;
    public AudioClip? welcome;
    public AudioClip? completeText;
    public AudioClip? shortSiren;
    public AudioClip? shortRobot;
    public AudioClip? startUpSound;
    public AudioClip? mainMenuBGSound;

    protected override void Start()
    {
        if (!HelperFunctionsZK.IsGamplaySceneLoaded()) playBgSound(startUpSound);
    }

    /// <summary>Music goes through the gameplay hub's mission source, at music volume.</summary>
    public void playBgSound(AudioClip? bgSound) => SoundManager.Instance?.MisssionBgSound(bgSound, false);

    public void playThisEffect(AudioClip? clipToPlay)
    {
        if (clipToPlay is not null) effectAudioSource?.PlayOneShot(clipToPlay, 1f);
    }

    public void playCashSound() => playThisEffect(cashSound);

    /// <summary>Kept for its callers; the menu music stops when the gameplay hub changes the mission music.</summary>
    public void stopBGSound()
    {
    }

    protected override void OnApplicationQuitCallback()
    {
    }

    protected override void OnEnableCallback()
    {
    }
}
