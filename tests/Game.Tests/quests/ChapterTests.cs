/*
 * Checks that chapter progress survives storage and that the chapter screen acts on it. The record
 * tests work on ChaptersJsonData alone: text in, text out, the fit against a chapter list, and a
 * rebuild from a quest index. The screen tests go through Load, which writes the preferences,
 * builds a one-scene world of two chapters with four quests each, and returns the live objects in
 * a Fixture. A test then calls UpdateQuestCompleteUI, steps the world's time, and compares
 * statuses, stored text and trace times. Statuses appear as digits: 0 locked, 1 active, 2
 * complete.
 */
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Quests.Chapters;

/// <summary>The stored chapter record: its exact text, a byte-equal round trip, and records that do not fit.</summary>
public sealed class ChapterRecordTests
{
    /// <summary>
    /// Compared character for character, so key order, spacing and numeric enum values are all part
    /// of the stored format. Here the first chapter is on its fourth quest and the second is still
    /// locked.
    /// </summary>
    private const string TwoChapters =
        "{\"currentChapterIndex\":0,\"chapterUnlockedList\":[true,false],\"questStatusData\":[{\"questStatusList\":[2,2,2,1]},{\"questStatusList\":[0,0,0,0]}]}";

    /// <summary>
    /// Supplies the shape a record is measured against, by default two chapters of four quests. All
    /// statuses are LOCKED, yet TwoChapters with its 2s and 1 must still fit, so the fit cannot
    /// depend on equal statuses.
    /// </summary>
    private static List<QuestChapter> Chapters(int a = 4, int b = 4) =>
    [
        new QuestChapter { questStatusList = Enumerable.Repeat(QuestStatus.LOCKED, a).ToList() },
        new QuestChapter { questStatusList = Enumerable.Repeat(QuestStatus.LOCKED, b).ToList() },
    ];

    [Fact]
    public void The_record_is_written_with_its_keys_in_order_enums_as_numbers_and_no_blanks_and_reads_back_byte_equal()
    {
        var record = new ChaptersJsonData { chapterUnlockedList = [true, false] };
        record.questStatusData.Add(new() { questStatusList = [QuestStatus.COMPLETE, QuestStatus.COMPLETE, QuestStatus.COMPLETE, QuestStatus.ACTIVE] });
        record.questStatusData.Add(new() { questStatusList = [QuestStatus.LOCKED, QuestStatus.LOCKED, QuestStatus.LOCKED, QuestStatus.LOCKED] });
        Assert.Equal(TwoChapters, record.ToJson());
        var back = ChaptersJsonData.FromJson(TwoChapters);
        Assert.NotNull(back);
        Assert.Equal(TwoChapters, back!.ToJson());
        Assert.True(back.Fits(Chapters()));
    }

    /// <summary>
    /// Each case breaks one thing: text that is not JSON, one chapter where two are expected, two
    /// quests where four are expected, chapter index 5 with only two chapters, status 7 outside the
    /// values 0 to 2, and a null unlock list.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"currentChapterIndex\":0,\"chapterUnlockedList\":[true],\"questStatusData\":[{\"questStatusList\":[1,0,0,0]}]}")]
    [InlineData("{\"currentChapterIndex\":0,\"chapterUnlockedList\":[true,false],\"questStatusData\":[{\"questStatusList\":[1,0]},{\"questStatusList\":[0,0,0,0]}]}")]
    [InlineData("{\"currentChapterIndex\":5,\"chapterUnlockedList\":[true,false],\"questStatusData\":[{\"questStatusList\":[1,0,0,0]},{\"questStatusList\":[0,0,0,0]}]}")]
    [InlineData("{\"currentChapterIndex\":0,\"chapterUnlockedList\":[true,false],\"questStatusData\":[{\"questStatusList\":[7,0,0,0]},{\"questStatusList\":[0,0,0,0]}]}")]
    [InlineData("{\"currentChapterIndex\":0,\"chapterUnlockedList\":null,\"questStatusData\":[]}")]
    public void A_record_that_does_not_parse_or_fit_the_chapters_is_refused(string text)
    {
        var record = ChaptersJsonData.FromJson(text);
        // Refusal may come at either stage: FromJson returning null or Fits returning false both
        // pass, so the test does not pin down which one rejects a given text.
        Assert.False(record is not null && record.Fits(Chapters()));
    }

