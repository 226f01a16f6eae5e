/*
 * Runs career levels in the real gameplay scene and follows them through traces, analytics events,
 * panels and objects. Career prepares the stored progress, mode and level before the scene loads;
 * the tests then let simulated time pass, press the same buttons as a player or move the robot,
 * and check both what happened and when. Trace times count from the scene's start, so much of the
 * timing rests on the conversation trigger at four seconds. The last tests start career quests
 * from the open world's map, where the same managers follow other rules for completion.
 */
using System.Globalization;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

using static Zarnik.Game.Tests.Foundation.SceneHarness;

namespace Zarnik.Game.Tests.Quests;

/// <summary>Career levels in the real "GamePlay": the mission-start conversation, the weapon-equip call, the continue
/// presses during a level's quest, its completion and the level mission's fight.</summary>
[Collection("World")]
public sealed class CareerLevelTests
{
    /// <summary>"GamePlay" in career mode on level <paramref name="level"/> (0-based); <paramref name="before"/> runs
    /// once the persistent services exist, before the gameplay scene is built.</summary>
    private static World Career(int level, bool weaponQuestDone = true, Action? before = null) => GamePlay(world =>
    {
        // The weapon quest's flag decides how the level opens: with it set the mission's
        // conversation follows, without it the countdown and the call come first.
        if (weaponQuestDone) Prefs.SetInt("IsWeaponEquipQuestComplete", 1);
        Prefs.SetInt("CurrentLevel", level);
        Prefs.SetInt("TotalUnlockedLevels", level);
        // Any scene brings the persistent services; the menu sets the mode and level before a gameplay load.
        world.LoadSceneNow(SceneCatalog.SplashSceneName);
        // The manager exists only once the splash scene has been loaded, so the mode and level can
        // be set here and no sooner. The index is zero-based and matches the two preferences
        // above.
        var ggm = GlobalGameManager.Instance!;
        ggm.currentGameMode = CurrentMode.CAREER;
        ggm.selectedLevelIndex = level;
        // Runs last, so a test can replace what was just set: the map tests turn the mode to
        // OPENWORLD here while the stored level stays as given.
        before?.Invoke();
    });

    /// <summary>
    /// Looked up anew at each use. A test that reloads the scene gets the new scene's manager from
    /// it, not the destroyed one.
    /// </summary>
    private static QuestManagerScriptCareerMode Cmm => QuestManagerScriptCareerMode.instance!;

    private static CareerModeMissionManager Missions => CareerModeMissionManager.instance!;



    [Fact]
    public void Each_mode_leaves_the_other_modes_root_out_of_the_scene()
    {
        // Two worlds are built one after the other. The root of the other mode must be missing
        // from the object list altogether, while the mode's own root is there and active.
        Check(Career(0), world =>
        {
            Run(world, 0.2f);
            Assert.True(world.AllObjects().Single(g => g.Name == "CareerMode").ActiveSelf);
            Assert.DoesNotContain(world.AllObjects(), g => g.Name == "OpenWorldMode");
        });
        Check(GamePlay(_ => { }), world =>
        {
            Run(world, 0.2f);
            Assert.True(world.AllObjects().Single(g => g.Name == "OpenWorldMode").ActiveSelf);
            Assert.DoesNotContain(world.AllObjects(), g => g.Name == "CareerMode");
        });
    }

    [Fact]
    public void A_career_level_does_without_the_city_quest_giver_and_the_headquarters()
    {
        Check(Career(0), world =>
        {
            Run(world, 0.5f);
            Assert.False(world.AllObjects().Single(g => g.Name == QuestGiversBuilder.GiverName).ActiveSelf);
            // Single fails on more than one match, so the name is narrowed by the component that
            // loads the quest.
            Assert.False(world.AllObjects().Single(g => g.Name == QuestChainBuilder.HeadquartersName && g.GetComponent<LoadQuestFromGivenResourcePath>() is not null).ActiveSelf);
        });
    }

