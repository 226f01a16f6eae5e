/*
 * Follows a traffic car from damage to wreck and back, using a TrafficWorld that holds the car,
 * its health and its wreck. Hits go in through OnHit or ApplyDamage; then t.Run lets time pass so
 * that the delayed effects can arrive: the end of a burn, the violence report, the wreck's return.
 * Many checks come in pairs just before and just after such a moment. Violence counters,
 * Time.TimeScale and the event subscriptions are static, so tests have to reset or release them.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.City;

/// <summary>Damage, wrecks and their rewards: coins, violence reports, the gang van's quest message, the wreck's return.</summary>
[Collection("World")]
public sealed class TrafficCarHealthTests
{
    /// <summary>
    /// Sums ordinary and explosion acts, so a zero rules out both kinds.
    /// </summary>
    private static int violence => LocalGameManager.currentVoilenceCount + LocalGameManager.currentVoilenceCountExplosion;

    private static TrafficWorld Load(bool gangVan = false, string? scene = null)
    {
        var t = TrafficWorld.Load(gangVan, scene);
        // The counters are static and would otherwise carry over from an earlier test.
        LocalGameManager.currentVoilenceCount = 0;
        LocalGameManager.currentVoilenceCountExplosion = 0;
        t.Hud.Steps(1);
        return t;
    }

    [Fact]
    public void A_gang_van_is_wrecked_by_any_bullet_and_tells_the_quest_once_without_a_violence_report()
    {
        using var t = Load(gangVan: true);
        var messages = new List<string>();
        void Heard(string m) => messages.Add(m);
        QuestMessages.messageSentEvent += Heard;
        try
        {
            t.Health.OnHit(new Hit(1f));
            Assert.False(t.Car.ActiveSelf);
            Assert.True(t.Wreck.GameObject.ActiveSelf);
            // Longer than the eight seconds a wreck stays out, so it is back with the car before
            // the car is switched on and wrecked again.
            t.Run(9f);
            t.Car.SetActive(true);
            t.Run(0.1f);
            t.Health.OnHit(new Hit(1f));
            t.Run(6f);
            // Two wrecks but one message; the coins below are paid both times, 100 each.
            Assert.Equal(new[] { "Destroyed:Van" }, messages);
            Assert.Equal(0, violence);
            Assert.Equal(200, t.Hud.Coins);
        }
        finally
        {
            QuestMessages.messageSentEvent -= Heard;
        }
    }

    [Fact]
    public void A_fire_kill_burns_three_seconds_and_reports_violence_five_seconds_after_the_wreck_even_when_paused()
    {
        using var t = Load();
        // The damage is fatal, but fire delays the wreck: the car is still there after 2.9 s and
        // gone after 3.1 s. The zero time scale set next shows that the delay runs on real time.
        t.Health.ApplyDamage(new HitableData { damageAmount = 60f, hasFire = true });
        Time.TimeScale = 0f;
        t.Run(2.9f);
        Assert.True(t.Car.ActiveSelf);
        t.Run(0.2f);
        Assert.False(t.Car.ActiveSelf);
        // Now 7.9 s after the hit and less than five after the wreck; the next 0.2 s cross that
        // limit.
        t.Run(4.8f);
        Assert.Equal(0, violence);
        t.Run(0.2f);
        Assert.Equal(1, LocalGameManager.currentVoilenceCount); // no record: an ordinary act
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Hits_wear_the_car_down_and_a_wrecked_car_ignores_more()
    {
        using var t = Load();
        t.Health.ApplyDamage(new HitableData { damageAmount = 30f });
        Assert.True(t.Car.ActiveSelf);
        Assert.Equal(20f, t.Health.currentHealth);
        // 20 health is left, so another 30 is fatal; without fire the car is wrecked at once.
        t.Health.ApplyDamage(new HitableData { damageAmount = 30f, isExplosion = true, explosionPoint = new Vector3(0f, 0f, 18f), explosionForce = 400f });
        Assert.False(t.Car.ActiveSelf);
        Assert.Equal(100f, t.Health.currentHealth); // switched off: ready for the traffic again
        // Put back to zero by hand to stand for a car already wrecked. Further damage must neither
        // push health below zero nor bring a second report or payment.
        t.Health.currentHealth = 0f;
        t.Health.ApplyDamage(new HitableData { damageAmount = 30f });
        Assert.Equal(0f, t.Health.currentHealth);
        t.Run(6f);
        Assert.Equal(1, LocalGameManager.currentVoilenceCountExplosion);
        Assert.Equal(100, t.Hud.Coins);
    }

    [Fact]
    public void The_wreck_is_blown_apart_and_put_back_together_hidden_under_the_car_after_eight_seconds()
    {
        using var t = Load();
        var wreck = t.Wreck;
        // The parts' resting places are noted before the blast, to compare against both the
        // scatter and the repair.
        var parts = wreck.allCarRBS.Select(rb => (rb!, rb!.Transform.LocalPosition)).ToList();
        t.Health.ApplyDamage(new HitableData { damageAmount = 100f, explosionPoint = new Vector3(0f, 0f, 18f), explosionForce = 300f, explosionRadius = 10f });
        // The wreck leaves its parent, as it would otherwise vanish with the switched-off car.
        Assert.Null(wreck.Transform.Parent);
        Assert.True(wreck.IsOut);
        t.Run(1f);
        Assert.Contains(parts, p => Vector3.Distance(p.Item1.Transform.LocalPosition, p.Item2) > 1f);
        // 7.9 s in total, just short of the return; the next 0.2 s bring it.
        t.Run(6.9f);
        Assert.True(wreck.GameObject.ActiveSelf);
        t.Run(0.2f);
        Assert.False(wreck.GameObject.ActiveSelf);
        Assert.False(wreck.IsOut);
        Assert.Same(t.Car.Transform, wreck.Transform.Parent);
        Assert.Equal(Vector3.Zero, wreck.Transform.LocalPosition);
        Assert.All(parts, p => Assert.True(Vector3.Distance(p.Item1.Transform.LocalPosition, p.Item2) < 1e-3f));
        Assert.False(t.Car.ActiveSelf); // the traffic brings the car back
    }

    [Fact]
    public void Outside_the_gameplay_scene_a_wreck_pays_nothing_reports_nothing_and_is_not_blown_apart()
    {
        using var t = Load(scene: "Elsewhere");
        t.Health.ApplyDamage(new HitableData { damageAmount = 100f, hasFire = true, explosionPoint = new Vector3(0f, 0f, 18f), explosionForce = 300f });
        Assert.False(t.Car.ActiveSelf); // at once: no burning
        t.Hud.Steps(2);
        // The blast force is skipped here; the limit leaves room for the little speed that two
        // steps of falling give.
        Assert.All(t.Wreck.allCarRBS, rb => Assert.True(rb!.Velocity.Length() < 1f));
        t.Run(6f);
        Assert.Equal(0, violence);
        Assert.Equal(0, t.Hud.Coins);
    }

    [Fact]
    public void A_burning_car_switched_off_comes_back_with_full_health_and_is_not_wrecked_by_the_old_fire()
    {
        using var t = Load();
        t.Health.ApplyDamage(new HitableData { damageAmount = 60f, isElectricAttack = true });
        t.Run(1f);
        // Switching off drops the pending burn and restores health. The run below ends four
        // seconds after the hit, past the three-second burn, and the car must still stand.
        t.Car.SetActive(false);
        t.Car.SetActive(true);
        t.Run(3f);
        Assert.True(t.Car.ActiveSelf);
        Assert.Equal(100f, t.Health.currentHealth);
        Assert.False(t.Wreck.IsOut);
    }

    [Fact]
    public void The_tutorials_marked_car_ends_the_tornado_two_real_seconds_after_it_is_pulled_and_hit_and_only_once()
    {
        using var t = Load();
        var ends = 0;
        void Ended() => ends++;
        EventManager.endTornadoEvent += Ended;
        try
        {
            var marker = t.Car.GetComponent<I_Am_Car>() ?? t.Car.AddComponent<I_Am_Car>();
            // This component arms the ending and is used up by it: it is gone two steps after the
            // pull, so the second pull below raises no event.
            t.Car.AddComponent<OnDestroyComplete>();
            Time.TimeScale = 0.5f;
            marker.AfterPulled();
            t.Hud.Steps(2);
            Assert.Null(t.Car.GetComponent<OnDestroyComplete>());
            // Real seconds: at half speed the game has moved on only 0.9 s by then.
            t.Run(1.8f);
            Assert.Equal(0, ends);
            t.Run(0.4f);
            Assert.Equal(1, ends);
            marker.AfterPulled();
            t.Run(3f);
            // The three seconds exceed the two-second delay, so a second ending would have arrived
            // by now.
            Assert.Equal(1, ends);
        }
        finally { EventManager.endTornadoEvent -= Ended; Time.TimeScale = 1f; }
    }
}
