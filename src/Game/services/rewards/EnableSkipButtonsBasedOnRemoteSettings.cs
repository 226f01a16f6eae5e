using Zarnik.Engine;

/// <summary>Shows either the rewarded or the plain skip button of a cutscene or the tutorial, as the remote switches say.</summary>
// Waits for the intro cutscene and tutorial skip buttons.
public class EnableSkipButtonsBasedOnRemoteSettings : Component
{
    public RewardPromptType type = RewardPromptType.INTROCUTSCENE;
    public GameObject? rwBtn;
    public GameObject? normalBtn;

    protected override void OnEnable()
    {
        var ggm = GlobalGameManager.Instance;
        var rewarded = ggm is not null && type switch
        {
            RewardPromptType.GP_CUTSCENE => ggm.showRewardedButtonToSkipGPCutscene,
            RewardPromptType.TUTORIAL => ggm.showRewardedButtonToSkipTutorial,
            // A player who has seen the intro once skips it for free.
            RewardPromptType.INTROCUTSCENE => ggm.showRewardedButtonToSkipMainCutscene && Prefs.GetInt(ZKConstants.INTRO_CS_SHOWN) == 0,
            _ => false,
        };
        rwBtn?.SetActive(rewarded);
        normalBtn?.SetActive(!rewarded);
    }
}
