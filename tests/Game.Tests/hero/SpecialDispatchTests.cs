/*
 * Tests the attacks that are set up as entries in the hero's input list and not as abilities of
 * their own. A press is matched to an entry, which raises the started event; the animation's
 * events then raise the performed event and deal area damage from the attack's record, or from
 * fallback values where there is none. Most tests press a button on the range and compare both
 * event lists with the hits. Some replace the input list or the records, or call the animation
 * event directly, to reach a single rule. The last one builds its own world with a limited attack
 * and its button.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;
using Zarnik.Game.Tests.Services;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The data-driven special attacks on the range: the latch and its gate, the announcements, the area damage
/// of the attack animations' events and the attack camera.</summary>
[Collection("World")]
public sealed class SpecialDispatchTests
{
    /// <summary>
    /// Attaches both listeners before the first frames run, then gives the hero 10 frames to
    /// settle. The lists fill in the order of the announcements, so tests can compare them whole.
    /// </summary>
    private static (CombatWorlds.Range Range, List<string> Started, List<SpecialAbilityType> Performed) Range()
    {
        var range = CombatWorlds.Load();
        var started = new List<string>();
        var performed = new List<SpecialAbilityType>();
        AllSpecialAttacksHandler.specialAttackStartedEvent += e => started.Add(e.InputName);
        SpecialAttackAnimationCallbackHandler.specialAttackPerformedEvent += performed.Add;
        range.Frames(10);
        return (range, started, performed);
    }

    /// <summary>
    /// Puts all the buttons down before the single frame runs, so they count as pressed together.
    /// No frame follows the release, and callers must run on before they look for results.
    /// </summary>
    private static void Tap(CombatWorlds.Range range, params string[] buttons)
    {
        foreach (var b in buttons) range.Hold(b, true);
        range.Frames(1);
        foreach (var b in buttons) range.Hold(b, false);
    }

    /// <summary>
    /// A standing target outside the range's own set. The box is 1.9 m high around a centre at 0.95
    /// m, so its foot is at the given point.
    /// </summary>
    private static RangeTarget ExtraTarget(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.7f, 1.9f, 0.3f);
        box.Center = new Vector3(0f, 0.95f, 0f);
        return go.AddComponent<RangeTarget>();
    }

    /// <summary>
    /// Covers two ways a press can be dropped: losing to an earlier entry in the same frame, and
    /// coming while an attack is playing.
    /// </summary>
    [Fact]
    public void Two_buttons_in_one_frame_start_only_the_first_entry_and_a_press_during_the_attack_is_lost()
    {
        var (range, started, performed) = Range();
        var entries = range.Controller.GetComponent<CharacterInput>()!.allSpecialAttackMoves.Select(e => e.InputName).ToList();
        // The test's premise: the smash stands before the web in the list. If the list were
        // reordered, this line would fail and not the result below.
        Assert.True(entries.IndexOf("NewGroundSmash") < entries.IndexOf("ElectricWebAttack"));

        // Named in the opposite order to the list, to show that the list decides and not the order
        // of pressing.
        Tap(range, "ElectricWebAttack", "NewGroundSmash");
        range.Seconds(1f);
        // The smash plays (a custom action): another press now starts nothing, then or later.
        Assert.True(range.Controller.customAction);
        Tap(range, "ElectricWebAttack");
        range.Seconds(4f);

        Assert.Equal(["NewGroundSmash"], started);
        Assert.Equal([SpecialAbilityType.NEW_GROUND_SMASH], performed);
        Assert.False(range.Controller.customAction);
        Assert.Null(range.Controller.currentAttackData);
    }

    /// <summary>
    /// Each row gives the button, the announced type, the damage kind and the distances that must
    /// be hit. A distance missing from the row must stay without a hit, so reach is tested from
    /// both sides.
    /// </summary>
    [Theory]
    [InlineData("ElectricWebAttack", SpecialAbilityType.ELECTRIC_WEB, "electric", new[] { 10 })]
    [InlineData("KamehamehaAttack", SpecialAbilityType.BEAM_ATTACK, "beam", new[] { 10 })]
    [InlineData("JumpSmash", SpecialAbilityType.JUMP_SMASH, "special", new[] { 5, 10 })]
    [InlineData("NewGroundSmash", SpecialAbilityType.NEW_GROUND_SMASH, "special", new[] { 5, 10 })]
    [InlineData("BigFireBall", SpecialAbilityType.NONE, "explosion", new[] { 5, 10, 20 })]
    public void Each_attack_button_announces_its_own_type_and_hits_only_what_it_reaches(string button, SpecialAbilityType type, string kind, int[] reached)
    {
        var (range, started, performed) = Range();
        var lines = CombatWorlds.RecordCombat(range.World);
        Tap(range, button);
        range.Seconds(5f);

        Assert.Equal([button], started);
        Assert.Equal([type], performed);
        var hits = lines.Where(l => l.Contains("combat hit", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(hits);
        // The kind is the last word of a hit line; the space in front keeps a longer word with the
        // same ending from matching.
        Assert.All(hits, l => Assert.EndsWith(" " + kind, l, StringComparison.Ordinal));
        foreach (var metres in new[] { 5, 10, 20 })
            Assert.Equal(reached.Contains(metres), range.Target(metres).hits > 0);
        // The beam burns for its 2.6 s; then it is gone and the hero is free again.
        Assert.False(range.Controller.isBeamActive);
        Assert.False(range.Controller.customAction);
    }

    /// <summary>
    /// A press needs ground under the hero at the time it is made. The 3 s after landing show that
    /// it was dropped and not saved up.
    /// </summary>
    [Fact]
    public void A_press_in_the_air_is_refused_and_not_retried_on_landing()
    {
        var (range, started, _) = Range();
        var body = range.Controller.mRidibody!;
        body.Position = new Vector3(0f, 6f, 0f);
        range.Robot.Transform.Position = body.Position;
        range.Frames(3);
        Assert.False(range.Controller.isGrounded);

        Tap(range, "NewGroundSmash");
        Assert.True(range.World.StepUntil(() => range.Controller.isGrounded, 5f) > 0);
        range.Seconds(3f);

        Assert.Empty(started);
        Assert.Equal(0, range.Target(5).hits);
    }

    /// <summary>
    /// The match is exact: a lower-case name, an empty one and null all give NONE, and so does
    /// HulkSmash, which is an attack but not one with a type here.
    /// </summary>
    [Theory]
    [InlineData("KamehamehaAttack", SpecialAbilityType.BEAM_ATTACK)]
    [InlineData("NewGroundSmash", SpecialAbilityType.NEW_GROUND_SMASH)]
    [InlineData("JumpSmash", SpecialAbilityType.JUMP_SMASH)]
    [InlineData("ElectricWebAttack", SpecialAbilityType.ELECTRIC_WEB)]
    [InlineData("HulkSmash", SpecialAbilityType.NONE)]
    [InlineData("jumpsmash", SpecialAbilityType.NONE)]
    [InlineData("", SpecialAbilityType.NONE)]
    [InlineData(null, SpecialAbilityType.NONE)]
    public void The_input_name_gives_the_announced_type(string? name, SpecialAbilityType type) =>
        Assert.Equal(type, SpecialAttackAnimationCallbackHandler.TypeOf(name));

    /// <summary>
    /// The record's radius of 12 m lies between the 10 m and 20 m targets, which is what separates
    /// hit from missed.
    /// </summary>
    [Fact]
    public void The_ground_smash_hits_only_inside_its_radius_with_its_record_once_per_attack()
    {
        var (range, _, performed) = Range();
        var lines = CombatWorlds.RecordCombat(range.World);
        Tap(range, "NewGroundSmash");
        range.Seconds(4f);

        Assert.Single(performed);
        // Words four and five of a hit line together are the target's name, such as "Target 5m".
        // Comparing the whole list also fixes the order and rules out a second hit.
        Assert.Equal(["Target 5m", "Target 10m"], lines.Where(l => l.Contains("combat hit", StringComparison.Ordinal))
            .Select(l => string.Join(' ', l.Split(' ')[3..5])).ToList());
        Assert.All(lines, l => Assert.EndsWith(" 100 special", l, StringComparison.Ordinal));
        var record = Assert.Single(range.Target(10).records);
        Assert.True(record.isExplosion);
        Assert.Equal(12f, record.explosionRadius);
        Assert.Equal(500f, record.explosionForce);
        Assert.Equal(0, range.Target(20).hits);
    }

    /// <summary>
    /// Without a record the smash falls back to 100 damage, 30 m and a force of 500. The hero
    /// stands at the centre of that blast, so his health is compared as well.
    /// </summary>
    [Fact]
    public void A_jump_smash_without_data_hits_within_30_m_for_100_spares_the_hero_and_its_camera_comes_and_goes()
    {
        var (range, started, _) = Range();
        var far = ExtraTarget("Target 40m", new Vector3(0f, 0f, 40f));
        var input = range.Controller.GetComponent<CharacterInput>()!;
        input.allSpecialAttackMoves = [new SpecialAttackInputs { InputName = "JumpSmash", animationName = HeroSpecialAttackStates.JumpSmash, adjustCameraBeforeAttack = true }];
        // Removes only the jump smash's record, which is what forces the fallback values.
        range.Controller.attackData = range.Controller.attackData.Where(d => d.attackName != HeroSpecialAttackStates.JumpSmash).ToArray();
        var camera = range.Robot.GetComponent<AttackCameraScript>()!;
        var health = range.Controller.playerHealth!;
        var before = health.currentHealth;

        Tap(range, "JumpSmash");
        range.Frames(3);
        Assert.Equal(["JumpSmash"], started);
        Assert.True(camera.attackCameraParent!.ActiveSelf);
        range.Seconds(2.5f);

        var near = Assert.Single(range.Target(10).records);
        Assert.Equal(100f, near.damageAmount);
        Assert.True(near.isExplosion);
        Assert.Equal(30f, near.explosionRadius);
        Assert.Equal(500f, near.explosionForce);
        Assert.Equal(range.Robot.Transform.Position, near.explosionPoint);
        Assert.Equal(1, range.Target(20).hits);
        Assert.Equal(0, far.hits);
        Assert.Equal(before, health.currentHealth);

        // Two seconds after the slam the camera goes back to its rest pose and switches off.
        range.Seconds(3f);
        Assert.False(camera.attackCameraParent.ActiveSelf);
        Assert.Equal(camera.fireballCamDefaultPosition!.LocalPosition, camera.cameraToMove!.LocalPosition);
    }

    /// <summary>
    /// Damage goes out per collider and not per receiver, so with two colliders each event below
    /// counts double.
    /// </summary>
    [Fact]
    public void A_receiver_with_two_colliders_in_range_is_hit_twice_and_boss_mode_smashes_use_the_boss_damage()
    {
        var (range, _, _) = Range();
        var events = range.Robot.GetComponent<SpecialAttackAnimationCallbackHandler>()!;
        var target = range.Target(5);
        var second = target.GameObject.AddComponent<BoxCollider>();
        second.Size = new Vector3(0.3f, 0.3f, 0.3f);
        // Loads the record by hand, because no button is pressed; "Grounded" takes its 100 from
        // it.
        range.Controller.LoadSpecialAttackData(HeroSpecialAttackStates.NewGroundSmash);

        events.AnimatorEvent("Grounded");
        Assert.Equal(2, target.hits);
        Assert.Equal(200f, target.damageTaken);

        // No boss record for the ground smash: the unlisted damage, while "Grounded" keeps the record's.
        events.isBossMode = true;
        events.AnimatorEvent("NewGroundSmash");
        // Two colliders at the boss mode's 50 add 100 to the 200 already there. "Grounded" then
        // adds 2 times 100 and makes 500.
        Assert.Equal(300f, target.damageTaken);
        events.AnimatorEvent("Grounded");
        Assert.Equal(500f, target.damageTaken);
        events.AnimatorEvent("NoSuchEvent");
        events.AnimatorEvent("");
        // Three working events times two colliders give 6, so the unknown and the empty event name
        // did nothing.
        Assert.Equal(6, target.hits);
    }

    /// <summary>
    /// The type is listed twice, with 70 and then 90, to show that the first entry wins.
    /// </summary>
    [Fact]
    public void An_unlisted_type_deals_50_in_boss_mode_and_a_listed_one_its_own()
    {
        var settings = new BossModeRemoteSettings();
        settings.newAbilitiesSettingsListBossMode.abilitiesSettingsList.Add(new NewAbilitiesAttackSettingsBossMode { abilityType = SpecialAbilityType.JUMP_SMASH, abilityDamage = 70f });
        settings.newAbilitiesSettingsListBossMode.abilitiesSettingsList.Add(new NewAbilitiesAttackSettingsBossMode { abilityType = SpecialAbilityType.JUMP_SMASH, abilityDamage = 90f });
        Assert.Equal(70f, settings.GetDamageOfGivenCategory(SpecialAbilityType.JUMP_SMASH));
        Assert.Equal(50f, settings.GetDamageOfGivenCategory(SpecialAbilityType.NEW_GROUND_SMASH));
        Assert.Equal(50f, HelperFunctionsZK.GetDamageOfGivenCategory(SpecialAbilityType.ELECTRIC_WEB));
    }

    /// <summary>
    /// The handler keeps hold of the beam's entry once it has come across it, and this changes how
    /// many events the next step raises.
    /// </summary>
    [Fact]
    public void The_beam_entry_placed_last_raises_its_event_once_before_the_list_is_visited_again()
    {
        var (range, _, _) = Range();
        var input = range.Controller.GetComponent<CharacterInput>()!;
        var beam = new SpecialAttackInputs { InputName = AllSpecialAttacksHandler.BeamInputName, animationName = "KamehamehaAttack" };
        input.allSpecialAttackMoves = [new SpecialAttackInputs { InputName = "JumpSmash", animationName = "JumpSmash" }, beam];
        var raised = new List<bool>();
        AllSpecialAttacksHandler.beamActiveEvent += raised.Add;
        range.World.Steps(1);
        var handler = range.Robot.GetComponent<AllSpecialAttacksHandler>()!;
        Assert.Same(beam, handler.beamInputs);
        // Drops the events of the first step, in which the handler had yet to find the entry, so
        // only a step with the entry known is counted.
        raised.Clear();
        range.World.Steps(1);
        // Two events in one step, both false because the button is not held.
        Assert.Equal([false, false], raised);
    }

    /// <summary>
    /// Follows a limit of two uses from the settings through the button's lock to the stored count.
    /// </summary>
    [Fact]
    public void Each_use_of_a_limited_attack_counts_down_by_one_and_the_lock_closes_at_zero()
    {
        ControlButton button = null!;
        DIrectVideoAbilityLockHandler lockHandler = null!;
        CharacterInput input = null!;
        using var fx = new RewardFixture(ggm =>
        {
            // The limit goes into the settings before the lock is built further down, and the lock
            // is expected to start with these two uses.
            ggm.rVideoSettings.newAbilitiesSettingsList.abilitiesSettingsList.Add(
                new NewAbilitiesAttackSettings { abilityType = SpecialAbilityType.JUMP_SMASH, canUseAttackHowManyTimes = 2, lockByDefault = false });
            HeroWorlds.Floor();
            var camera = HeroWorlds.MakeCamera();
            var players = HeroBuilder.CreatePlayer(Vector3.Zero, 0f, camera);
            input = players.robot!.GetComponent<CharacterInput>()!;
            input.allSpecialAttackMoves = [new SpecialAttackInputs { InputName = "JumpSmash", animationName = HeroSpecialAttackStates.JumpSmash }];
            var canvas = UiFactory.Canvas("HUD");
            var rt = UiFactory.Rect(canvas.Transform, "JumpSmash Button", AnchorPreset.MiddleCenter, Vector2.Zero, new(88f, 88f));
            button = rt.GameObject.AddComponent<ControlButton>();
            button.ButtonName = "JumpSmash";
            lockHandler = AbilityLocksBuilder.AddUseLimit(button, SpecialAbilityType.JUMP_SMASH);
        });
        fx.Frames(10);
        Assert.Equal(2, lockHandler.attacksLeft);

        // Two presses, expecting 1 and then 0 uses left.
        for (var left = 1; left >= 0; left--)
        {
            fx.World.Input.SetVirtualButton("JumpSmash", true);
            fx.Frames(1);
            fx.World.Input.SetVirtualButton("JumpSmash", false);
            // 2.5 s let the smash be performed and finish, since a press during a running attack
            // is lost and would not be counted.
            fx.Seconds(2.5f);
            Assert.Equal(left, lockHandler.attacksLeft);
            // The default of -1 tells a count that was never stored from a stored zero.
            Assert.Equal(left, Prefs.GetInt("JUMP_SMASH_AttacksLeftOW", -1));
        }
        Assert.True(lockHandler.lockedDetails!.ActiveSelf);
        Assert.False(button.Enabled);
    }
}
