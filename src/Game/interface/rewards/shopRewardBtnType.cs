/// <summary>The reward spinner's button codes.</summary>
public enum shopRewardBtnType
{
    /// <summary>
    /// The numbers are written out, so reordering the members leaves the code of each unchanged.
    /// </summary>
    spinButton = 0,
    stopButton = 1,
    claimButton = 2,
    watchAdsForDoubleReward = 3,
    acceptButton = 4,
    closeAcceptPanelButton = 5,
    closeSpinnerButton = 6,
    closeRewardsUI = 7,
    doubleCoins = 8,
    none = 9,
}
