/*
 * Measures how far the gangster's left hand is from the grip target on his pistol, first while he
 * shoots and then after his death. Gap reads the live transforms on each call, so one helper
 * serves both checks.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

/// <summary>The gangster's second hand on his pistol, put there by the animator's IK pass through the figure's rig.</summary>
[Collection("World")]
public sealed class EnemyHandIkTests
{
    [Fact]
    public void A_shooting_gangster_s_left_hand_closes_over_his_pistol_and_a_dead_one_lets_go()
    {
        using var d = DrivingWorld.Load();
        var gangster = EngineObject.Instantiate(EnemyBuilder.Template(EnemyBuilder.Kind.Gangster), d.Robot.Transform.Position + new Vector3(0f, 0f, 6f), Rotations.Euler(0f, 180f, 0f));
        gangster.SetActive(true);
        var ai = gangster.GetComponent<HumanoidAi>()!;
        ai.SetTarget(d.Robot.Transform);
        var body = gangster.Transform.Find("Body")!;
        var left = PedestrianBuilder.FindBone(body, "LeftLowerArm")!;
        float Gap() => Vector3.Distance(PedestrianRig.HandPoint(left), ai.leftHandIk!.Position);

        Assert.True(d.RunUntil(() => ai.animatorStae == "shoot", 5f), "never shot");
        // The extra steps give the hand time to reach the grip after the state turns to "shoot".
        d.Hud.Steps(20);
        var aimedGap = Gap();
        Assert.True(aimedGap < 0.05f, $"left hand {aimedGap:0.000} m from the grip");

        ai.DieManually();
        d.Hud.Steps(30);
        // The limit is twice the 0.05 m allowed while aiming, so a hand still held on the grip
        // cannot pass.
        Assert.True(Gap() > 0.1f);
    }
}
