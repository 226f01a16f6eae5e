using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The task icon of the quest HUD: one entry per <see cref="TaskSpriteType"/>, in its order.</summary>
public sealed class ChangeCurrentTaskSprite : Component
{
    public Image? imageToChange;
    public List<TaskSpriteDetails?> sprites = new();

    /// <summary>Shows the entry's picture and tint; a missing entry or picture leaves the icon as it is.</summary>
    public void ChangeSprite(TaskSpriteType spriteType)
    {
        var i = (int)spriteType;
        if (i < 0 || i >= sprites.Count || sprites[i] is not { sprite: { } sprite } entry || !imageToChange) return;
        imageToChange!.Sprite = sprite;
        imageToChange.Color = entry.color;
    }
}