    [Fact]
    public void Level_one_starts_its_quest_at_four_seconds_and_its_three_lines_go_hero_giver_hero_each_for_its_clip_and_a_fifth()
    {
        Check(Career(0), world =>
        {
            // Stops just short of the four-second trigger: the mission has been announced by
            // CM_M_1ST but its conversation has not been triggered. The next 0.3 s crosses that
            // moment.
            Run(world, 3.9f);
            var mission = Missions.GetCurrentMission()!;
            Assert.Equal("CITY RESCUER", mission.missionName);
            Assert.Equal("CITY RESCUER", Missions.missionUI.missionNameText!.Value);
            Assert.DoesNotContain("CM_M_1TR", Events(world));
            Assert.Contains("CM_M_1ST", Events(world));
            Run(world, 0.3f);
            var events = Events(world);
            Assert.True(events.IndexOf("CM_M_1TR") < events.IndexOf("CM_Q1_ST"));
            var lines = Trace(world, "quest", "career line ");
            var start = Trace(world, "quest", "start cm1");
            Assert.Single(start);
            // Compares places in the whole trace, because the quest start and the first line can
            // carry the same time. FindIndex gives -1 for a missing entry, so the start's presence
            // is asserted beforehand.
            Assert.True(world.Trace.Lines.FindIndex(l => l.Contains("quest start cm1")) < world.Trace.Lines.FindIndex(l => l.Contains("career line")));
            Assert.True(Missions.missionUI.playerDialogue!.ActiveSelf);
            Assert.False(Missions.missionUI.questGiverDialogue!.ActiveSelf);
            Assert.Equal(mission.missionStartingDialogues[0], Missions.missionUI.playerDialogueText!.Value);
            Assert.True(Missions.missionUI.missionStartUIParent!.ActiveSelf);
            Assert.True(Missions.missionUI.dialogueCam!.GameObject.ActiveSelf);
            // Nothing of the HUD over the letterbox and the title: not the coins with the health bar, nor the minimap.
            var coins = PermenentUIPanelHandler.Instance!.hud!.GameObject;
            var minimap = UIManager.instance!.mapCanvasGroup!;
            Assert.False(coins.ActiveInHierarchy);
            Assert.Equal(0f, minimap.Alpha);
            // The missions' open-world places and their map icons are not part of a career level.
            Assert.False(EngineObject.FindObjectOfType<MissionManager>()!.Transform.Parent!.Parent!.Find(CareerLevelsBuilder.OpenWorldSpotsName)!.GameObject.ActiveSelf);
            // The quest's start put the robot at the dummy's spot.
            Assert.True(System.Numerics.Vector3.Distance(mission.dummyPlayerDialoguePosition!.Position, PlayerManager.instance!.robot!.Transform.Position) < 0.01f);
            // While the hero speaks, his figure talks and the giver stands idle.
            Assert.True(mission.missionGiverAnimator!.GetCurrentAnimatorStateInfo(0).IsName(CareerModeMissionManager.IdleState));
            Assert.True(Missions.missionUI.playerAnimator!.GetCurrentAnimatorStateInfo(0).IsName(CareerModeMissionManager.TalkingState));

            // Takes the clock to about 20 s, past the three lines and the closing second. The
            // trace is read again because the earlier list holds what had been said by then.
            Run(world, 16f);
            lines = Trace(world, "quest", "career line ");
            Assert.Equal(["hero", "giver", "hero"], lines.Select(l => l.Text.Split(' ')[2]));
            // The prefix "career line " has 12 characters, so the search from 12 finds the blank
            // after the speaker. In "career line hero Go." that blank is at 16 and the text from
            // 17 on is "Go.".
            Assert.Equal(mission.missionStartingDialogues, lines.Select(l => l.Text[(l.Text.IndexOf(' ', 12) + 1)..]));
            // A line's successor is due after the line's own clip plus the gap, so line i is
            // measured against clip i - 1. The last line has no successor and is covered by the
            // conversation's end below.
            for (var i = 1; i < lines.Count; i++)
                Assert.Equal(mission.narratorDialogues[i - 1]!.Length + CareerModeMissionManager.LineGap, lines[i].T - lines[i - 1].T, 0.05f);
            // The end: a second after the last line, the staging gone, the hero back and the quest's first line up.
            var end = Assert.Single(Trace(world, "quest", "career conversation end"));
            Assert.Equal(lines[^1].T + mission.narratorDialogues[^1]!.Length + CareerModeMissionManager.LineGap + 1f, end.T, 0.05f);
            Assert.False(Missions.missionUI.missionStartUIParent.ActiveSelf);
            Assert.False(Missions.missionUI.dialogueCam.GameObject.ActiveSelf);
            Assert.True(coins.ActiveInHierarchy);
            Assert.Equal(1f, minimap.Alpha);
            Assert.True(PlayerManager.instance.robot.ActiveSelf);
            Assert.Contains(Trace(world, "quest", "dialogue "), d => d.Text == "dialogue Walk to the block and stop the gang.");
            Assert.Equal(CurrentConversationDialogue.NPC, Missions.currentDialogueType);
            // That line keeps the HUD away under the dialogue camera; closing it brings the HUD back.
            var groups = UIManager.instance!.gpCanvasGroups;
            // The coins and the map are back at this point, but these canvas groups stay at zero
            // until the dialogue is closed.
            Assert.All(groups, g => Assert.Equal(0f, g!.Alpha));
            Cmm.questUI.dialogueContinueButton!.OnClick.Invoke();
            Assert.All(groups, g => Assert.Equal(1f, g!.Alpha));
            // The press shows the content card, switched on after the quest announced itself: it names that quest.
            var card = Cmm.questUI.questContentPanel!;
            Assert.True(card.ActiveInHierarchy);
            // The name is read from the card's own text object, so a card still filled with an
            // earlier or empty quest would fail.
            Assert.Equal(Cmm.activeCustomQuest!.questRelatedInfo.questName, card.Transform.Find("Quest Content Name")!.GameObject.GetComponent<Text>()!.Value);
        });
    }

    [Fact]
    public void The_location_column_is_away_for_the_talk_and_then_stands_over_the_quests_target_while_it_shows()
    {
        Check(Career(0), world =>
        {
            var view = LocalGameManager.instance!.cameraForLocationColumnRendering!;
            var columns = view.GetComponent<LocationColumns>()!;
            Run(world, 4.5f);
            // At 4.5 s the conversation is running, so the camera that draws the columns is off;
            // 16 s later it is over and the camera is on.
            Assert.False(view.ActiveSelf);
            Run(world, 16f);
            Assert.True(view.ActiveSelf);
            Cmm.questUI.dialogueContinueButton!.OnClick.Invoke();
            Run(world, 1f);
            var target = Cmm.activeCustomQuest!.questTargetLocation!;
            Assert.True(target.ActiveInHierarchy);
            var list = new DrawList();
            // Draw works out the columns for the present positions, so it has to run before
            // Columns is read, here and after both moves of the robot.
            columns.Draw(list);
            var column = Assert.Single(columns.Columns);
            Assert.Single(list.ScreenQuads);
            Assert.Equal(target.Transform.Position.X, column.Model.Translation.X, 0.01f);
            Assert.Equal(target.Transform.Position.Z, column.Model.Translation.Z, 0.01f);
            // M22 is the scale along the column's own upright axis, so this asks for a tall
            // column.
            Assert.True(column.Model.M22 > 50f);
            // Close to it, the column would only stand in the way.
            Cmm.MoveRobotToTargetLocation();
            list.Clear();
            columns.Draw(list);
            Assert.Empty(columns.Columns);
            // Reached, its column is done even from afar.
            Run(world, 0.5f);
            Assert.Single(Trace(world, "quest", "message Location:Reached"));
            // 60 units away is beyond the closeness that hid the column before, so its absence now
            // has to come from the target having been reached.
            PlayerManager.instance!.robot!.Transform.Position = target.Transform.Position + new System.Numerics.Vector3(60f, 0f, 0f);
            list.Clear();
            columns.Draw(list);
            // Rules out the simple explanation that the column is missing because the target was
            // switched off.
            Assert.True(target.ActiveInHierarchy);
            Assert.Empty(columns.Columns);
        });
    }

