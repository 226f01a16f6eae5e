/*
 * Drives the hero through the installed "GamePlay" scene by virtual buttons and axes, then reads
 * the outcome from game objects, UI widgets, saved preferences and the time scale. The scene is
 * reached through static instances such as PlayerManager and UIManager, so the class belongs to
 * the "World" collection, whose tests do not run in parallel with each other. A typical test sets
 * input or calls a game method, lets frames pass through Frames or Tap, and asserts. Where no
 * frame is run in between, the effect has to happen inside the call itself.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The robot in the whole "GamePlay" scene, set up as the executable sets it up.</summary>
[Collection("World")]
public sealed class HeroInTheCityTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case loads its own
    /// world and no damage, pause or position carries over through this field.
    /// </summary>
    private readonly World world = StartupWorlds.InstalledAfterWeaponQuest(ZKConstants.GAMEPLAY_SCENE_NAME);

    /// <summary>
    /// The condition never holds, so RunUntil uses up its whole limit and works as a plain clock.
    /// The tests therefore begin in a scene that has already run for one second.
    /// </summary>
    public HeroInTheCityTests() => world.RunUntil(() => false, 1f);

    public void Dispose() => world.Shutdown();

    private static PlayerManager Players => PlayerManager.instance!;

    private static GameObject Robot => Players.robot!;

    /// <summary>
    /// RunUntil takes its limit in seconds, so a count of frames is multiplied by the length of one
    /// frame.
    /// </summary>
    private void Frames(int n) => world.RunUntil(() => false, n * StartupWorlds.Frame);

    /// <summary>
    /// The press and the release each get a frame of their own. Setting true and then false without
    /// a frame between them would leave nothing for code that polls the button once a frame.
    /// </summary>
    private void Tap(string button)
    {
        world.Input.SetVirtualButton(button, true);
        Frames(1);
        world.Input.SetVirtualButton(button, false);
        Frames(1);
    }


    [Fact]
    public void Flight_swaps_the_ground_buttons_for_rise_and_sink_and_a_robot_taken_back_in_flight_falls_again()
    {
        var ui = UIManager.instance!;
        var jump = InputHandler.FindButton("Jump")!.GameObject;
        // AllObjects also lists inactive objects: the rise button is found here although it is
        // switched off, as the checks below show.
        var special = world.AllObjects().First(g => g.GetComponent<ControlButton>()?.ButtonName == "SuperKick");
        var rise = world.AllObjects().First(g => g.Name == "Fly Up Button");
        Assert.True(jump.ActiveInHierarchy);
        Assert.False(rise.ActiveSelf);
        // With the kick's own ability switched off no attack of the hero starts from the kick button, so it is not
        // offered, until one does.
        Assert.True(special.ActiveSelf);
        Robot.GetComponent<SuperKickAbility>()!.isAbilityActive = false;
        Frames(1);
        Assert.False(special.ActiveSelf);
        var kick = Robot.AddComponent<KickStandIn>();
        Players.robotController!.allAbilities = [.. Players.robotController.allAbilities, kick];
        Frames(1);
        Assert.True(special.ActiveSelf);

        Tap("FlyingInput");
        Frames(10);
        Assert.True(Players.isRobotFlying());
        Assert.True(rise.ActiveInHierarchy);
        Assert.False(jump.ActiveSelf);
        Assert.False(special.ActiveSelf);
        Assert.NotNull(ui);

        // Twenty frames of full climb put the robot well above where he took off, which leaves
        // room for the fall measured below.
        world.Input.SetVirtualAxis("UpDown", 1f);
        Frames(20);
        world.Input.SetVirtualAxis("UpDown", 0f);
        var high = Robot.Transform.Position.Y;

        // This takes the robot out of flight without the flying button. The 45 frames give gravity
        // time to bring him down by more than the half metre asked for.
        Players.EnableRobotControllerManually();
        Frames(45);
        Assert.False(Players.isRobotFlying());
        Assert.True(Players.robotController!.mRidibody!.UseGravity);
        Assert.True(Robot.Transform.Position.Y < high - 0.5f, $"the robot fell from {high} to {Robot.Transform.Position.Y}");
        Assert.False(rise.ActiveSelf);
        Assert.True(jump.ActiveSelf);
        Assert.True(special.ActiveSelf);
        kick.isAbilityActive = false;
        Frames(1);
        Assert.False(special.ActiveSelf);
    }

    /// <summary>
    /// Supplies only the button name that ties an ability to the kick button; it has no behaviour
    /// of its own.
    /// </summary>
    private sealed class KickStandIn : CharacterAbility
    {
        public override string? StartButton => "SuperKick";

        public override void OnDead() { }
    }

    [Fact]
    public void Use_count_circles_and_key_badges_never_overlap()
    {
        var uses = world.AllObjects().Where(g => g.Name.EndsWith(" Uses", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(uses);
        // Counts the pairs really compared. Buttons without a key badge are skipped, so without
        // the final check the test could pass having compared nothing.
        var checkedPairs = 0;
        foreach (var circle in uses)
        {
            var button = circle.Transform.Parent!;
            // The badge is looked up as a child of the button, named after its ButtonName:
            // "SuperKick" would give "SuperKick Key". A circle whose parent has no ControlButton
            // or no such child gives null.
            var key = button.GameObject.GetComponent<ControlButton>() is { } b ? button.Find(b.ButtonName + " Key") : null;
            if (key is null) continue;
            var a = circle.GetComponent<Zarnik.Engine.UI.RectTransform>()!.ScreenRect;
            var k = key.GameObject.GetComponent<Zarnik.Engine.UI.RectTransform>()!.ScreenRect;
            // Two rectangles overlap when they do so on both axes. The comparisons are strict, so
            // touching edges pass: a circle ending at x = 30 beside a badge starting at 30 does
            // not count.
            var overlap = a.X < k.XMax && k.X < a.XMax && a.Y < k.YMax && k.Y < a.YMax;
            Assert.False(overlap, $"{circle.Name} overlaps {key.GameObject.Name}");
            checkedPairs++;
        }
        Assert.True(checkedPairs > 0);
    }

    [Fact]
    public void A_hit_flashes_red_and_the_health_bar_eases_down_to_the_health_left()
    {
        var health = Robot.GetComponent<Health>()!;
        var flash = health.damageImage!;
        var bar = PermenentUIPanelHandler.Instance!.hud!.powerPanelFiller!;
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, bar.FillAmount, 3);
        Assert.Equal(0f, flash.Color.A, 3);

        // Half the full health is taken, so the bar has to end at 0.5. The ranges below follow it
        // on the way there.
        health.ApplyDamage(new HitableData { damageAmount = health.maxHealth * 0.5f });
        Frames(1);
        Assert.Equal(health.flashColor.A, flash.Color.A, 3);
        // After one frame the bar has moved but is still near full, which rules out both a frozen
        // bar and one that jumps straight to 0.5.
        Assert.InRange(bar.FillAmount, 0.9f, 0.999f);
        // Sixteen frames after the hit the flash is all but gone while the bar is still above its
        // goal, so the two fade at their own pace.
        Frames(15);
        Assert.True(flash.Color.A < 0.02f, "the flash faded");
        Assert.InRange(bar.FillAmount, 0.51f, 0.9f);
        Frames(150);
        Assert.Equal(0.5f, bar.FillAmount, 2);
    }

    [Fact]
    public void On_the_bike_the_health_bar_shows_the_bike_health()
    {
        Tap("ToBike");
        var health = Players.bike!.GetComponent<Health>()!;
        health.ApplyDamage(health.maxHealth * 0.25f, false);
        Frames(1);
        // The expected value is computed from the bike's own health rather than written as 0.75,
        // so the test compares the bar with what is left, whatever the damage came to.
        Assert.Equal(health.currentHealth / health.maxHealth, PermenentUIPanelHandler.Instance!.hud!.powerPanelFiller!.FillAmount, 3);
    }

    [Fact]
    public void The_hero_starts_on_a_rooftop_and_walking_off_its_edge_glides_with_the_glide_camera_and_particles_then_lands_in_dust()
    {
        var controller = Players.robotController!;
        var airborne = Robot.GetComponent<AirborneAbility>()!;
        var roof = Robot.Transform.Position.Y;
        Assert.True(controller.isGrounded);
        Assert.True(roof >= HeroSceneDressing.MinHomeRoof, $"home at {roof}");

        world.Input.SetVirtualAxis("Vertical", 1f);
        // The walk goes on until the glide begins, for at most 6 s. A result above zero is taken
        // to mean that the condition came true within the limit.
        var glided = world.RunUntil(() => airborne.isGliding, 6f);
        Assert.True(glided > 0, "a glide began");
        Frames(1);
        Assert.True(airborne.particles!.ActiveSelf);
        Assert.True(airborne.glidingCam!.ActiveSelf);

        var landed = world.RunUntil(() => controller.isGrounded, 10f);
        Assert.True(landed > 0, "he landed");
        world.Input.SetVirtualAxis("Vertical", 0f);
        Assert.True(Robot.Transform.Position.Y < roof - 5f);
        // The glide particles must stop within three frames of landing, while the dust has to be
        // showing by then.
        Frames(3);
        Assert.False(airborne.particles.ActiveSelf);
        Assert.True(controller.particle!.ActiveSelf, "landing dust");
        // The glide camera and the dust may outlast the landing, but both have to be off after
        // another 75 frames.
        Frames(75);
        Assert.False(airborne.glidingCam.ActiveSelf);
        Assert.False(controller.particle.ActiveSelf);
    }

    [Fact]
    public void Continue_on_the_fail_panel_brings_the_hero_back_at_the_hospital_at_once_with_the_hud()
    {
        var health = Robot.GetComponent<Health>()!;
        var ui = UIManager.instance!;
        health.HardDie();
        Frames(5);
        Assert.True(ui.levelFail!.ActiveSelf);
        Assert.True(Players.robotController!.isDead);

        // Invoking OnClick runs the button's listeners directly, with no pointer involved.
        world.AllObjects().First(g => g.Name == "Fail Continue Button").GetComponent<Zarnik.Engine.UI.Button>()!.OnClick.Invoke();
        Frames(2);
        Assert.False(ui.levelFail.ActiveSelf);
        Assert.False(Players.robotController.isDead);
        Assert.Equal(health.maxHealth, health.currentHealth);
        Assert.Equal(1f, Time.TimeScale);
        Assert.All(ui.gpCanvasGroups, g => Assert.Equal(1f, g!.Alpha));
        // The hero need only be within 2 m of the "Hospital" object, so the exact spot beside it
        // may vary.
        var hospital = GameObject.Find("Hospital")!.Transform.Position;
        Assert.True(Vector3.Distance(hospital, Robot.Transform.Position) < 2f);
    }

    [Fact]
    public void Walking_into_a_health_cross_heals_the_hero_and_uses_the_cross_up()
    {
        var crosses = GameObject.Find("HealthPickups")!.Transform;
        Assert.Equal(HealthPickupsBuilder.PlacedCount, crosses.ChildCount);
        var cross = crosses.GetChild(0).GameObject;
        var health = Robot.GetComponent<Health>()!;
        health.ApplyDamage(new HitableData { damageAmount = 60f });
        Assert.Equal(health.maxHealth - 60f, health.currentHealth);

        var body = Robot.GetComponent<Rigidbody>()!;
        // Body and transform are both moved so that physics and scene agree on the place before
        // the next step. The 0.2 m keeps his feet just above the cross's origin.
        body.Position = cross.Transform.Position + new System.Numerics.Vector3(0f, 0.2f, 0f);
        Robot.Transform.Position = body.Position;
        Frames(5);

        Assert.Equal(health.maxHealth, health.currentHealth);
        Assert.Contains(EngineObject.FindObjectsOfType<Zarnik.Engine.UI.Text>(), t => t.Value == "Item Collected" && t.GameObject.ActiveInHierarchy);
        Assert.True(cross.IsDestroyed);
        // A used cross must also leave its parent's child list, not merely be hidden.
        Assert.Equal(HealthPickupsBuilder.PlacedCount - 1, crosses.ChildCount);
    }

    [Fact]
    public void The_auto_aim_switch_on_the_pause_panel_turns_the_aim_lock_off_and_keeps_the_choice()
    {
        var aim = AimLockController.instance!;
        Assert.True(aim.isAutoAimOn());
        Tap("Pause");
        var toggle = GameObject.Find("Auto Aim Toggle")!;
        Assert.Equal("AUTO AIM: ON", toggle.GetComponent<AutoAimToggle>()!.caption!.Value);

        // No frame runs between the click and the checks, so the lock, the saved choice and the
        // caption must all change within the click.
        Assert.True(toggle.GetComponent<Zarnik.Engine.UI.Toggle>()!.ScriptClick());
        Assert.False(aim.isAutoAimOn());
        // The fallback is the opposite of the expected value, here and in the check for 1 below,
        // so a choice that was never saved fails the test instead of passing by default.
        Assert.Equal(0, Prefs.GetInt(AimLockController.PrefsKey, 1));
        Assert.Equal("AUTO AIM: OFF", toggle.GetComponent<AutoAimToggle>()!.caption!.Value);
        Assert.True(toggle.GetComponent<Zarnik.Engine.UI.Toggle>()!.ScriptClick());
        Assert.True(aim.isAutoAimOn());
        Assert.Equal(1, Prefs.GetInt(AimLockController.PrefsKey, 0));
    }

    [Fact]
    public void The_robots_dialogue_camera_says_when_it_comes_on_and_goes_off()
    {
        var heard = new List<bool>();
        PlayerDialogueCam.camEnabled += heard.Add;
        var cam = Robot.Transform.Find("Robot Dialogue Camera")!.GameObject;
        cam.SetActive(true);
        cam.SetActive(false);
        // The list must match exactly: one true, then one false. A repeated or missing event
        // fails, and as no frame is run the events must come from SetActive itself.
        Assert.Equal([true, false], heard);
    }

    /// <summary>
    /// The two stamina values lie on either side of the limit below which the restore is offered.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(80f, false)]
    public void A_quest_started_while_the_hero_is_tired_offers_the_stamina_restore(float stamina, bool offered)
    {
        Robot.GetComponent<PlayerStamina>()!.currentStamina = stamina;
        QuestManagerScript.instance!.StartQuest(1);
        Frames(2);
        // Three clicks take the dialogue to its end, each with two frames to bring up the next
        // line. Only then is the quest enabled and the prompt decided.
        for (var line = 0; line < 3; line++)
        {
            Assert.True(GameObject.Find("Dialogue Continue Button")!.GetComponent<Zarnik.Engine.UI.Button>()!.ScriptClick());
            Frames(2);
        }
        Assert.True(QuestManagerScript.instance.GetCurrentQuest() is { questEnabled: true });
        Assert.Equal(offered, RewardPromptPanel.Instance!.IsPromptOpen);
    }

    [Theory]
    [InlineData(RewardPromptType.PLAYER_STAMINA, true)]
    [InlineData(RewardPromptType.PLAYER_ABILITY, false)]
    public void The_stamina_prompt_opens_paused_and_only_a_stamina_reward_refills(RewardPromptType paid, bool refilled)
    {
        var stamina = Robot.GetComponent<PlayerStamina>()!;
        var panel = RewardPromptPanel.Instance!;
        stamina.currentStamina = 10f;

        stamina.ShowWatchRewardedPrompt();
        Assert.True(panel.IsPromptOpen);
        Assert.Equal("RESTORE STAMINA", panel.titleText!.Value);
        Assert.Equal("WATCH AD TO RESTORE STAMINA", panel.rewardText!.Value);
        Assert.Equal(RewardPromptType.PLAYER_STAMINA, panel.watchAdsToUnlockScript!.selectedType);
        Assert.Equal(0f, Time.TimeScale);

        // Replacing the selected type imitates a reward of another kind arriving while the stamina
        // prompt is open. With PLAYER_ABILITY the stamina must stay at exactly 10.
        panel.watchAdsToUnlockScript.selectedType = paid;
        panel.watchAdsToUnlockScript.GiveRewardManually();
        Assert.Equal(refilled ? stamina.maxStamina : 10f, stamina.currentStamina);
    }

    [Fact]
    public void A_panel_that_stops_the_bike_hides_it_only_while_it_is_up_and_the_on_foot_guard_hides_the_form_buttons()
    {
        Tap("ToBike");
        Assert.Equal(PlayerManager.Player.bike, Players.playerState);
        var bike = Players.bike!;
        var panel = new GameObject("Panel");
        // The new object is active, so adding the component enables it at once and the bike is
        // hidden without a frame having to pass.
        panel.AddComponent<StopBikeSoundOnEnable>();
        Assert.False(bike.ActiveSelf);
        panel.SetActive(false);
        Assert.True(bike.ActiveSelf);

        Tap("ToRobot");
        var ui = UIManager.instance!;
        Assert.True(ui.transformRobotToBikeBtn!.ActiveSelf);
        // Unlike the bike panel, this guard is given a frame before its effect on the buttons is
        // checked.
        new GameObject("On Foot").AddComponent<DisableTransformationButtonsAndGetinCarFunctionality>();
        Frames(1);
        Assert.False(ui.transformRobotToBikeBtn.ActiveSelf);
        Assert.False(ui.transformRobotToFlyingBtn!.ActiveSelf);
        Assert.False(ui.canEnableGetInCarButton);
    }
}
