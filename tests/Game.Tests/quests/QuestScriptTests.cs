/*
 * Switches on a quest with one cutscene under different game modes and stored keys, and checks
 * what it announces, logs and offers. Load collects the static events in a Heard record and
 * activates the quest last, when handlers, trace and stored keys are all in place. The tests then
 * step the world and compare the record, the trace lines and Prefs.
 */
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests;

/// <summary>A quest object on its own: its start announcement and start event, and the skip its opening cutscene offers.</summary>
[Collection("World")]
public sealed class QuestScriptTests
{
    /// <summary>
    /// Offers holds "free" or "video" for each skip event in the order raised; Announced holds each
    /// quest that reported itself.
    /// </summary>
    private sealed record Heard(List<string> Offers, List<QuestScript> Announced);

    private static (World World, QuestScript Quest, Heard Heard) Load(CurrentMode mode, SelectedQuestMode questMode, bool rewardedSkip,
        bool ending = false, Action? seed = null)
    {
        var heard = new Heard(new(), new());
        QuestScript quest = null!;
        var world = TestWorlds.Load(_ =>
        {
            // Runs before any component is created, so stored keys are there when the quest first
            // reads them.
            seed?.Invoke();
            var ggm = new GameObject("GGM").AddComponent<GlobalGameManager>();
            ggm.currentGameMode = mode;
            ggm.currentQuestMode = questMode;
            ggm.rVideoSettings.canSkipGpCutscene = rewardedSkip;
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            QuestScript.canSkipCutsceneEvent += () => heard.Offers.Add("free");
            QuestScript.canSkipCutsceneEventRW += () => heard.Offers.Add("video");
            QuestScript.questEnabledEvent += q => heard.Announced.Add(q);
            // Switched on once the world runs, as a spawned quest comes.
            var root = new GameObject("Quest1");
            root.SetActive(false);
            quest = root.AddComponent<QuestScript>();
            quest.questRelatedInfo.questNumber = 1;
            quest.questRelatedInfo.idAndModeInfo.questModeType = SelectedQuestMode.NONE;
            var cutscene = new GameObject("Cutscene", root.Transform);
            cutscene.SetActive(false);
            quest.questCutscenesList = [new QuestCutsceneObject { prefName = "CS_Quest10Played", cutscene = cutscene, isEndingScene = ending }];
        }, sceneName: ZKConstants.GAMEPLAY_SCENE_NAME);
        world.Trace.Record = true;
        // Keeps the trace lines for the checks without printing them.
        world.Trace.Output = TextWriter.Null;
        world.Trace.Enable(TraceTopics.Analytics);
        world.Steps(1);
        // Comes after the trace is enabled, since the start event would otherwise be missed.
        quest.GameObject.SetActive(true);
        return (world, quest, heard);
    }

    /// <summary>
    /// In an open-world game a seen cutscene gives the free skip. An unseen one gives the video
    /// skip only when it is allowed and the quest mode is OPENWORLD. In a career game with career
    /// quests the skip is free without being seen, but an ending scene gets none, while with
    /// open-world quests the video skip holds even for an ending scene.
    /// </summary>
    [Theory]
    [InlineData(CurrentMode.OPENWORLD, SelectedQuestMode.OPENWORLD, true, false, false, "free")]
    [InlineData(CurrentMode.OPENWORLD, SelectedQuestMode.OPENWORLD, false, true, false, "video")]
    [InlineData(CurrentMode.OPENWORLD, SelectedQuestMode.OPENWORLD, false, false, false, "none")]
    [InlineData(CurrentMode.OPENWORLD, SelectedQuestMode.CAREER, false, true, false, "none")]
    [InlineData(CurrentMode.CAREER, SelectedQuestMode.CAREER, false, false, false, "free")]
    [InlineData(CurrentMode.CAREER, SelectedQuestMode.CAREER, false, true, true, "none")]
    [InlineData(CurrentMode.CAREER, SelectedQuestMode.OPENWORLD, false, true, true, "video")]
    public void The_opening_cutscene_offers_a_free_skip_once_seen_or_in_career_and_a_video_skip_only_where_allowed(
        CurrentMode mode, SelectedQuestMode questMode, bool seen, bool rewardedSkip, bool ending, string offer)
    {
        // The key matches the cutscene's prefName from Load, which is what makes it count as seen.
        var (world, quest, heard) = Load(mode, questMode, rewardedSkip, ending, () => { if (seen) Prefs.SetInt("CS_Quest10Played", 1); });
        using var _ = new Shutdown(world);
        world.Steps(1);
        Assert.True(quest.cutsceneEnabled);
        Assert.Equal(offer == "none" ? [] : [offer], heard.Offers);
    }

    /// <summary>
    /// Quest number 1 is logged as Q2, with CM_ in front in career mode. In the open world an
    /// unfinished weapon quest, stored as 0, gives WE_ST instead.
    /// </summary>
    [Theory]
    [InlineData(CurrentMode.OPENWORLD, 1, "Q2_ST")]
    [InlineData(CurrentMode.OPENWORLD, 0, "WE_ST")]
    [InlineData(CurrentMode.CAREER, 1, "CM_Q2_ST")]
    public void A_quest_announces_itself_and_logs_its_start_once_however_often_it_is_switched_on(CurrentMode mode, int weaponDone, string start)
    {
        var (world, quest, heard) = Load(mode, SelectedQuestMode.OPENWORLD, false, seed: () => Prefs.SetInt("IsWeaponEquipQuestComplete", weaponDone));
        using var _ = new Shutdown(world);
        // Load has already switched the quest on, so this is its second activation, and it must
        // add neither an announcement nor a log line.
        quest.GameObject.SetActive(false);
        quest.GameObject.SetActive(true);
        world.Steps(2);
        Assert.Equal([quest], heard.Announced);
        // Matching from " analytics event " to the end of the line compares the whole name, so
        // CM_Q2_ST does not pass for Q2_ST.
        Assert.Single(world.Trace.Lines, l => l.EndsWith(" analytics event " + start, StringComparison.Ordinal));
    }

    [Fact]
    public void The_cutscene_index_stops_at_the_last_cutscene_and_every_end_stores_the_seen_key()
    {
        var (world, quest, _) = Load(CurrentMode.OPENWORLD, SelectedQuestMode.OPENWORLD, false);
        using var _ = new Shutdown(world);
        var second = new QuestCutsceneObject { prefName = "B", cutscene = new GameObject("Second", quest.Transform) };
        quest.questCutscenesList.Add(second);
        world.Steps(1);
        // Ending the first cutscene stores its key and moves the index from 0 to 1, the last
        // entry.
        quest.DisableCurrentCutscene();
        Assert.Equal(1, Prefs.GetInt("CS_Quest10Played"));
        Assert.Equal(1, quest.currentCutsceneIndex);
        // Showing and ending the last cutscene stores its key B, but the index stays at 1 instead
        // of running on to 2.
        quest.EnableCutsceneObject(second, true);
        quest.EnableCutsceneObject(second, false);
        Assert.Equal(1, quest.currentCutsceneIndex);
        Assert.Equal(1, Prefs.GetInt("B"));
        // Indexes 7 and -1 are outside the list of two and must be ignored without an exception or
        // a cutscene left on.
        quest.EnableCutsceneAtIndex(7);
        quest.DisableCutsceneAtIndex(-1);
        Assert.False(quest.cutsceneEnabled);
    }

    /// <summary>
    /// Lets a using declaration shut the world down at the end of a test, also when an assertion
    /// throws.
    /// </summary>
    private sealed class Shutdown(World world) : IDisposable
    {
        public void Dispose() => world.Shutdown();
    }
}
