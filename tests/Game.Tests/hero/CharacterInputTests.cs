/*
 * Covers how button presses in rendered frames reach the fixed physics steps of the hero. Tests
 * set virtual buttons, run frames or steps, and read what the hero's Ability recorded at each
 * step: inputs for the general state, specialValues for one flag per special attack. One-shot
 * presses are latched by a frame and used up by the first step after it, while held buttons and
 * axes reach each step. Started must come first, since it empties the recordings.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>
/// Virtual buttons are set through static calls, so tests in this collection must not run side by
/// side.
/// </summary>
[Collection("World")]
public sealed class CharacterInputTests
{
    /// <summary>
    /// Creates the hero with the given attacks and lets it settle for three steps. Clearing
    /// afterwards makes index 0 of both lists the first step of the test itself.
    /// </summary>
    private static HeroWorlds.Hero Started(params SpecialAttackInputs[] moves)
    {
        var hero = HeroWorlds.Robot();
        hero.Input.allSpecialAttackMoves = moves;
        hero.World.Steps(3);
        hero.Ability.inputs.Clear();
        hero.Ability.specialValues.Clear();
        return hero;
    }

    private static SpecialAttackInputs Move(string button) => new() { InputName = button, animationName = button + " Anim" };

    [Fact]
    public void A_press_released_between_two_steps_is_seen_by_the_next_step_only()
    {
        var hero = Started();
        // Two short frames with no physics step between them: the button goes down and up again.
        Input.SetVirtualButton("Jump", true);
        // Five milliseconds is too short for a physics step, so the press is seen by a frame only.
        hero.World.Frame(0.005f);
        Input.SetVirtualButton("Jump", false);
        hero.World.Frame(0.005f);
        // A long frame runs four steps; only its first consumes the latch.
        hero.World.Frame(0.07f);
        hero.World.Steps(3);

        var seen = hero.Ability.inputs.Select(i => i.jumpInput).ToArray();
        // Four steps from the long frame and three more make seven recordings.
        Assert.Equal(7, seen.Length);
        Assert.True(seen[0]);
        Assert.Equal(1, seen.Count(s => s));
        Assert.False(hero.Input.jumpInput);
    }

    /// <summary>
    /// Sprint alone forces the vertical axis to 1; with fire held it stays 0, whether sprint is
    /// down or not.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(true, true, 0f)]
    [InlineData(false, true, 0f)]
    public void Held_buttons_reach_every_step_and_sprint_without_fire_runs_forward(bool sprint, bool fire, float expectedVertical)
    {
        var hero = Started();
        Input.SetVirtualButton("Sprint", sprint);
        Input.SetVirtualButton("Fire1", fire);
        hero.World.Steps(4);
        // Released before the assertions, so that a failure does not leave static buttons down for
        // the next test.
        Input.SetVirtualButton("Sprint", false);
        Input.SetVirtualButton("Fire1", false);

        // The first step ran before the frame's update read the held states.
        var held = hero.Ability.inputs.Skip(1).ToArray();
        Assert.All(held, i => Assert.Equal(fire, i.fireInput));
        Assert.All(held, i => Assert.Equal(expectedVertical, i.vertical));
        // Running forward is camera forward (+z here) times the forced axis.
        Assert.All(held, i => Assert.Equal(new Vector3(0f, 0f, expectedVertical), i.freeMoveDirection));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_attack_buttons_in_one_frame_latch_only_the_first_of_the_list(bool reversed)
    {
        var shark = Move("SharkAttack");
        var thunder = Move("ThunderAttack");
        var hero = Started(reversed ? [thunder, shark] : [shark, thunder]);

        // The thunder button is set first in both cases, so the order of these calls cannot
        // explain a result that follows the list.
        Input.SetVirtualButton("ThunderAttack", true);
        Input.SetVirtualButton("SharkAttack", true);
        hero.World.Frame(0.005f);
        Input.SetVirtualButton("ThunderAttack", false);
        Input.SetVirtualButton("SharkAttack", false);
        hero.World.Steps(3);

        // Flags follow the order of the list, so index 0 is shark in one case and thunder in the
        // other.
        Assert.Equal([true, false], hero.Ability.specialValues[0]);
        // The second press is gone, not queued for a later step; the latches are clear again.
        Assert.All(hero.Ability.specialValues.Skip(1), v => Assert.Equal([false, false], v));
        Assert.False(hero.Input.specialAttackValue);
        Assert.False(shark.value || thunder.value);
        // The controller holds the very same array, so the flags exist only once.
        Assert.Same(hero.Input.allSpecialAttackMoves, hero.Controller.allSpecialAttacks);
    }

    [Fact]
    public void A_later_attack_press_before_the_step_is_dropped_for_the_one_already_latched()
    {
        var shark = Move("SharkAttack");
        var thunder = Move("ThunderAttack");
        var hero = Started(shark, thunder);

        // Thunder is second in the list but pressed a frame earlier. List order decides only
        // within one frame; across frames the first latch wins.
        Input.SetVirtualButton("ThunderAttack", true);
        hero.World.Frame(0.005f);
        Input.SetVirtualButton("ThunderAttack", false);
        Input.SetVirtualButton("SharkAttack", true);
        hero.World.Frame(0.005f);
        Input.SetVirtualButton("SharkAttack", false);
        hero.World.Steps(3);

        Assert.Equal([false, true], hero.Ability.specialValues[0]);
        // Counts the steps that saw any attack at all: the dropped press must not turn up later.
        Assert.Equal(1, hero.Ability.specialValues.Count(v => v.Any(x => x)));
    }

    [Fact]
    public void An_attack_pressed_during_a_custom_action_is_ignored_not_delayed()
    {
        var shark = Move("SharkAttack");
        var hero = Started(shark);
        hero.Controller.customAction = true;

        Input.SetVirtualButton("SharkAttack", true);
        hero.World.Frame(0.005f);
        Input.SetVirtualButton("SharkAttack", false);
        // This step runs while the custom action is still on. The three after it would reveal a
        // press that had only been put off.
        hero.World.Steps(1);
        hero.Controller.customAction = false;
        hero.World.Steps(3);

        Assert.All(hero.Ability.specialValues, v => Assert.False(v[0]));
        // One-shot buttons still latch during a custom action: only special attacks are refused.
        Input.SetVirtualButton("Jump", true);
        hero.Controller.customAction = true;
        hero.World.Steps(3);
        Input.SetVirtualButton("Jump", false);
        Assert.Contains(hero.Ability.inputs, i => i.jumpInput);
    }

    [Fact]
    public void A_running_special_attack_freezes_the_move_directions_but_not_the_axes()
    {
        var hero = Started();
        Input.SetVirtualAxis("Horizontal", 1f);
        hero.World.Steps(2);
        // The two steps before this set the direction to +x. From here the axes change, but the
        // direction must stay as it was.
        hero.Controller.isSpecialAttackActive = true;
        Input.SetVirtualAxis("Horizontal", 0f);
        Input.SetVirtualAxis("Vertical", 1f);
        hero.World.Steps(2);
        Input.SetVirtualAxis("Vertical", 0f);

        var last = hero.Ability.inputs[^1];
        // With the axes now at 0 and 1 a fresh direction would point forward; +x shows that the
        // old one was kept.
        Assert.Equal(Vector3.UnitX, last.freeMoveDirection);
        Assert.Equal(1f, last.vertical);
        Assert.Equal(0f, last.horizontal);
    }
}
