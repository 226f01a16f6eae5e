/*
 * Drives a rooftop's mission-area watcher by calling its AreaTriggered method directly, then
 * stepping simulated time and reading the HUD objects it controls. Load builds a small scene
 * inside HudWorld's callback and returns it in an Area holder, through which a test steps the
 * world with Run and reads the logged names with Events. The times used depend on the warning
 * clip's length and on the count, whose first tick comes one second after leaving. The last test
 * leaves the watcher aside and calls a border trigger itself with two colliders.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.Quests;

/// <summary>A rooftop's mission area on the gameplay HUD: leaving, coming back, the red count, the failed level and
/// the disarming after three deaths.</summary>
[Collection("World")]
public sealed class MissionAreaTests
{
    private sealed class Area
    {
        public HudWorld Hud = null!;
        public LevelFailOnLeavingMissionArea Watch = null!;
        public BoxCollider Exit = null!;
        public BoxCollider Enter = null!;
        public GameObject Marker = null!;
        public Text Text = null!;

        /// <summary>
        /// Keeps the logged order and drops names that have nothing to do with the area, so
        /// comparing the whole list also fails on a repeated or extra area event.
        /// </summary>
        public List<string> Events => ((LocalAnalyticsService)Hud.World.Services.Analytics).EventNames.Where(e => e.EndsWith("_AR") || e == "RM_FLD").ToList();

        /// <summary>
        /// The condition stays false, so StepUntil runs for the full time given instead of stopping
        /// early.
        /// </summary>
        public void Run(float seconds) => Hud.World.StepUntil(() => false, seconds);
    }

    private static Area Load(float clipSeconds = 2f)
    {
        // Created before the load because the callback fills it. While the callback runs a.Hud is
        // still null, so the code in there has to use its own hud parameter.
        var a = new Area();
        a.Hud = HudWorld.Load(more: hud =>
        {
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            var objective = new GameObject("Objective");
            a.Text = new GameObject("Objective Text", objective.Transform).AddComponent<Text>();
            objective.SetActive(false);
            hud.Ui.genericObjectiveUI = objective;
            hud.Ui.genericObjectiveText = a.Text;
            hud.Ui.warningImageObject = new GameObject("Warning");
            hud.Ui.warningImageObject.SetActive(false);
            var area = new GameObject("Area");
            a.Exit = new GameObject("Exit", area.Transform).AddComponent<BoxCollider>();
            a.Exit.IsTrigger = true;
            a.Enter = new GameObject("Enter", area.Transform).AddComponent<BoxCollider>();
            a.Enter.IsTrigger = true;
            // The start state is that of a player inside the area: exit border on, return volume
            // and marker off. Leaving flips all three, and the tests check that flip.
            a.Enter.Enabled = false;
            a.Marker = new GameObject("Marker", area.Transform);
            a.Marker.SetActive(false);
            a.Watch = area.AddComponent<LevelFailOnLeavingMissionArea>();
            a.Watch.exitTriggers = [a.Exit];
            a.Watch.enterTrigger = a.Enter;
            a.Watch.areaIconObject = a.Marker;
            a.Watch.audioSrc = area.AddComponent<AudioSource>();
            // Length is samples over rate: 2 s gives 88200 samples at 44100 a second, and the tick
            // clip below lasts 0.1 s. The warning image waits for this clip to end, so clipSeconds
            // sets when it can appear.
            a.Watch.leavingMissionAreaAudioClip = AudioClip.Create("leave", (int)(44100 * clipSeconds), 1, 44100, _ => { });
            a.Watch.timerAudioClip = AudioClip.Create("tick", 4410, 1, 44100, _ => { });
        });
        a.Run(0.5f);
        return a;
    }

    [Fact]
    public void Leaving_warns_and_counts_from_60_and_coming_back_puts_the_border_back_for_a_fresh_count()
    {
        var a = Load();
        a.Watch.AreaTriggered(missionAreaTriggerType.exit);
        Assert.Equal(["E_M_AR"], a.Events);
        Assert.False(a.Exit.Enabled);
        Assert.True(a.Enter.Enabled);
        Assert.True(a.Marker.ActiveSelf);
        Assert.True(a.Hud.Ui.genericObjectiveUI!.ActiveSelf);
        a.Run(1.05f);
        // The text follows 61 minus the whole seconds spent outside: 60 just after 1 s, 10 after
        // 51 s, 9 after 52 s. The extra 0.05 s puts the check just past a tick.
        Assert.Equal("RETURN TO TOP OF BUILDING IN: <color=yellow>60 SEC</color>", a.Text.Value);
        // At 1.05 s the 2 s clip is still playing; the next check, at 2.05 s, is just past its
        // end.
        Assert.False(a.Hud.Ui.warningImageObject!.ActiveSelf);
        a.Run(1f);
        Assert.True(a.Hud.Ui.warningImageObject.ActiveSelf);
        a.Run(8f);
        a.Watch.AreaTriggered(missionAreaTriggerType.enter);
        Assert.Equal(["E_M_AR", "R_M_AR"], a.Events);
        Assert.True(a.Exit.Enabled);
        Assert.False(a.Enter.Enabled);
        Assert.False(a.Marker.ActiveSelf);
        Assert.False(a.Hud.Ui.genericObjectiveUI.ActiveSelf);
        Assert.False(a.Hud.Ui.warningImageObject.ActiveSelf);
        // The first stay outside lasted about 10 s, so a count that resumed instead of restarting
        // would show about 50 here.
        a.Watch.AreaTriggered(missionAreaTriggerType.exit);
        a.Run(1.05f);
        Assert.Contains(">60 SEC<", a.Text.Value);
    }

    [Fact]
    public void Coming_back_before_the_warning_clip_ends_never_shows_the_warning()
    {
        var a = Load(clipSeconds: 3f);
        a.Watch.AreaTriggered(missionAreaTriggerType.exit);
        a.Run(1.5f);
        a.Watch.AreaTriggered(missionAreaTriggerType.enter);
        // This reaches 4.5 s after leaving, past the clip's end at 3 s, so a wait that outlived
        // the return would have shown the image by now.
        a.Run(3f);
        Assert.False(a.Hud.Ui.warningImageObject!.ActiveSelf);
    }

    [Fact]
    public void Staying_out_turns_the_count_red_and_pulsing_from_9_and_fails_the_level_at_60_seconds()
    {
        var a = Load();
        a.Watch.AreaTriggered(missionAreaTriggerType.exit);
        a.Run(51.05f);
        Assert.Equal("RETURN TO TOP OF BUILDING IN: <color=yellow>10 SEC</color>", a.Text.Value);
        a.Run(1f);
        Assert.Equal("RETURN TO TOP OF BUILDING IN: <color=red>9 SEC</color>", a.Text.Value);
        Assert.True(Tweens.IsTweening(a.Text.Transform));
        Assert.True(a.Watch.audioSrc!.Clip == a.Watch.timerAudioClip);
        // Brings the time outside to 59.85 s, and the next step to 60.15 s, which pins the failure
        // between the two.
        a.Run(7.8f);
        Assert.False(a.Hud.Ui.levelFail!.ActiveSelf);
        a.Run(0.3f);
        Assert.True(a.Hud.Ui.levelFail.ActiveSelf);
        Assert.Equal(["E_M_AR", "RM_FLD"], a.Events);
        Assert.False(a.Hud.Ui.genericObjectiveUI!.ActiveSelf);
        // The pulse works on the text's scale, so ending it has to put the scale back as well as
        // stop the tween.
        Assert.False(Tweens.IsTweening(a.Text.Transform));
        Assert.Equal(Vector3.One, a.Text.Transform.LocalScale);
    }

    [Fact]
    public void From_the_third_enemy_death_leaving_only_cleans_up_and_an_aborted_quest_arms_it_again()
    {
        var a = Load();
        var gang = new GameObject("Gang");
        var gangsters = Enumerable.Range(0, 3).Select(i => EnemyBuilder.Gangster(gang.Transform, "Gangster " + i, new Vector3(i * 3f, 0f, 20f), null)).ToList();
        a.Run(0.2f);
        void Kill(HumanoidAi g) => g.ApplyDamage(new YVK.HitableData { damageAmount = QuestDebug.LethalDamage });
        Kill(gangsters[0]);
        // A dead one hit again is not a second death.
        Kill(gangsters[0]);
        Kill(gangsters[1]);
        a.Run(0.2f);
        // Three lethal hits have landed but two gangsters are dead; counting hits instead of
        // deaths would have disarmed the watcher here.
        Assert.True(a.Watch.canCheckForLeavingMissionArea);
        Kill(gangsters[2]);
        a.Run(0.2f);
        Assert.False(a.Watch.canCheckForLeavingMissionArea);
        a.Watch.AreaTriggered(missionAreaTriggerType.exit);
        a.Run(2f);
        Assert.Empty(a.Events);
        // A disarmed watcher leaves the exit border on, where an armed one would have switched it
        // off.
        Assert.True(a.Exit.Enabled);
        Assert.False(a.Hud.Ui.genericObjectiveUI!.ActiveSelf);
        a.Watch.ResetUI(null);
        Assert.True(a.Watch.canCheckForLeavingMissionArea);
        a.Watch.AreaTriggered(missionAreaTriggerType.exit);
        Assert.Equal(["E_M_AR"], a.Events);
    }

    [Fact]
    public void Only_the_player_crosses_a_border_volume()
    {
        var a = Load();
        var seen = new List<missionAreaTriggerType>();
        MissionAreaTrigger.areaTriggeredEvent += t => seen.Add(t);
        var trigger = a.Exit.GameObject.AddComponent<MissionAreaTrigger>();
        var other = new GameObject("Car") { Tag = "TrafficCar" }.AddComponent<BoxCollider>();
        var player = new GameObject("Hero") { Tag = ZKConstants.PLAYER_TAG }.AddComponent<BoxCollider>();
        // Called by hand, so no physics step is involved and the tag is what tells the two
        // colliders apart. The trigger's type is not set here; exit is the value it comes with.
        trigger.OnTriggerEnter(other);
        trigger.OnTriggerEnter(player);
        Assert.Equal([missionAreaTriggerType.exit], seen);
    }
}
