/*
 * Sends quest lines through a quest manager and reads what the narrator played in answer. Load
 * builds both in a small gameplay world and records each clip from the static play event with its
 * frame time, so the tests can check order as well as delay. Run then moves the clock, and each
 * test shuts its world down in a finally block.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests;

/// <summary>A narrator beside the open-world manager: which clip each quest line brings, and when.</summary>
[Collection("World")]
public sealed class QuestNarratorTests
{
    private static readonly string[] Clips = [GameSounds.RadioChatter1, GameSounds.RadioChatter2, GameSounds.RadioChatter3];

    private static (World World, QuestManagerScript Manager, QuestNarrator Narrator, List<(string Clip, double At)> Played) Load()
    {
        var played = new List<(string, double)>();
        QuestManagerScript manager = null!;
        QuestNarrator narrator = null!;
        var world = TestWorlds.Load(_ =>
        {
            var ggm = new GameObject("GGM").AddComponent<GlobalGameManager>();
            ggm.currentGameMode = CurrentMode.OPENWORLD;
            ggm.currentQuestMode = SelectedQuestMode.OPENWORLD;
            manager = new GameObject("Manager").AddComponent<QuestManagerScript>();
            manager.questUI.dialogueContinueButton = new GameObject("Continue").AddComponent<Button>();
            narrator = new GameObject("Narrator").AddComponent<QuestNarrator>();
            narrator.narrationAudioClips = Clips.Select(c => (AudioClip?)GameSounds.Shared.Get(c)).ToList();
            // The time is taken inside the handler, so it is the frame in which the clip was asked
            // for and not the one in which the line was sent.
            QuestNarrator.playQuestNarrationEvent += clip => played.Add((clip.Name, World.Require().Clock.FrameTime));
        }, sceneName: ZKConstants.GAMEPLAY_SCENE_NAME);
        world.Steps(1);
        return (world, manager, narrator, played);
    }

    /// <summary>
    /// The condition stays false, so the world steps for the whole time given.
    /// </summary>
    private static void Run(World world, float seconds) => world.StepUntil(() => false, seconds, StartupWorlds.Frame);

    [Fact]
    public void A_line_plays_its_clip_a_second_later_with_continue_hidden_meanwhile_a_new_line_in_that_second_replays_it_and_the_last_repeats()
    {
        var (world, manager, narrator, played) = Load();
        try
        {
            var button = manager.questUI.dialogueContinueButton!.GameObject;
            manager.EnablePlayerDialogue("First.");
            Assert.False(button.ActiveSelf);
            Run(world, 0.5f);
            var second = world.Clock.FrameTime;
            // Sent 0.5 s into the first line's wait, this line starts the wait afresh. At 0.9 s
            // after it, 1.4 s after the first, nothing has played; at 1.1 s exactly one clip has.
            manager.EnablePlayerDialogue("Second.");
            Run(world, 0.9f);
            Assert.Empty(played);
            Run(world, 0.2f);
            var (clip, at) = Assert.Single(played);
            Assert.Equal(Clips[0], clip);
            // The tolerance leaves room for the clip landing on a frame slightly off the full
            // second.
            Assert.Equal(second + 1, at, 0.05);
            Assert.True(button.ActiveSelf);

            // Each pass outlasts the one-second wait, so three more lines bring three more clips.
            // The index stops at the last of the three entries, which gives clips 0, 1, 2 and 2.
            for (var i = 0; i < 3; i++)
            {
                manager.EnablePlayerDialogue("More.");
                Run(world, 1.1f);
            }
            Assert.Equal([Clips[0], Clips[1], Clips[2], Clips[2]], played.Select(p => p.Clip));
            narrator.ResetIndex();
            Assert.Equal(0, narrator.currentNarrationIndex);
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// A clip of -1 stands for silence; other values index Clips.
    /// </summary>
    [Theory]
    [InlineData("cutscene audio on", 0)]
    [InlineData("cutscene audio off", 1)]
    [InlineData("at the location", -1)]
    [InlineData("closed line", -1)]
    public void The_first_line_plays_clip_0_or_clip_1_without_cutscene_audio_and_nothing_at_the_location_or_on_a_close(string situation, int clip)
    {
        var (world, manager, narrator, played) = Load();
        try
        {
            narrator.CanPlayCutsceneAudio(situation != "cutscene audio off");
            manager.locationReached = situation == "at the location";
            if (situation == "closed line")
            {
                // A close reaches the manager as a button press, with no new line sent, and must
                // not count as one.
                manager.enableSubQuestDialogue = true;
                manager.ButtonPressed(QuestManagerScript.DialogueContinue);
            }
            else manager.EnablePlayerDialogue("Line.");
            // Runs past the one-second wait, so an empty list means silence and not a clip still
            // to come.
            Run(world, 1.2f);
            Assert.Equal(clip < 0 ? [] : [Clips[clip]], played.Select(p => p.Clip));
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void A_narrator_with_an_empty_entry_does_nothing_and_leaves_the_continue_button_as_it_was()
    {
        var (world, manager, narrator, played) = Load();
        try
        {
            // One null among three entries is enough to keep the narrator out: the button is not
            // hidden, no clip plays and the index stays at 0.
            narrator.narrationAudioClips[0] = null;
            manager.EnablePlayerDialogue("Line.");
            Assert.True(manager.questUI.dialogueContinueButton!.GameObject.ActiveSelf);
            Run(world, 1.2f);
            Assert.Empty(played);
            Assert.Equal(0, narrator.currentNarrationIndex);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
