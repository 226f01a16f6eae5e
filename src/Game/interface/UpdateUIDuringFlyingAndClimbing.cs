using YVK;
using Zarnik.Engine;

/// <summary>Hides the robot controls that make no sense while the rope is out or the robot climbs.</summary>
public sealed class UpdateUIDuringFlyingAndClimbing : Component
{
    public ZarnikController? m_ZarnikController;
    public bool canUpdateFlyingUI = true;

    public bool CanUpdateFlyingUI
    {
        get => canUpdateFlyingUI;
        set => canUpdateFlyingUI = value;
    }

    protected override void Start() => m_ZarnikController = PlayerManager.instance?.robotController ?? m_ZarnikController;

    protected override void Update()
    {
        if (!canUpdateFlyingUI || m_ZarnikController is not { } c) return;
        UIManager.instance?.UpdateFlyingUI(c.isRopeActive || c.isClimbing);
    }
}
