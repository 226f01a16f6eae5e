/*
 * Pays coins for a video straight from a button press: OnPressed checks the connection, then ad
 * availability, and hands DoubleCoins to the ads service as the reward callback.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A button that pays 100 coins for one rewarded video, without a prompt.</summary>
// Waits for the reward screens' free-coins video buttons.
public class WatchDirectVideoButton : Component
{
    public const int Coins = 100;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnPressed);

    public void OnPressed()
    {
        if (GlobalGameManager.Instance is not { } ggm) return;
        StartCoroutine(ggm.IsConnectedToInternet(connected =>
        {
            // The button may have been destroyed before the connection check answers.
            if (!this) return;
            var panel = RewardPromptPanel.Instance;
            if (!connected) panel?.ShowInternetNotAvailableMessage();
            else if (!BrenvikAdsHelperClass.IsRewardedAvailable()) panel?.ShowAdNotAvailableMessage();
            else BrenvikAdsHelperClass.ShowRewardedVideo(DoubleCoins, null);
        }));
    }

    /// <summary>
    /// Adds the fixed amount; the balance is not multiplied.
    /// </summary>
    public void DoubleCoins()
    {
        // The amount is written out in this text, so it must change together with Coins.
        RewardPromptPanel.Instance?.EnableNotificationPopup("CONGRATULATIONS! YOU HAVE GOT 100 COINS", RewardPromptType.NONE);
        GlobalGameManager.Instance?.addToCoins(Coins, false);
    }
}
