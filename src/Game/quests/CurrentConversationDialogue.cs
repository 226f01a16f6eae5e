/// <summary>Who speaks the next line of a mission-start conversation.</summary>
public enum CurrentConversationDialogue
{
    NPC = 0,
    PLAYER = 1,
}
