using System.Collections;
using Zarnik.Engine;

/// <summary>
/// The menu's road into a play scene: the black backdrop, then, when an interstitial is ready, the optional sponsor
/// panel and a wait of 4.5 s of real time (a prompt's time scale of 0 cannot stall it), then the persistent loading
/// screen. Its listener is added for this fill only and removed when it fires, so a later road never repeats this
/// one's load.
/// </summary>
public static class MenuRoad
{
    public const float SponsorWait = 4.5f;

    /// <param name="beforeLoading">Runs just before the loading screen shows (the panel hides itself here).</param>
    /// <param name="whenFull">Runs once, when the loading bar is full.</param>
    public static IEnumerator Run(string destination, Action? beforeLoading, Action whenFull)
    {
        var holder = PermenentUIPanelHandler.Instance;
        var menu = MainMenuUIHandler.instance;
        menu?.EnableBlackBG(true);
        if (BrenvikAdsHelperClass.IsMMAdAvailable())
        {
            if (GlobalGameManager.Instance is { rVideoSettings.canShowSecondAd: true }) menu?.ShowMMSponsor();
            yield return new WaitForSecondsRealtime(SponsorWait);
        }
        beforeLoading?.Invoke();
        if (holder?.LoadingScript is { } loading) Zarnik.Game.LoadingScreenBuilder.Show(loading, whenFull, destination);
        else whenFull();
    }
}
