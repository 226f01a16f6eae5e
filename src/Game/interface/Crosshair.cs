using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Marks the crosshair object of a scene.</summary>
public sealed class Crosshair : Component
{
    public Sprite? CrosshairImg;
}
