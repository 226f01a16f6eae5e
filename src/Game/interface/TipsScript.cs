using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Writes one tip picked at random from its own list into its text when it first starts.</summary>
// Waits for the loading screens of the sniper and boss scenes that show a random tip.
public sealed class TipsScript : Component
{
    public string[] tips = [];
    public Text? tipsText;

    protected override void Start()
    {
        if (tipsText is null || tips.Length == 0) return;
        tipsText.Value = tips[GameRandom.Range(0, tips.Length)];
    }
}
