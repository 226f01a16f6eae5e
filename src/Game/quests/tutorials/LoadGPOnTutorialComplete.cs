using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The tutorial's way out: the ad countdown when an interstitial is ready, then the loading screen and the
/// scene of the chosen mode.</summary>
public sealed class LoadGPOnTutorialComplete : Component
{
    /// <summary>After a normal end without an ad the game starts this long after the complete panel (real time).</summary>
    public const float NoAdWait = 4f;

    public const string ShowingAdIn = "SHOWING AD IN: ";
    public const string ShowingAd = "SHOWING AD";

    public Text? showingAdText;
    public FakeLoadingScript? loadingScreen;
    public GameObject? blackBG;
    public GameObject? tutorialComplete;

    private bool loading;

    public void ShowAdRoutine()
    {
        if (!BrenvikAdsHelperClass.IsMMAdAvailable())
        {
            StartGame();
            return;
        }
        showingAdText?.GameObject.SetActive(true);
        SetAdText(ShowingAdIn + 3);
        HelperFunctionsZK.DelayedCall(() => SetAdText(ShowingAdIn + 2), 1f);
        HelperFunctionsZK.DelayedCall(() => SetAdText(ShowingAdIn + 1), 2f);
        HelperFunctionsZK.DelayedCall(() =>
        {
            SetAdText(ShowingAd);
            blackBG?.SetActive(true);
            BrenvikAdsHelperClass.ShowVideoAd();
        }, 3f);
        HelperFunctionsZK.DelayedCall(() => { if (this) StartGame(); }, 3.5f);
    }

    public void StartGameDelayed(float delay) => HelperFunctionsZK.DelayedCall(() => { if (this) StartGame(); }, delay);

    public void StartGame()
    {
        tutorialComplete?.SetActive(false);
        GameObject.SetActive(true);
        LoadGPRoutine();
    }

    public void LoadGPRoutine()
    {
        // The skip and the timed start may both arrive: the chosen scene loads once.
        if (loading) return;
        loading = true;
        blackBG?.SetActive(true);
        FbAnalytics.Instance?.LogEvent(HelperFunctionsZK.isCareerMode() ? "Tut_C_CM" : HelperFunctionsZK.isBossModeSelected() ? "Tut_C_BM" : "Tut_C_OW");
        var scene = ChosenScene();
        if (loadingScreen is null) SceneManager.LoadScene(scene);
        else loadingScreen.ShowThen(() => SceneManager.LoadScene(scene), scene);
    }

    /// <summary>Boss mode goes to its own scene; open world and career go to the city.</summary>
    public static string ChosenScene() =>
        HelperFunctionsZK.isBossModeSelected() ? ZKConstants.BOSS_MODE_SCENE_NAME : ZKConstants.GAMEPLAY_SCENE_NAME;

    private void SetAdText(string text)
    {
        if (showingAdText) showingAdText!.Value = text;
        World.Current?.Trace.Write(TutorialTrace.Topic, "ad " + text);
    }
}
