/// <summary>What the current task asks: go somewhere, fight, or follow someone.</summary>
public enum TaskSpriteType
{
    LOCATION = 0,
    ENEMY = 1,
    FOLLOWPERSON = 2,
}
