/// <summary>Who speaks a quest line.</summary>
public enum QuestDialogueType
{
    PLAYER = 0,
    NPC = 1,
    NONE = 2,
}
