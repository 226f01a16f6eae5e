using Zarnik.Engine;

/// <summary>
/// The offer at the end of the countdown: with no quest in progress the panel comes up; its button loads the zombie
/// waves in the sniper scene behind the loading screen and records that the secret mode has been played.
/// </summary>
public sealed class StartSecretModeOnTimerComplete : Component
{
    /// <summary>The sniper sub-mode and level the secret mode plays: the first zombie level.</summary>
    public const int ZombieMode = 2;

    public GameObject? loadingScreen;
    public GameObject? takingToSecretModePanel;

    protected override void OnEnable() => TimeManager.calculatingTimeEvent += UpdateText;

    protected override void OnDisable() => TimeManager.calculatingTimeEvent -= UpdateText;

    public void UpdateText(TimeClass timeClass, bool isCalculating)
    {
        if (isCalculating || TimeManager.instance is { isQuestInProgress: true }) return;
        takingToSecretModePanel?.SetActive(true);
    }

    public void LoadSeretMode()
    {
        // The countdown's own overlay persists, so it covers the scene change until the sniper scene hides it.
        (loadingScreen ?? TimeManager.instance?.takingToSecretModeDialogue)?.SetActive(true);
        BrenvikAdsHelperClass.HideAllBannerAds();
        if (TimeManager.instance is { } countdown && GlobalGameManager.Instance is { } hub) countdown.previousMode = hub.currentGameMode;
        // Without this the sniper scene would play whatever sniper level was last chosen in the menu.
        if (DataManager.Instance is { } data)
        {
            data.selectedMode = ZombieMode;
            data.currentLevelSelected = 0;
        }
        Prefs.SetInt(ZKConstants.zombieModePlayed, 1);
        SceneManager.LoadScene(ZKConstants.SNIPER_MODE_SCENE_NAME);
    }
}
