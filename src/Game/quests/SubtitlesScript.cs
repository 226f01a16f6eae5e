/*
 * Shows a text by filling it in before switching its parent on, and keeps it up until
 * HideSubtitleUI is called.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The scene's one subtitle line.</summary>
public sealed class SubtitlesScript : Component
{
    [RunState] public static SubtitlesScript? instance;

    public GameObject? subtitleUIParent;
    public Text? subtitleText;

    protected override void Awake()
    {
        // The first live copy keeps the field; a later one leaves it alone.
        if (instance is null || !instance) instance = this;
    }

    protected override void OnDestroy()
    {
        // A spare copy's destruction must not clear the registered one.
        if (instance == this) instance = null;
    }

    public void ShowSubtitle(string text)
    {
        if (subtitleUIParent is null || subtitleText is null) return;
        subtitleText.Value = text;
        subtitleUIParent.SetActive(true);
    }

    public void HideSubtitleUI() => subtitleUIParent?.SetActive(false);
}
