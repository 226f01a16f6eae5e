/// <summary>What the managers, the map and the chapter screen know of one quest; shared by its template and the
/// managers' lists.</summary>
public sealed class QuestRelatedInfo
{
    /// <summary>
    /// Each new info creates its own id and sprite objects.
    /// </summary>
    public QuestIDAndModeInfo idAndModeInfo = new();
    public QuestSpriteInfo questSpriteInfo = new();
    public int questNumber;
    public int questPoints = 1000;
    public float waitBeforeDisablingCutscene = 8f;
    public bool enableDialoguesInCareerMode = true;
    public float cutsceneDialogueDelay;
    /// <summary>
    /// QuestNameTextScript copies this when a quest announces itself or the text is enabled, so a
    /// later change stays unseen until then; a quest that sets no name shows this default.
    /// </summary>
    public string questName = "VAN DESTROYER";
    public string questDescription = "KILL THE GANSGTERS AND DESTROY THERE VAN";
    public string dialogueStringAfterCutscene = "Reach the location of gangsters!";
    public bool enableLocationAfterCutscene;
    public bool showEndingCutsceneBeforeCompletingQuest;
    public bool disableTrafficDuringCutscenes;
    /// <summary>
    /// Stays true unless a quest clears it, while flags without an initialiser, such as
    /// disableTrafficDuringCutscenes, start false.
    /// </summary>
    public bool enableTransformationButtonsOnComplete = true;
    public bool canStartNextQuestAfterCompletion = true;
    public bool enableGetInCarButtonAtQuestStart = true;
    public bool makeCarProminentOnQuestStart;
    public bool hardTransformToRobotOnQuestStart;
    public bool enableInfoPanelAfterFirstCutscene = true;
}
