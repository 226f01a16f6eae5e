/*
 * Follows gameplay sounds from their trigger to the audio system. The tests load either a small
 * scene with a sound hub or the installed gameplay scene, drive it by frames and input, and then
 * count play commands in the audio recorder or ask a music source whether it is playing. The
 * recorder's list grows over a world's life, so counts are totals and not per step.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Foundation;

/// <summary>The sounds the open world makes on the player's road: clicks, footsteps, cutscene music.</summary>
[Collection("World")]
public class GameplaySoundsTests
{
    /// <summary>
    /// Filters the recorder by command kind and exact clip name. It needs a world that has an audio
    /// system, since the lookup result is used without a null check.
    /// </summary>
    private static List<AudioCommand> Plays(World world, string clip) =>
        AudioSystem.Get(world)!.Recorder.Commands.Where(c => c.Kind == AudioCommandKind.Play && c.Clip == clip).ToList();

    [Fact]
    public void A_toggle_clicks_when_it_turns_on_and_is_silent_when_it_turns_off()
    {
        Toggle toggle = null!;
        var world = TestWorlds.Load(_ =>
        {
            SoundHubBuilder.CreateHub();
            toggle = new GameObject("Quest Tab").AddComponent<Toggle>();
            toggle.GameObject.AddComponent<PlayToggleSoundOnClick>();
        });
        try
        {
            // The condition is never true, so this simply runs 0.1 seconds and lets the new
            // components start before the toggle changes.
            world.RunUntil(() => false, 0.1f);
            toggle.IsOn = true;
            world.RunUntil(() => false, 0.1f);
            Assert.Single(Plays(world, GameSounds.MapClick));
            toggle.IsOn = false;
            world.RunUntil(() => false, 0.1f);
            // Still one play in total, so switching off added none.
            Assert.Single(Plays(world, GameSounds.MapClick));
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_running_hero_treads_audibly_and_a_quest_cutscene_stops_the_mission_music_until_it_ends()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 0.5f);
            var forward = new DeviceSnapshot();
            forward.KeysHeld.Add(KeyCode.W);
            for (var n = 0; n < 45; n++) world.RunFrame(StartupWorlds.Frame, forward);
            // Steps are spread over several clips, so the plays of all the footstep names are
            // added up.
            var steps = GameSounds.Footsteps.Sum(name => Plays(world, name).Count);
            Assert.InRange(steps, 2, 6);

            var music = SoundManager.Instance!.bgMission!;
            // The music must be playing first, or the stop below would pass without the quest
            // doing anything.
            Assert.True(music.IsPlaying);
            var quest = new GameObject("Cutscene Quest").AddComponent<QuestScript>();
            quest.EnableCutsceneObject(new QuestCutsceneObject(), true);
            Assert.False(music.IsPlaying);
            quest.EnableCutsceneObject(new QuestCutsceneObject(), false);
            Assert.True(music.IsPlaying);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_city_storm_strikes_and_its_thunder_rolls_within_a_minute()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            var storm = StartupWorlds.Find<Lightning>();
            var bolt = storm.LightningBolt!;
            var strikes = 0;
            var was = false;
            for (var n = 0; n < 30 * 60; n++)
            {
                world.RunFrame(StartupWorlds.Frame, new DeviceSnapshot());
                // Counts only the change from inactive to active, so a bolt that stays lit for
                // three frames is one strike, not three.
                if (bolt.ActiveSelf && !was) strikes++;
                was = bolt.ActiveSelf;
            }
            Assert.True(strikes >= 2, "strikes: " + strikes);
            Assert.NotEmpty(Plays(world, GameSounds.Thunder));
        }
        finally { world.Shutdown(); }
    }
}
