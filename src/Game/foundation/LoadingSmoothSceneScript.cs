using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A loading screen that steps through its texts, half a second each, then types "100".</summary>
// Waits for the loading texts of the tutorial loading screens.
public class LoadingSmoothSceneScript : Component
{
    public Text? loadingText;
    public List<string> loadingTexts = new();

    // Real time throughout: a loading screen may be up while the game is paused.
    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        foreach (var text in loadingTexts)
        {
            if (loadingText) loadingText!.Value = text;
            yield return new WaitForSecondsRealtime(0.5f);
        }
        if (loadingText is not { } label) yield break;
        Tweens.Text(v => label.Value = v, "100", 2.1f).SetTarget(label).SetUpdate(true);
    }
}
