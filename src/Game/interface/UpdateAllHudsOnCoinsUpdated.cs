using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Mirrors the coin balance into further texts: the stored balance when shown, then every display's new target.</summary>
// Waits for the reward panels that refresh every coin display when they pay.
public sealed class UpdateAllHudsOnCoinsUpdated : Component
{
    public List<Text?> coinsTextList = new();

    protected override void OnEnable()
    {
        HardRefreshAllTexts();
        HudPanelHandler.coinsRefreshedEvent += UpdateCoinsText;
    }

    protected override void OnDisable() => HudPanelHandler.coinsRefreshedEvent -= UpdateCoinsText;

    public void HardRefreshAllTexts() => UpdateCoinsText(Prefs.GetInt(ZKConstants.COINS_PREF));

    public void UpdateCoinsText(int newCoins)
    {
        var text = newCoins.ToString(CultureInfo.InvariantCulture);
        foreach (var t in coinsTextList)
            if (t) t!.Value = text;
    }
}
