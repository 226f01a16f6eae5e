using Zarnik.Engine;

/// <summary>Shows the tutorial masks with one id: when its object is enabled, or 1 s after the quest dialogue closes;
/// once per installation when <see cref="showMaskOnce"/> (remembered under <see cref="prefName"/>).</summary>
public sealed class EnableMaskByGivenInspectorID : Component
{
    public const float ShowDelay = 1f;

    public delegate void MaskRequest(string maskID, bool show);

    /// <summary>Heard by the HUD's mask registry, which shows or hides every mask with the id.</summary>
    [field: RunState] public static event MaskRequest? maskRequestedEvent;

    public bool enableWhenDialogueClosedAfterCutscene = true;
    public bool enableWhenObjectIsEnabled;
    public bool showMaskOnce;
    public string maskID = string.Empty;
    public string prefName = "PrefName";

    private bool listening;

    protected override void OnEnable()
    {
        if (enableWhenObjectIsEnabled) EnableMaskObj();
    }

    protected override void Start()
    {
        if (HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected() || !enableWhenDialogueClosedAfterCutscene) return;
        if (QuestManagerScript.instance?.questUI is not { } ui) return;
        ui.sceneEventOnPlayerDialogueClosed.AddListener(EnableMaskObj);
        listening = true;
    }

    protected override void OnDestroy() => StopListening();

    public void EnableMaskObj()
    {
        if (showMaskOnce && Prefs.GetInt(prefName) != 0) return;
        maskRequestedEvent?.Invoke(maskID, false);
        Invoke(nameof(EnableMsk), ShowDelay);
    }

    public void EnableMsk()
    {
        maskRequestedEvent?.Invoke(maskID, true);
        if (enableWhenDialogueClosedAfterCutscene) StopListening();
        if (showMaskOnce) Prefs.SetInt(prefName, 1);
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        QuestManagerScript.instance?.questUI.sceneEventOnPlayerDialogueClosed.RemoveListener(EnableMaskObj);
    }
}
