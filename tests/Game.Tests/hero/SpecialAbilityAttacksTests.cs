/*
 * Presses the hero's attack buttons on a combat range and checks what each ability does over time:
 * its flags, its timer, the events it raises and the hits its targets record. Most tests load a
 * range, run a few frames, press through Tap and then run for a length of time chosen to fall just
 * before or just after a moment that matters. Listeners go on the static events after the load and
 * before the press, so the lists hold that test's uses. The last three tests use the real city
 * scene instead and shut that world down themselves. Frames come 30 to the second and physics
 * steps 50, and several expected numbers rest on that ratio.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The special attacks that are abilities of their own, on the range: the window attacks' one blow per state
/// entry, the tornado form's and the torch's timers, the laser's per-step burn and its stamina drain, the fireball's
/// announcement and release, and the attraction field's catch, spin, fling and burn.</summary>
[Collection("World")]
public sealed class SpecialAbilityAttacksTests
{
    /// <summary>
    /// Holds the button for one frame and runs one more after the release, so a caller can assert
    /// the attack's start as soon as this returns. The two frames also count towards any time
    /// measured from the press.
    /// </summary>
    private static void Tap(CombatWorlds.Range range, string button)
    {
        range.Hold(button, true);
        range.Frames(1);
        range.Hold(button, false);
        // The press is latched after this frame's physics steps: the next frame's first step acts on it.
        range.Frames(1);
    }

    /// <summary>
    /// Looks on the robot's own object and not on its children. A missing ability comes back as
    /// null despite the signature, and shows up as a failure at the caller's first use of it.
    /// </summary>
    private static T Ability<T>(CombatWorlds.Range range) where T : Component => range.Robot.GetComponent<T>()!;

    /// <summary>
    /// Compares three counts that must agree: smashes started, hits on the 5 m target and hits on
    /// the 10 m target. A blow repeated within one state entry, or a smash without a blow, would
    /// break the equality.
    /// </summary>
    [Fact]
    public void Holding_smash_pounds_again_after_each_smash_with_one_blow_per_state_entry_inside_its_window()
    {
        var range = CombatWorlds.Load();
        var starts = 0;
        EventManager.onHulkSmahStart += () => starts++;
        var performed = new List<SpecialAbilityType>();
        SpecialAttackAnimationCallbackHandler.specialAttackPerformedEvent += performed.Add;
        var target = range.Target(5);
        var animator = range.Controller.mAnimator!;
        var blowsAt = new List<float>();
        range.Hold("HulkSmash", true);
        // 150 frames are 5 s with the button held. They run one at a time so that the animator can
        // be read in the very frame in which the hit count rose.
        for (var i = 0; i < 150; i++)
        {
            var before = target.hits;
            range.Frames(1);
            if (target.hits == before) continue;
            var state = animator.GetCurrentAnimatorStateInfo(0);
            Assert.Equal("HulkSmash", state.Name);
            // The state is read after the frame, so its time may be past the moment of the blow.
            // That is why the check below allows up to about 0.724, which is 0.7 plus 1/30/1.4.
            blowsAt.Add(state.NormalizedTime);
        }
        // The button goes up first and 2 s follow, so the last smash can land its blow before
        // starts and hits are compared.
        range.Hold("HulkSmash", false);
        range.Seconds(2f);

        Assert.True(starts >= 2, $"{starts} smashes in 5 s");
        Assert.Equal(starts, target.hits);
        Assert.Equal(starts, range.Target(10).hits);
        Assert.Equal(0, range.Target(20).hits);
        // Strictly inside (0.5, 0.7), read a frame later at the latest.
        Assert.All(blowsAt, t => Assert.InRange(t, 0.5f, 0.7f + 1f / 30f / 1.4f));
        Assert.All(target.records, r => Assert.Equal(20f, r.damageAmount));
        // The ability smash is no counted use: its button unlocks for good, and STORM's count is its own.
        Assert.Empty(performed);
        Assert.False(range.Controller.isSpecialAttackActive);
    }

    /// <summary>
    /// Covers an attack whose animation never gets to its blow. The running state and the hero's
    /// special attack flag must still clear, since they cannot depend on the blow having been
    /// dealt.
    /// </summary>
    [Fact]
    public void A_window_attack_cut_off_before_its_window_deals_nothing_but_still_ends()
    {
        var range = CombatWorlds.Load();
        range.Frames(5);
        Tap(range, "ThunderAttack");
        var thunder = Ability<ThunderAttackAbility>(range);
        Assert.True(thunder.IsRunning);
        Assert.True(range.Controller.isSpecialAttackActive);
        // Another state takes over before 0.2 of the thunder state.
        range.Controller.mAnimator!.Play("Idle");
        // Long enough for the attack to end by itself; nothing in the test stops the ability
        // directly.
        range.Seconds(3f);

        Assert.Equal(0, range.Target(5).hits);
        Assert.False(thunder.IsRunning);
        Assert.False(range.Controller.isSpecialAttackActive);
    }

    /// <summary>
    /// Follows the timer through drain, end, refused start, refill and restart. Each physics step
    /// moves it by a frame's 1/30 s, so a second of play moves it by 50/30, or about 1.67.
    /// </summary>
    [Fact]
    public void The_tornado_form_runs_until_below_2_s_refuses_a_start_at_5_or_less_and_starts_again_after_3_s_of_refill()
    {
        var range = CombatWorlds.Load();
        var changes = new List<bool>();
        EventManager.onTorandoChangeEvent += changes.Add;
        var tornado = Ability<TornadoAbility>(range);
        range.Frames(5);
        Assert.Equal(10f, tornado.tornadoLocalTimer);

        Tap(range, "Tornado");
        Assert.True(tornado.isDoingTornado);
        Assert.True(range.Controller.isTornadoActive);
        // The form swaps two objects: the twister is on exactly while the normal body is off. The
        // same pair is checked the other way round at each end of the form.
        Assert.True(tornado.tornadoPower!.ActiveSelf);
        Assert.False(tornado.actualPlayer!.ActiveSelf);
        // The timer runs on frame time in every physics step: 8 s of it pass in 4.8 s at 30 frames and 50 steps.
        range.Seconds(4.7f);
        // 4.7 s are 235 steps, which take about 7.83 off the 10 and leave some 2.17, still above
        // the limit of 2.
        Assert.True(tornado.isDoingTornado);
        Assert.True(range.World.StepUntil(() => !tornado.isDoingTornado, 0.5f) > 0);
        // One step takes off 1/30, so the timer stops just under 2; the range allows for two
        // steps.
        Assert.InRange(tornado.tornadoLocalTimer, 2f - 2f / 30f, 2f);
        Assert.False(tornado.tornadoPower.ActiveSelf);
        Assert.True(tornado.actualPlayer.ActiveSelf);
        Assert.Equal([true, false], changes);

        // Refilled by 2.5 s of frame time: still at 5 or less, so the press is refused and spent.
        range.Seconds(1.5f);
        // 1.5 s give back 75 steps of 1/30, or 2.5, which puts the timer at about 4.5 and the
        // press under the limit.
        Tap(range, "Tornado");
        Assert.False(tornado.isDoingTornado);
        // Another half second adds about 0.83 and carries the timer past 5. The form must stay off
        // all the same, because the refused press is not kept; only the new press below starts it.
        range.Seconds(0.5f);
        Assert.False(tornado.isDoingTornado);
        Tap(range, "Tornado");
        Assert.True(tornado.isDoingTornado);

        // The hero's death ends it hard.
        range.Controller.OnDead(false);
        Assert.False(tornado.isDoingTornado);
        Assert.False(range.Controller.isTornadoActive);
        Assert.True(tornado.actualPlayer.ActiveSelf);
        Assert.False(tornado.tornadoPower.ActiveSelf);
        // One event for each change and none repeated: on, timed out, on again, ended by death.
        Assert.Equal([true, false, true, false], changes);
    }

    /// <summary>
    /// The torch's time passes as real seconds, unlike the tornado's, and its timer jumps back to
    /// full at the end instead of refilling slowly.
    /// </summary>
    [Fact]
    public void The_torch_burns_48_s_then_is_full_again_and_burns_what_the_hero_runs_into()
    {
        var range = CombatWorlds.Load();
        var changes = new List<bool>();
        EventManager.fireTorchChangedEvent += changes.Add;
        var torch = Ability<FireTorchAbility>(range);
        range.Frames(5);
        Tap(range, "FireTorch");
        Assert.True(torch.fireTorchActive);
        Assert.All(torch.allFireTorchParticles, p => Assert.True(p.IsPlaying));

        // A crate dropped on the burning hero catches fire.
        var crate = new GameObject("Crate");
        // The crate starts 2.6 m above the hero's position and falls onto him, so the contact
        // comes from the crate's own movement while he stands still.
        crate.Transform.Position = range.Robot.Transform.Position + new Vector3(0f, 2.6f, 0f);
        crate.AddComponent<Rigidbody>().Mass = 5f;
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var burnt = crate.AddComponent<RangeTarget>();
        range.Seconds(1f);
        // Exactly one record after a second: touching the burning hero costs the crate a single
        // blow of 100.
        var hit = Assert.Single(burnt.records);
        Assert.True(hit.hasFire);
        Assert.Equal(100f, hit.damageAmount);

        // With the second spent on the crate this makes 47.5 s of burning, just short of 48. The
        // 0.6 s that follow go past it.
        range.Seconds(46.5f);
        Assert.True(torch.fireTorchActive);
        range.Seconds(0.6f);
        Assert.False(torch.fireTorchActive);
        Assert.Equal(50f, torch.fireTorchLocalTimer);
        Assert.Equal([true, false], changes);
        // Full at once, so the next press lights it again.
        Tap(range, "FireTorch");
        Assert.True(torch.fireTorchActive);
    }

    /// <summary>
    /// Measures damage and steps over the same second, then lets the beam burn on until stamina
    /// runs out.
    /// </summary>
    [Fact]
    public void The_laser_burns_its_target_once_per_physics_step_and_drains_stamina_to_exhaustion()
    {
        var range = CombatWorlds.Load();
        var stamina = range.Robot.GetComponent<PlayerStamina>()!;
        var laser = Ability<LayerEyeAbility>(range);
        var target = range.Target(10);
        range.Frames(5);
        Assert.Equal(100f, stamina.currentStamina);

        var burning = 0;
        // The event comes with true in each step that burns, so counting those calls counts the
        // burning steps. Calls with false add nothing.
        LayerEyeAbility.isDoingLazerAttackEvent += on => burning += on ? 1 : 0;
        range.Hold("LazerEye", true);
        range.Frames(10);
        Assert.True(laser.isDoingLazerAttack);
        Assert.True(range.Controller.lazerEyeActive);
        // Damage and step count are noted together once the beam is already burning, so its first
        // frames do not blur the one-second comparison.
        var before = target.damageTaken;
        var steps = burning;
        range.Seconds(1f);
        // Once per physics step: 50 steps in a second, 5 each.
        Assert.Equal(50, burning - steps);
        Assert.Equal(laser.actualLazer!.lazerDamage * 50f, target.damageTaken - before, 3);
        Assert.Equal("explosion", target.lastKind);

        // 10 a second from 100: down to 5 at 9.5 s of burning, then the hero is exhausted.
        range.Seconds(8.0f);
        Assert.True(stamina.currentStamina > 5f, $"{stamina.currentStamina}");
        Assert.False(stamina.isStaminaDown);
        range.Seconds(0.4f);
        Assert.True(stamina.currentStamina <= 5f);
        Assert.True(stamina.isStaminaDown);

        // The laser's own state is checked only after the release: both the flag and the beam
        // object must be off two frames later.
        range.Hold("LazerEye", false);
        range.Frames(2);
        Assert.False(laser.isDoingLazerAttack);
        Assert.False(laser.actualLazer.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Holding the button is not enough: the aim must also find something on the ability's layer
    /// mask.
    /// </summary>
    [Fact]
    public void A_laser_aimed_off_its_layers_does_not_fire_even_held()
    {
        var range = CombatWorlds.Load();
        var laser = Ability<LayerEyeAbility>(range);
        // Leaves only layer 30 in the mask, so the 10 m target that the laser burns in the test
        // above no longer counts as something to fire at.
        laser.lazerEyeLayerMask = 1 << 30;
        range.Hold("LazerEye", true);
        range.Seconds(1f);

        Assert.False(laser.isDoingLazerAttack);
        Assert.Equal(0, range.Target(10).hits);
    }

    /// <summary>
    /// One press throws two balls but announces one use, so a use is counted by the attack and not
    /// by the ball.
    /// </summary>
    [Fact]
    public void The_fireball_throw_counts_one_big_fireball_use_and_leaves_the_hero_free_at_its_end()
    {
        var range = CombatWorlds.Load();
        var performed = new List<SpecialAbilityType>();
        SpecialAttackAnimationCallbackHandler.specialAttackPerformedEvent += performed.Add;
        var throws = Ability<FireBallAbility>(range);
        range.Frames(5);
        Tap(range, "FireThrow");
        range.Frames(2);
        Assert.True(range.Controller.customAction);
        Assert.True(range.Controller.isSpecialAttackActive);
        range.Seconds(4f);

        Assert.Equal([SpecialAbilityType.BIG_FIREBALL], performed);
        Assert.Equal(2, throws.thrown);
        // Only a lower limit, as the test does not fix how many of the two explosions reach this
        // target.
        Assert.True(range.Target(10).hits >= 1);
        Assert.Equal("explosion", range.Target(10).lastKind);
        // The hands' custom action ends with the attack, so every other attack can start again.
        Assert.False(range.Controller.customAction);
        Assert.False(range.Controller.isSpecialAttackActive);
        // Starting another attack shows in practice that the hero is free, beyond the two flags
        // just read.
        Tap(range, "ThunderAttack");
        Assert.True(Ability<ThunderAttackAbility>(range).IsRunning);
    }

    /// <summary>
    /// The night must last for the attack's own game time, so the test stops the game clock in the
    /// middle and then lets it run out.
    /// </summary>
    [Fact]
    public void A_magic_attack_brings_the_night_for_its_time_deals_its_blow_and_keeps_the_night_while_paused()
    {
        var range = CombatWorlds.Load();
        var hammer = Ability<HammerMagicAttack>(range);
        // Taken before the press, since the attack overwrites the ambient light and this is the
        // value it has to put back.
        var day = RenderSettings.AmbientLight;
        range.Frames(5);
        Tap(range, "HammerMagicAttackInput");
        Assert.Same(hammer.NightSkyBox, RenderSettings.Skybox);
        Assert.Equal(hammer.AmbientColor, RenderSettings.AmbientLight);
        Assert.True(range.Controller.customAction);

        // With the time scale at zero, 6 s of frames go by without game time. A timer on unscaled
        // time could run out here and bring the day back early.
        Time.TimeScale = 0f;
        range.Seconds(6f);
        Assert.Same(hammer.NightSkyBox, RenderSettings.Skybox);
        // The scale is static and has to be restored before the wait below, or the night's timer
        // would not move.
        Time.TimeScale = 1f;
        range.Seconds(hammer.ParticleResetTime + 0.2f);

        Assert.Null(RenderSettings.Skybox);
        Assert.Equal(day, RenderSettings.AmbientLight);
        Assert.False(range.Controller.customAction);
        // The timer's blow, and the window's in the hammer state: 20 each.
        Assert.InRange(range.Target(5).hits, 1, 2);
        Assert.All(range.Target(5).records, r => Assert.Equal(20f, r.damageAmount));
        Assert.Equal(0, range.Target(20).hits);
    }

    /// <summary>
    /// Loads a range with a loose car 6 m in front of the hero and notes the game time of each
    /// catch. Tests measure from the first entry, so the moment of the press does not matter. The
    /// car's box is 1.2 m high around a centre at 0.6 m, so it rests on the floor.
    /// </summary>
    private static (CombatWorlds.Range Range, CanTrigger Field, Rigidbody Body, RangeTarget Target, List<float> Caught) Attraction()
    {
        var range = CombatWorlds.Load();
        // Searches the children with inactive ones included, so the field is found even while its
        // object is switched off.
        var field = range.Robot.GetComponentInChildren<CanTrigger>(true)!;
        var caught = new List<float>();
        field.objectReachedAttractionPoint.AddListener(() => caught.Add(Time.GameTime));
        var car = new GameObject("Dummy Car") { Tag = "TrafficCar" };
        car.Transform.Position = new Vector3(0f, 0.6f, 6f);
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 500f;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 3.6f);
        var target = car.AddComponent<RangeTarget>();
        range.Frames(5);
        return (range, field, body, target, caught);
    }

    /// <summary>
    /// Probes each stage 0.1 s before and after its moment, counted from the catch: held and
    /// spinning at 1.5 s, let go at 3 s, flung at 4 s, burnt by 4.6 s.
    /// </summary>
    [Fact]
    public void The_attraction_field_draws_its_catch_in_spins_it_lets_go_flings_it_and_burns_it_on_time()
    {
        var (range, field, body, target, caught) = Attraction();
        Tap(range, "AttractionAttackInput");
        range.Frames(2);
        // Also guards the helper below, which reads the first entry and would throw on an empty
        // list.
        Assert.Single(caught);
        var t = target.Transform;
        float Since() => Time.GameTime - caught[0];

        range.World.StepUntil(() => Since() >= 1.4f, 3f);
        // Before 1.5 s the catch may be moved by a tween or have the parent, but not both at once;
        // the two together mark the spin.
        Assert.False(Tweens.IsTweening(t) && t.Parent == field.EnemyPosition);
        range.World.StepUntil(() => Since() >= 1.6f, 3f);
        Assert.Same(field.EnemyPosition, t.Parent);
        Assert.True(Tweens.IsTweening(t));
        Assert.True(body.IsKinematic);

        range.World.StepUntil(() => Since() >= 2.9f, 3f);
        Assert.Same(field.EnemyPosition, t.Parent);
        range.World.StepUntil(() => Since() >= 3.1f, 3f);
        Assert.Null(t.Parent);

        range.World.StepUntil(() => Since() >= 3.9f, 3f);
        // Between letting go and the fling the car has no parent but is still kinematic, so
        // physics does not move it yet.
        Assert.True(body.IsKinematic);
        range.World.StepUntil(() => Since() >= 4.1f, 3f);
        Assert.False(body.IsKinematic);
        Assert.True(body.Velocity.Length() > 10f);
        Assert.False(Tweens.IsTweening(t));
        // The fling itself does no damage. The single hit comes about half a second later, with
        // fire.
        Assert.Equal(0, target.hits);

        range.World.StepUntil(() => Since() >= 4.6f, 3f);
        var hit = Assert.Single(target.records);
        Assert.True(hit.hasFire);
        Assert.Equal(20f, hit.damageAmount);
        // Still one catch at the end: the flung car has not been caught a second time.
        Assert.Single(caught);
    }

    /// <summary>
    /// The later stages run on timers that outlive the catch, so each has to cope with its object
    /// being gone.
    /// </summary>
    [Fact]
    public void A_catch_destroyed_on_its_way_is_dropped_without_a_fling_or_a_burn()
    {
        var (range, field, _, target, caught) = Attraction();
        Tap(range, "AttractionAttackInput");
        range.Seconds(1f);
        Assert.Single(caught);
        // One second after the press is before the spin begins, and the 6 s that follow cover the
        // times of the spin, the fling and the burn.
        EngineObject.Destroy(target.GameObject);
        range.Seconds(6f);

        Assert.Equal(0, field.hitsDealt);
        // Shows that no callback threw on the destroyed object; the hero's custom action must end
        // as usual too.
        Assert.Equal(0, range.World.CallbackErrors);
        Assert.False(range.Controller.customAction);
    }

    /// <summary>
    /// Puts an enemy 1.8 m ahead, near enough for the tornado to touch without the hero moving. Its
    /// body is kinematic from the start, which matters to the first test below, where the end of
    /// the pull has to make it dynamic.
    /// </summary>
    private static (CombatWorlds.Range Range, I_Am_Enemy Marker, RangeTarget Target) TornadoAndEnemy()
    {
        var range = CombatWorlds.Load();
        var enemy = new GameObject("Dummy Enemy") { Tag = "Enemy" };
        enemy.Transform.Position = new Vector3(0f, 0f, 1.8f);
        var body = enemy.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var capsule = enemy.AddComponent<CapsuleCollider>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.3f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var marker = enemy.AddComponent<I_Am_Enemy>();
        var target = enemy.AddComponent<RangeTarget>();
        range.Frames(5);
        return (range, marker, target);
    }

    /// <summary>
    /// A full pull: the enemy is tagged and layered as pulled, taken along the way points, then
    /// killed and released.
    /// </summary>
    [Fact]
    public void The_tornado_carries_off_what_it_touches_round_its_way_points_and_finishes_it_at_the_end()
    {
        var (range, marker, target) = TornadoAndEnemy();
        Tap(range, "Tornado");
        range.Frames(3);
        Assert.True(marker.startMove);
        Assert.Equal(TornaddoManager.PulledTag, marker.GameObject.Tag);
        Assert.Equal(TornaddoManager.PulledLayer, marker.GameObject.Layer);

        // The limit of 4 s is shorter than the form's 4.8 s, so the kill has to come from the
        // finished round and not from the tornado ending.
        Assert.True(range.World.StepUntil(() => target.hits > 0, 4f) > 0);
        Assert.True(marker.Die());
        Assert.Equal(3, marker.WpIndex);
        Assert.Equal(I_Am_Enemy.TornadoKillDamage, target.records[0].damageAmount);
        Assert.Null(marker.Transform.Parent);
        Assert.False(marker.GetComponent<Rigidbody>()!.IsKinematic);
    }

    /// <summary>
    /// The same pull, ended by the hero before the round is complete. The enemy must not be left
    /// hanging on the tornado.
    /// </summary>
    [Fact]
    public void A_pull_cut_short_by_the_tornado_ending_finishes_the_thing_at_once()
    {
        var (range, marker, target) = TornadoAndEnemy();
        Tap(range, "Tornado");
        range.Frames(3);
        Assert.True(marker.startMove);
        // A second press while the form is running ends it. The timer is still far above 2, so it
        // cannot be the cause.
        Tap(range, "Tornado");

        Assert.False(range.Robot.GetComponent<TornadoAbility>()!.isDoingTornado);
        Assert.True(marker.Die());
        Assert.False(marker.startMove);
        Assert.True(target.hits >= 1);
        Assert.Null(marker.Transform.Parent);
    }

    /// <summary>
    /// The kick does its damage through a trigger collider that must be off again afterwards, or
    /// later contacts would still count as kicks.
    /// </summary>
    [Fact]
    public void The_super_kick_switches_its_hit_box_on_for_its_stretch_and_hits_once_per_kick()
    {
        var range = CombatWorlds.Load();
        var kick = Ability<SuperKickAbility>(range);
        range.StandBeforeTarget10(0.3f);
        range.Frames(5);
        Tap(range, "SuperKick");
        Assert.True(kick.superKickActive);
        // The kick runs without raising the general special attack flag, so that flag cannot be
        // used to tell whether a kick is going on.
        Assert.False(range.Controller.isSpecialAttackActive);
        range.Seconds(1.5f);

        Assert.False(kick.superKickActive);
        Assert.False(kick.triggerCollider!.collider!.Enabled);
        var hit = Assert.Single(range.Target(10).records);
        Assert.True(hit.hasHitForce);
        Assert.Equal(kick.triggerCollider.damage, hit.damageAmount);
    }

    /// <summary>
    /// The throw's start is announced once per press, while two twisters leave the hands and may
    /// each hit.
    /// </summary>
    [Fact]
    public void The_tornado_ball_throws_a_twister_from_each_hand_and_its_flag_lasts_one_step()
    {
        var range = CombatWorlds.Load();
        var ball = Ability<ThroughTornadoBallAbility>(range);
        var started = 0;
        // Assigned with = and not +=, so this replaces whatever was attached to the delegate
        // before.
        EventManager.throwTtornadoStarted = () => started++;
        range.Frames(5);
        Tap(range, "Ttornado");
        Assert.Equal(1, started);
        // Cleared by the first physics step without the press, whoever set it.
        Assert.False(range.Controller.isSpecialAttackActive);
        range.Seconds(2f);

        Assert.Equal(2, ball.thrown);
        Assert.True(range.Target(10).hits >= 1);
    }

    /// <summary>
    /// Two abilities listen to the same button. Both may run, but the use must be announced once,
    /// or a limited attack would lose two uses to one press.
    /// </summary>
    [Fact]
    public void A_hero_carrying_both_fireball_throws_starts_both_on_one_press_and_only_one_counts_a_use()
    {
        var range = CombatWorlds.Load();
        var performed = new List<SpecialAbilityType>();
        SpecialAttackAnimationCallbackHandler.specialAttackPerformedEvent += performed.Add;
        var twin = range.Robot.AddComponent<SpecialAttacksAbility>();
        range.Controller.allAbilities = [.. range.Controller.allAbilities, twin];
        // The twin is added after the hero was built, so it has to be put in the controller's list
        // and initialised by hand.
        twin.InitAbility(range.Controller);
        range.Frames(5);
        Tap(range, "FireThrow");
        Assert.True(twin.isRunning);
        Assert.Equal([SpecialAbilityType.BIG_FIREBALL], performed);
        range.Seconds(4f);
        Assert.False(range.Controller.isSpecialAttackActive);
        Assert.False(twin.isRunning);
    }

    /// <summary>
    /// The tornado's kill on a real pedestrian with his own state controller, in place of the
    /// range's dummy.
    /// </summary>
    [Fact]
    public void In_the_city_the_tornado_carries_off_a_pedestrian_and_kills_it()
    {
        var world = StartupWorlds.InstalledAfterWeaponQuest(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            // Waits up to 10 s for a living, active pedestrian; the search below throws if there
            // is still none.
            world.RunUntil(() => world.AllObjects().Any(g => g.ActiveInHierarchy && g.GetComponent<StateControllerNPC>() is { } n && n.IsAlive()), 10f);
            var npc = world.AllObjects().Select(g => g.ActiveInHierarchy ? g.GetComponent<StateControllerNPC>() : null).First(n => n is not null && n.IsAlive())!;
            var robot = PlayerManager.instance!.robot!;
            var body = robot.GetComponent<Rigidbody>()!;
            body.Position = npc.Transform.Position + npc.Transform.Right * 1.5f;
            // Body and transform are set to the same point, 1.5 m to the pedestrian's side, so
            // physics and scene agree on where the hero is.
            robot.Transform.Position = body.Position;
            // A condition that is always false makes RunUntil simply run for the given time, here
            // half a second.
            world.RunUntil(() => false, 0.5f);
            world.Input.SetVirtualButton("Tornado", true);
            world.RunUntil(() => false, 1f / 30f);
            world.Input.SetVirtualButton("Tornado", false);
            Assert.True(world.RunUntil(() => robot.GetComponent<TornadoAbility>()!.isDoingTornado, 0.2f) > 0);
            Assert.True(world.RunUntil(() => !npc.IsAlive(), 5f) > 0);
            Assert.Equal(0, world.CallbackErrors);
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// One frame with the button down, then the release. Unlike Tap it runs no frame afterwards, so
    /// callers keep the world running before they check the result.
    /// </summary>
    private static void TapIn(World world, string button)
    {
        world.Input.SetVirtualButton(button, true);
        world.RunUntil(() => false, 1f / 30f);
        world.Input.SetVirtualButton(button, false);
    }

    /// <summary>
    /// A caught gangster is switched off and loses his target, then has to come back complete: his
    /// own component, his navigation and his target.
    /// </summary>
    [Fact]
    public void In_the_city_the_magnet_takes_a_gangster_out_of_the_fight_and_gives_him_back_7_s_after_the_catch()
    {
        var world = StartupWorlds.InstalledAfterWeaponQuest(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 2f);
            var gangster = DeveloperGangster.PlaceAhead(8f)!;
            world.RunUntil(() => false, 0.5f);
            Assert.NotNull(gangster.target);
            var field = PlayerManager.instance!.robot!.GetComponentInChildren<CanTrigger>(true)!;
            TapIn(world, "AttractionAttackInput");
            Assert.True(world.RunUntil(() => field.targetObject == gangster.GameObject, 1f) > 0);
            // Measured from the catch and not from the press, since the field may take up to a
            // second to get hold of him.
            var caughtAt = Time.GameTime;
            Assert.False(gangster.Enabled);
            Assert.Null(gangster.target);

            // Checks at 6.8 s and 7.2 s enclose the 7 s mark.
            world.RunUntil(() => Time.GameTime - caughtAt >= 6.8f, 8f);
            Assert.False(gangster.Enabled);
            Assert.Equal(80, gangster.currentHealth);
            world.RunUntil(() => Time.GameTime - caughtAt >= 7.2f, 1f);
            Assert.True(gangster.Enabled);
            Assert.True(gangster.GetComponent<NavMeshAgent>()!.Enabled);
            // Back in the fight: he takes the hero as his target again.
            Assert.True(world.RunUntil(() => gangster.target is not null, 0.5f) > 0);
            Assert.Equal(0, world.CallbackErrors);
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// Same carry-off for a gangster placed 1.6 m ahead, who must already have the marker component
    /// that the tornado pulls by.
    /// </summary>
    [Fact]
    public void In_the_city_the_tornado_carries_off_a_gangster_and_kills_him()
    {
        var world = StartupWorlds.InstalledAfterWeaponQuest(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 2f);
            var gangster = DeveloperGangster.PlaceAhead(1.6f)!;
            Assert.NotNull(gangster.GetComponent<I_Am_Enemy>());
            world.RunUntil(() => false, 0.3f);
            TapIn(world, "Tornado");
            // 6 s outlast the form's 4.8 s, so a death at the end of the round or at the end of
            // the tornado both pass.
            Assert.True(world.RunUntil(() => gangster.isDead, 6f) > 0);
            Assert.True(gangster.GetComponent<I_Am_Enemy>()!.Die());
            Assert.Equal(0, world.CallbackErrors);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
