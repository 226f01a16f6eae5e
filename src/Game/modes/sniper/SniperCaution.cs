using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The caution screen of a refused shot ("ATTENTION" / "TAKE A HEADSHOT"), up for a moment of real time.</summary>
public sealed class SniperCaution : SingletonBase<SniperCaution>
{
    public GameObject? panel;
    public Text? heading;
    public Text? detail;
    public float seconds = 1.6f;

    // Scene-local: the base step (persist and reject copies) is not run.
    protected override void Awake()
    {
    }

    public void Show(string title, string text)
    {
        if (heading) heading!.Value = title;
        if (detail) detail!.Value = text;
        panel?.SetActive(true);
        CancelInvoke(nameof(Hide));
        StopAllCoroutines();
        StartCoroutine(HideLater());
    }

    private System.Collections.IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(seconds);
        Hide();
    }

    public void Hide() => panel?.SetActive(false);
}
