/// <summary>A quest's identity with its icons; the givers in the world read a list of these.</summary>
// Waits for the quest givers' mode switch of the quest chain.
public sealed class AllQuestInfo
{
    public QuestIDAndModeInfo? questInfo;
    public QuestSpriteInfo? spritesInfo;
}
