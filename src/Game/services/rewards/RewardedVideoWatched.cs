/// <summary>Callback of the rewarded gate's events: the type the reward (or the skip) is for.</summary>
public delegate void RewardedVideoWatched(RewardPromptType type);
