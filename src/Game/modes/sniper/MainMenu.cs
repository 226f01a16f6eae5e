using System.Collections;
using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The sniper menu's screen switcher: its main screen, the mode selection, one mission screen per sub-mode, the gun
/// store, the upgrade screen, settings and the coin counter; the one-time gun offer and the loading screen that runs
/// its texts and then loads the sniper scene. It sits on the persistent holder and is opened over the panel that
/// holds its GUN STORE button, and closed back to that panel.
/// </summary>
public sealed class MainMenu : Component
{
    public const float TextHold = 0.8f;
    public const string GunUnlockPopup = "GunUnlockPopup";
    public const string SoundKey = "Sound";
    public const int FreeCashAmount = 500;

    public GameObject? mainMenu;
    public GameObject? modeSelection;
    public GameObject? levelSelection, levelSelectionAirport, levelSelectionZombie, levelSelectionSpecialMode;
    public GameObject? storeSelection;
    public GameObject? gunUpgrade;
    public GameObject? settingScreen;
    public GameObject? coinsCounter;
    public GameObject? loadingScreen;
    public GameObject? limitedOffer;
    public Text?[] coins = [];
    public Text? val;
    public Image? img;
    public string[] stringToShow = [];
    public Text? text;
    public Slider? soundSliderValue;
    public MenuLinks links = new();

    /// <summary>The scene the play button loads.</summary>
    public string playScene = ZKConstants.SNIPER_MODE_SCENE_NAME;

    /// <summary>The panel the menu was opened from; closing the menu shows it again.</summary>
    public GameObject? returnPanel;

    private bool showLevelSelectionAd;
    private bool loading;

    [field: RunState]
    public static MainMenu? Instance { get; private set; }

    /// <summary>The menu of this run, awake or still waiting hidden for its first opening.</summary>
    public static MainMenu? Find() => Instance is { } m && m ? m : World.Current is null ? null : FindObjectOfType<MainMenu>(true);

    private static DataManager? Data => DataManager.Instance;

    /// <summary>True while the loading routine runs.</summary>
    public bool IsLoading => loading;

    protected override void Awake()
    {
        Instance = this;
        World.Require().SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (World.Current is { } w) w.SceneLoaded -= OnSceneLoaded;
        if (Instance == this) Instance = null;
    }

    // The menu belongs to the main menu: a load takes every screen down with it.
    private void OnSceneLoaded(Scene scene)
    {
        ownSounds = null;
        pausedGameMusic = false;
        SwitchScreens();
        Show(loadingScreen, false);
        Show(limitedOffer, false);
        loading = false;
        GameObject.SetActive(false);
    }

    /// <summary>Opens the menu over <paramref name="from"/> (hidden meanwhile), as it opens when its scene starts.</summary>
    public void Open(GameObject? from)
    {
        if (Data is { } d) SniperMenuBuilder.EnsureStaticData(d);
        returnPanel = from;
        Show(from, false);
        // The menu's own canvas veils the view: the store's rifle turns in the clear.
        MainMenuUIHandler.instance?.EnableMainCanvas(false);
        GameObject.SetActive(true);
        Time.TimeScale = 1f;
        if (Data is { showLevelSelection: true } data)
        {
            showLevelSelectionAd = false;
            data.showLevelSelection = false;
            if ((data.GetTotalLevelsAirportUnlocked() == 6 && data.newModeUnlocked) || (data.GetTotalLevelDownTownUnlocked() == 6 && data.newModeUnlocked)
                || data.selectedMode == 2)
                ShowModeSelection();
            else ShowLevelection();
        }
        else
        {
            ShowMainMenu();
            showLevelSelectionAd = true;
        }
        if (!Prefs.HasKey(SniperConstants.coins)) Prefs.SetInt(SniperConstants.coins, 0);
        WriteCoins(Prefs.GetInt(SniperConstants.coins));
        if (!Prefs.HasKey(SoundKey)) Prefs.SetFloat(SoundKey, 1f);
        if (soundSliderValue)
        {
            soundSliderValue!.SetValueWithoutNotify(Prefs.GetFloat(SoundKey));
            AudioListener.Volume = soundSliderValue.Value;
        }
        else AudioListener.Volume = Prefs.GetFloat(SoundKey);
        PlayMenuMusic();
    }

    // The menu's own music from the sniper sound holder, made for the menu when its scene has none; the game's
    // music waits meanwhile.
    private SniperSoundManager? ownSounds;
    private bool pausedGameMusic;

    private void PlayMenuMusic()
    {
        if (SniperSoundManager.Instance is null) ownSounds = SniperSoundsBuilder.Build();
        if (SniperSoundManager.Instance is not { } sound) return;
        if (SoundManager.Instance?.bgMission is { IsPlaying: true } game)
        {
            game.Pause();
            pausedGameMusic = true;
        }
        if (sound.gamePlayAudioSource?.Clip != sound.mmSound) sound.PlayMusic(sound.mmSound);
    }

    private void StopMenuMusic()
    {
        if (ownSounds)
        {
            Destroy(ownSounds!.GameObject);
            ownSounds = null;
        }
        if (!pausedGameMusic) return;
        pausedGameMusic = false;
        SoundManager.Instance?.bgMission?.Play();
    }

    /// <summary>Closes the menu back to the panel it was opened from.</summary>
    public void Close()
    {
        StopMenuMusic();
        SwitchScreens();
        GameObject.SetActive(false);
        MainMenuUIHandler.instance?.EnableMainCanvas(true);
        Show(returnPanel, true);
    }

