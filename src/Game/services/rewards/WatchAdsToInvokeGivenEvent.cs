using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Turns a skip reward into the scene's own actions in the intro cutscene, the tutorial and gameplay, and starts the
/// matching skip timer. Every enabled instance reacts to the three skip types, whatever its own type.
/// </summary>
// Waits for the intro cutscene and tutorial skip buttons, whose scene data wires its events.
public class WatchAdsToInvokeGivenEvent : Component
{
    public RewardPromptType promptType = RewardPromptType.INTROCUTSCENE;
    public UIEvent eventOnRewardedWatched = new();
    public UIEvent eventOnPopupEnabled = new();
    public UIEvent eventOnPopupDisabled = new();
    public bool enableTimeOnEnable;
    public bool rewarded;

    private RewardPromptPanel? listenedPanel;

    protected override void Awake()
    {
        if (!enableTimeOnEnable) EnableTimer();
    }

    protected override void OnEnable()
    {
        if (enableTimeOnEnable) EnableTimer();
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += InvokeEvent;
        WatchAdsToUnlockSniperMode.rewardedVideoSkipped += RewardedSkipped;
    }

    protected override void Start()
    {
        listenedPanel = RewardPromptPanel.Instance;
        listenedPanel?.popupEnabledEvent.AddListener(PopUpEnabled);
    }

    protected override void OnDisable()
    {
        if (promptType == RewardPromptType.GP_CUTSCENE) RewardPromptPanel.Instance?.EnableGPCSTimer(false);
        // The prompt outlives the tutorial: its skip countdown must not run on over the next scene.
        if (promptType == RewardPromptType.TUTORIAL) RewardPromptPanel.Instance?.HideTutorialSkip();
        WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= InvokeEvent;
        WatchAdsToUnlockSniperMode.rewardedVideoSkipped -= RewardedSkipped;
    }

    // The panel outlives this scene: leave it no handler into a destroyed object.
    protected override void OnDestroy() => listenedPanel?.popupEnabledEvent.RemoveListener(PopUpEnabled);

    public void EnableTimer()
    {
        if (GlobalGameManager.Instance is not { } ggm || RewardPromptPanel.Instance is not { } panel) return;
        var s = ggm.rVideoSettings;
        switch (promptType)
        {
            case RewardPromptType.GP_CUTSCENE:
                if (s.canSkipGpCutscene) panel.EnableGPCSTimer(true);
                break;
            case RewardPromptType.TUTORIAL:
                if (s.canSkipTutorial) panel.EnableTutorialTimer();
                break;
            case RewardPromptType.INTROCUTSCENE:
                if (!s.canSkipIntroCutscene) break;
                if (Prefs.GetInt(ZKConstants.INTRO_CS_SHOWN) == 0) panel.EnableCutsceneTimer();
                else Tweens.DelayedCall(5f, () => RewardPromptPanel.Instance?.EnableIntroCutsceneNormalSkipButton(true));
                break;
        }
    }

    public void PopUpEnabled(bool enabled)
    {
        if (enabled) eventOnPopupEnabled.Invoke();
        else eventOnPopupDisabled.Invoke();
    }

    public void InvokeEvent(RewardPromptType type)
    {
        rewarded = true;
        var panel = RewardPromptPanel.Instance;
        switch (type)
        {
            case RewardPromptType.GP_CUTSCENE when HelperFunctionsZK.IsGamplaySceneLoaded():
                panel?.DisableButton(RewardPromptType.GP_CUTSCENE);
                panel?.EnableeGPCutsceneBtn(false);
                eventOnRewardedWatched.Invoke();
                break;
            case RewardPromptType.TUTORIAL when HelperFunctionsZK.isTutorialSceneLoaded():
                if (TutorialController.Instance is { } tutorial) tutorial.CanShowTutorialEndAd = false;
                panel?.DisableButton(RewardPromptType.TUTORIAL);
                eventOnRewardedWatched.Invoke();
                break;
            case RewardPromptType.INTROCUTSCENE when HelperFunctionsZK.isIntoCutsceneLoaded():
                panel?.DisableButton(RewardPromptType.INTROCUTSCENE);
                eventOnRewardedWatched.Invoke();
                SoundManager.Instance?.questNarratorSource2?.Stop();
                break;
        }
    }

    public void RewardedSkipped(RewardPromptType type)
    {
        if (!rewarded) eventOnPopupDisabled.Invoke();
    }
}
