using Zarnik.Engine;

/// <summary>Hides the prompt's rewarded skip button of the tutorial or the intro cutscene when it is enabled.</summary>
public class DisableRewardedSkipButtonOnEnable : Component
{
    public RewardPromptType prompType = RewardPromptType.INTROCUTSCENE;

    protected override void OnEnable()
    {
        if (RewardPromptPanel.Instance is not { } panel) return;
        if (prompType == RewardPromptType.TUTORIAL) panel.skipTutBtn?.SetActive(false);
        else if (prompType == RewardPromptType.INTROCUTSCENE) panel.skipCSBtn?.SetActive(false);
    }
}
