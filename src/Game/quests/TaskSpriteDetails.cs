using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One task icon: its picture and tint.</summary>
public sealed class TaskSpriteDetails
{
    public Sprite? sprite;
    public Color color = Color.White;
}
