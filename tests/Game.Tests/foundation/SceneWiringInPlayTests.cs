/*
 * Plays short stretches of the real scenes headless and checks what the player would see or hear:
 * storm, roof wind, knock-out thud, roof camera, health crosses, taxiway car and confetti. Most
 * tests start from StartupWorlds.Installed, advance with RunUntil, which stops at its condition or
 * at the time limit, and then read object state or recorded audio trace lines. The car test builds
 * only the car, and the confetti test installs the game by hand because it must set saved progress
 * before the scene loads. Each test shuts its world down in a finally block.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Foundation;

/// <summary>The open world's small wiring as the player meets it: the weather's start, the roof's wind and the
/// level-complete confetti.</summary>
[Collection("World")]
public class SceneWiringInPlayTests
{
    [Fact]
    public void The_storm_rolls_in_three_seconds_into_play_the_clouds_drift_and_the_tutorial_has_no_storm()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            var storm = EngineObject.FindObjectOfType<Lightning>(true)!;
            // The arrival is measured from this reading, not from zero, because the scene may
            // already have run for a while.
            var start = Time.TimeSinceLevelLoad;
            // The 5 second limit only keeps a missing storm from running on; the time check below
            // then fails.
            world.RunUntil(() => storm.GameObject.ActiveSelf, 5f);
            Assert.Equal(SceneWiringBuilder.StormArrives, Time.TimeSinceLevelLoad - start, 0.1f);
            Assert.True(EngineObject.FindObjectOfType<ScrollUV_Clouds>()!.scroll);

            SceneManager.LoadScene(ZKConstants.TUTORIAL_SCENE_NAME);
            // Four seconds is longer than the storm's three second delay, so a storm still due in
            // the tutorial would have come by now.
            world.RunUntil(() => false, 4f);
            // Passing true includes inactive objects, so null means the tutorial has no storm at
            // all, not merely a hidden one.
            Assert.Null(EngineObject.FindObjectOfType<Lightning>(true));
            Assert.Equal(0, world.CallbackErrors);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_home_roofs_wind_shows_only_near_the_hero_and_a_gust_greets_him_back_on_the_roof()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            var wind = GameObject.Find("Roof Wind")!;
            // He starts on that roof.
            Assert.True(wind.ActiveSelf);
            var robot = PlayerManager.instance!.robot!;
            var home = robot.Transform.Position;
            // Forty units past the reach along X puts the hero clearly outside, whatever the exact
            // edge. His home position is kept to bring him back.
            robot.Transform.Position = home + new Vector3(CityWeatherBuilder.RoofWindReach + 40f, 0f, 0f);
            world.RunUntil(() => !wind.ActiveSelf, 2.2f);
            Assert.False(wind.ActiveSelf);

            // Audio is recorded only from here, while the hero is away, so a gust found below
            // belongs to his return and not to the start of the scene. The null writer keeps the
            // trace out of the test output.
            world.Trace.Output = TextWriter.Null;
            world.Trace.Record = true;
            world.Trace.Enable(TraceTopics.Audio);
            robot.Transform.Position = home;
            world.RunUntil(() => wind.ActiveSelf, 2.2f);
            Assert.True(wind.ActiveSelf);
            Assert.Contains(world.Trace.Lines, l => l.Contains($"\"{GameSounds.WindGust}\" on Roof Wind Area", StringComparison.Ordinal));
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_knocked_out_card_lands_with_a_thud_a_moment_after_the_game_slows()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            world.Trace.Output = TextWriter.Null;
            world.Trace.Record = true;
            world.Trace.Enable(TraceTopics.Audio);
            UIManager.instance!.UIHandler(UIState.levelFail);
            world.RunUntil(() => false, 0.2f);
            // The slowdown is already in force after the first 0.2 seconds while the thud is still
            // missing; the second run of 0.2 must bring it. The sound therefore has to fall
            // between the two checks.
            Assert.True(Time.TimeScale < 1f);
            Assert.DoesNotContain(world.Trace.Lines, l => l.Contains($"\"{GameSounds.Punch}\" on Level Fail Panel", StringComparison.Ordinal));
            world.RunUntil(() => false, 0.2f);
            Assert.Contains(world.Trace.Lines, l => l.Contains($"\"{GameSounds.Punch}\" on Level Fail Panel", StringComparison.Ordinal));
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_roof_camera_lights_its_lamp_a_second_in_and_keeps_its_lens_on_the_hero()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            // Looked up among all objects and kept, because the lamp is still dark at the first
            // check.
            var lamp = World.Require().AllObjects().First(g => g.Name == "Roof Camera Lamp");
            world.RunUntil(() => false, 0.5f);
            Assert.False(lamp.ActiveSelf);
            // With the half second already run, the lamp may light at any point from 0.5 to 1.5
            // seconds.
            world.RunUntil(() => lamp.ActiveSelf, 1f);
            Assert.True(lamp.ActiveSelf);

            var robot = PlayerManager.instance!.robot!.Transform;
            // The hero is shifted sideways so that the camera has to turn; a head with a fixed
            // pose would not pass by luck.
            robot.Position += new Vector3(6f, 0f, 4f);
            world.RunUntil(() => false, 0.1f);
            var head = lamp.Transform.Parent!;
            // The aim point is 1.2 above the robot's position, so the lens is held to his body and
            // not his feet.
            var toHero = Vector3.Normalize(robot.Position + new Vector3(0f, 1.2f, 0f) - head.Position);
            // A dot product of two unit vectors above 0.99 allows an error of about 8 degrees.
            Assert.True(Vector3.Dot(head.Forward, toHero) > 0.99f);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_health_crosses_glow_and_fade_together()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            // The first shape renderer under each refiller is its disc; two refillers are enough
            // to compare their phase.
            var discs = EngineObject.FindObjectsOfType<HealthRefiller>().Take(2)
                .Select(h => h.GameObject.GetComponentsInChildren<ShapeRenderer>()[0]).ToArray();
            Assert.Equal(2, discs.Length);
            var seen = new List<float>();
            // Sixty samples 0.1 seconds apart cover 6 seconds of the glow. The colours must match
            // at each sample, and the spread checked afterwards proves that they were not simply
            // constant.
            for (var i = 0; i < 60; i++)
            {
                world.RunUntil(() => false, 0.1f);
                Assert.Equal(discs[0].DrawnColor, discs[1].DrawnColor);
                seen.Add(discs[0].DrawnColor.B);
            }
            // The disc is near white already: its blue lifts as the glow swells (the cross's red would lift more).
            Assert.True(seen.Max() - seen.Min() > 0.01f);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_follow_me_car_hops_ten_metres_a_time_along_the_taxiway_and_backs_after_eight_hops()
    {
        Movement car = null!;
        // The runway heading is +Z, so the hops show up in Z alone.
        var world = TestWorlds.Load(_ => car = SceneWiringBuilder.FollowMeCar(new AirfieldArea
        {
            Taxiway = new CityRect(-10f, -100f, 10f, 100f),
            RunwayHeading = Vector3.UnitZ,
        }));
        try
        {
            var start = car.Transform.Position;
            // One hop cycle in frames, at 50 fixed steps a second.
            var frames = (int)(SceneWiringBuilder.FollowMeCycle * 50f);
            world.Steps(frames);
            Assert.Equal(10f, car.Transform.Position.Z - start.Z, 0.5f);
            // Seven more cycles make eight hops, 8 x 10 = 80 metres, and the eighth turns the
            // direction to -1. Eight further cycles bring the car back to its start.
            world.Steps(7 * frames);
            Assert.Equal(80f, car.Transform.Position.Z - start.Z, 1f);
            Assert.Equal(-1, car.direction);
            world.Steps(8 * frames);
            Assert.Equal(start.Z, car.Transform.Position.Z, 1f);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void A_won_quest_throws_confetti_with_its_screen_and_continue_clears_it()
    {
        var world = new World(new EngineOptions { Headless = true });
        GameSetup.Install(world);
        // Progress is saved before the scene loads, so the scene starts with the weapon quest done
        // and index 1 current, the same index that StartQuest gets below.
        HelperFunctionsZK.SetWeaponEquipQuestComplete();
        Prefs.SetInt(ZKConstants.CURRENT_QUEST_INDEX, 1);
        world.LoadSceneNow(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1f);
            var quests = QuestManagerScript.instance!;
            quests.StartQuest(1);
            // Each round waits half a second and presses Continue, and the loop ends once a custom
            // quest is active. Six rounds bound it, so a dialogue that never ends fails the
            // NotNull check instead of hanging.
            for (var i = 0; i < 6 && quests.activeCustomQuest is null; i++)
            {
                world.RunUntil(() => false, 0.5f);
                quests.questUI.dialogueContinueButton!.OnClick.Invoke();
            }
            world.RunUntil(() => false, 0.5f);
            Assert.NotNull(quests.activeCustomQuest);
            // The completion message is sent directly, so the quest is won without being played.
            Zarnik.Engine.Quests.QuestKit.Send(null, QuestContent.Completed);

            var panel = UIManager.instance!.levelComplete!;
            // Fetched through its parent's Transform, because the confetti is inactive until the
            // win screen shows.
            var confetti = GameObject.Find("Effects Canvas")!.Transform.Find("Confetti")!.GameObject;
            Assert.False(confetti.ActiveSelf);
            world.RunUntil(() => panel.ActiveSelf, 20f);
            Assert.True(panel.ActiveSelf);
            Assert.True(confetti.ActiveSelf);

            // Passing true also searches inactive children of the panel.
            panel.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == "Next Button").OnClick.Invoke();
            world.RunUntil(() => false, 0.1f);
            Assert.False(confetti.ActiveSelf);
            Assert.Equal(0, world.CallbackErrors);
        }
        finally { world.Shutdown(); }
    }
}
