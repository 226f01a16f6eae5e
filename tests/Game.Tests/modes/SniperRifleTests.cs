/*
 * Covers the rifle from ammunition and fire control to camera, cinematic bullet, barrel and
 * outline. Tests take the player's components through Holder, Input and Look, turn the view with
 * AimAt where a ray has to hit, fire, and then read health, time scale, cameras and panels. A shot
 * goes one of three ways: an ordinary hit with recoil, a cinematic bullet for the last enemy, or a
 * refusal when the level wants a head shot. Tests that are only about counting set the gun's
 * Bullets to null so that no ray is cast.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class SniperRifleTests
{
    /// <summary>
    /// The component is looked up on the manager's current player at each call, so after s.Play it
    /// should be asked for again and not kept in a local.
    /// </summary>
    private static GunHanddle Holder(SniperWorld s) => s.Manager.Player!.GetComponent<GunHanddle>()!;

    private static FPSInputController Input(SniperWorld s) => s.Manager.Player!.GetComponent<FPSInputController>()!;

    private static FPSController Look(SniperWorld s) => s.Manager.Player!.GetComponent<FPSController>()!;

    private static EnemyHealthManager[] Figures(SniperWorld s, string root) =>
        s.Find(root)!.GetComponentsInChildren<EnemyHealthManager>();

    /// <summary>Holds the look still and turns the view camera onto <paramref name="point"/>, so the crosshair's ray
    /// goes there.</summary>
    private static void AimAt(SniperWorld s, Vector3 point)
    {
        // The look controller would write its own rotation to the pivot in the next frame, so it
        // stays switched off for the rest of the test.
        var look = Look(s);
        look.Enabled = false;
        var pivot = look.FPSmain!;
        pivot.Rotation = Rotations.LookRotation(Vector3.Normalize(point - pivot.Position));
    }

    /// <summary>
    /// Aims 1.2 above the figure's origin, which counts as the body; the head shots in these tests
    /// aim at 1.75.
    /// </summary>
    private static Vector3 Chest(EnemyHealthManager h) => h.Transform.Position + new Vector3(0f, 1.2f, 0f);

    // ---------------------------------------------------------------- ammunition

    [Theory]
    [InlineData(6, "3/1", new[] { "2/1", "1/1", "3/0", "2/0", "1/0", "0/0" })]
    [InlineData(7, "3/1", new[] { "3/0", "2/0", "1/0", "3/0", "2/0", "1/0", "0/0" })]
    public void Bullets_count_down_in_magazines_of_three_and_the_last_opens_the_ammunition_panel(int total, string start, string[] after)
    {
        // The text is the bullets in the magazine, then the spare magazines. The magazine refills
        // when the bullets left are a multiple of three: from 6 that is after three shots, going
        // from 1/1 to 3/0, and from 7 it is after the first.
        using var s = SniperWorld.Start(0, 1);
        var holder = Holder(s);
        holder.CurrentGun!.Bullets = null; // no ray: only the count is under test
        holder.InitAmmo(total);
        Assert.Equal(start, holder.AmmoText);
        var panel = s.Screens.rewardedForAmmo!;
        foreach (var expected in after)
        {
            // Checking before each shot proves that the panel opens on the last bullet and not
            // earlier.
            Assert.False(panel.ActiveSelf);
            holder.Shoot();
            Assert.Equal(expected, holder.AmmoText);
        }
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(holder.canShoot);

        holder.Shoot(); // exhausted: ignored
        Assert.Equal("0/0", holder.AmmoText);

        // The gift undoes what running out did: the panel closes, time runs, shooting is allowed
        // and the count is back at 3/1.
        holder.GiveExtraBullets();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(holder.canShoot);
        Assert.Equal("3/1", holder.AmmoText);
        Assert.Equal(1, s.Count("S_EB_GV"));
    }

    [Fact]
    public void No_bullets_show_minus_one_magazines_and_a_shot_still_fires_the_rifle_without_counting()
    {
        using var s = SniperWorld.Start(0, 1);
        var holder = Holder(s);
        holder.CurrentGun!.Bullets = null;
        // The spare count matches total / 3 - 1 in whole numbers: 6 and 7 both give 1, and 0 gives
        // -1.
        holder.InitAmmo(0);
        Assert.Equal("3/-1", holder.AmmoText);
        // The gun keeps its own cartridge count apart from the holder's text, so one can drop
        // while the other stands still.
        var before = holder.CurrentGun.AmmoIn;
        holder.Shoot();
        Assert.Equal(before - 1, holder.CurrentGun.AmmoIn);
        Assert.Equal("3/-1", holder.AmmoText);
        Assert.False(s.Screens.rewardedForAmmo!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_developer_switch_alone_empties_the_ammunition()
    {
        using var s = SniperWorld.Start(0, 1);
        var holder = Holder(s);
        // Without the developer flag the call must do nothing, so the count still reads 3/1.
        holder.OutOfBullets();
        Assert.Equal("3/1", holder.AmmoText);
        holder.developerTools = true;
        holder.OutOfBullets();
        Assert.Equal("0/0", holder.AmmoText);
        Assert.True(s.Screens.rewardedForAmmo!.ActiveSelf);
        Assert.Equal(1, s.Count("S_O_Ammo"));
    }

    // ---------------------------------------------------------------- input and look

    [Theory]
    [InlineData(10f, "1X", 10f)]
    [InlineData(20f, "2X", 20f)]
    [InlineData(40f, "3X", 40f)]
    [InlineData(0f, "0X", 1f)] // zoomed out, the amount is never below 1
    public void The_zoom_slider_names_its_step_sets_the_zoom_and_turns_the_ring(float value, string label, float zoom)
    {
        using var s = SniperWorld.Start(0, 1);
        var input = Input(s);
        input.slider!.Value = 5f; // a change from wherever it stood, so the value below is heard
        input.slider.Value = value;
        s.World.RunFrames(10);
        Assert.Equal(label, input.x2X!.Value);
        var gun = Holder(s).CurrentGun!;
        Assert.Equal(zoom, gun.zoomValue);
        Assert.Equal(value > 0f, gun.Zooming);
        Assert.Equal(value > 0f, input.img!.ActiveSelf);
        // The ring turns -5.75 degrees per unit, so 40 gives -230. Comparing by DeltaAngle makes
        // the result independent of how the engine wraps the angle.
        Assert.Equal(0f, Mathf.DeltaAngle(input.rotatescope!.LocalEulerAngles.Z, value * -5.75f), 2);
        // The scope narrows the view toward 60 minus the zoom; zoomed out it stays at the rest view.
        s.World.RunFrames(60);
        // The view eases toward its target, so it is compared to whole degrees after 60 more
        // frames: 40 on the slider should end at about 20.
        Assert.Equal(value > 0f ? 60f - value : 60f, gun.NormalCamera!.FieldOfView, 0);
    }

    /// <summary>
    /// The second column is the fire delay in seconds, which in sub-mode 3 is half that of sub-mode
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(3, 0.1f)]
    public void A_second_fire_request_inside_the_fire_delay_is_refused(int mode, float delay)
    {
        using var s = SniperWorld.Start(mode, mode == 3 ? 0 : 1);
        var holder = Holder(s);
        holder.CurrentGun!.Bullets = null;
        var input = Input(s);
        // The rifle has to be zoomed in, or the requests would be refused for another reason than
        // the delay.
        input.slider!.Value = 20f;
        var total = holder.totalBullets;
        input.MarrOye();
        input.MarrOye();
        Assert.Equal(total - 1, holder.totalBullets);
        // At 30 frames a second, 0.2 s is 6 frames, so 5 frames are still inside the delay and the
        // 2 further ones pass it. For 0.1 s the test waits 2 frames and then 2 more.
        s.World.RunFrames((int)MathF.Floor(delay * 30f) - 1);
        input.MarrOye();
        Assert.Equal(total - 1, holder.totalBullets);
        s.World.RunFrames(2);
        input.MarrOye();
        Assert.Equal(total - 2, holder.totalBullets);
    }

    [Fact]
    public void Fire_is_refused_unzoomed_unless_aiming_is_off_and_a_release_of_fire1_fires_only_zoomed()
    {
        using var s = SniperWorld.Start(0, 1);
        var holder = Holder(s);
        holder.CurrentGun!.Bullets = null;
        var input = Input(s);
        Assert.False(input.canNotAim);
        var total = holder.totalBullets;
        input.MarrOye();
        Assert.Equal(total, holder.totalBullets);
        // The button is held for one frame and let go in the next, since the release is what asks
        // for the shot. Unzoomed, it must cost no bullet.
        s.World.Input.SetVirtualButton("Fire1", true);
        s.World.RunFrames(1);
        s.World.Input.SetVirtualButton("Fire1", false);
        s.World.RunFrames(1);
        Assert.Equal(total, holder.totalBullets);

        input.slider!.Value = 20f;
        s.World.Input.SetVirtualButton("Fire1", true);
        s.World.RunFrames(1);
        s.World.Input.SetVirtualButton("Fire1", false);
        s.World.RunFrames(1);
        Assert.Equal(total - 1, holder.totalBullets);

        // The first downtown level starts without aiming: the request goes through unzoomed.
        s.Play(0, 0);
        Assert.True(Input(s).canNotAim);
    }

    /// <summary>
    /// The same Stun(10) gives 10 in sub-mode 0 and half of it in sub-mode 3. One frame later 19/20
    /// is left: 9.5 and 4.75.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(3, 5f)]
    public void Recoil_kicks_the_pitch_and_decays_by_a_twentieth_each_frame(int mode, float kick)
    {
        using var s = SniperWorld.Start(mode, 0);
        var look = Look(s);
        look.Stun(10f);
        Assert.Equal(kick, look.stunY);
        s.World.RunFrames(1);
        Assert.Equal(kick * 19f / 20f, look.stunY, 3);
    }

    [Fact]
    public void Look_input_is_ignored_in_slow_motion_and_the_pivot_stays_inside_the_limits()
    {
        using var s = SniperWorld.Start(0, 1);
        var look = Look(s);
        Time.TimeScale = 0.05f;
        // The axis stays held across the change of time scale, so the same input is first ignored
        // at 0.05 and then heard at 1.
        s.World.Input.SetVirtualAxis("Mouse X", 1f);
        s.World.RunFrames(3);
        Assert.Equal(Vector2.Zero, look.mouseDirection);
        Time.TimeScale = 1f;
        // Sixty frames of full input are enough to run into the limit, so the angle must equal the
        // maximum exactly.
        s.World.RunFrames(60);
        Assert.Equal(1f, look.mouseDirection.X);
        Assert.Equal(look.maximumX, look.rotationX);
        s.World.Input.SetVirtualAxis("Mouse X", 0f);
        s.World.Input.SetVirtualAxis("Mouse Y", -1f);
        s.World.RunFrames(60);
        Assert.Equal(look.minimumY, look.rotationY);
    }

    /// <summary>
    /// The first two rows wrap by one turn: -400 + 360 is -40 and 400 - 360 is 40. 100 needs no
    /// wrap and is clamped to 70, while -380 becomes -20 and then lies inside the limits.
    /// </summary>
    [Theory]
    [InlineData(-400f, -360f, 360f, -40f)]
    [InlineData(400f, -360f, 360f, 40f)]
    [InlineData(100f, -70f, 70f, 70f)]
    [InlineData(-380f, -70f, 70f, -20f)]
    public void Angles_wrap_once_into_a_turn_and_then_clamp(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, FPSController.ClampAngle(angle, min, max));

    [Fact]
    public void A_dropped_base_rotation_is_the_identity_and_the_cutscene_base_is_a_unit_rotation()
    {
        using var s = SniperWorld.Start(0, 1);
        var look = Look(s);
        look.ReserCamera();
        Assert.Equal(Quaternion.Identity, look.originalRotation);
        look.UpdateCameraRotation();
        // A quaternion describes a pure rotation only at length 1, so the base is checked here,
        // and the pivot built from it one frame later.
        Assert.Equal(1f, look.originalRotation.Length(), 4);
        s.World.RunFrames(1);
        Assert.Equal(1f, look.FPSmain!.LocalRotation.Length(), 4);
    }

    // ---------------------------------------------------------------- shots

    [Fact]
    public void The_last_enemy_dies_by_the_cinematic_bullet_which_uses_no_cartridge_and_fires_once()
    {
        // This level has a single enemy, so the first shot is already at the last one and brings
        // out the cinematic bullet.
        using var s = SniperWorld.Start(0, 0);
        var gun = Holder(s).CurrentGun!;
        var fired = 0;
        gun.OnBulletFired += () => fired++;
        var guard = Figures(s, "Downtown Level 0")[0];
        AimAt(s, Chest(guard));
        var cartridges = gun.AmmoIn;
        gun.Shoot();
        Assert.Equal(cartridges, gun.AmmoIn);
        Assert.Equal(1, fired);
        var bullet = EngineObject.FindObjectOfType<BulletScript>()!;
        Assert.NotNull(bullet);
        // Game time stands still from the moment of firing, while the guard keeps full health
        // until the bullet arrives.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(100, guard.m_Health); // the bullet carries the damage
        Assert.True(CameraFollowBullet.Instance!.Camera!.Enabled);
        Assert.Same(CameraFollowBullet.Instance.Camera, Camera.Main);
        // The first downtown level plays its own timeline whatever the bullet brings.
        Assert.Same(SniperRigBuilder.FirstLevelTimeline, CameraFollowBullet.Instance.Playing);

        // A result above 0 shows that the guard died during the steps and was not already dead
        // when the wait began.
        Assert.True(s.World.StepUntil(() => guard.IsDead, 3f) > 0);
        Assert.True(s.Manager.isCompleted);
        Assert.Equal("BODYSHOT", EngineObject.FindObjectOfType<WorldText>()!.Text);
    }

    [Fact]
    public void After_the_kill_game_time_plays_a_moment_then_freezes_and_ramps_back_in_two_hundred_steps()
    {
        using var s = SniperWorld.Start(0, 0);
        var gun = Holder(s).CurrentGun!;
        var guard = Figures(s, "Downtown Level 0")[0];
        AimAt(s, guard.Transform.Position + new Vector3(0f, 1.75f, 0f)); // the head
        gun.Shoot();
        var bullet = EngineObject.FindObjectOfType<BulletScript>()!;
        Assert.True(bullet.headShot);
        // The limit ends the loop if the bullet never arrives; the test then fails on the head
        // shot count instead of hanging.
        var flightFrames = 0;
        while (!guard.IsDead && flightFrames++ < 200)
        {
            // The bullet has to move on real time, because the time scale is 0 in each frame of
            // its flight.
            Assert.Equal(0f, Time.TimeScale);
            s.World.RunFrames(1);
        }
        Assert.Equal(1, s.Manager.totalHeadShotsTaken);
        Assert.Equal("HEADSHOT", EngineObject.FindObjectOfType<WorldText>()!.Text);
        // The impact plays at normal speed, then time stops and climbs back with a fine physics step.
        Assert.True(s.World.StepUntil(() => Time.TimeScale == 1f, 0.5f) >= 0);
        // The wait accepts either the freeze or the first ramp step, since both can fall between
        // two looks at the time scale.
        Assert.True(s.World.StepUntil(() => Time.TimeScale == 0f || bullet.RampSteps > 0, 1f) >= 0);
        s.World.StepUntil(() => bullet.RampSteps > 0, 1f);
        Assert.Equal(BulletScript.RampFixedStep, Time.FixedDeltaTime);
        Assert.True(Time.TimeScale < 0.05f);
        // Steps keep their real-time pace whatever the frame rate: about 3 s from 0 to 1.
        var rampStart = Time.UnscaledTime;
        s.World.StepUntil(() => Time.TimeScale >= 1f, 20f);
        // 200 steps in about 3 s is 15 ms a step, shorter than a frame at 30 frames a second, so
        // one frame may have to take several steps.
        Assert.InRange(Time.UnscaledTime - rampStart, 2.8f, 3.2f);
        s.World.RunFrames(2);
        Assert.InRange(bullet.RampSteps, 199, 201);
        Assert.Equal(1f, Time.TimeScale);
        // The fine physics step belongs to the ramp alone; leaving it in place would make physics
        // run more often for the rest of the game.
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    [Fact]
    public void A_body_shot_on_a_head_shot_level_deals_nothing_and_warns()
    {
        using var s = SniperWorld.Start(0, 4);
        var gun = Holder(s).CurrentGun!;
        var target = Figures(s, "Downtown Level 4")[0];
        // Health and remaining enemies are forced so that the target qualifies as the last enemy
        // with no more than 100 health. The body aim is then the one reason for the refusal.
        target.m_Health = 100;
        s.Manager.currentRemaingEnemies = 1;
        AimAt(s, Chest(target));
        var cartridges = gun.AmmoIn;
        gun.Shoot();
        Assert.Equal(100, target.m_Health);
        // The refused shot costs no cartridge and sends no bullet; the player gets the tip
        // instead.
        Assert.Equal(cartridges, gun.AmmoIn);
        Assert.Null(EngineObject.FindObjectOfType<BulletScript>());
        Assert.True(GamePlayTipHandler.Instance!.obj!.ActiveSelf);
        Assert.Equal("TAKE A HEADSHOT", GamePlayTipHandler.Instance.littleDetail!.Value);
    }

    [Fact]
    public void The_last_enemy_above_a_hundred_takes_an_ordinary_hit_first()
    {
        using var s = SniperWorld.Start(0, 4);
        var gun = Holder(s).CurrentGun!;
        var target = Figures(s, "Downtown Level 4")[0];
        s.Manager.currentRemaingEnemies = 1;
        // The armour is left on here, so one shot of 100 cannot kill: 150 falls to 50, a cartridge
        // is spent and the rifle kicks, with no cinematic bullet.
        Assert.Equal(150, target.m_Health);
        AimAt(s, target.Transform.Position + new Vector3(0f, 1.75f, 0f));
        var cartridges = gun.AmmoIn;
        gun.Shoot();
        Assert.Equal(50, target.m_Health);
        Assert.Equal(cartridges - 1, gun.AmmoIn);
        Assert.Null(EngineObject.FindObjectOfType<BulletScript>());
        Assert.True(Look(s).stunY > 0f);
    }

    [Fact]
    public void A_barrel_blows_up_with_no_recoil_and_hurts_only_figures_inside_its_radius()
    {
        using var s = SniperWorld.Start(0, 6);
        var barrel = s.Find("Downtown Level 6")!.GetComponentsInChildren<BarrelExplosionScript>()[0];
        var figures = Figures(s, "Downtown Level 6");
        // Figures close to the edge of the blast, from 1 inside to 2 outside the radius, belong to
        // neither group, so the test does not depend on exactly where the edge cuts.
        var near = figures.Where(f => Vector3.Distance(f.Transform.Position, barrel.Transform.Position) < barrel.radius - 1f).ToArray();
        var far = figures.Where(f => Vector3.Distance(f.Transform.Position, barrel.Transform.Position) > barrel.radius + 2f).ToArray();
        // An empty group would let the loop below pass without checking anything.
        Assert.NotEmpty(near);
        AimAt(s, barrel.Transform.Position + new Vector3(0f, 0.45f, 0f));
        Holder(s).CurrentGun!.Shoot();
        Assert.False(barrel.GameObject.ActiveSelf);
        Assert.True(barrel.fireParticle!.ActiveSelf);
        Assert.Equal(0f, Look(s).stunY);
        // The blast takes 10 health from each near figure and leaves the far ones at their
        // starting value.
        foreach (var f in near) Assert.Equal(f.health - 10, f.m_Health);
        foreach (var f in far) Assert.Equal(f.health, f.m_Health);
    }

    [Fact]
    public void Zoomed_the_crosshair_outlines_the_enemy_under_it_and_zoomed_out_nothing_stays_outlined()
    {
        using var s = SniperWorld.Start(0, 0);
        var guard = Figures(s, "Downtown Level 0")[0];
        var outline = guard.GetComponent<Outline>()!;
        AimAt(s, Chest(guard));
        // The crosshair is already on the guard but the rifle is not zoomed, so the outline must
        // keep its normal width.
        s.World.RunFrames(2);
        Assert.Equal(outline.NormalWidth, outline.Width);
        Input(s).slider!.Value = 30f;
        s.World.RunFrames(30);
        Assert.Equal(outline.HighlightedWidth, outline.Width);
        Input(s).slider!.Value = 0f;
        // The aim has not moved, so zooming out alone has to take the highlight away.
        s.World.RunFrames(60);
        Assert.Equal(outline.NormalWidth, outline.Width);
    }

    [Fact]
    public void Level_five_ended_without_the_bullet_camera_takes_the_player_to_its_second_pose_and_hides_aim_and_rifle()
    {
        using var s = SniperWorld.Start(0, 5);
        var pose = s.Manager.playerPositionOnLevel2!;
        // The precondition is that no bullet camera is running. LevelComplete is called directly
        // for that reason, since a kill by the cinematic bullet would switch the camera on.
        Assert.False(CameraFollowBullet.Instance!.Camera!.Enabled);
        s.Manager.LevelComplete();
        Assert.Equal(pose.Position, s.Manager.Player!.Transform.Position);
        // The base rotation is dropped to the identity along with the move, so the old view
        // direction is not carried into the new pose.
        Assert.Equal(Quaternion.Identity, Look(s).originalRotation);
        Assert.False(Input(s).normal!.ActiveSelf);
        Assert.False(Holder(s).CurrentGun!.Active);
    }
}
