/*
 * Plays shipped sniper levels and checks how their figures react to a shot: soldiers and a
 * helicopter fire back, a courier flees, and captors run to their hostages and execute them. A
 * test starts a level by mode and index, raises the alert through the relays, and runs the world
 * to just before and just after the moment of interest. The last test drives a state controller
 * built by hand instead.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class SniperEnemiesTests
{
    /// <summary>
    /// Raises the alert directly on each relay it finds, so these tests need neither aiming nor a
    /// working rifle.
    /// </summary>
    private static void Shot(SniperWorld s)
    {
        foreach (var relay in EngineObject.FindObjectsOfType<AIAlertSystem>()) relay.OnBulletFired();
    }

    [Fact]
    public void Soldiers_and_the_helicopter_answer_the_first_shot_only_and_each_tracer_costs_the_player_on_arrival()
    {
        using var s = SniperWorld.Start(0, 7);
        var attackers = EngineObject.FindObjectsOfType<AttackPlayerScript>();
        Assert.Equal(4, attackers.Length);
        Assert.All(attackers, a => Assert.Same(s.Manager.Player!.Transform, a.target));
        var helicopter = Assert.Single(attackers, a => a.isHelicopter);
        var health = s.Manager.Player!.GetComponent<PlayerHealthManager>()!;
        Shot(s);
        // The second shot must change nothing: the tracer count below stays at four, one for each
        // attacker, and not eight.
        Shot(s);
        Assert.All(attackers, a => Assert.True(a.alreadyInAction));
        s.World.RunSeconds(0.4f);
        var tracers = EngineObject.FindObjectsOfType<EnemyTracer>();
        Assert.Equal(4, tracers.Length);
        Assert.Contains(tracers, t => t.GameObject.Name.StartsWith("Helicopter Tracer"));
        // The tracers are still in flight at 0.4 s, so firing alone has cost no health; by 1.15 s
        // all four have landed.
        Assert.Equal(100f, health.m_Health);
        s.World.RunSeconds(0.75f);
        Assert.Equal(100f - 4 * AttackPlayerScript.TracerDamage, health.m_Health, 3);
        Assert.True(helicopter.GetComponent<SplineFollower>()!.IsMoving);
    }

    [Fact]
    public void The_rifle_s_shot_alerts_every_relay()
    {
        using var s = SniperWorld.Start(0, 7);
        var gun = EngineObject.FindObjectsOfType<Gun>(true);
        Assert.NotEmpty(gun);
        s.World.RunFrames(2);
        // The delegate is a private field, so reflection is the way to raise it from here, and
        // renaming the field breaks this lookup. If nothing had subscribed, the value would be
        // null and the Invoke would throw.
        var raise = typeof(Gun).GetField("OnBulletFired", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        ((Action)raise.GetValue(gun[0])!).Invoke();
        Assert.All(EngineObject.FindObjectsOfType<AttackPlayerScript>(), a => Assert.True(a.alreadyInAction));
    }

    [Fact]
    public void The_courier_sets_off_when_the_level_starts_after_its_cutscene()
    {
        using var s = SniperWorld.Start(0, 3);
        var courier = Assert.Single(EngineObject.FindObjectsOfType<AttackPlayerScript>(), a => a.canReactAndRun).GetComponent<SplineFollower>()!;
        // The level's cutscene is still holding the start at 5 s; by 6.5 s the game has started
        // and the courier is moving.
        s.World.RunSeconds(5f);
        Assert.False(courier.IsMoving);
        s.World.RunSeconds(1.5f);
        Assert.True(s.Manager.gameStarted);
        Assert.True(courier.IsMoving);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_courier_runs_eight_seconds_after_the_shot_and_fails_the_level_when_he_gets_away(bool killedFirst)
    {
        using var s = SniperWorld.Start(0, 3);
        var courier = Assert.Single(EngineObject.FindObjectsOfType<AttackPlayerScript>(), a => a.canReactAndRun);
        Shot(s);
        // Stops half a second short of the eight, so a kill here lands after the alert but before
        // the run.
        s.World.RunSeconds(7.5f);
        Assert.False(courier.canNotRunitAgain);
        if (killedFirst) courier.GetComponent<EnemyHealthManager>()!.ApplyDamage(100, true);
        s.World.RunSeconds(1f);
        // Long enough for him to reach the end of his path, which is what fails the level; if he
        // was killed first, the failure count stays 0.
        s.World.RunSeconds(15f);
        Assert.Equal(killedFirst ? 0 : 1, s.Count("S_L3_F"));
        if (!killedFirst) Assert.Equal(4f, courier.GetComponent<SplineFollower>()!.Speed);
    }

    [Fact]
    public void Captors_run_to_their_hostages_and_execute_the_first_eight_seconds_later_failing_the_level()
    {
        using var s = SniperWorld.Start(0, 5);
        var captors = EngineObject.FindObjectsOfType<Mission2EnemyBehaviour>();
        Assert.Equal(3, captors.Length);
        // The two targets match the two hostages placed in this level, and each captor knows both.
        Assert.All(captors, c => Assert.Equal(2, c.allEnemyTarget.Length));
        Shot(s);
        s.World.RunSeconds(1f);
        Assert.All(captors, c => Assert.True(c.completed));
        // Now 7.5 s after the shot, with no execution yet; the next wait reaches 9 s.
        s.World.RunSeconds(6.5f);
        Assert.Equal(0, s.Count("S_L5_F"));
        s.World.RunSeconds(1.5f);
        // Three captors are at work, yet the failure is counted once.
        Assert.Equal(1, s.Count("S_L5_F"));
    }

    [Fact]
    public void A_dead_captor_neither_runs_nor_aims()
    {
        using var s = SniperWorld.Start(0, 5);
        var captor = EngineObject.FindObjectsOfType<Mission2EnemyBehaviour>()[0];
        captor.GetComponent<EnemyHealthManager>()!.ApplyDamage(100, false);
        // Alerts him directly after his death, so the refusal has to come from his own check and
        // not from a missing signal.
        captor.AlertEnemy();
        Assert.False(captor.alert);
    }

    [Fact]
    public void A_state_controller_step_runs_only_when_it_asks_to_and_the_path_end_moves_on()
    {
        using var s = SniperWorld.Start(0, 0);
        var go = new GameObject("Walker");
        var follower = go.AddComponent<SplineFollower>();
        var path = new GameObject("Walker Path").AddComponent<SplinePath>();
        path.SetPoints([System.Numerics.Vector3.Zero, new System.Numerics.Vector3(0f, 0f, 2f)]);
        var controller = go.AddComponent<SniperController.StateController>();
        controller.wayPointsReference = [path];
        // The same step twice, told apart by canCallInUpdate: the first does not ask to run and
        // the second does.
        controller.action = [new MoveSplineAction(), new MoveSplineAction { canCallInUpdate = true }];
        s.World.RunFrames(3);
        // Three frames have passed with the first step current, and it has not started the
        // follower.
        Assert.False(follower.IsFollowing);
        // Stands in for reaching the end of a path. No frame runs before the checks, so this call
        // itself moves the index from 0 to 1 and starts the second step.
        controller.OnActionComplete();
        Assert.Equal(1, controller.currentTask);
        Assert.True(follower.IsFollowing);
    }
}