    protected override void Update() => WriteCoins(Prefs.HasKey(SniperConstants.coins) ? Prefs.GetInt(SniperConstants.coins) : 100);

    private void WriteCoins(int amount)
    {
        var s = amount.ToString(CultureInfo.InvariantCulture);
        foreach (var t in coins)
            if (t) t!.Value = s;
    }

    public void SwitchScreens()
    {
        foreach (var s in new[] { mainMenu, levelSelection, levelSelectionAirport, levelSelectionZombie, levelSelectionSpecialMode, modeSelection, storeSelection, gunUpgrade, settingScreen, coinsCounter })
            Show(s, false);
    }

    public void ShowMainMenu() => SwitchTo(mainMenu);

    public void ShowModeSelection() => SwitchTo(modeSelection);

    public void ShowGunUpgrade() => SwitchTo(gunUpgrade);

    public void ShowSetttingScreen() => SwitchTo(settingScreen);

    public void ShowCoinsCounter() => SwitchTo(coinsCounter);

    public void ShowStoreSelection()
    {
        SwitchTo(storeSelection);
        BrenvikAdsHelperClass.ShowVideoAd();
    }

    public void ShowLevelection()
    {
        SwitchScreens();
        Show(LevelScreen(Data?.selectedMode ?? 0), true);
        if (!showLevelSelectionAd) return;
        BrenvikAdsHelperClass.ShowVideoAd();
        showLevelSelectionAd = false;
    }

    public void ShowADI() => BrenvikAdsHelperClass.ShowVideoAd();

    /// <summary>The level selection screen of sub-mode <paramref name="mode"/>; none for any other value.</summary>
    public GameObject? LevelScreen(int mode) => mode switch
    {
        0 => levelSelection,
        1 => levelSelectionAirport,
        2 => levelSelectionZombie,
        3 => levelSelectionSpecialMode,
        _ => null,
    };

    /// <summary>The screen a back press leads to from <paramref name="screen"/>: none when it has no road back.</summary>
    public GameObject? BackTarget(GameObject? screen)
    {
        if (screen is null) return null;
        if (screen == storeSelection) return mainMenu;
        if (screen == levelSelection || screen == levelSelectionAirport || screen == levelSelectionZombie || screen == levelSelectionSpecialMode) return modeSelection;
        if (screen == gunUpgrade) return storeSelection;
        if (screen == settingScreen) return mainMenu;
        if (screen == modeSelection) return storeSelection;
        return null;
    }

    public void BackStack(GameObject? screen)
    {
        if (BackTarget(screen) is { } target) SwitchTo(target);
    }

    public void StartGameMissionSelection()
    {
        if (loading) return;
        if (Data?.selectedMode == 1 && Prefs.GetInt(GunUnlockPopup) != 1)
        {
            Show(levelSelectionAirport, false);
            Show(limitedOffer, true);
            Prefs.SetInt(GunUnlockPopup, 1);
            return;
        }
        StartLoading();
    }

    public void OfferNoThanksButtonClick() => StartLoading();

    /// <summary>Takes the offered rifle: it is owned and selected, then the level loads with it.</summary>
    public void TryNewGun()
    {
        if (Data is { } data)
        {
            data.SelectedGun = 1;
            data.UnlockGunWithIndex(1);
        }
        StartLoading();
    }

    public void SoundSliderValueChange(float value)
    {
        Prefs.SetFloat(SoundKey, value);
        AudioListener.Volume = value;
    }

    public void IncreaseCoinsBy(int amount) => Prefs.SetInt(SniperConstants.coins, Prefs.GetInt(SniperConstants.coins) + amount);

    /// <summary>500 sniper coins for a rewarded video, paid only when the video's reward arrives.</summary>
    public void FreeCash()
    {
        if (!BrenvikAdsHelperClass.IsRewardedAvailable()) return;
        BrenvikAdsHelperClass.ShowRewardedVideo(() => IncreaseCoinsBy(FreeCashAmount), null);
    }

    public void RateUS() => MenuLinks.Open(links.storePage);

    public void MoreAppsLinks() => MenuLinks.Open(links.developerPage);

    public void PrivacrPolicyLink() => MenuLinks.Open(links.privacyPolicy);

    public bool UnlockedLevelEqualToNum(int num) => num == (Data?.GetTotalLevelsUnlocked() ?? 0);

    private void StartLoading()
    {
        if (loading) return;
        loading = true;
        Show(limitedOffer, false);
        Show(loadingScreen, true);
        StartCoroutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        yield return StartCoroutine(ShowTexts());
        World.Current?.Trace.Write(TraceTopics.Scene, "sniper menu load " + playScene);
        var op = SceneManager.LoadSceneAsync(playScene);
        op.AllowSceneActivation = true;
        while (!op.IsDone)
        {
            Progress(op.Progress);
            yield return null;
        }
        Progress(1f);
    }

    private void Progress(float p)
    {
        if (val) val!.Value = ((int)(p * 100f)).ToString(CultureInfo.InvariantCulture);
        if (img) img!.FillAmount = p;
    }

    private IEnumerator ShowTexts()
    {
        foreach (var s in stringToShow)
        {
            if (text) text!.Value = s;
            yield return new WaitForSeconds(TextHold);
        }
        yield return null;
    }

    private void SwitchTo(GameObject? screen)
    {
        SwitchScreens();
        Show(screen, true);
    }

    private static void Show(GameObject? go, bool active)
    {
        if (go) go!.SetActive(active);
    }
}