    /// <summary>
    /// The index counts quests across chapters. Index 5 passes the four quests of the first chapter
    /// and lands on slot 5 - 4 = 1 of the second, giving 2222 and 2100 with both chapters unlocked.
    /// At index 7 the last slot would be active, but allDone turns it into a 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, "1000", "0000", "TF")]
    [InlineData(3, false, 0, "2221", "0000", "TF")]
    [InlineData(5, false, 1, "2222", "2100", "TT")]
    [InlineData(7, true, 1, "2222", "2222", "TT")]
    public void A_record_is_rebuilt_from_the_chain_position(int index, bool allDone, int chapter, string first, string second, string unlocked)
    {
        var r = ChaptersJsonData.FromChainPosition([4, 4], index, allDone);
        Assert.Equal(chapter, r.currentChapterIndex);
        Assert.Equal(first, string.Concat(r.questStatusData[0].questStatusList.Select(s => (int)s)));
        Assert.Equal(second, string.Concat(r.questStatusData[1].questStatusList.Select(s => (int)s)));
        Assert.Equal(unlocked, string.Concat(r.chapterUnlockedList.Select(u => u ? 'T' : 'F')));
    }
}

/// <summary>The chapter screen in a small scene: loading, completions, the chapter change and its countdown.</summary>
[Collection("World")]
public sealed class ChapterScreenTests
{
    /// <summary>
    /// StartText sits on the StartUI object itself. Started is filled by the event handler while
    /// the world steps, so its contents depend on how far a test has advanced time.
    /// </summary>
    private sealed record Fixture(World World, ChapterBasedQuestUIScript Screen, GameObject StartUI, Text StartText, List<string> Started);

    /// <summary>
    /// Preferences are set before the scene loads, so the screen finds them when it starts up. With
    /// stored left null no record is written, which is the first-run case.
    /// </summary>
    private static Fixture Load(string? stored = null, int index = 0, bool weaponDone = true, bool allDone = false)
    {
        var world = new World(new EngineOptions { Headless = true });
        world.Trace.Output = TextWriter.Null;
        // Recording keeps the trace lines for the assertions to search, while the output writer
        // discards the printed text.
        world.Trace.Record = true;
        world.Trace.Enable(TraceTopics.Quest);
        world.Trace.Enable(TraceTopics.Log);
        if (stored is not null) Prefs.SetString(ZKConstants.CHAPTERS_DATA_JSON, stored);
        Prefs.SetInt(ZKConstants.CURRENT_QUEST_INDEX, index);
        if (weaponDone) HelperFunctionsZK.SetWeaponEquipQuestComplete();
        if (allDone) Prefs.SetInt(ZKConstants.ALL_QUESTS_COMPLETE, 1);
        ChapterBasedQuestUIScript screen = null!;
        GameObject startUi = null!;
        Text startText = null!;
        var started = new List<string>();
        // The callback runs during LoadSceneNow and assigns the captured locals, so the Fixture
        // can be built only after that call.
        world.Scenes.Register("S", _ =>
        {
            new GameObject("Objective").AddComponent<ObjectiveManager>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var container = new GameObject("Container", canvas.Transform);
            startUi = new GameObject("Start", canvas.Transform);
            startText = startUi.AddComponent<Text>();
            startUi.SetActive(false);
            var chapterRow = GameObject.CreateTemplate("Chapter Row");
            chapterRow.AddComponent<ChapterUIItem>().chapterNameText = new GameObject("Name", chapterRow.Transform).AddComponent<Text>();
            var questRow = GameObject.CreateTemplate("Quest Row");
            questRow.AddComponent<ChapterQuestUIItem>().questNumberText = new GameObject("Name", questRow.Transform).AddComponent<Text>();
            var go = new GameObject("Screen");
            // The object stays inactive while its component is added and filled, so the screen
            // does not wake up before its templates, chapters and record are in place.
            // SetActive(true) below must therefore stay after those assignments.
            go.SetActive(false);
            screen = go.AddComponent<ChapterBasedQuestUIScript>();
            screen.chaptersUI = new QuestChapterUI
            {
                chaptersContainer = container.Transform, chapterUIItemTemplate = chapterRow, chapterQuestUIItemTemplate = questRow,
                chapterStartUI = startUi, chapterStartText = startText,
            };
            var record = new ChaptersJsonData { chapterUnlockedList = [true, false] };
            foreach (var (name, c) in new[] { ("GANGSTER WARS", 0), ("CITY UNDER SIEGE", 1) })
            {
                var chapter = new QuestChapter { chapterName = name, isUnlocked = c == 0 };
                for (var k = 0; k < 4; k++)
                {
                    // Numbers run on across chapters: c = 1 and k = 1 give 1 * 4 + 1 + 1 = 6,
                    // hence QUEST 6.
                    var t = GameObject.CreateTemplate($"Q{c * 4 + k + 1}");
                    t.AddComponent<QuestScript>().questRelatedInfo = new QuestRelatedInfo { questName = $"QUEST {c * 4 + k + 1}", questNumber = c * 4 + k + 1 };
                    chapter.chapterQuestsList.Add(t.GetComponent<QuestScript>());
                    chapter.questStatusList.Add(c == 0 && k == 0 ? QuestStatus.ACTIVE : QuestStatus.LOCKED);
                }
                screen.questChaptersList.Add(chapter);
                // ToList gives the record its own copy, so a later change to the chapter's
                // statuses does not alter the record through a shared list.
                record.questStatusData.Add(new() { questStatusList = chapter.questStatusList.ToList() });
            }
            screen.chapterJsonData = record;
            go.SetActive(true);
            ChapterBasedQuestUIScript.chapterStartedEvent += (ch, i) => started.Add(ch.chapterName + " " + i);
        });
        world.LoadSceneNow("S");
        return new Fixture(world, screen, startUi, startText, started);
    }

