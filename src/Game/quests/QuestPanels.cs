using Zarnik.Engine;

/// <summary>Holds the scene's quest panel record, built with the HUD, for the quest managers to take.</summary>
public sealed class QuestPanels : Component
{
    public QuestRelatedUI questUI = new();

    /// <summary>The quest package's HUD hook and its tracker line (the quest canvas).</summary>
    public AnimateQuestHUDOnNextTask? questHud;
    public Zarnik.Engine.UI.Text? trackerText;

    /// <summary>The group the quest cards sit in ("Quest Panels"), and its quest content card.</summary>
    public Transform? group;
    public Transform? contentPanel;

    public GeneralDialogue? generalDialogue;
    public EnableDialogueCamBasedOnQuest? dialogueCameras;
    public DrawPathBasedOnPlayerAndQuestLocation? route;
}
