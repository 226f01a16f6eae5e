using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The one panel through which rewarded videos are offered and their results told: the action prompt, the feedback
/// popup, the reward notification and the no-ad / no-network alert. Lives for the whole run. Also holds the skip
/// timers of the intro cutscene, the tutorial and the quest cutscenes so scene code can reach them.
/// </summary>
public class RewardPromptPanel : Component
{
    public const string AdNotAvailableText = "AD NOT AVAILABLE!\n PLEASE TRY AGAIN LATER";
    public const string InternetNotAvailableText = "NETWORK NOT AVAILABLE!\n PLEASE CHECK YOUR CONNECTION\nAND TRY AGAIN LATER";

    [RunState]
    private static RewardPromptPanel? current;

    public WatchAdsToUnlockSniperMode? watchAdsToUnlockScript;
    public GameObject? rewardUIParent;
    public GameObject? notificationUI;
    public Text? notificationUIText;
    public GameObject? cutsceneTimerObject;
    public GameObject? tutorialTimerObject;
    public GameObject? gpCutsceneTimerObject;
    public GameObject? skipCSBtn;

    /// <summary>The intro's plain SKIP, free for a player who has seen the intro before.</summary>
    public GameObject? skipCSFreeBtn;
    public GameObject? skipTutBtn;
    public GameObject? closePanelOk_Button;
    public Text? titleText;
    public Text? rewardText;
    public Image? rewardImage;
    public List<RewardedButton> rewardedButtonsList = new();
    public UIEvent<bool> popupEnabledEvent = new();
    public SpecialAbilityType unlockedAbility = SpecialAbilityType.NONE;
    public bool feedbackPanelEnabled;
    public bool shopEnabled;
    public Sprite? staminaSprite;
    public GameObject? adNotAvailablePanel;
    public Text? alertPromptText;

    // The time scale from before the prompt opened: closing gives it back instead of forcing 1, so a prompt opened
    // over a pause menu or the map does not unpause the game.
    private float timeScaleBeforeOpen = 1f;

    public static RewardPromptPanel? Instance
    {
        get => current ? current : null;
        private set => current = value;
    }

    public bool ShopEnabled { get => shopEnabled; set => shopEnabled = value; }

