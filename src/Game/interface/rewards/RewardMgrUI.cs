/*
 * Holds in one plain object the scene references that RewardsBuilder fills while it builds the
 * spinner and that RandomRewardGiverScript receives as rewardsUI.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The reward spinner's UI references, filled by the scene.</summary>
public sealed class RewardMgrUI
{
    public RectTransform? scrollbarContentPanel;
    public GameObject? rewardPanel;
    public ScrollRect? scrollRect;
    public Image? acceptRewardImage;
    public GameObject? scrollBarRewardUI;
    public GameObject? acceptRewardPanel;
    public GameObject? specialRewardPanel;
    public GameObject? showingRewardedAdCoutDownUI;
    public Text? showingRewardText;
    public Text? coinsText;
    public GameObject? watchAdToUnlockText;
    public Button? spinButton;
    public Button? stopButton;
    public Button? claimButton;
    public Button? acceptButton;
    public Button? closeAcceptPanelButton;
    public Button? closeSpinnerButton;
    public Button? doubleCoinsButton;
    /// <summary>
    /// Starts as an empty array, not null, so a loop over it is valid before the builder assigns
    /// the CLOSE button.
    /// </summary>
    public Button?[] closeRewardsUIButtons = [];
}
