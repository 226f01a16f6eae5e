/// <summary>A quest's identity with its icons; the givers in the world read a list of these.</summary>
public sealed class AllQuestInfo
{
    public QuestIDAndModeInfo? questInfo;
    public QuestSpriteInfo? spritesInfo;
}