    [Fact]
    public void Walking_into_the_start_point_at_two_seconds_starts_the_conversation_then_and_the_manual_start_adds_nothing()
    {
        Check(Career(0), world =>
        {
            Run(world, 2f);
            var point = Missions.GetCurrentMission()!.targetLocationTransform!;
            // Sets the robot on the start point at 2 s, so the trigger has to come from the place
            // and not from the clock.
            PlayerManager.instance!.robot!.Transform.Position = point.Position;
            Run(world, 0.5f);
            var tr = Assert.Single(Trace(world, TraceTopics.Analytics, "event CM_M_1TR"));
            Assert.InRange(tr.T, 2f, 2.5f);
            // Carries the world to about 5.5 s, past the four seconds at which the manual start
            // would act. Both the trigger and the quest start must still stand at one.
            Run(world, 3f);
            Assert.Single(Trace(world, TraceTopics.Analytics, "event CM_M_1TR"));
            Assert.Single(Trace(world, "quest", "start cm1"));
        });
    }

    [Fact]
    public void The_getaway_cutscene_holds_the_overlay_past_the_last_line_and_a_line_without_its_clip_stays_three_seconds()
    {
        Check(Career(2), world =>
        {
            var mission = Missions.missions[2]!;
            // Replaces the conversation before it is triggered: one line and no clips, so the
            // length of the line cannot come from a clip.
            mission.missionStartingDialogues = ["Go."];
            mission.narratorDialogues = [];
            // The line starts at 4 s and stays three, so at 8.5 s its box is gone although the
            // overlay is still up.
            Run(world, 8.5f);
            var line = Assert.Single(Trace(world, "quest", "career line "));
            Assert.False(Missions.missionUI.playerDialogue!.ActiveSelf);
            // The line ended at 7 s; the opening cutscene plays until 16 s and the overlay stays with it.
            Run(world, 6f);
            Assert.True(Missions.missionUI.missionStartUIParent!.ActiveSelf);
            Assert.True(Cmm.activeCustomQuest!.cutsceneEnabled);
            Run(world, 3f);
            var end = Assert.Single(Trace(world, "quest", "career conversation end"));
            // The cutscene begins with the quest at 4 s and is longer than the talk, so it sets
            // the end of the conversation. The looks at 14.5 s and 17.5 s lie on either side of
            // that end.
            Assert.Equal(4f + CareerLevelsBuilder.GetawayCutsceneLength, end.T, 0.1f);
            Assert.Equal(4f, line.T, 0.05f);
            Assert.False(Missions.missionUI.missionStartUIParent.ActiveSelf);
            Assert.False(Cmm.activeCustomQuest.cutsceneEnabled);
        });
    }

    [Fact]
    public void The_getaway_shows_its_marked_quest_car_whose_first_seating_alone_sends_in_car_and_opens_three_waypoints_and_an_abort_only_hides_it()
    {
        Check(Career(CareerLevelsBuilder.GetawayLevel), world =>
        {
            Run(world, 4.5f);
            var quest = Cmm.activeCustomQuest!;
            var car = quest.questVehicle!;
            Assert.Equal(CareerLevelsBuilder.GetawayCarName, car.Name);
            Assert.True(car.ActiveSelf);
            Assert.NotNull(car.GetComponent<QuestDriveableVehicle>());
            var waypoints = quest.Transform.Find(QuestRideBuilder.WaypointsName)!;
            // The three waypoints exist from the start but are switched off; being seated in the
            // car moves the quest to its next step and switches them on.
            Assert.Equal(3, waypoints.GameObject.GetComponent<HandleWayPointsScript>()!.wayPointsList.Count);
            Assert.False(waypoints.GameObject.ActiveSelf);
            var inCar = car.GetComponent<InvokeGivenEventWhenInCar>()!;
            // Reports the seating twice in a row. One message and one step in the trace show that
            // the second report is ignored.
            inCar.InCar(true, car.Transform);
            inCar.InCar(true, car.Transform);
            Run(world, 0.1f);
            Assert.Single(Trace(world, "quest", "message In:Car"));
            Assert.Single(Trace(world, "quest", "step cm3 1"));
            Assert.True(waypoints.GameObject.ActiveSelf);
            // The car stands in the scene, so a restarted level finds it again.
            Cmm.AbortCurrentQuest();
            Run(world, 0.1f);
            // The object itself is still alive and is merely inactive, which is what separates
            // hiding the car from destroying it.
            Assert.True(car);
            Assert.False(car.ActiveSelf);
        });
    }

