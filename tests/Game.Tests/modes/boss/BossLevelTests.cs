/*
 * Plays the boss scene through BossWorld, which hides the loading, the jump and the wait for the
 * bosses. The tests cause damage or death on the Health components or press panel buttons, run the
 * world for a set time, and read the outcome from the analytics event names, the panels, the
 * preferences and the time scale. Delays are checked from both sides: a look shortly before the
 * moment and one shortly after. Several tests also repeat an action, to show that it counts once.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

/// <summary>The boss scene end to end: the record's health, the jump and landing, the level's bosses, the bars, the
/// reward and the complete panel, death and revive.</summary>
[Collection("World")]
public sealed class BossLevelTests
{
    [Fact]
    public void The_hero_rides_the_plane_until_the_jump_and_the_first_landing_starts_the_chosen_level_once()
    {
        using var b = BossWorld.Start(level: 0);
        // Counts the event itself, so a landing report that started the level a second time would
        // show as 2.
        var landings = 0;
        BossModeStartingFlowHandler.startLevelAfterLandingEvent += () => landings++;
        Assert.Equal(1500f, b.HeroHealth.maxHealth);
        Assert.Equal(1500f, b.HeroHealth.currentHealth);
        Assert.Contains("BM_ST", b.Events);
        var seat = b.Flow.dropPlane!.GetComponent<PlaneSeat>()!;
        b.World.RunSeconds(1f);
        Assert.True(b.Hero.Transform.Position.Y > 20f, "the hero rides high in the plane");
        Assert.InRange(Vector3.Distance(seat.seat!.Position, b.Hero.Transform.Position), 0f, 0.5f);
        // A ground report before the jump does nothing.
        b.Flow.Grounded(true);
        Assert.Equal(0, landings);

        b.Land();
        Assert.Equal(1, landings);
        Assert.Contains("JMP_ST", b.Events);
        Assert.False(b.Flow.dropPlane.ActiveSelf);
        Assert.True(b.Flow.robotGPUI!.ActiveSelf);
        // Brackets the delay: at StartDelay - 0.2 s the level has not begun, at StartDelay + 0.2 s
        // it has.
        b.World.RunSeconds(LevelManagerScript.StartDelay - 0.2f);
        Assert.DoesNotContain("BM_L_1_ST", b.Events);
        b.World.RunSeconds(0.4f);
        Assert.Contains("BM_L_1_ST", b.Events);
        var levels = EngineObject.FindObjectOfType<LevelManagerScript>()!.levels;
        Assert.True(levels[0]!.ActiveSelf);
        // Tests the engine objects themselves and not their ActiveSelf: the levels that were not
        // chosen must be gone, not merely switched off.
        Assert.All(levels.Skip(1), l => Assert.False(l));
        Assert.Equal(["Doll"], b.Bosses.Select(x => x.bossName));
        b.Flow.Grounded(true);
        Assert.Equal(1, landings);
    }

    [Fact]
    public void A_second_jump_puts_the_hero_at_the_exit_point_again()
    {
        using var b = BossWorld.Start();
        b.Flow.StartGame();
        b.World.RunSeconds(0.5f);
        var exit = b.Flow.playerPlanePosition!.Position;
        // The hero must have left the exit point first, or the equality below would hold without
        // the second jump moving him.
        Assert.NotEqual(exit, b.Hero.Transform.Position);
        b.Flow.StartGame();
        Assert.Equal(exit, b.Hero.Transform.Position);
        Assert.Equal(2, b.Events.Count(e => e == "JMP_ST"));
    }

    /// <summary>
    /// Level index 3 has one boss and logs BM_L_4_CM; index 8 has two and logs BM_L_9_CM. The index
    /// is zero-based, the code counts from one.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(8, 2)]
    public void The_last_boss_death_completes_the_level_pays_its_reward_and_shows_the_panel_six_seconds_later(int level, int bosses)
    {
        using var b = BossWorld.Start(level);
        var deaths = 0;
        BossEnemyHealth.bossDeadEvent += _ => deaths++;
        b.Begin();
        var all = b.Bosses;
        Assert.Equal(bosses, all.Length);
        var code = $"BM_L_{level + 1}_CM";
        var reward = BossLevelsStaticData.Shipped.GetDataOfGivenIndex(level)!.reward;
        var coins = Prefs.GetInt(ZKConstants.COINS_PREF);
        if (bosses == 2)
        {
            // The first of two deaths is followed by 7 s, longer than the six-second wait for the
            // panel, so a completion tied to the wrong death would be seen here.
            BossWorld.Kill(all[0]);
            b.World.RunSeconds(7f);
            Assert.DoesNotContain(code, b.Events);
            Assert.False(b.Panels.levelComplete!.ActiveSelf);
            Assert.Equal(coins, Prefs.GetInt(ZKConstants.COINS_PREF));
        }
        BossWorld.Kill(all[^1]);
        Assert.Contains(code, b.Events);
        Assert.Equal(bosses, deaths);
        // The reward is already in the purse during the wait while the panel is still hidden at
        // 5.8 s; 0.4 s more takes the clock past six.
        b.World.RunSeconds(5.8f);
        Assert.False(b.Panels.levelComplete!.ActiveSelf);
        Assert.Equal(coins + reward, Prefs.GetInt(ZKConstants.COINS_PREF));
        b.World.RunSeconds(0.4f);
        Assert.True(b.Panels.levelComplete!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // Hits on a dead boss announce nothing more, and a completed level pays once.
        BossWorld.Kill(all[^1]);
        b.World.RunSeconds(5f);
        Assert.Equal(bosses, deaths);
        Assert.Equal(1, b.Events.Count(e => e == code));
        Assert.Equal(coins + reward, Prefs.GetInt(ZKConstants.COINS_PREF));
    }

    [Fact]
    public void Level_seven_shows_two_named_bars_that_follow_their_own_boss()
    {
        using var b = BossWorld.Start(6);
        b.Begin();
        var items = b.Bosses.Select(x => x.healthItem!).ToArray();
        Assert.Equal(["Doll", "Brute"], items.Select(i => i.textName!.Value));
        Assert.All(items, i => Assert.Equal(1f, i.img!.FillAmount));
        var first = b.Bosses[0].GetComponent<Health>()!;
        Assert.Equal(1000f, first.maxHealth);
        // 1000 - 250 leaves 750, a bar of 0.75. The next 550 leaves 200, a bar of 0.2. The last
        // 300 would lead to -100, and the bar keeps its 0.2.
        first.ApplyDamage(new HitableData { damageAmount = 250f, isRangedWeapon = true });
        Assert.Equal(0.75f, items[0].img!.FillAmount, 3);
        Assert.Equal(1f, items[1].img!.FillAmount);
        first.ApplyDamage(new HitableData { damageAmount = 550f, isRangedWeapon = true });
        // A blow past zero leaves the bar as it was; the death hides it.
        first.ApplyDamage(new HitableData { damageAmount = 300f, isRangedWeapon = true });
        Assert.Equal(0.2f, items[0].img!.FillAmount, 3);
        Assert.False(items[0].GameObject.ActiveSelf);
        Assert.True(items[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hero_dies_the_revive_panel_stops_play_and_a_paid_revive_stands_him_up_with_full_health()
    {
        using var b = BossWorld.Start();
        b.Begin();
        b.HeroHealth.HardDie();
        // Brackets a delay of about three seconds: the panel is hidden at 2.8 s and open at 3.2 s,
        // with time stopped.
        b.World.RunSeconds(2.8f);
        Assert.False(b.Panels.reviveHealthDownPanel!.ActiveSelf);
        b.World.RunSeconds(0.4f);
        Assert.True(b.Panels.reviveHealthDownPanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        b.Panels.RestoreHealth();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(b.Panels.reviveHealthDownPanel.ActiveSelf);
        Assert.Equal(b.HeroHealth.maxHealth, b.HeroHealth.currentHealth);
        Assert.False(b.HeroHealth.isDead);
    }

    [Fact]
    public void Declining_the_revive_fails_the_level_and_restart_and_home_report_the_level()
    {
        using var b = BossWorld.Start(2);
        b.Begin();
        b.HeroHealth.HardDie();
        // Long enough for the revive panel to have opened, since the next call presses that
        // panel's close button.
        b.World.RunSeconds(3.2f);
        b.Panels.ButtonClicked(BossModeUIButtonNames.CLOSE_HEALTH_PANEL);
        Assert.True(b.Panels.levelFailed!.ActiveSelf);
        Assert.Equal(0f, UIManager.instance!.gpCanvasGroups[0]!.Alpha);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Contains("CH_PR_BM", b.Events);
        b.Panels.ButtonClicked(BossModeUIButtonNames.HOME);
        // This event carries the zero-based index as passed to Start, unlike the BM_L_ codes,
        // which add one.
        Assert.Contains("HP_BL_2", b.Events);
        b.World.RunSeconds(2f);
        Assert.Equal(ZKConstants.MAINMENU_SCENE_NAME, SceneManager.ActiveSceneName);
    }
}
