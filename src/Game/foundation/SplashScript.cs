using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The splash screen: fills its bar to 100 in game time (8 s on the very first open, 10 s afterwards) under three
/// status lines, then leaves for the menu road through <see cref="GlobalGameManager.LoadMM"/>.
/// </summary>
public class SplashScript : Component
{
    public const string FirstOpenKey = "First_open";

    public Text? timepassStrings;
    public Text? loadingTextPercentage;

    /// <summary>Runs from 0 to 100.</summary>
    public Slider? sld;

    public bool loadingNextScene;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        Time.TimeScale = 1f;
        if (Prefs.GetInt(FirstOpenKey) != 0)
        {
            sld?.TweenValue(100f, 10f);
        }
        else
        {
            sld?.TweenValue(100f, 8f);
            Prefs.SetInt(FirstOpenKey, 1);
        }
        Status("INITIALIZING ZARNIK RADIO");
        yield return new WaitForSeconds(4f);
        Status("EMERGENCY DISPATCHERS TAKING SEATS");
        yield return new WaitForSeconds(4f);
        Status("MOBILISING ROPE WARRIORS");
        yield return new WaitForSeconds(3f);
    }

    // On the first open the last line falls due as the bar fills: once "ZARNIK START" is up it stays.
    private void Status(string text)
    {
        if (!loadingNextScene) Show(text);
    }

    protected override void Update()
    {
        if (sld is null) return;
        // The value tween writes its goal exactly, so the full bar is exactly 100.
        if (sld.Value == 100f && !loadingNextScene)
        {
            Tweens.Kill(sld);
            Show("ZARNIK START");
            loadingNextScene = true;
            if (GlobalGameManager.Instance is { rVideoSettings.canShowAppOpenAd: true }) BrenvikAdsHelperClass.ShowAppOpenAd();
            GlobalGameManager.Instance!.LoadMM();
        }
        if (loadingTextPercentage) loadingTextPercentage!.Value = Mathf.RoundToInt(sld.Value) + " %";
    }

    private void Show(string text)
    {
        if (timepassStrings) timepassStrings!.Value = text;
    }
}
