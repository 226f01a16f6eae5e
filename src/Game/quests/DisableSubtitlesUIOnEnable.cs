using Zarnik.Engine;

/// <summary>On a panel the subtitle must not cover: the subtitle goes while the panel shows and, when asked, comes
/// back after it only if it was showing.</summary>
public sealed class DisableSubtitlesUIOnEnable : Component
{
    public bool disableSubtitlesOnEnable = true;
    public bool enableSubtitlesOnDisable;
    public bool subtitlesWereActive;

    protected override void OnEnable()
    {
        if (disableSubtitlesOnEnable) DisableSubtitles();
    }

    protected override void OnDisable()
    {
        if (enableSubtitlesOnDisable) EnableSubtitles();
    }

    public void DisableSubtitles()
    {
        if (SubtitlesScript.instance is not { } s) return;
        subtitlesWereActive = s.subtitleUIParent is { ActiveInHierarchy: true };
        if (subtitlesWereActive) s.subtitleUIParent!.SetActive(false);
    }

    public void EnableSubtitles()
    {
        if (SubtitlesScript.instance is not { } s || !subtitlesWereActive) return;
        s.subtitleUIParent?.SetActive(true);
        subtitlesWereActive = false;
    }
}
