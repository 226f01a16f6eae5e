using Zarnik.Engine;

/// <summary>
/// One cutscene of a quest template: its stored key (completed per run by <see cref="Init"/>), transitions, what its
/// end leads to, and its object and timeline. Copied with every spawn, so one run's key never grows another's.
/// </summary>
[DeepCopy]
public sealed class QuestCutsceneObject
{
    public string prefName = string.Empty;
    public CutsceneTransition startingTransition;
    public CutsceneTransition endingTransition;
    public bool enablepathCalculationOnDisable;
    public bool enableDialogueWhenDisabled;
    public bool isEndingScene;
    public GameObject? cutscene;
    public TimelinePlayer? timeLine;

    /// <summary>Appends the quest object's name and the cutscene's index to the key; each call appends again.</summary>
    public void Init(string name) => prefName = prefName + name + "Played";

    public bool isPlayed() => Prefs.GetInt(prefName) == 1;

    public void SetIsPlayed() => Prefs.SetInt(prefName, 1);

    public bool isSkippedByVideo() => Prefs.GetInt(prefName + "SK") == 1;

    public void SetIsSkippedByVideo() => Prefs.SetInt(prefName + "SK", 1);

    public float Duration => timeLine?.Duration ?? 0f;

    public bool IsPlaying => timeLine is { IsPlaying: true };
}
