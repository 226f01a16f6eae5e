using Zarnik.Engine;

/// <summary>Placeholder of a medium-rectangle panel; it does nothing.</summary>
// Settings only; panels of later scenes may carry it.
public class ShowHideMediumRectBanner : Component
{
    public int sceneIndex;
}