    /// <summary>
    /// Puts one digit per quest and a bar between chapters, so 2100|0000 means the second quest of
    /// the first chapter is active.
    /// </summary>
    private static string Statuses(ChapterBasedQuestUIScript s) =>
        string.Join("|", s.questChaptersList.Select(c => string.Concat(c.questStatusList.Select(q => (int)q))));

    private static float At(World world, string text) => SceneHarness.At(world, text);

    [Fact]
    public void A_first_run_takes_the_scene_record_and_a_stored_one_replaces_it()
    {
        {
            var f = Load();
            Assert.Equal("1000|0000", Statuses(f.Screen));
            Assert.Equal(0, f.Screen.GetCurrentQuestIndex());
            // The condition is never true, so this simply runs the world for the full six seconds,
            // long enough for the start message to be traced.
            f.World.StepUntil(() => false, 6f);
            Assert.False(float.IsNaN(At(f.World, "Objective: NEW CHAPTER UNLOCKED: GANGSTER WARS STARTED")));
        }
        {
            var f = Load("{\"currentChapterIndex\":1,\"chapterUnlockedList\":[true,true],\"questStatusData\":[{\"questStatusList\":[2,2,2,2]},{\"questStatusList\":[2,1,0,0]}]}", index: 5);
            Assert.Equal("2222|2100", Statuses(f.Screen));
            Assert.Equal(1, f.Screen.currentChapterIndex);
            Assert.Equal(1, f.Screen.GetCurrentQuestIndex());
            // The scene builds this chapter with isUnlocked false, so true here can only come from
            // the stored unlock list.
            Assert.True(f.Screen.questChaptersList[1].isUnlocked);
        }
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("{\"currentChapterIndex\":0,\"chapterUnlockedList\":[true],\"questStatusData\":[{\"questStatusList\":[1]}]}")]
    public void A_bad_or_short_record_is_rebuilt_from_the_quest_index(string stored)
    {
        // Index 6 is slot 6 - 4 = 2 of the second chapter, which explains both the expected 2210
        // and the current quest index of 2.
        var f = Load(stored, index: 6);
        Assert.Equal("2222|2210", Statuses(f.Screen));
        Assert.Equal(1, f.Screen.currentChapterIndex);
        Assert.Equal(2, f.Screen.GetCurrentQuestIndex());
        Assert.True(f.Screen.questChaptersList[1].isUnlocked);
    }

    [Fact]
    public void A_mid_chapter_completion_moves_the_active_quest_on_and_stores_the_new_record_at_once()
    {
        var f = Load();
        f.World.StepUntil(() => false, 0.1f);
        f.Screen.UpdateQuestCompleteUI(null);
        Assert.Equal("2100|0000", Statuses(f.Screen));
        Assert.Equal(1, f.Screen.GetCurrentQuestIndex());
        // No time is stepped between the completion and this check, so saving has to happen inside
        // the call and not on a later frame.
        Assert.Equal("{\"currentChapterIndex\":0,\"chapterUnlockedList\":[true,false],\"questStatusData\":[{\"questStatusList\":[2,1,0,0]},{\"questStatusList\":[0,0,0,0]}]}",
            Prefs.GetString(ZKConstants.CHAPTERS_DATA_JSON));
        Assert.Equal("QUEST 2", f.Screen.activeQuestItem!.questNumberText!.Value);
    }

