/*
 * Follows the spinning rays behind the doubled reward from GiveReward to the claim, which must
 * hide the panel, reset the rotation and stop the spinner.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class SniperRewardRaysTests
{
    [Fact]
    public void The_doubled_reward_turns_its_rays_while_paused_and_a_claim_leaves_them_upright_and_still()
    {
        using var s = SniperWorld.Start(0, 6);
        var screen = s.Screens.levelComplete!;
        var reward = screen.GetComponent<LevelCompletePanelHandler>()!;
        screen.SetActive(true);
        // With game time stopped, the rays can turn only on real time, so a spinner driven by
        // scaled time would fail below.
        Time.TimeScale = 0f;
        reward.GiveReward();
        var rays = reward.rewardedPanel!.GetComponentInChildren<DisableRewardedRotation>()!;
        var spinner = rays.GetComponent<RewardedSpinner>()!;
        s.World.RunFrames(30);
        Assert.True(spinner.Enabled);
        Assert.NotEqual(Quaternion.Identity, rays.Transform.LocalRotation);

        s.Find("Sniper Claim Reward Button")!.GetComponent<Button>()!.ScriptClick();
        Assert.False(reward.rewardedPanel.ActiveSelf);
        Assert.Equal(Quaternion.Identity, rays.Transform.LocalRotation);
        Assert.False(spinner.Enabled);
    }
}
