namespace Zarnik.Engine;

/// <summary>A full-screen ad that grants a reward once it has been watched to the end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs when (and only when) the reward is earned,
    /// before the ad closes.</summary>
    void Show(Action<AdReward> onUserEarnedReward);
}
