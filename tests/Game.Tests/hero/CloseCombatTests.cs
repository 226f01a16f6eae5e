/*
 * Checks close combat: the combo sequencer by itself on a bare animator, and the rest with the
 * full hero on the practice range from CombatWorlds. A range test puts a target or a victim within
 * reach, holds Fire1 or taps ChangeCloth, steps frames, and then reads the target's hit count, the
 * victim's state or the combat trace lines. Punch packs that sequence for the fist tests and can
 * run again on the same world, because it clears the trace and counts hits from where they stood.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other. That matters here because
/// the range is reached through the static RangeRecorder.Instance.
/// </summary>
[Collection("World")]
public sealed class CloseCombatTests
{
    [Fact]
    public void The_combo_sequencer_plays_ids_0_1_2_0()
    {
        Animator? animator = null;
        TestWorlds.Load(_ =>
        {
            var c = new AnimatorController("C");
            c.AddInt("combatId");
            c.AddLayer("Base Layer").StateMachine.AddState("S");
            animator = new GameObject("A").AddComponent<Animator>();
            animator.Controller = c;
        });
        var sequencer = new CombatAttackSequencer { max = 3 };
        var ids = new List<int>();
        // Four rounds with a max of 3, so the last one shows the wrap back to 0. Enter and exit
        // are called by hand, in the pairs a running animator would give.
        for (var i = 0; i < 4; i++)
        {
            sequencer.OnStateEnter(animator!, default, 0);
            ids.Add(animator!.GetInteger("combatId"));
            sequencer.OnStateExit(animator, default, 0);
        }
        Assert.Equal([0, 1, 2, 0], ids);
    }

    /// <summary>Holds fire before the 10 m target and counts the attack states the hero enters.</summary>
    private static (int Entries, int Hits, List<string> Lines) Punch(CombatWorlds.Range range, float seconds)
    {
        // This is the trace's own list, which goes on filling as frames run. Clearing it drops
        // what an earlier Punch on the same world left behind.
        var lines = CombatWorlds.RecordCombat(range.World);
        lines.Clear();
        var target = range.Target(10);
        var before = target.hits;
        range.StandBeforeTarget10();
        range.Frames(2);
        range.Hold("Fire1", true);
        var animator = range.Controller.mAnimator!;
        var entries = 0;
        var last = string.Empty;
        for (var i = 0; i < (int)(seconds * 30f); i++)
        {
            range.Frames(1);
            var name = animator.GetCurrentAnimatorStateInfo(0).Name;
            // An entry is a change of name into a combat state. The same state seen on consecutive
            // frames counts once, so 0, 0, 1 by name gives two entries.
            if (name != last && name.StartsWith("Combat ", StringComparison.Ordinal)) entries++;
            last = name;
        }
        range.Hold("Fire1", false);
        // Twenty more frames let a blow that began near the end of the loop land before the hits
        // are read.
        range.Frames(20);
        return (entries, target.hits - before, lines);
    }

    [Fact]
    public void Each_punch_or_kick_state_deals_its_damage_once_per_entry()
    {
        var range = CombatWorlds.Load();
        var (entries, hits, lines) = Punch(range, 2.4f);
        Assert.True(entries >= 3, $"{entries} attack states");
        // The heart of the test: fewer hits would mean a state that missed, more would mean a
        // state that struck twice.
        Assert.Equal(entries, hits);
        Assert.Contains(lines, l => l.EndsWith(" combat hit Target 10m 35 melee", StringComparison.Ordinal));
        Assert.All(lines, l => Assert.Matches(@" combat hit Target 10m (25|35) melee$", l));
    }

    [Fact]
    public void Fists_stay_down_while_the_stick_is_pushed_or_a_gun_is_held()
    {
        var range = CombatWorlds.Load();
        range.StandBeforeTarget10();
        range.World.Input.SetVirtualAxis("Horizontal", 1f);
        range.Hold("Fire1", true);
        range.Frames(10);
        Assert.False(range.Controller.mAnimator!.GetBool("canDoCombat"));
        // The stick is let go while Fire1 stays down, so from here on only the pistol can be what
        // keeps the fists from starting.
        range.World.Input.SetVirtualAxis("Horizontal", 0f);
        range.Inventory.EquipWeaponByID(HeroCombatBuilder.PistolId);
        range.Frames(5);
        Assert.False(range.Robot.GetComponent<CombatAbility>()!.combatIsActive);
        Assert.False(range.Controller.mAnimator!.GetBool("canDoCombat"));
    }

    [Fact]
    public void A_sword_blow_on_a_gangster_makes_him_flinch_and_bleed_where_it_struck()
    {
        var range = CombatWorlds.Load();
        var gangster = EngineObject.Instantiate(Zarnik.Game.EnemyBuilder.Template(Zarnik.Game.EnemyBuilder.Kind.Gangster), new Vector3(0f, 0f, 1.3f), Rotations.Euler(0f, 180f, 0f));
        gangster.SetActive(true);
        var ai = gangster.GetComponent<HumanoidAi>()!;
        // Enough health to outlive the blows, so a flinch can show instead of a death.
        ai.totalHealth = ai.currentHealth = 1000;
        var animator = gangster.GetComponent<Animator>()!;
        range.Inventory.EquipWeaponByID(HeroCombatBuilder.SwordId);
        range.Frames(2);
        var flinched = false;
        var bled = false;
        range.Hold("Fire1", true);
        // Stops as soon as both signs were seen, and gives up after 45 frames. Each sign is
        // latched, because it may be gone again by the time the loop ends.
        for (var f = 0; f < 45 && !(flinched && bled); f++)
        {
            range.Frames(1);
            flinched |= animator.GetCurrentAnimatorStateInfo(0).IsName("HitFront");
            bled |= GameObject.Find("Melee Blood(Clone)") is not null;
        }
        range.Hold("Fire1", false);
        Assert.True(ai.currentHealth < 1000, "the blade never reached him");
        Assert.True(flinched, "no flinch");
        Assert.True(bled, "no blood");
    }

    [Fact]
    public void A_sword_blow_on_an_older_civilian_cuts_bleeds_and_kills_him()
    {
        var range = CombatWorlds.Load();
        var civilian = Zarnik.Game.ArenaDistrictBuilder.Civilian(new GameObject("Crowd").Transform, 0);
        civilian.Transform.Position = new Vector3(0f, 0f, 1.3f);
        civilian.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        civilian.SetActive(true);
        var older = civilian.GetComponent<DestroyableCivilian>()!;
        var cut = civilian.GetComponent<MeleeAttackHitEffetAndParticles>()!;
        range.Inventory.EquipWeaponByID(HeroCombatBuilder.SwordId);
        range.Frames(2);
        var blood = 0;
        var cutHeard = false;
        range.Hold("Fire1", true);
        // Runs all 45 frames, unlike the gangster's loop, because the fall is read from the
        // animator afterwards. The sound and the blood can be over by then, so they are collected
        // on the way.
        for (var f = 0; f < 45; f++)
        {
            range.Frames(1);
            blood = Math.Max(blood, range.World.AllObjects().Count(o => o.Name == "Melee Blood(Clone)"));
            cutHeard |= cut.knifeCutSound!.IsPlaying;
        }
        range.Hold("Fire1", false);
        Assert.True(older.isKilled, "the blade never reached him");
        Assert.True(cutHeard, "no cut sound");
        Assert.True(blood > 0, "no blood");
        Assert.True(civilian.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("NPCDie"), "he did not fall");
    }

    [Fact]
    public void The_sword_swings_hit_the_target()
    {
        var range = CombatWorlds.Load();
        range.Inventory.EquipWeaponByID(HeroCombatBuilder.SwordId);
        var lines = CombatWorlds.RecordCombat(range.World);
        range.StandBeforeTarget10(0.6f);
        range.Frames(2);
        range.Hold("Fire1", true);
        range.Seconds(1.4f);
        // Needed before the next check, since Assert.All passes on an empty list.
        Assert.NotEmpty(lines);
        Assert.All(lines, l => Assert.EndsWith(" combat hit Target 10m 60 melee", l));
        Assert.True(range.Target(10).records.All(r => r.meleeHitPoint != Vector3.Zero));
    }

    [Fact]
    public void The_limb_windows_find_the_new_hero_after_a_scene_reload()
    {
        var range = CombatWorlds.Load();
        // The first round makes the attack states work with the first hero. Without it, the round
        // after the reload would not show that they let go of him.
        Assert.True(Punch(range, 1f).Hits > 0);
        range.World.LoadSceneNow(RangeScene.SceneName);
        range.Frames(2);
        // A fresh Range is needed because the old one holds the recorder of the scene that was
        // replaced, and with it the old hero and targets.
        var again = new CombatWorlds.Range(range.World, RangeRecorder.Instance!);
        Assert.True(Punch(again, 1f).Hits > 0);
    }

    [Fact]
    public void The_cloth_change_blasts_its_surroundings_but_not_the_hero()
    {
        var range = CombatWorlds.Load();
        var lines = CombatWorlds.RecordCombat(range.World);
        var health = range.Controller.playerHealth!;
        var full = health.currentHealth;
        // Held for a single frame, which makes it a tap.
        range.World.Input.SetVirtualButton("ChangeCloth", true);
        range.Frames(1);
        range.World.Input.SetVirtualButton("ChangeCloth", false);
        range.Frames(3);
        Assert.True(range.Controller.customAction);
        range.Seconds(2f);
        Assert.False(range.Controller.customAction);
        Assert.False(range.Controller.isChangingCloth);
        // One blast, one hit: the target at 5 m is struck once, while the one at 20 m is out of
        // reach.
        Assert.Equal(1, range.Target(5).hits);
        Assert.Equal(0, range.Target(20).hits);
        Assert.Equal(full, health.currentHealth);
        Assert.Contains(lines, l => l.EndsWith(" combat hit Target 5m 100 special", StringComparison.Ordinal));
    }

    [Fact]
    public void A_death_during_the_cloth_change_leaves_no_busy_flag_behind()
    {
        var range = CombatWorlds.Load();
        range.World.Input.SetVirtualButton("ChangeCloth", true);
        range.Frames(1);
        range.World.Input.SetVirtualButton("ChangeCloth", false);
        // Six frames put the death in the middle of the change. The next assertion proves it, as
        // otherwise the flags could be clear simply because nothing had begun.
        range.Frames(6);
        Assert.True(range.Controller.isChangingCloth);
        // Damage far beyond his health, to kill him at once.
        range.Controller.playerHealth!.ApplyDamage(1e6f, false);
        range.Seconds(0.5f);
        Assert.False(range.Controller.customAction);
        Assert.False(range.Controller.isChangingCloth);
    }
}
