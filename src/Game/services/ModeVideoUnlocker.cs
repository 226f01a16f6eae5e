using Zarnik.Engine;

/// <summary>
/// Counts the rewarded videos towards unlocking the sniper mode (<c>MODE</c>) and the career mode (<c>CMMODE</c>),
/// stores the counts and opens the mode once enough have been watched. Videos after that change nothing. While the
/// menu's mode selection is up it does the counting, and this component stands aside.
/// </summary>
public class ModeVideoUnlocker : Component
{
    protected override void OnEnable() => WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent += OnRewarded;

    protected override void OnDisable() => WatchAdsToUnlockSniperMode.rewardedVideoWatchedEvent -= OnRewarded;

    public static bool IsUnlocked(RewardPromptType mode) =>
        Prefs.GetInt(KeyOf(mode)) >= (GlobalGameManager.Instance?.videosToWatchCount ?? 3);

    private static string KeyOf(RewardPromptType mode) => mode == RewardPromptType.MODE ? ZKConstants.MODE_WV_COUNT : ZKConstants.CM_MODE_WV_COUNT;

    private void OnRewarded(RewardPromptType type)
    {
        if (type is not (RewardPromptType.MODE or RewardPromptType.CMMODE)) return;
        // The menu's mode selection counts these videos itself while it is up.
        if (ModeSelectionUI.IsCountingVideos) return;
        var needed = GlobalGameManager.Instance?.videosToWatchCount ?? 3;
        var key = KeyOf(type);
        var watched = Prefs.GetInt(key);
        if (watched >= needed) return;
        watched++;
        Prefs.SetInt(key, watched);
        var panel = RewardPromptPanel.Instance;
        if (watched < needed)
        {
            panel?.UpdateRewardText(WatchAdsToUnlockSniperMode.ModePromptText(needed - watched));
            return;
        }
        var sniper = type == RewardPromptType.MODE;
        if (GlobalGameManager.Instance is { } ggm)
        {
            if (sniper) ggm.lockSniperMode = false;
            else ggm.lockCareerMode = false;
        }
        var name = sniper ? "SNIPER MODE" : "CAREER MODE";
        var gate = panel?.watchAdsToUnlockScript;
        panel?.EnablePrompt(name + " UNLOCKED", "CONGRATULATIONS! " + name + " UNLOCKED SUCCESSFULLY",
            sniper ? gate?.sniperModeSprite : gate?.ModeSpriteCM, RewardPromptType.NONE, false, false);
    }
}
