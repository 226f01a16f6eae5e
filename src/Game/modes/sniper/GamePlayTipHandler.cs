using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The caution screen of a refused shot ("ATTENTION" / "TAKE A HEADSHOT"); it closes itself after a moment
/// of real time.</summary>
public sealed class GamePlayTipHandler : SingletonBase<GamePlayTipHandler>
{
    public Text? topText;
    public Text? littleDetail;
    public GameObject? obj;
    public float seconds = 1.6f;

    // Scene-local: the base step (persist and reject copies) is not run.
    protected override void Awake()
    {
    }

    public void ShowCautionScreen(string topTextValue, string littleDetailValue)
    {
        if (topText) topText!.Value = topTextValue;
        if (littleDetail) littleDetail!.Value = littleDetailValue;
        obj?.SetActive(true);
        StopAllCoroutines();
        StartCoroutine(HideLater());
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(seconds);
        obj?.SetActive(false);
    }
}
