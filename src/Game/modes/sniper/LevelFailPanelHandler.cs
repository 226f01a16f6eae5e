using Zarnik.Engine;

/// <summary>
/// The sniper fail panel: when a rewarded video is ready it first offers to skip the level for it, else it shows the
/// plain fail view. The skip moves on to the next level only once the video's reward has arrived; without a video
/// the player is told so and stays on the offer.
/// </summary>
public sealed class LevelFailPanelHandler : Component
{
    public GameObject? stuck;
    public GameObject? failed;

    private bool skipping;

    protected override void OnEnable()
    {
        var ready = BrenvikAdsHelperClass.IsRewardedAvailable();
        stuck?.SetActive(ready);
        failed?.SetActive(!ready);
    }

    public void SkipLevelButton()
    {
        if (skipping) return;
        if (!BrenvikAdsHelperClass.IsRewardedAvailable())
        {
            RewardPromptPanel.Instance?.ShowAdNotAvailableMessage();
            return;
        }
        skipping = true;
        BrenvikAdsHelperClass.ShowRewardedVideo(Skip, () => skipping = false);
    }

    // The reward arrived: the next level is selected and the scene reloads for it.
    private void Skip()
    {
        DataManager.Instance?.NextLevelUnlock();
        var handler = GamePlayUIHandler.Instance;
        if (handler) handler!.NextLevel(CurrentMode.SNIPER);
        else SceneManager.LoadScene(ZKConstants.SNIPER_MODE_SCENE_NAME);
    }

    public void EnableFailedPanel()
    {
        stuck?.SetActive(false);
        failed?.SetActive(true);
    }
}