    [Fact]
    public void The_last_quest_of_a_chapter_closes_it_counts_five_to_one_a_second_apart_and_starts_the_next()
    {
        var f = Load("{\"currentChapterIndex\":0,\"chapterUnlockedList\":[true,false],\"questStatusData\":[{\"questStatusList\":[2,2,2,1]},{\"questStatusList\":[0,0,0,0]}]}", index: 3);
        // Lets the first chapter's own start play out, which puts one entry in Started. That is
        // why the later wait asks for more than one.
        f.World.StepUntil(() => false, 6f);
        var completes = 0;
        ChapterBasedQuestUIScript.ChapterCompleteEvent += () => completes++;
        f.Screen.UpdateQuestCompleteUI(null);
        Assert.Equal(1, completes);
        Assert.Equal("2222|1000", Statuses(f.Screen));
        // The stored record already points at the new chapter while the countdown still shows 5,
        // so progress does not wait for the countdown to finish.
        Assert.Equal("{\"currentChapterIndex\":1,\"chapterUnlockedList\":[true,true],\"questStatusData\":[{\"questStatusList\":[2,2,2,2]},{\"questStatusList\":[1,0,0,0]}]}",
            Prefs.GetString(ZKConstants.CHAPTERS_DATA_JSON));
        Assert.True(f.StartUI.ActiveSelf);
        Assert.Equal("CHAPTER STARTS IN 5s", f.StartText.Value);
        f.World.StepUntil(() => f.Started.Count > 1, 7f);
        // times[0] belongs to the text with 1s and times[4] to the one with 5s. The countdown runs
        // downwards, so times[i] is later than times[i + 1] and each difference should be +1.
        var times = Enumerable.Range(1, 5).Select(i => At(f.World, "quest chapter CHAPTER STARTS IN " + i + "s")).ToArray();
        for (var i = 0; i < 4; i++) Assert.Equal(1f, times[i] - times[i + 1], 2);
        Assert.Equal(1f, At(f.World, "NEW CHAPTER UNLOCKED: CITY UNDER SIEGE STARTED") - times[0], 2);
        Assert.True(At(f.World, "CHAPTER COMPLETED SUCCESSFULLY: GANGSTER WARS COMPLETED") <= times[4]);
        Assert.Equal(["GANGSTER WARS 0", "CITY UNDER SIEGE 1"], f.Started);
        Assert.False(f.StartUI.ActiveSelf);
    }

    /// <summary>
    /// Both cases keep quest index 0 but store a record that fits. In the first the weapon quest is
    /// not done, so the final 1 stays; in the second all quests are done and it ends as 2, with no
    /// further chapter to start.
    /// </summary>
    [Theory]
    [InlineData(false, false, "2221|0000")]
    [InlineData(true, true, "2222|2222")]
    public void The_weapon_quest_changes_nothing_and_the_chain_end_advances_nothing(bool weaponDone, bool allDone, string after)
    {
        var stored = allDone
            ? "{\"currentChapterIndex\":1,\"chapterUnlockedList\":[true,true],\"questStatusData\":[{\"questStatusList\":[2,2,2,2]},{\"questStatusList\":[2,2,2,1]}]}"
            : "{\"currentChapterIndex\":0,\"chapterUnlockedList\":[true,false],\"questStatusData\":[{\"questStatusList\":[2,2,2,1]},{\"questStatusList\":[0,0,0,0]}]}";
        var f = Load(stored, weaponDone: weaponDone, allDone: allDone);
        f.Screen.UpdateQuestCompleteUI(null);
        // Seven seconds exceed the five-second countdown, so one started by mistake would have
        // left its lines in the trace.
        f.World.StepUntil(() => false, 7f);
        Assert.Equal(after, Statuses(f.Screen));
        Assert.DoesNotContain(f.World.Trace.Lines, l => l.Contains("CHAPTER STARTS IN", StringComparison.Ordinal));
    }
}
