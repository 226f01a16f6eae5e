using System.Collections;
using Zarnik.Engine;

/// <summary>
/// A quest's voice clips, one per trigger in order (the quest announcing itself with cutscenes, a shown quest line,
/// an info-panel line when quest dialogues are off). It announces each clip for the sound hub to play, hiding the
/// continue button for the second before the clip starts; the last clip repeats.
/// </summary>
public sealed class QuestNarrator : Component
{
    public delegate void NarrationEvent(AudioClip clipToPlay);
    public delegate void NarrationPlayed(AudioClip clipToPlay, int narratorIndex);

    /// <summary>Game seconds between a trigger and its clip.</summary>
    public const float LeadIn = 1f;

    [field: RunState] public static event NarrationEvent? playQuestNarrationEvent;
    [field: RunState] public static event NarrationPlayed? narrationPlayedEvent;

    public List<AudioClip?> narrationAudioClips = new();
    public int currentNarrationIndex;
    public int totalClipsLength;
    public bool isCareerMode;
    public bool canPlayNarration;
    public bool canPlayCutsceneAudio = true;

    private Routine? narration;

    private static bool DialoguesOn => GlobalGameManager.Instance?.canEnableDialogueInQuests ?? true;

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        QuestScript.questEnabledEvent += PlayNarration;
        if (!DialoguesOn) GenericInfoPanel.infoPanelEnabled += PlayNarration;
        else
        {
            // Both managers are heard: a career mission picked on the big map narrates in the open world too.
            QuestManagerScript.OnDialogueEnabledEvent += PlayNarration;
            QuestManagerScriptCareerMode.OnDialogueEnabledEvent += PlayNarration;
            QuestManagerScriptCareerMode.OnDialogueEnabledEvent += CacheDialogueEnabledStatus;
        }
    }

    // Both sets go, whatever the remote switch says by now, so a switch flipped meanwhile leaves no listener behind.
    protected override void OnDisable()
    {
        QuestScript.questEnabledEvent -= PlayNarration;
        QuestManagerScript.OnDialogueEnabledEvent -= PlayNarration;
        QuestManagerScriptCareerMode.OnDialogueEnabledEvent -= PlayNarration;
        QuestManagerScriptCareerMode.OnDialogueEnabledEvent -= CacheDialogueEnabledStatus;
        GenericInfoPanel.infoPanelEnabled -= PlayNarration;
    }

    protected override void Start() => totalClipsLength = narrationAudioClips.Count - 1;

    public void PlayNarration(QuestScript activeQuest)
    {
        if (activeQuest.HasCutscenes()) PlayCurrentNarration();
    }

    public void PlayNarration() => PlayCurrentNarration();

    public void PlayNarration(QuestDialogueType dialogueType, bool enabled)
    {
        if (dialogueType == QuestDialogueType.PLAYER && enabled && !LocationReached) PlayCurrentNarration();
    }

    public void PlayNarration(QuestDialogueType dialogueType, bool enabled, bool playNarration)
    {
        if (playNarration) PlayNarration(dialogueType, enabled);
    }

    public void CacheDialogueEnabledStatus(QuestDialogueType dialogueType, bool enabled, bool playNarration) => canPlayNarration = enabled;

    public void PlayCurrentNarration()
    {
        if (!LocationReached) PlayNarrationFunc();
    }

    public void PlayNarrationFunc()
    {
        StopCoroutine(narration);
        narration = StartCoroutine(NarrationRoutine());
        if (canPlayNarration && isCareerMode) canPlayNarration = false;
    }

    public void CanPlayCutsceneAudio(bool canPlay)
    {
        canPlayCutsceneAudio = canPlay;
        currentNarrationIndex = canPlay ? 0 : 1;
    }

    public void ResetIndex() => currentNarrationIndex = canPlayCutsceneAudio ? 0 : 1;

    /// <summary>The career manager in career mode or while a career quest is selected, else the open-world one.</summary>
    private static bool CareerActive => HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected();

    /// <summary>Whether the active manager has just been told the hero reached the quest location.</summary>
    private static bool LocationReached => CareerActive
        ? QuestManagerScriptCareerMode.instance?.IsLocationReached() ?? false
        : QuestManagerScript.instance?.IsLocationReached() ?? false;

    private IEnumerator NarrationRoutine()
    {
        if (currentNarrationIndex < 0 || currentNarrationIndex >= narrationAudioClips.Count) yield break;
        var clip = narrationAudioClips[currentNarrationIndex];
        if (clip is null) yield break;
        var manager = QuestManagerScript.instance;
        var career = CareerActive ? QuestManagerScriptCareerMode.instance : null;
        if (career is not null) career.EnableDialogueContinueButton(false);
        else manager?.EnableDialogueContinueButton(false);
        yield return new WaitForSeconds(LeadIn);
        var index = currentNarrationIndex;
        playQuestNarrationEvent?.Invoke(clip);
        narrationPlayedEvent?.Invoke(clip, index);
        if (currentNarrationIndex < totalClipsLength) currentNarrationIndex++;
        if (career is not null) career.EnableDialogueContinueButton(true);
        else manager?.EnableDialogueContinueButton(true);
        QuestTrace.Write($"narration {GameObject.Name} {index}");
        yield return new WaitForSeconds(clip.Length);
    }
}
