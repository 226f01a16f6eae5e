using Zarnik.Engine;

/// <summary>An action button of the rewarded prompt: shown for prompts of <see cref="rewardtype"/>.</summary>
public class RewardedButton : Component
{
    /// <summary>Grant at once without a video; honoured only for the three skip types.</summary>
    public bool giveRewardWithoutVideo;

    public RewardPromptType rewardtype = RewardPromptType.NONE;

    /// <summary>The press the gate wires its handler to.</summary>
    public Zarnik.Engine.UI.Button? Button => GetComponent<Zarnik.Engine.UI.Button>();
}
