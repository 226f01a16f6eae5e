using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Writes a tip picked at random from its data into its text every time it is shown.</summary>
public sealed class LoadingTips : Component
{
    public Text? loadingText;
    public LoadingTipsData? tips;

    protected override void OnEnable()
    {
        if (loadingText is null || tips is not { tips.Length: > 0 } data) return;
        loadingText.Value = data.tips[GameRandom.Range(0, data.tips.Length)];
    }
}
