/*
 * Pins down the order in which a health component changes its value and raises its events, and
 * when the hero shows a hit reaction. The event tests use a bare component whose listeners write
 * the values they see into a log, so comparing the log checks both the order and the state at each
 * moment. The reaction tests use the whole robot, and step its world so the animator can respond.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class HealthTests
{
    private static (World World, Health Health, List<string> Log) Enemy(float max, float current)
    {
        Health? health = null;
        var world = TestWorlds.Load(_ => health = new GameObject("Boss").AddComponent<Health>());
        // Set after the world has loaded, so these values replace whatever the component had by
        // then. No check is made that current lies within max, and one test relies on that.
        health!.maxHealth = max;
        health.currentHealth = current;
        var log = new List<string>();
        var h = health;
        h.OnDamagedH += d => log.Add($"damagedH:{h.currentHealth}");
        h.OnDamaged += () => log.Add($"damaged:{h.currentHealth}");
        h.enemyApplyDamageEvent.AddListener(d => log.Add($"applied:{h.currentHealth}"));
        h.OnDead += fire => log.Add($"dead:{fire}:{h.currentHealth}:{h.isDead}");
        h.OnHealed += () => log.Add($"healed:{h.currentHealth}:{h.isDead}");
        return (world, h, log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_killing_hit_reports_the_unclamped_value_then_clamps_then_dies(bool fire)
    {
        var (_, health, log) = Enemy(100f, 10f);
        health.ApplyDamage(new HitableData { damageAmount = 15f, hasFire = fire });
        // With 10 health and 15 damage, the first event still sees 10 and the second sees -5. The
        // value is then raised to 0 before the death event, where isDead is still false, and the
        // applied event comes last.
        Assert.Equal(["damagedH:10", "damaged:-5", $"dead:{fire}:0:False", "applied:0"], log);
        Assert.Equal(0f, health.currentHealth);
        Assert.True(health.isDead);
    }

    [Fact]
    public void A_dead_health_takes_further_hits_and_raises_its_events_again()
    {
        var (_, health, log) = Enemy(100f, 10f);
        health.ApplyDamage(10f, false);
        health.ApplyDamage(10f, true);
        // This overload raises neither the damagedH nor the applied event. The second hit takes 0
        // down to -10 and raises death again, this time with isDead already true.
        Assert.Equal(["damaged:0", "dead:False:0:False", "damaged:-10", "dead:True:0:True"], log);
    }

    [Fact]
    public void Hard_die_at_full_health_runs_the_death_events()
    {
        var (_, health, log) = Enemy(100f, 100f);
        health.HardDie();
        // From full health the value drops to -10 before the clamp, so the same damaged and dead
        // events run as for a killing hit.
        Assert.Equal(["damaged:-10", "dead:False:0:False"], log);
    }

    [Fact]
    public void A_value_above_the_maximum_is_brought_down_by_the_first_hit()
    {
        var (_, health, _) = Enemy(100f, 2000f);
        health.ApplyDamage(10f, false);
        // The limit is applied after the damage: 2000 - 10 = 1990, brought down to 100, and not
        // 100 - 10 = 90.
        Assert.Equal(100f, health.currentHealth);
    }

    [Fact]
    public void Heal_fills_the_health_and_it_is_alive_before_listeners_hear_of_it()
    {
        var (_, health, log) = Enemy(100f, 10f);
        health.ApplyDamage(50f, false);
        // Drops the entries of the killing hit, so that only what healing raises is compared.
        log.Clear();
        health.HealPlayer();
        Assert.Equal(["healed:100:False"], log);
        Assert.False(health.isDead);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("specialAttack", false)]
    [InlineData("isSpecialAttackActive", false)]
    [InlineData("customAction", false)]
    public void The_hero_plays_his_hit_reaction_unless_an_attack_or_custom_action_runs(string busyFlag, bool plays)
    {
        var hero = HeroWorlds.Robot();
        hero.World.Steps(2);
        var c = hero.Controller;
        // The row names the flag to raise by its field name, and the other flags are set to false,
        // so each one is tested alone.
        c.specialAttack = busyFlag == "specialAttack";
        c.isSpecialAttackActive = busyFlag == "isSpecialAttackActive";
        c.customAction = busyFlag == "customAction";
        hero.Health.ApplyDamage(new HitableData { damageAmount = 300f, hasHitReaction = true });
        hero.World.Steps(1);

        // The damage counts in each case, 2000 - 300 = 1700; the flags hold back only the
        // animation.
        Assert.Equal(1700f, hero.Health.currentHealth);
        Assert.Equal(plays ? "Normal Hit" : "Idle", c.mAnimator!.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void A_killing_hit_plays_no_hit_reaction()
    {
        var hero = HeroWorlds.Robot();
        hero.World.Steps(2);
        // More than the robot's 2000 health, so the hit kills although it asks for a reaction.
        hero.Health.ApplyDamage(new HitableData { damageAmount = 5000f, hasHitReaction = true });
        hero.World.Steps(1);
        Assert.NotEqual("Normal Hit", hero.Controller.mAnimator!.GetCurrentAnimatorStateInfo(0).Name);
    }
}
