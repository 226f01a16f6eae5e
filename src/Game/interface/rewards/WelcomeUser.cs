using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The welcome panel: a one-time gift of 2000 coins of the sniper balance.</summary>
public sealed class WelcomeUser : Component
{
    public const int WelcomeCoins = 2000;
    public const string WelcomeText = "YOU HAVE BEEN REWARDED A GIFT OF 2000 COINS FOR JOINING THIS GAME";

    public const string PanelName = "Sniper Welcome Panel";
    public const string ClaimButtonName = "Sniper Welcome Claim Button";
    public const string CloseButtonName = "Sniper Welcome Close Button";
    /// <summary>Stored once the gift is taken, so the panel greets a player only once.</summary>
    public const string GivenKey = "SNIPER_WELCOME_GIVEN";

    public static bool Given => Prefs.GetInt(GivenKey) == 1;

    public Text? textMeshUGUI;
    public GameObject?[] coins = [];
    public Button? rewardButton;

    private bool given;

    protected override void OnEnable()
    {
        if (textMeshUGUI) textMeshUGUI!.Value = WelcomeText;
    }

    public void GetReward()
    {
        // One gift per press would let the button be pressed for ever.
        if (given || Given) return;
        given = true;
        Prefs.SetInt(GivenKey, 1);
        if (rewardButton) rewardButton!.Interactable = false;
        Prefs.SetInt("coins", Prefs.GetInt("coins") + WelcomeCoins);
        foreach (var c in coins) c?.SetActive(true);
    }
}
