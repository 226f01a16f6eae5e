/*
 * Runs the zombie waves in sniper mode 2 and checks kill counts, the fence, the level timer and
 * the revive offer. Waves starts the scene with the tutorial already recorded as done, and Handler
 * finds the component that owns the wave state. Alive and Kill let a test clear zombies without
 * aiming, and PlayWave joins them into one whole wave. The other tests damage the fence, shorten
 * the timer or simply wait, then compare the handler with the game manager and the screens.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class ZombieWavesTests
{
    /// <summary>
    /// The preferences file is written before the world is created. Without the flag the tutorial
    /// would run and hold the zombies and the boss timer still.
    /// </summary>
    private static SniperWorld Waves() => SniperWorld.Start(2, 0, folder =>
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"ints\":{\"SNIPER_TUTORIAL_COMPLETE\":1}}"));

    private static ZombiesModeHandler Handler => EngineObject.FindObjectOfType<ZombiesModeHandler>()!;

    /// <summary>
    /// A zombie with no health manager fails the pattern and is left out. The result is a new list,
    /// so killing its members does not disturb the loop over it.
    /// </summary>
    private static List<GameObject> Alive(ZombiesModeHandler h) =>
        h.GetComponentsInChildren<ZombieNPC>().Where(z => z.healthManager is { IsDead: false }).Select(z => z.GameObject).ToList();

    private static void Kill(GameObject z) => z.GetComponent<EnemyHealthManager>()!.ApplyDamage(1000, false);

    // Kills the wave's walkers, waits for its boss and kills it too.
    private static void PlayWave(SniperWorld s, ZombiesModeHandler h)
    {
        foreach (var z in Alive(h)) Kill(z);
        // The boss is recognised by its name prefix and must be alive, so one killed in an earlier
        // wave does not end the wait.
        s.World.StepUntil(() => h.GetComponentsInChildren<ZombieNPC>().Any(z => z.GameObject.Name.StartsWith("Brute", StringComparison.Ordinal) && z.healthManager is { IsDead: false }), 40f);
        foreach (var z in Alive(h)) Kill(z);
    }

    [Fact]
    public void Two_waves_of_five_need_a_boss_each_and_complete_the_level_once()
    {
        using var s = Waves();
        var h = Handler;
        Assert.Equal((5, 2), (h.completeLevelAfterEnemiesKilled, h.totalWavesToComplete));
        // The level manager's own start reset the count from the record; the waves set it to target × waves after it.
        Assert.Equal((10, 10), (s.Manager.totalEnemies, s.Manager.currentRemaingEnemies));
        // Four walkers and the boss that follows them make up the five kills of a wave.
        Assert.Equal(4, Alive(h).Count);
        Assert.Equal("0/5", h.enemiesCount!.Value);

        PlayWave(s, h);
        Assert.Equal(1, s.Count("WC_1"));
        Assert.Equal("5/5", h.enemiesCount.Value);
        s.World.StepUntil(() => Alive(h).Count == 4, 5f);
        Assert.Equal("0/5", h.enemiesCount.Value);
        // Ten were needed in total and the first wave took five, so five remain.
        Assert.Equal(5, s.Manager.currentRemaingEnemies);
        Assert.Equal(1f, h.healthFill!.FillAmount);

        PlayWave(s, h);
        // The extra frames give a repeated completion time to show up, which the counts of exactly
        // one below would catch.
        s.World.RunFrames(150);
        Assert.Equal(1, s.Count("WC_2"));
        Assert.Equal(1, s.Count("ZM_LC"));
        Assert.Equal(1, s.Count("SL_0_C"));
        Assert.True(h.levelComplete);
        Assert.Equal(10, s.Manager.totalKilled);
        Assert.True(s.Screens.levelComplete!.ActiveSelf);
    }

    [Fact]
    public void A_broken_fence_freezes_the_waves_and_the_revive_mends_it_with_a_minute_more()
    {
        using var s = Waves();
        var h = Handler;
        // 30 health less a blow of 40 leaves -10. The stored value is not clamped, while both bars
        // show 0.
        h.currentHealth = 30f;
        h.DamgeFence(40);
        Assert.Equal(0f, h.healthFill!.FillAmount);
        Assert.Equal(0f, h.healthFill1!.FillAmount);
        Assert.True(h.rewardedCalled);
        Assert.True(s.Screens.rewardedVideo!.ActiveSelf);
        Assert.Equal(ZombiesModeHandler.FenceBrokenText, s.Screens.rewardedDetail!.Value);
        Assert.Equal(0f, Time.TimeScale);
        Assert.All(Alive(h), z => Assert.Equal(0f, z.GetComponent<Animator>()!.Speed));
        Assert.All(Alive(h), z => Assert.False(z.GetComponent<SplineFollower>()!.IsMoving));
        // Blows on a broken fence count for nothing while the offer stands.
        h.DamgeFence(10);
        Assert.Equal(-10f, h.currentHealth);

        // The test calls the offer's stored callback itself, so it also has to restart time by
        // hand before the next frame.
        s.Screens.action!();
        Time.TimeScale = 1f;
        s.World.RunFrames(1);
        Assert.Equal(100f, h.currentHealth);
        // The timer starts this level at 01:30, so the revive sets it to one minute and does not
        // add a minute to what was left.
        Assert.Equal("01:00", h.levelTime!.timer!.Value);
        Assert.False(h.rewardedCalled);
        Assert.All(Alive(h), z => Assert.True(z.GetComponent<SplineFollower>()!.IsMoving));
    }

    [Fact]
    public void The_level_time_running_out_offers_extra_time()
    {
        using var s = Waves();
        var h = Handler;
        Assert.Equal("01:30", h.levelTime!.timer!.Value);
        h.levelTime.totalTime = 0.01f;
        s.World.RunFrames(2);
        Assert.Equal("00:00", h.levelTime.timer.Value);
        Assert.Equal(ZombiesModeHandler.TimeUpText, s.Screens.rewardedDetail!.Value);
        Assert.True(h.rewardedCalled);
    }

    [Fact]
    public void A_dummy_zombie_s_death_counts_for_nothing()
    {
        using var s = Waves();
        var h = Handler;
        var template = h.normalZombies[0]!;
        var dummy = EngineObject.Instantiate(template, h.Transform);
        // Both components carry their own dummy flag, and both are set before the object is
        // switched on.
        dummy.GetComponent<ZombieNPC>()!.dummyZombie = true;
        dummy.GetComponent<EnemyHealthManager>()!.isDummyZombie = true;
        dummy.SetActive(true);
        dummy.GetComponent<ZombieNPC>()!.handler = h;
        s.World.RunFrames(1);
        Kill(dummy);
        s.World.RunFrames(1);
        Assert.Equal(0, h.totalEnemiesKilled);
        Assert.Equal(0, s.Manager.totalKilled);
        Assert.Equal(10, s.Manager.currentRemaingEnemies);
    }

    [Fact]
    public void Zombies_walk_to_the_fence_and_strike_it_until_it_breaks()
    {
        using var s = Waves();
        var h = Handler;
        // The limit of 80 seconds is shorter than the 90 on the level timer, so the offer must
        // come from the fence and not from time running out.
        s.World.StepUntil(() => h.rewardedCalled, 80f);
        Assert.True(h.currentHealth <= 0f);
        Assert.NotEmpty(h.allPlayersReached);
        Assert.True(s.Screens.rewardedVideo!.ActiveSelf);
    }
}
