using Zarnik.Engine;

/// <summary>The sniper scene's own rate panel: rate now (opens the store page) or later.</summary>
// Waits for the sniper scene's rate-us panel.
public class RateUsPanelGamePlay : Component
{
    public const string ShownKey = "rate_us";

    /// <summary>The store page opened by "rate"; a setting of the scene.</summary>
    public string storeLink = "https://zarnik.example/store";

    protected override void OnEnable() => Prefs.SetInt(ShownKey, 1);

    public void RateUs()
    {
        Application.OpenURL(storeLink);
        GameObject.SetActive(false);
    }

    public void Later() => GameObject.SetActive(false);

    public string MyEscapeURL(string url) => Uri.EscapeDataString(url).Replace("+", "%20", StringComparison.Ordinal);
}