    /// <summary>The prompt root is on screen.</summary>
    public bool IsPromptOpen => rewardUIParent is { ActiveSelf: true };

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            // The newcomer's object stays in its scene, inert.
            Destroy(this);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (current == this) Instance = null;
    }

    protected override void OnEnable()
    {
        ZKShop.ZarnikShop.shopEnabledEvent += CacheShopActiveStatus;
        ZKShop.ZarnikShop.shopBackPressedEvent += ShopClosedByBack;
    }

    protected override void OnDisable()
    {
        ZKShop.ZarnikShop.shopEnabledEvent -= CacheShopActiveStatus;
        ZKShop.ZarnikShop.shopBackPressedEvent -= ShopClosedByBack;
    }

    // BACK in the menu announces only this: without it the prompt would think the shop still open and leave later
    // prompts paused.
    private void ShopClosedByBack() => shopEnabled = false;

    public void EnablePrompt(string titleText, string rewardText, Sprite? rewardSprite, RewardPromptType rewardType, bool enableActionButton, bool setTimeScaleToZero)
    {
        if (!IsPromptOpen) timeScaleBeforeOpen = Time.TimeScale;
        if (watchAdsToUnlockScript) watchAdsToUnlockScript!.selectedType = rewardType;
        popupEnabledEvent.Invoke(true);
        if (enableActionButton) feedbackPanelEnabled = false;
        else
        {
            feedbackPanelEnabled = true;
            FbAnalytics.Instance?.LogEvent(rewardType + "PE");
        }
        if (this.titleText) this.titleText!.Value = titleText;
        if (this.rewardText) this.rewardText!.Value = rewardText;
        if (rewardImage)
        {
            rewardImage!.GameObject.SetActive(rewardSprite is not null);
            rewardImage.Sprite = rewardSprite;
        }
        foreach (var button in rewardedButtonsList)
            if (button) button.GameObject.SetActive(enableActionButton && button.rewardtype == rewardType);
        rewardUIParent?.SetActive(true);
        closePanelOk_Button?.SetActive(!enableActionButton);
        if (enableActionButton || setTimeScaleToZero) Time.TimeScale = 0f;
        else if (!shopEnabled) Time.TimeScale = timeScaleBeforeOpen;
    }

    public void EnableNotificationPopup(string rewardText, RewardPromptType rewardType)
    {
        DisableNotAvailablePanel();
        SetSelectedType(rewardType);
        popupEnabledEvent.Invoke(false);
        // Listeners grant before the player reads the line.
        watchAdsToUnlockScript?.GiveRewardManually();
        if (notificationUIText) notificationUIText!.Value = rewardText;
        notificationUI?.SetActive(true);
    }

    public void ShowAdNotAvailableMessage()
    {
        FbAnalytics.Instance?.LogEvent("RW_N_A");
        if (alertPromptText) alertPromptText!.Value = AdNotAvailableText;
        adNotAvailablePanel?.SetActive(true);
    }

    public void ShowInternetNotAvailableMessage()
    {
        FbAnalytics.Instance?.LogEvent("NT_N_A");
        if (alertPromptText) alertPromptText!.Value = InternetNotAvailableText;
        adNotAvailablePanel?.SetActive(true);
    }

    /// <summary>After a connectivity probe: tells the player what is missing, or plays the video for
    /// <paramref name="ability"/>.</summary>
    public void WatchAbilityVideo(bool connected, SpecialAbilityType ability, bool setTimeScaleToZero)
    {
        if (!connected) ShowInternetNotAvailableMessage();
        else if (!BrenvikAdsHelperClass.IsRewardedAvailable()) ShowAdNotAvailableMessage();
        else
        {
            unlockedAbility = ability;
            SetSelectedType(RewardPromptType.PLAYER_ABILITY);
            WatchRewardedVideo(setTimeScaleToZero);
        }
    }

    public void DisableNotAvailablePanel()
    {
        if (adNotAvailablePanel is { ActiveSelf: true }) adNotAvailablePanel.SetActive(false);
    }

    /// <summary>The prompt's close button.</summary>
    public void RewardedPromptClosed()
    {
        var wasOpen = IsPromptOpen;
        popupEnabledEvent.Invoke(false);
        FbAnalytics.Instance?.LogEvent("RP_CL");
        rewardUIParent?.SetActive(false);
        feedbackPanelEnabled = false;
        if (!shopEnabled) Time.TimeScale = wasOpen ? timeScaleBeforeOpen : 1f;
    }

    public void DisablePanel()
    {
        if (feedbackPanelEnabled) return;
        rewardUIParent?.SetActive(false);
        feedbackPanelEnabled = false;
    }

    public void DisablePromptPanel(bool disable) => rewardUIParent?.SetActive(!disable);

    public void ResetTimeScaleIfShopNotOpened()
    {
        if (!shopEnabled) Time.TimeScale = 1f;
    }

    public void UpdateRewardText(string newText)
    {
        if (rewardText) rewardText!.Value = newText;
    }

    public void SetSelectedType(RewardPromptType type)
    {
        if (watchAdsToUnlockScript) watchAdsToUnlockScript!.selectedType = type;
    }

    /// <summary>Runs the gate's reward routine without a prompt; the flag is kept for callers and not used.</summary>
    public void WatchRewardedVideo(bool setTimeScaleToZero) => watchAdsToUnlockScript?.WatchRewardedVideo(setTimeScaleToZero);

    public void EnableGP_CSPrompt() => watchAdsToUnlockScript?.EnableGPCutscenePrompt();

    public void DisableButton(RewardPromptType btnTypeToDisable)
    {
        switch (btnTypeToDisable)
        {
            case RewardPromptType.TUTORIAL:
                skipTutBtn?.SetActive(false);
                break;
            case RewardPromptType.INTROCUTSCENE:
                skipCSBtn?.SetActive(false);
                TimerOn(cutsceneTimerObject)?.skipButton?.SetActive(false);
                break;
        }
    }

    // The seen intro's skip is the plain one; the timer's own button opens the rewarded prompt.
    public void EnableIntroCutsceneNormalSkipButton(bool enable) => skipCSFreeBtn?.SetActive(enable);

    /// <summary>Every intro skip offer down, so none stays up over the next scene.</summary>
    public void HideIntroSkip()
    {
        cutsceneTimerObject?.SetActive(false);
        skipCSBtn?.SetActive(false);
        skipCSFreeBtn?.SetActive(false);
    }

    public void EnableeGPCutsceneBtn(bool enable) => TimerOn(gpCutsceneTimerObject)?.skipButton?.SetActive(enable);

    public void EnableCutsceneTimer() => cutsceneTimerObject?.SetActive(true);

    public void EnableTutorialTimer() => tutorialTimerObject?.SetActive(true);

    /// <summary>Takes the tutorial's skip countdown and its button off the screen.</summary>
    public void HideTutorialSkip()
    {
        tutorialTimerObject?.SetActive(false);
        skipTutBtn?.SetActive(false);
    }

    public void EnableGPCSTimer(bool enable) => gpCutsceneTimerObject?.SetActive(enable);

    public void CacheShopActiveStatus(bool isShopEnabled) => shopEnabled = isShopEnabled;

    private static RewardedVideoTimer? TimerOn(GameObject? holder) => holder ? holder!.GetComponent<RewardedVideoTimer>() : null;
}
