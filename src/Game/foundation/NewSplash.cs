using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A plainer splash: dots count up after "LOADING". It loads nothing itself.</summary>
// An alternative splash; the splash scene uses the main one.
public class NewSplash : Component
{
    public Text? timepassStrings;

    protected override void Start() => StartCoroutine(Dots());

    private IEnumerator Dots()
    {
        Time.TimeScale = 1f;
        Show("LOADING");
        yield return new WaitForSeconds(2f);
        Show("LOADING.");
        yield return new WaitForSeconds(2f);
        Show("LOADING..");
        yield return new WaitForSeconds(2f);
        Show("LOADING...");
        yield return new WaitForSeconds(1f);
    }

    private void Show(string text)
    {
        if (timepassStrings) timepassStrings!.Value = text;
    }
}
