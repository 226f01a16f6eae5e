/*
 * Checks how the hero controller drives its abilities: their start, the order of physics and
 * animator steps, input before the start, frame times, death and landing contacts. The heroes
 * carry recording abilities, and the tests step the world and then read back what was recorded.
 * The log is shared by the abilities of one hero, so it shows their order among each other.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class ZarnikControllerTests
{
    [Fact]
    public void Abilities_start_in_list_order_and_each_step_runs_all_physics_steps_before_all_animator_steps()
    {
        var hero = HeroWorlds.Robot(null, "Ground", "Move", "Attack");
        var log = hero.Ability.log;
        hero.Controller.onInitializationComplete.AddListener(() => log.Add("Complete"));
        hero.World.Steps(1);
        // Only the first four entries are compared, because the same step may log more after the
        // start is complete.
        Assert.Equal(["Ground:Init", "Move:Init", "Attack:Init", "Complete"], log.Take(4));

        log.Clear();
        hero.World.Steps(2);
        string[] step = ["Ground:Fixed", "Move:Fixed", "Attack:Fixed", "Ground:Anim", "Move:Anim", "Attack:Anim"];
        // Two steps must give twelve entries, the six of one step twice over, so the physics
        // entries of the second step come after the animator entries of the first.
        Assert.Equal([.. step, .. step], log);
    }

    [Fact]
    public void A_flag_set_by_an_earlier_ability_is_seen_by_a_later_one_in_the_same_step()
    {
        var hero = HeroWorlds.Robot(null, "First", "Second");
        var seen = new List<bool>();
        hero.Abilities[0].onFixed = c => c.isGrounded = true;
        hero.Abilities[1].onFixed = c => seen.Add(c.isGrounded);
        hero.World.Steps(3);
        // The flag is cleared between steps, so the last step sees true only if the first ability
        // sets it again before the second one runs.
        hero.Controller.isGrounded = false;
        hero.World.Steps(1);
        Assert.All(seen, Assert.True);
    }

    [Fact]
    public void Input_before_start_keeps_the_record_but_runs_no_ability()
    {
        var hero = HeroWorlds.Robot();
        // No step has run yet, so the controller is not initialized when this input arrives.
        hero.Controller.Input(new InputModel { jumpInput = true, horizontal = 0.5f }, []);
        Assert.False(hero.Controller.isInit);
        Assert.True(hero.Controller.actualInput.jumpInput);
        Assert.Empty(hero.Ability.log);
    }

    [Fact]
    public void Physics_steps_read_the_frame_time_of_the_last_frame()
    {
        var hero = HeroWorlds.Robot();
        hero.World.Steps(2);
        hero.Ability.deltas.Clear();
        // Two frames of 0.05 s: the first runs its steps before its own update, so they still see the last 0.02 s frame.
        hero.World.Frame(0.05f);
        hero.World.Frame(0.05f);
        // At 0.02 s a step, the first 0.05 s frame holds two steps and leaves 0.01 s over; the
        // second then holds three. The fixed delta stays at 0.02 whatever the frame time.
        Assert.Equal([0.02f, 0.02f, 0.05f, 0.05f, 0.05f], hero.Ability.deltas, new ToleranceComparer(1e-5f));
        Assert.Equal(0.02f, hero.Controller.fixedDelta, 1e-5f);
    }

    [Fact]
    public void The_death_sequence_runs_once_per_life_and_a_heal_brings_the_hero_back()
    {
        var hero = HeroWorlds.Robot();
        var died = 0;
        void OnDied() => died++;
        EventManager.onPlayerDied += OnDied;
        try
        {
            hero.World.Steps(2);
            hero.Health.ApplyDamage(5000f, false);
            // A second blow to a hero who is already dead must not count as another death.
            hero.Health.ApplyDamage(10f, false);
            hero.World.Steps(10);
            Assert.True(hero.Controller.isDead);
            Assert.Equal(1, hero.Ability.deaths);
            Assert.Equal(1, died);
            var animator = hero.Controller.mAnimator!;
            Assert.True(animator.GetBool("isDead"));
            Assert.Equal("Dead", animator.GetCurrentAnimatorStateInfo(0).Name);

            hero.Health.HealPlayer();
            hero.World.Steps(20);
            Assert.False(hero.Controller.isDead);
            Assert.False(hero.Controller.died);
            Assert.False(hero.Health.isDead);
            Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).Name);

            // Dying again after the heal raises both counts to 2, which shows that the heal also
            // lets the death sequence run anew.
            hero.Health.HardDie();
            Assert.Equal(2, hero.Ability.deaths);
            Assert.Equal(2, died);
        }
        finally
        {
            EventManager.onPlayerDied -= OnDied;
        }
    }

    [Fact]
    public void A_landing_contact_has_its_fall_stopped_before_any_ability_sees_it()
    {
        // Starting at height 2 makes him fall, so the first recorded contact would carry a
        // downward speed if it were not stopped beforehand.
        var hero = HeroWorlds.Robot(new Vector3(0f, 2f, 0f));
        hero.World.Steps(60);
        Assert.NotEmpty(hero.Ability.contactVerticalSpeeds);
        Assert.Equal(0f, hero.Ability.contactVerticalSpeeds[0]);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Two floats within the tolerance count as equal but may hash differently, so a constant
        /// hash keeps the two methods consistent.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
