using Zarnik.Engine;

/// <summary>Lets the remote switch decide at scene start whether the route is also drawn on the road.</summary>
public sealed class PathCreatorABTest : Component
{
    public mapPathCreator? pathCreator;

    protected override void Awake()
    {
        if (pathCreator) pathCreator!.EnableOnRoadLine(GlobalGameManager.Instance?.showOnRoadPathLine ?? false);
    }
}
