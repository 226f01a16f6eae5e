/*
 * Drives the robot's real movement abilities in a simulated world and checks running, strafing,
 * jumping, gliding, flying and stamina. Each test builds a mover with MovementWorlds.Robot, lets
 * it settle, then sets virtual input or writes fields directly and advances time before it reads
 * the body, controller or stamina. Steps advances 0.02 s physics steps, while Frames runs drawn
 * frames of 1/30 s. Virtual input is set through static calls, so tests that use it end in a
 * finally block that calls Release, even when an assertion fails.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class MovementTests
{
    /// <summary>
    /// Returns the driven axes and buttons to rest so that held input does not carry over into the
    /// next test. A test that drives a further input must add it here.
    /// </summary>
    private static void Release()
    {
        Input.SetVirtualAxis("Vertical", 0f);
        Input.SetVirtualAxis("Horizontal", 0f);
        Input.SetVirtualAxis("UpDown", 0f);
        Input.SetVirtualButton("Sprint", false);
        Input.SetVirtualButton("Jump", false);
        Input.SetVirtualButton("FlyingInput", false);
    }

    [Theory]
    [InlineData(19.9f, false)]
    [InlineData(20f, true)]
    public void Sprint_in_the_gameplay_scene_needs_the_stamina_minimum(float stamina, bool sprints)
    {
        // The stamina minimum is tested under the gameplay scene's name; the running test below
        // sprints in the helper's default scene instead.
        var m = MovementWorlds.Robot(scene: ZKConstants.GAMEPLAY_SCENE_NAME);
        m.World.Steps(30);
        var events = new List<bool>();
        m.Movement.Free.isSprintingEvent += events.Add;
        // Written after the 30 settling steps, so the sprint starts from exactly the value in the
        // row and not from one that changed meanwhile.
        m.Movement.Stamina.currentStamina = stamina;
        try
        {
            Input.SetVirtualButton("Sprint", true);
            m.World.Steps(2);
        }
        finally { Release(); }

        // The last event is the state after both steps. Indexing from the end throws on an empty
        // list, so the test also requires that at least one event was raised.
        Assert.Equal(sprints, events[^1]);
        // The input forces the stick forward while sprint is held: 1, plus the addition only when allowed.
        Assert.Equal(sprints ? 2.5f : 1f, m.Movement.Free.moveAmount, 0.001f);
    }

    [Fact]
    public void Running_moves_the_hero_along_the_view_and_sprinting_is_faster()
    {
        // Builds a fresh world for each call, so the running and the sprinting hero start from the
        // same place and state. The first 15 frames let him settle before the start position is
        // taken.
        float Distance(bool sprint)
        {
            var m = MovementWorlds.Robot();
            m.World.Frames(15);
            var start = m.Body.Position;
            try
            {
                Input.SetVirtualAxis("Vertical", 1f);
                Input.SetVirtualButton("Sprint", sprint);
                m.World.Frames(60);
            }
            finally { Release(); }
            // Kept as a vector so that direction is checked as well as distance: Z above 0.9 of
            // the length allows a deviation of about 26 degrees at most.
            var moved = m.Body.Position - start;
            // The view looks along +z.
            Assert.True(moved.Z > 0.9f * moved.Length());
            return moved.Length();
        }

        var run = Distance(false);
        var sprint = Distance(true);
        // 60 frames of 1/30 s are 2 s, so the range stands for an average of 2 to 6 m/s, with the
        // time to get up to speed included.
        Assert.InRange(run, 4f, 12f);
        Assert.True(sprint > 2f * run, $"run {run}, sprint {sprint}");
    }

    [Theory]
    [InlineData(false, false, 8f)]
    [InlineData(true, false, 8f)]
    [InlineData(true, true, 18f)]
    public void Strafing_turns_toward_the_view_at_its_rate(bool aiming, bool autoAim, float rate)
    {
        var m = MovementWorlds.Robot();
        m.World.Steps(20);
        // The hero still faces yaw 0, so turning the camera opens a gap of exactly 90 degrees for
        // the strafe to close.
        m.Controller.cam!.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        // This hook is static and would affect later tests, hence the reset to null in the finally
        // block.
        StrafeMovementAbility.isAutoAimOn = () => autoAim;
        try
        {
            m.Controller.isAiming = aiming;
            // Exactly one of the two is on: the first row strafes because of the laser eyes, the
            // other two because of aiming.
            m.Controller.lazerEyeActive = !aiming;
            m.World.Steps(1);
        }
        finally { StrafeMovementAbility.isAutoAimOn = null; }

        var yaw = Rotations.ToEuler(m.Controller.Transform.Rotation).Y;
        // The turn in one step is the gap times rate times step length: 90 * 8 * 0.02 = 14.4
        // degrees, or 32.4 at rate 18. More steps would need another formula, since the gap
        // shrinks as he turns.
        Assert.Equal(90f * rate * 0.02f, yaw, 0.5f);
    }

    [Fact]
    public void A_jump_on_flat_ground_rises_about_nine_tenths_of_a_metre_never_glides_and_lands()
    {
        var m = MovementWorlds.Robot();
        m.World.Steps(30);
        var ground = m.Body.Position.Y;
        var apex = ground;
        var glided = false;
        try
        {
            // The button is down for a single step, so the height reached belongs to a short
            // press.
            Input.SetVirtualButton("Jump", true);
            m.World.Steps(1);
        }
        finally { Release(); }
        // 100 steps are 2 s, enough to rise and land. The apex and the glide flag are gathered
        // after each step, because a short glide would be gone by the end.
        for (var i = 0; i < 100; i++)
        {
            m.World.Steps(1);
            apex = MathF.Max(apex, m.Body.Position.Y);
            glided |= m.Controller.isGliding;
        }

        Assert.InRange(apex - ground, 0.85f, 1.0f);
        Assert.False(glided);
        Assert.True(m.Controller.isGrounded);
        Assert.Equal(ground, m.Body.Position.Y, 0.02f);
    }

    [Fact]
    public void A_high_fall_glides_from_the_first_step_that_sees_the_fall_speed_past_ten()
    {
        var m = MovementWorlds.Robot(new Vector3(0f, 80f, 0f));
        var log = new List<(bool Gliding, float Vy)>();
        // Stops at the first gliding step, so the last entry is the one of interest. The limit of
        // 120 steps (2.4 s) ends the loop if he never glides.
        for (var i = 0; i < 120 && !m.Controller.isGliding; i++)
        {
            m.World.Steps(1);
            log.Add((m.Controller.isGliding, m.Body.Velocity.Y));
        }

        // FindIndex gives -1 when no entry glides; requiring at least 2 rejects that and keeps
        // both look-backs below inside the list.
        var first = log.FindIndex(e => e.Gliding);
        Assert.True(first >= 2);
        // The step before the glide ended faster than 10 m/s and the one before it did not, so the
        // glide starts on the very next step after the speed is passed.
        Assert.True(log[first - 1].Vy < -10f);
        Assert.True(log[first - 2].Vy >= -10f);
        // Plain falling is twice gravity: 10 m/s is passed after about half a second.
        Assert.InRange(first * 0.02f, 0.45f, 0.6f);
    }

    [Fact]
    public void The_fly_button_does_nothing_in_mid_air_and_starts_a_still_hover_from_the_ground()
    {
        var m = MovementWorlds.Robot();
        m.World.Steps(30);
        try
        {
            Input.SetVirtualButton("Jump", true);
            m.World.Steps(1);
            Input.SetVirtualButton("Jump", false);
            // 0.2 s after the jump he is still rising or falling; the grounded check proves that
            // the first press really happens in mid-air.
            m.World.Steps(10);
            Assert.False(m.Controller.isGrounded);
            Input.SetVirtualButton("FlyingInput", true);
            m.World.Steps(1);
            Input.SetVirtualButton("FlyingInput", false);
            Assert.False(m.Controller.isFlying);
            // 1.2 s brings him back to the floor. Without this wait the second press would also
            // come in mid-air and be ignored.
            m.World.Steps(60);

            Input.SetVirtualButton("FlyingInput", true);
            m.World.Steps(1);
            Input.SetVirtualButton("FlyingInput", false);
            Input.SetVirtualAxis("UpDown", 1f);
            m.World.Steps(25);
            Input.SetVirtualAxis("UpDown", 0f);
            // Two steps without input let the climb stop before the reference height is read; the
            // next 50 steps (1 s) may then drift by 1 cm at most.
            m.World.Steps(2);
            var hang = m.Body.Position;
            m.World.Steps(50);

            Assert.True(m.Controller.isFlying);
            Assert.False(m.Body.UseGravity);
            Assert.True(hang.Y > 2f);
            Assert.Equal(hang.Y, m.Body.Position.Y, 0.01f);
        }
        finally { Release(); }
    }

    [Fact]
    public void Death_in_flight_restores_gravity_and_he_falls()
    {
        var m = MovementWorlds.Robot();
        m.World.Steps(30);
        try
        {
            Input.SetVirtualButton("FlyingInput", true);
            m.World.Steps(1);
            Input.SetVirtualButton("FlyingInput", false);
            Input.SetVirtualAxis("UpDown", 1f);
            m.World.Steps(25);
        }
        finally { Release(); }
        // Taken after half a second of climbing and before the death, as the height the later fall
        // is measured from.
        var height = m.Body.Position.Y;

        m.Controller.OnDead(false);
        m.World.Steps(1);
        Assert.True(m.Body.UseGravity);
        // The ability and the controller each have their own flying flag, and death has to clear
        // both.
        Assert.False(m.Movement.Flying.isFlying);
        Assert.False(m.Controller.isFlying);
        m.World.Steps(100);
        Assert.True(m.Body.Position.Y < height - 1f);
    }

    [Fact]
    public void Stamina_is_stored_truncated_when_the_hero_goes_and_read_back_at_the_next_start()
    {
        var m = MovementWorlds.Robot();
        m.World.Steps(2);
        m.Movement.Stamina.currentStamina = 37.8f;
        m.Movement.Stamina.Enabled = false;
        // 37.8 is stored as 37, where rounding would give 38. The default of -1 tells a missing
        // key from a stored value.
        Assert.Equal(37, Prefs.GetInt(PlayerStamina.CurrentStaminaKey, -1));

        m.Movement.Stamina.Enabled = true;
        var next = MovementWorlds.Robot();
        // Written after the second world is built but before its first step, the moment at which
        // the stamina is expected to read it.
        Prefs.SetInt(PlayerStamina.CurrentStaminaKey, 37);
        next.World.Steps(1);
        Assert.Equal(37f, next.Movement.Stamina.currentStamina);
    }

    [Fact]
    public void Holding_sprint_drains_to_the_sprint_minimum_and_hovers_there_without_exhausting()
    {
        // No player manager here: the robot is the form in play. A long floor keeps him on the ground throughout.
        var m = MovementWorlds.Robot(scene: ZKConstants.GAMEPLAY_SCENE_NAME, floorSize: 1200f);
        m.World.Steps(10);
        var stamina = m.Movement.Stamina;
        stamina.currentStamina = 100f;
        // -1 means not crossed yet; afterwards it holds the number of steps run, which is why i +
        // 1 is stored.
        var crossed = -1;
        var min = 100f;
        try
        {
            Input.SetVirtualButton("Sprint", true);
            // 1250 steps are 25 s: about 16 s to drain to the minimum, and the rest to watch the
            // value hover there.
            for (var i = 0; i < 1250; i++)
            {
                m.World.Steps(1);
                if (crossed < 0 && stamina.currentStamina < 20f) crossed = i + 1;
                if (crossed > 0) min = MathF.Min(min, stamina.currentStamina);
                Assert.False(stamina.isStaminaDown);
            }
        }
        finally { Release(); }

        // 80 points at 5 a second.
        Assert.Equal(16f, crossed * 0.02f, 0.05f);
        // The drain is 0.1 a step, so the lower bound leaves room for two steps below 20. The
        // minimum is gathered only from the crossing on.
        Assert.InRange(min, 19.8f, 20f);
        Assert.InRange(stamina.currentStamina, 19.8f, 20.2f);
    }

    [Fact]
    public void The_laser_drains_to_five_and_exhausts_the_hero_once()
    {
        var m = MovementWorlds.Robot();
        m.World.Steps(10);
        var stamina = m.Movement.Stamina;
        stamina.currentStamina = 30f;
        // Set by hand so that the last assertion can see it being cleared.
        stamina.staminaFull = true;
        // Called directly with no world steps between, so nothing else changes the stamina. The
        // calls go on after exhaustion, and the single prompt below shows that they do not trigger
        // it again.
        for (var i = 0; i < 200; i++) stamina.isDoingLazerAttack(true);

        Assert.True(stamina.isStaminaDown);
        Assert.InRange(stamina.currentStamina, 4.8f, 5f);
        Assert.Equal(1, stamina.promptsScheduled);
        Assert.False(stamina.staminaFull);
    }
}
