using Zarnik.Engine;

namespace YVK;

/// <summary>The look pad takes no drags while a special attack runs, so the attack keeps its camera.</summary>
public sealed class DisableTouchPadDuringSpecialAttack : Component
{
    public ZarnikController? heroController;
    public GameObject? touchPad;

    protected override void Update()
    {
        if (touchPad is null) return;
        if (PlayerManager.instance is { playerState: PlayerManager.Player.robot } && !touchPad.ActiveSelf) touchPad.SetActive(true);
        if (heroController is not null) touchPad.SetActive(!heroController.isSpecialAttackActive);
    }
}
