using System.Numerics;
using Zarnik.Engine;

/// <summary>Stops or restarts the spinning decoration on its object.</summary>
// Waits for the rewarded panels' spinning decorations of the boss and sniper scenes.
public class DisableRewardedRotation : Component
{
    public RewardedSpinner? rotator;

    protected override void Awake() => rotator = GetComponent<RewardedSpinner>();

    public void DisableRotation(bool disable)
    {
        if (disable) Transform.LocalRotation = Quaternion.Identity;
        if (rotator) rotator!.Enabled = !disable;
    }
}