    [Fact]
    public void The_rooftop_level_switches_its_mission_area_round_the_roof_on_once_the_hero_is_up()
    {
        Check(Career(CareerLevelsBuilder.RooftopLevel), world =>
        {
            // Long enough for this level's conversation to end, so the quest's first line is open
            // and the continue button has something to close.
            Run(world, 28f);
            var area = Cmm.activeCustomQuest!.Transform.Find(MissionAreaBuilder.AreaName)!.GameObject;
            Assert.NotNull(area.GetComponent<LevelFailOnLeavingMissionArea>());
            Assert.False(area.ActiveSelf);
            Cmm.questUI.dialogueContinueButton!.OnClick.Invoke();
            // Puts the hero at the quest's target without the climb; the arrival then raises the
            // event that switches the area on.
            Cmm.MoveRobotToTargetLocation();
            Run(world, 1f);
            Assert.True(area.ActiveSelf);
            // The message text ends with its argument, so the closing " 0" is the index of the
            // event that was enabled.
            Assert.Contains(Trace(world, "quest", "message Enable:EventIndex"), m => m.Text.EndsWith(" 0", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void The_sky_level_boards_its_parked_plane_flies_it_to_the_airfield_and_sets_it_down_there_before_the_fight()
    {
        Check(Career(CareerLevelsBuilder.SkyLevel), world =>
        {
            Run(world, 28.5f);
            Cmm.questUI.dialogueContinueButton!.OnClick.Invoke();
            var quest = Cmm.activeCustomQuest!;
            var plane = quest.GetComponentInChildren<FlightSystem>(true)!;
            var pm = PlayerManager.instance!;
            var flying = FlyingController.instance!;
            var airfield = CityGenerator.Generate(CityConfig.LoadDefault()).Airfield!;
            var fight = quest.questLocation!.Position;
            Assert.True(airfield.Apron.Contains(fight.X, fight.Z));
            // Parked in the street near the start, nose to the fight.
            Assert.False(plane.Enabled);
            Assert.InRange(System.Numerics.Vector3.Distance(plane.Transform.Position, pm.robot!.Transform.Position), 10f, 95f);
            // Height is dropped so that the heading alone counts. A dot product above 0.9 between
            // unit vectors means that the nose points within about 26 degrees of the fight.
            var toFight = System.Numerics.Vector3.Normalize((fight - plane.Transform.Position) with { Y = 0f });
            Assert.True(System.Numerics.Vector3.Dot(plane.Transform.Forward, toFight) > 0.9f);

            // A tenth of a unit above the boarding point, close enough for the button to be
            // offered within the next 0.3 s.
            pm.robot.Transform.Position = plane.getInPlanePosition!.Position + new System.Numerics.Vector3(0f, 0.1f, 0f);
            Run(world, 0.3f);
            Assert.True(flying.getInPlaneButton!.ActiveSelf);
            // The line closed, the HUD is back: the button can be seen.
            Assert.True(flying.getInPlaneButton.GetComponentInParent<CanvasGroup>()!.Alpha > 0.99f);
            // The button is held for 0.1 s of play and then let go. Left down, it would still
            // count as pressed during the flight.
            world.Input.SetVirtualButton("GetInOut", true);
            Run(world, 0.1f);
            world.Input.SetVirtualButton("GetInOut", false);
            Assert.True(flying.IsFlying);
            Assert.Single(Trace(world, "quest", "message In:Plane"));
            // The plane becomes the current player while it is flown, and the robot takes that
            // place again after the landing.
            Assert.Same(plane.Transform, pm.currentPlayer);
            // Boarding alone must not finish the flight step; it is the arrival at the airfield
            // that does.
            Assert.Empty(Trace(world, "quest", "step cm5 2"));

            // Full throttle, the stick left alone: straight down the street to the airfield.
            flying.controllerObjects!.GetComponentInChildren<PlaneVelocitySlider>()!.m_Slider!.Value = 1f;
            // The flight ends when the step appears in the trace, with 20 s as the limit, so the
            // test does not depend on the plane's exact speed.
            world.RunUntil(() => Trace(world, "quest", "step cm5 2").Count > 0, 20f);
            // The time of arrival is kept because the start of the fight is measured from it
            // further down.
            var reached = Assert.Single(Trace(world, "quest", "message Location:Reached")).T;
            // The screen goes dark first; then the plane is set down.
            Assert.True(UIManager.instance!.fadeImage!.ActiveSelf);
            // Just past the fade, when the plane has been set down: flight is off, its body is
            // kinematic and it no longer bears the player's tag, so it does not pass for the hero.
            Run(world, PromptToGoInRobotModeOnLocationReached.LandingFade + 0.05f);
            Assert.False(flying.IsFlying);
            Assert.False(plane.Enabled);
            Assert.True(plane.Body!.IsKinematic);
            Assert.NotEqual(ZKConstants.PLAYER_TAG, plane.GameObject.Tag);
            var landing = quest.vehicleParkPointOnLocationReached!;
            Assert.True(System.Numerics.Vector3.Distance(landing.Position, plane.Transform.Position) < 0.01f);
            Assert.False(flying.controllerObjects.ActiveSelf);
            // The hero stands beside it as the robot, at the controls again.
            Assert.True(pm.robot.ActiveSelf);
            Assert.Same(pm.robot.Transform, pm.currentPlayer);
            Assert.True(System.Numerics.Vector3.Distance(plane.Transform.TransformPoint(FlyingController.StepOut), pm.robot.Transform.Position) < 1f);
            Assert.True(UIManager.instance.robotFireButton!.ActiveSelf);
            Assert.False(UIManager.instance.keepRobotCanvasDisableAfterDialogueContinue);

            Run(world, 2.2f);
            // The fight starts after the fade and then the start delay, counted from the arrival,
            // to within 0.05 s.
            Assert.Equal(reached + PromptToGoInRobotModeOnLocationReached.LandingFade + PromptToGoInRobotModeOnLocationReached.StartDelay,
                Assert.Single(Trace(world, "quest", "message Start:Mission")).T, 0.05f);
            // Set down, it is no plane to board again.
            Assert.False(flying.getInPlaneButton.ActiveSelf);
            Assert.Single(Trace(world, "quest", "message In:Plane"));
        });
    }

    [Fact]
    public void Leaving_the_roof_mid_fight_fails_the_rooftop_level_a_minute_later_and_continuing_plays_the_level_again()
    {
        // The lessons are marked as seen because otherwise they would open before the first fight
        // and hold the mission back.
        Check(Career(CareerLevelsBuilder.RooftopLevel, before: LessonsSeen), world =>
        {
            Run(world, 28f);
            Cmm.questUI.dialogueContinueButton!.OnClick.Invoke();
            Cmm.MoveRobotToTargetLocation();
            Run(world, 4f);
            Cmm.questUI.dialogueContinueButton.OnClick.Invoke();
            Run(world, 2.1f);
            Assert.Contains("ZK_L_ST_4", Events(world));
            var watch = Cmm.activeCustomQuest!.GetComponentInChildren<LevelFailOnLeavingMissionArea>()!;
            var robot = PlayerManager.instance!.robot!;
            // Keeps the trigger's place on the ground plane and sets the height to 1, so the hero
            // ends up below the roof and outside the mission area.
            var below = watch.exitTriggers[0]!.Transform.Position with { Y = 1f };
            robot.Transform.Position = below;
            // The physics body is moved along with the transform, so that it does not still hold
            // the place on the roof.
            if (robot.GetComponent<Rigidbody>() is { } body) body.Position = below;
            Run(world, 1f);
            Assert.Contains("E_M_AR", Events(world));
            // One second after the exit was logged another sixty pass, which covers the minute
            // allowed for coming back.
            Run(world, 60f);
            var fail = UIManager.instance!.levelFail!;
            Assert.True(fail.ActiveSelf);
            Assert.Contains("RM_FLD", Events(world));
            // One mission start so far. The trace goes on across the reload, so the replayed level
            // has to raise this count to 2.
            Assert.Single(Trace(world, TraceTopics.Analytics, "event CM_M_4ST"));
            fail.GetComponent<LevelFailedScreen>()!.DisableScreen();
            Run(world, 1f);
            // The same level from its start: a new scene, its mission chosen again.
            Assert.Equal(2, Trace(world, TraceTopics.Analytics, "event CM_M_4ST").Count);
            Assert.Equal(1f, Time.TimeScale);
            // With the second above this makes about five in the new scene, past its own
            // four-second trigger, so the quest has started a second time.
            Run(world, 4f);
            Assert.Equal(2, Trace(world, "quest", "start cm4").Count);
        });
    }

    [Fact]
    public void Skipping_mid_conversation_keeps_the_quest_running_and_brings_the_hud_and_the_hero_back_at_once()
    {
        Check(Career(0), world =>
        {
            // One second into the conversation, with its first line showing and the HUD hidden.
            // The checks after the skip follow without running the world, so the HUD and the hero
            // must be back within the call.
            Run(world, 5f);
            Assert.False(PermenentUIPanelHandler.Instance!.hud!.GameObject.ActiveSelf);
            Missions.SkipConversationScene();
            Assert.False(Missions.missionUI.missionStartUIParent!.ActiveSelf);
            Assert.True(PlayerManager.instance!.robot!.ActiveSelf);
            Assert.True(PermenentUIPanelHandler.Instance.hud.GameObject.ActiveSelf);
            Assert.Equal(1f, UIManager.instance!.mapCanvasGroup!.Alpha);
            Assert.All(UIManager.instance.gpCanvasGroups, g => Assert.Equal(1f, g!.Alpha));
            Assert.True(Cmm.activeCustomQuest is { isComplete: false });
            // Ten more seconds show that the skip really stopped the talk: no further line is
            // spoken, and the regular end, which would restore things a second time, is not
            // reached.
            Run(world, 10f);
            Assert.Single(Trace(world, "quest", "career line "));
            Assert.Empty(Trace(world, "quest", "career conversation end"));
        });
    }

    [Fact]
    public void A_mission_without_a_conversation_starts_its_quest_at_the_trigger_and_closes_its_staging_two_seconds_later()
    {
        Check(Career(0), world =>
        {
            // Set before the trigger at 4 s, which is when the mission decides whether to hold its
            // conversation.
            Missions.missions[0]!.skipConversationAutomatically = true;
            Run(world, 4.5f);
            Assert.Single(Trace(world, "quest", "start cm1"));
            Assert.True(Missions.GetCurrentMission()!.IsConversationSkipped);
            Assert.Empty(Trace(world, "quest", "career line "));
            // The clock stands at about 7 s, past the two seconds that follow the trigger, so the
            // staging is closed and the quest's own first line is up.
            Run(world, 2.5f);
            Assert.Contains(Trace(world, "quest", "dialogue "), d => d.Text == "dialogue Walk to the block and stop the gang.");
            // Five idle seconds more, to catch a late second start of the same quest.
            Run(world, 5f);
            Assert.Single(Trace(world, "quest", "start cm1"));
        });
    }

    [Fact]
    public void Without_the_weapon_quest_the_call_comes_after_a_ten_second_countdown_from_seven_and_picking_it_starts_that_quest()
    {
        Check(Career(0, weaponQuestDone: false), world =>
        {
            // The countdown's first number comes at 7 s and the call ten seconds later at 17 s, so
            // 17.5 s is just after the call has appeared.
            Run(world, 17.5f);
            var countdown = Trace(world, "quest", "countdown ");
            Assert.Equal(Enumerable.Range(1, 10).Reverse().Select(n => "countdown " + n), countdown.Select(c => c.Text));
            Assert.Equal(7f, countdown[0].T, 0.05f);
            Assert.Equal(17f, Assert.Single(Trace(world, "quest", "call ")).T, 0.05f);
            // The career mission itself must not have been announced; it waits behind the weapon
            // quest.
            Assert.DoesNotContain(Events(world), e => e.StartsWith("CM_M_", StringComparison.Ordinal));
            Cmm.questUI.pickCallButton!.OnClick.Invoke();
            Assert.Contains("CM_0CP", Events(world));
            Assert.Single(Trace(world, "quest", "start we"));
            // No giver lines on this road: only the quest's own instruction follows.
            Assert.DoesNotContain(Trace(world, "quest", "dialogue "), d => d.Text.Contains("Ray", StringComparison.Ordinal));
            Assert.False(Cmm.questUI.callUIParent!.ActiveSelf);
        });
    }

    /// <summary>Level 1 from the end of its conversation to the fight's enemy line.</summary>
    private static void ToEnemyLine(World world)
    {
        // Twenty seconds cover the conversation, the press closes the quest's first line, and four
        // seconds after the arrival the enemy line is open. It is left open, so callers press
        // continue themselves to start the fight.
        Run(world, 20f);
        Cmm.questUI.dialogueContinueButton!.OnClick.Invoke();
        Cmm.MoveRobotToTargetLocation();
        Run(world, 4f);
    }

    /// <summary>
    /// On foot the flag is false when the event is raised and no prompt follows. By car it is true
    /// and the get-off prompt is kept for later. Flying also gives true, but without the prompt.
    /// </summary>
    [Theory]
    [InlineData("foot", false, false)]
    [InlineData("car", true, true)]
    [InlineData("flying", true, false)]
    public void The_location_press_depends_on_how_the_hero_arrives(string arrival, bool reached, bool getOffPrompt)
    {
        Check(Career(0), world =>
        {
            // The flag is recorded inside the event because it is cleared again by the time
            // OnMessage returns.
            var atRaise = new List<bool>();
            QuestManagerScriptCareerMode.OnLocationReachedEvent += () => atRaise.Add(Cmm.locationReached);
            Run(world, 20f);
            Cmm.questUI.dialogueContinueButton!.OnClick.Invoke();
            var pm = PlayerManager.instance!;
            // Sets the state that tells the ways of arriving apart and sends the message by hand,
            // so no driving or flying is needed; on foot both fields keep their values.
            if (arrival == "car") pm.playerState = PlayerManager.Player.car;
            if (arrival == "flying") pm.robotController!.isFlying = true;
            Cmm.OnMessage(new Zarnik.Engine.Quests.MessageArgs(null, "Location", "Reached", []));
            // Foot leaves the flag as it was; the press that follows clears it in every case.
            Assert.Equal([reached], atRaise);
            Assert.False(Cmm.locationReached);
            Assert.Equal(getOffPrompt, Cmm.locationReachedInCarMode);
            // Only the car's press keeps the step line open for the get-off prompt.
            Assert.Equal(getOffPrompt, Cmm.enableSubQuestDialogue);
            Assert.True(Cmm.questUI.questContentPanel!.ActiveSelf);
        });
    }

    [Fact]
    public void With_dialogues_off_a_quest_line_shows_no_box_and_only_tells_the_listeners_after_its_wait()
    {
        // The switch lives on the global manager, so it is set in the callback, once that manager
        // exists and before the gameplay scene is built.
        Check(Career(0, before: () => GlobalGameManager.Instance!.canEnableDialogueInQuests = false), world =>
        {
            var raised = new List<(QuestDialogueType, bool, bool)>();
            QuestManagerScriptCareerMode.OnDialogueEnabledEvent += (t, e, p) => raised.Add((t, e, p));
            Run(world, 20f);
            // Forgets what the level's own lines have raised during the first 20 s, so that the
            // list holds the sent line's event and nothing else.
            raised.Clear();
            Cmm.OnMessage(new Zarnik.Engine.Quests.MessageArgs(null, "Dialogue", "Text", ["Hold on."]));
            // Brackets a wait of three seconds: nothing is raised at 2.9 s and one event at 3.1 s.
            Run(world, 2.9f);
            Assert.Empty(raised);
            Run(world, 0.2f);
            Assert.Equal([(QuestDialogueType.PLAYER, true, true)], raised);
            Assert.DoesNotContain(Trace(world, "quest", "dialogue "), d => d.Text == "dialogue Hold on.");
        });
    }

    [Fact]
    public void Closing_the_enemy_line_calls_the_level_mission_in_whose_five_kills_end_the_level_and_its_mission()
    {
        Check(Career(0, before: LessonsSeen), world =>
        {
            ToEnemyLine(world);
            Assert.True(Cmm.questUI.dialogueParent!.ActiveSelf);
            Cmm.questUI.dialogueContinueButton!.OnClick.Invoke();
            Assert.True(Cmm.activeCustomQuest!.Transform.Find(CareerLevelsBuilder.StarterName)!.GameObject.ActiveSelf);
            Run(world, 2.1f);
            Assert.Contains("ZK_L_ST_1", Events(world));
            var semi = MegaMissionManager.megaMission!.missions[0]!.semiMission[0]!;
            Assert.Equal(5, semi.temp.Count);
            Assert.Equal(5, semi.temp.Select(e => e.Transform.Position).Distinct().Count());
            // Noted before the kills, so that both the pay for the single enemies and the
            // mission's reward fall into the difference checked below.
            var coins = GlobalGameManager.Instance!.getCurrentCoins();
            // Returns how many enemies it killed. Five must be reported, after which the mission's
            // list is empty.
            Assert.Equal(5, MegaMissionManager.KillMissionEnemies());
            Assert.Empty(semi.temp);
            Assert.Equal(CareerLevelsBuilder.MissionPoints, LocalGameManager.instance!.currentPoint);
            // The quest's completion is logged first and the level's end is checked two seconds
            // later. The reward is compared after that.
            Run(world, 2.1f);
            Assert.Contains("CM_1_CMP", Events(world));
            Run(world, 2f);
            Assert.Contains("ZK_L_ED_1", Events(world));
            // The mission's reward on top of what each enemy pays for himself.
            Assert.Equal(coins + CareerLevelsBuilder.MissionPoints + CareerLevelsBuilder.MissionEnemies * Enemy.KillCoins, GlobalGameManager.Instance.getCurrentCoins());
            Assert.False(MegaMissionManager.megaMission.hasMission);
            Run(world, 1f);
            // The kill counter is shared through a static field, so it has to be back at zero or
            // the next quest would begin with five kills.
            Assert.Equal(0, QuestConstantsZK.KILLED_GANGSTERS_COUNT);
            // The panel can already have moved on by itself, so its follow-up event is accepted in
            // its place.
            Assert.True(UIManager.instance!.levelComplete!.ActiveSelf || Trace(world, TraceTopics.Analytics, "event ZK_L_NB_0").Count == 1);
        });
    }

    /// <summary>
    /// Level index 0 logs CM_1_CMP and leaves sniper mode locked; index 4, the last of the five,
    /// logs CM_5_CMP and unlocks it. In the third row the weapon quest is completed instead, which
    /// logs no level.
    /// </summary>
    [Theory]
    [InlineData(0, true, "CM_1_CMP", 0)]
    [InlineData(4, true, "CM_5_CMP", 1)]
    [InlineData(0, false, null, 0)]
    public void Completing_a_career_quest_logs_its_level_and_the_last_unlocks_sniper_mode_the_weapon_quest_only_its_flag(
        int level, bool weaponQuestDone, string? logged, int sniper)
    {
        Check(Career(level, weaponQuestDone), world =>
        {
            // A mission's quest is running by 5 s, but the weapon quest has to wait for its call
            // at 17 s and for the call to be picked.
            Run(world, weaponQuestDone ? 5f : 17.5f);
            if (!weaponQuestDone) Cmm.questUI.pickCallButton!.OnClick.Invoke();
            Cmm.TestQuestComplete();
            Run(world, 0.1f);
            Assert.Equal(logged is null ? [] : [logged], Events(world).Where(e => e.StartsWith("CM_", StringComparison.Ordinal) && e.EndsWith("_CMP", StringComparison.Ordinal)));
            // The setup has already written this flag in the first two rows; the third row is
            // where completing the quest has to write it.
            Assert.Equal(1, Prefs.GetInt("IsWeaponEquipQuestComplete"));
            Assert.Equal(weaponQuestDone, LocalGameManager.instance!.canCompleteLevel);
            if (ReviewManagerScript.instance is { } review) Assert.Equal(weaponQuestDone ? level : -1, review.completedQuestNumberOW);
            Assert.False(UIManager.instance!.levelComplete!.ActiveSelf);
            // The panel follows the completion fade, so it is hidden right after the completion
            // and shown just past the fade.
            Run(world, QuestManagerScriptCareerMode.CompletionFade + 0.1f);
            Assert.True(UIManager.instance.levelComplete.ActiveSelf);
            Assert.Equal(sniper, Prefs.GetInt(ZKConstants.SNIPER_MODE_UNLOCKED));
            // Completing the same quest again must not log the level a second time.
            Cmm.TestQuestComplete();
            Run(world, 0.1f);
            Assert.Equal(logged is null ? 0 : 1, Events(world).Count(e => e == logged));
        });
    }

    /// <summary>
    /// Marks the lessons as done in the preferences. Passed to Career as its callback, it takes
    /// effect before the gameplay scene is built, so the fights can start without them.
    /// </summary>
    private static void LessonsSeen() => Prefs.SetInt(TutorialManager.DoneKey, 1);

    [Fact]
    public void The_first_fight_opens_with_the_short_lessons_and_the_mission_waits_for_their_end()
    {
        Check(Career(0), world =>
        {
            // The same steps as in the other fights but without LessonsSeen: after 2.1 s the
            // tutorial's canvas is up and the mission's start event is still missing.
            ToEnemyLine(world);
            Cmm.questUI.dialogueContinueButton!.OnClick.Invoke();
            Run(world, 2.1f);
            Assert.DoesNotContain("ZK_L_ST_1", Events(world));
            Assert.True(TutorialManager.instance!.canvas!.ActiveInHierarchy);
        });
    }

    [Fact]
    public void The_quest_cars_arrow_goes_when_its_quest_completes_and_the_car_stays()
    {
        Check(Career(CareerLevelsBuilder.GetawayLevel), world =>
        {
            Run(world, 4.5f);
            var car = Cmm.activeCustomQuest!.questVehicle!;
            var arrow = car.Transform.Find("Quest Car Arrow")!.GameObject;
            // Switched on by hand, so that finding it off at the end proves that the completion
            // hid it.
            arrow.SetActive(true);
            var panel = TestingPanelBuilder.Build();
            // The conversation is skipped first because at 4.5 s it is still running; the quest is
            // completed after that, as a tester would do from the panel.
            panel.SkipConversation();
            panel.QuestCompleteCM();
            Run(world, 3f);
            Assert.Contains("CM_3_CMP", Events(world));
            Assert.True(car);
            Assert.False(arrow.ActiveSelf);
        });
    }

    [Fact]
    public void The_developer_panels_career_buttons_complete_the_level()
    {
        Check(Career(0), world =>
        {
            // The quest starts at four seconds, so at five there is one for the panel to complete.
            Run(world, 5f);
            var panel = TestingPanelBuilder.Build();
            panel.SkipConversation();
            panel.QuestCompleteCM();
            Run(world, 0.1f);
            Assert.Contains("CM_1_CMP", Events(world));
        });
    }

    /// <summary>A second into the open world, the big map's START of career mission <paramref name="index"/> (a career
    /// quest picked in the running open world).</summary>
    private static MapBasedQuestManager StartFromMap(World world, int index)
    {
        // The open world gets a second to settle before its map is used, and another after the
        // start so that the quest exists when the caller looks.
        Run(world, 1f);
        var map = MapBasedQuestManager.instance!;
        // The choice has to be in place before the start: the map reads which quest and mode were
        // picked, and the global manager holds the quest mode. A click on an icon sets the same
        // things.
        map.idAndModeInfo = new QuestIDAndModeInfo { questID = index, questModeType = SelectedQuestMode.CAREER };
        GlobalGameManager.Instance!.currentQuestMode = SelectedQuestMode.CAREER;
        map.StartQuestManually();
        Run(world, 1f);
        return map;
    }

    [Fact]
    public void A_career_quest_from_the_map_shows_the_panel_nine_seconds_after_its_completion_and_stores_nothing()
    {
        // The callback turns the prepared career setup into an open world one, so the quest comes
        // from the map and not from the stored level.
        Check(Career(0, before: () => GlobalGameManager.Instance!.currentGameMode = CurrentMode.OPENWORLD), world =>
        {
            StartFromMap(world, 1);
            Assert.Equal(1, Missions.currentMissionIndex);
            Assert.Single(Trace(world, "quest", "start cm2"));
            // Marks how many events there were before the completion, so the search below covers
            // what came after it.
            var before = Events(world).Count;
            Cmm.TestQuestComplete();
            // Just short of nine seconds, where the panel must still be hidden; a level played in
            // career mode shows it after the completion fade instead.
            Run(world, 8.9f);
            var panel = UIManager.instance!.levelComplete!;
            Assert.False(panel.ActiveSelf);
            // The open world's panel moves on by itself a moment after it shows: catch it as it comes.
            world.RunUntil(() => panel.ActiveSelf, 0.2f);
            Assert.True(panel.ActiveSelf);
            // A quest picked on the map is no progress in the career: no level is logged, sniper
            // mode stays locked and the level does not count as complete.
            Assert.DoesNotContain(Events(world).Skip(before), e => e.EndsWith("_CMP", StringComparison.Ordinal));
            Assert.Equal(0, Prefs.GetInt(ZKConstants.SNIPER_MODE_UNLOCKED));
            Assert.False(LocalGameManager.instance!.canCompleteLevel);
            Assert.Null(EngineObject.FindObjectOfType<QuestScript>());
        });
    }

    [Fact]
    public void The_open_worlds_big_map_shows_each_career_mission_at_its_own_place_and_one_started_there_fights_its_own_level()
    {
        Check(Career(0, before: () => GlobalGameManager.Instance!.currentGameMode = CurrentMode.OPENWORLD), world =>
        {
            Run(world, 1f);
            // The search includes inactive objects because the map is closed. The pattern also
            // drops empty entries, since null does not match it.
            var icons = EngineObject.FindObjectOfType<MapQuestIconsAndBigMap>(true)!.mapIcons
                .Where(i => i is { idAndModeInfo.questModeType: SelectedQuestMode.CAREER }).Select(i => i!).ToList();
            Assert.Equal([0, 1, 2, 3, 4], icons.Select(i => i.idAndModeInfo.questID));
            Assert.All(icons, i => Assert.True(i.GameObject.ActiveInHierarchy));
            // Far enough apart to be told apart on the map.
            foreach (var a in icons)
                foreach (var b in icons.Where(b => b != a))
                    Assert.True(System.Numerics.Vector3.Distance(a.Transform.Position, b.Transform.Position) > 40f);

            var map = MapBasedQuestManager.instance!;
            // A click fills the detail card and sets the quest mode, so the start below needs no
            // further setup.
            icons[CareerLevelsBuilder.GetawayLevel].ClickIcon();
            Assert.Equal("GETAWAY", map.mapQuestUI.questDetailsUI!.questNameText!.Value);
            Assert.Equal(SelectedQuestMode.CAREER, GlobalGameManager.Instance!.currentQuestMode);
            map.StartQuestManually();
            Run(world, 1f);
            Assert.Single(Trace(world, "quest", "start cm3"));
            // Its talk keeps the HUD's leftovers off the letterbox too.
            Assert.False(PermenentUIPanelHandler.Instance!.hud!.GameObject.ActiveSelf);
            Assert.False(Cmm.questUI.headingText!.GameObject.ActiveSelf);
            // The talk is at the mission's own place, not at the career's start.
            var mission = Missions.missions[CareerLevelsBuilder.GetawayLevel]!;
            var spot = icons[CareerLevelsBuilder.GetawayLevel].Transform.Position;
            // Heights are set to zero on both sides, so an icon placed above the ground still
            // matches its mission.
            Assert.True(System.Numerics.Vector3.Distance(mission.Transform.Position with { Y = 0f }, spot with { Y = 0f }) < 0.01f);
            // The stored career level is the first; the map's quest still fights the getaway's fight.
            LocalGameManager.instance!.StartMission();
            Assert.Contains("ZK_L_ST_3", Events(world));
            var kind = MegaMissionManager.megaMission!.currentMission!;
            Assert.Equal(MissionManager.MissionName.Chase, kind.missionName);
            // The same index picks the entry within the chase mission's own list, so the fight
            // matches the quest in kind and in number.
            Assert.Same(kind.semiMission[CareerLevelsBuilder.GetawayLevel], kind.currentMission);
        });
    }

    [Fact]
    public void The_big_maps_abort_of_a_career_quest_reaches_the_career_manager()
    {
        Check(Career(0, before: () => GlobalGameManager.Instance!.currentGameMode = CurrentMode.OPENWORLD), world =>
        {
            var map = StartFromMap(world, 0);
            // Makes sure that there is a quest to abort, so that its absence afterwards means
            // something.
            Assert.NotNull(EngineObject.FindObjectOfType<QuestScript>());
            map.AbortCurrentMission();
            Run(world, 0.1f);
            Assert.Null(EngineObject.FindObjectOfType<QuestScript>());
            // The event begins with the quest's zero-based index, here 0 for the first mission.
            Assert.Contains("0Aborted", Events(world));
        });
    }

    [Fact]
    public void Aborting_mid_fight_drops_the_level_mission_and_its_enemies_and_destroys_the_quest()
    {
        Check(Career(0, before: LessonsSeen), world =>
        {
            ToEnemyLine(world);
            Cmm.questUI.dialogueContinueButton!.OnClick.Invoke();
            Run(world, 2.1f);
            var semi = MegaMissionManager.megaMission!.missions[0]!.semiMission[0]!;
            // Copied because the mission's own list need not keep its entries once the mission is
            // dropped; the copies are then tested for being destroyed.
            var enemies = semi.temp.ToList();
            Assert.Null(Cmm.AbortCurrentQuest());
            Run(world, 0.1f);
            Assert.False(MegaMissionManager.megaMission.hasMission);
            // Tests the objects themselves, so an enemy that was merely switched off would fail.
            Assert.All(enemies, e => Assert.False(e));
            Assert.Null(EngineObject.FindObjectOfType<QuestScript>());
            Assert.Contains("0Aborted", Events(world));
            // A new start of the level mission is taken again.
            LocalGameManager.instance!.StartMission();
            // One start from the fight before the abort and one from the call above. A mission
            // still held as running would have left the count at 1.
            Assert.Equal(2, Events(world).Count(e => e == "ZK_L_ST_1"));
        });
    }
}
