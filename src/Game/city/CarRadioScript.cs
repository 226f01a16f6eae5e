using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The car radio on the HUD: while the hero drives, one of its songs plays on the mission music source, with its name
/// and picture, and the buttons step through the songs. Out of the car the mission music goes back to the chase
/// theme; game over hides the panel and brings the city ambience back. The song survives rides.
/// </summary>
public sealed class CarRadioScript : Component
{
    public delegate void ChangeCarMusic(AudioClip? musicClip);

    public delegate void DisableCarMusic();

#pragma warning disable CS0067 // declared for listeners; nothing raises them
    /// <summary>Declared for listeners of song changes; nothing raises it.</summary>
    [field: RunState]
    public static event ChangeCarMusic? ChangeMusicEvent;

    /// <summary>Declared for listeners of the radio going off; nothing raises it.</summary>
    [field: RunState]
    public static event DisableCarMusic? DisableCarMusicEvent;
#pragma warning restore CS0067

    public List<AudioClip?> clipsToPlay = new();
    public List<string> songNames = new();
    public List<Sprite?> songSprites = new();
    public bool useTextSwitching = true;
    public bool useImageSwitching = true;
    public Text? songText;
    public Image? songImage;
    public GameObject? musicUIParent;
    public Button? changeMusicButton;
    public Button? leftMusicButton;
    public Button? rightMusicButton;
    public int totalSongs;
    public int currentAudioClipIndex;

    public static void AddChangeMusicListener(ChangeCarMusic listener) => ChangeMusicEvent += listener;

    public static void RemoveChangeMusicListener(ChangeCarMusic listener) => ChangeMusicEvent -= listener;

    public static void AddDisableMusicListener(DisableCarMusic listener) => DisableCarMusicEvent += listener;

    public static void RemoveDisableMusicListener(DisableCarMusic listener) => DisableCarMusicEvent -= listener;

    protected override void OnEnable()
    {
        DriveVehicleScript.playerInVehicleEvent += EnableMusic;
        LocalGameManager.GameOverEvent += StopCarMusic;
    }

    protected override void OnDisable()
    {
        DriveVehicleScript.playerInVehicleEvent -= EnableMusic;
        LocalGameManager.GameOverEvent -= StopCarMusic;
        SoundManager.Instance?.PlayGPBGM();
    }

    protected override void Start()
    {
        totalSongs = clipsToPlay.Count;
        changeMusicButton?.OnClick.AddListener(Next);
        rightMusicButton?.OnClick.AddListener(Next);
        leftMusicButton?.OnClick.AddListener(Previous);
    }

    public void EnableMusic(bool enable, Transform? car)
    {
        if (!enable)
        {
            musicUIParent?.SetActive(false);
            if (SoundManager.Instance is { } sound) sound.MisssionBgSound(sound.chaseChase, false);
            return;
        }
        musicUIParent?.SetActive(true);
        ShowSong();
        Play();
    }

    public void StopCarMusic()
    {
        musicUIParent?.SetActive(false);
        SoundManager.Instance?.PlayGPBGM();
    }

    public void ButtonClicked(CarRadioBtnType type)
    {
        if (type == CarRadioBtnType.LEFT) Previous();
        else Next();
    }

    /// <summary>Plays the current song, with the click and its name and picture.</summary>
    public void ChangeMusic()
    {
        if (SoundManager.Instance is { } sound) sound.EffectsSounds(sound.buttonSound);
        ShowSong();
        Play();
    }

    public void Next()
    {
        if (totalSongs <= 0) return;
        currentAudioClipIndex = (currentAudioClipIndex + 1) % totalSongs;
        ChangeMusic();
    }

    public void Previous()
    {
        if (totalSongs <= 0) return;
        currentAudioClipIndex = currentAudioClipIndex == 0 ? totalSongs - 1 : currentAudioClipIndex - 1;
        ChangeMusic();
    }

    /// <summary>The song playing, or none without songs.</summary>
    public AudioClip? CurrentSong => currentAudioClipIndex < clipsToPlay.Count ? clipsToPlay[currentAudioClipIndex] : null;

    private void ShowSong()
    {
        var i = currentAudioClipIndex;
        if (useTextSwitching && songText is not null && i < songNames.Count && !string.IsNullOrEmpty(songNames[i])) songText.Value = songNames[i];
        if (useImageSwitching && songImage is not null && i < songSprites.Count && songSprites[i] is { } sprite) songImage.Sprite = sprite;
    }

    private void Play()
    {
        if (CurrentSong is { } clip) SoundManager.Instance?.PlayCarMusic(clip);
    }
}
