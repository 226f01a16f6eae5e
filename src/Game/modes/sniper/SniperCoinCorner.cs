using Zarnik.Engine;

/// <summary>On the sniper menu: while the menu is up its own balance holds the top right corner, so the game's coin
/// display that sits there goes, and comes back when the menu closes.</summary>
public sealed class SniperCoinCorner : Component
{
    public GameObject? covered;
    private bool hidden;

    protected override void OnEnable()
    {
        if (covered is not { ActiveSelf: true } shown) return;
        shown.SetActive(false);
        hidden = true;
    }

    protected override void OnDisable()
    {
        if (!hidden) return;
        hidden = false;
        covered?.SetActive(true);
    }
}
