using System.Globalization;
using Zarnik.Engine;

/// <summary>
/// A timeline's narrated subtitles: the timeline calls <see cref="Subtitle"/> with a line's index; the scene's
/// <see cref="SubtitlesScript"/> shows the line for its duration and its clip plays on the second narrator.
/// </summary>
public sealed class CutsceneSubtitleLines : Component
{
    public List<SubtitleLine> lines = [];
    public SubtitlesScript? subtitles;

    public void Subtitle(string index)
    {
        if (!int.TryParse(index, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) || i < 0 || i >= lines.Count)
        {
            Debug.LogWarning($"Subtitles on {GameObject.Name}: no line {index}.");
            return;
        }
        var line = lines[i];
        var shown = subtitles ? subtitles : SubtitlesScript.instance;
        shown?.ShowSubtitle(line.text);
        SoundManager.Instance?.PlayNarrator2(line.clip);
        CutsceneTrace.Write($"subtitle {line.text}");
        CancelInvoke(nameof(HideLine));
        Invoke(nameof(HideLine), line.duration);
    }

    public void HideLine() => (subtitles ? subtitles : SubtitlesScript.instance)?.HideSubtitleUI();
}
