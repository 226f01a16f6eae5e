using Zarnik.Engine;

/// <summary>Placeholder of a medium-rectangle panel; it does nothing.</summary>
public class ShowHideMediumRectBanner : Component
{
    public int sceneIndex;
}
