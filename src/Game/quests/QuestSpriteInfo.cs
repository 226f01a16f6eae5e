using Zarnik.Engine.UI;

/// <summary>A quest's map icon pictures.</summary>
public sealed class QuestSpriteInfo
{
    public Sprite? defaultSprite;
    public Sprite? selectedSprite;
}
