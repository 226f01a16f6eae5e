/*
 * Loads the real scenes one after another and compares the clips their components hold with the
 * voice table, then checks the clip files and the table's handling of bad input. Speaks is the
 * central check: it looks a text up in the table and expects the clip to carry that row's id as
 * its name. The table also records which ids were requested and which lines were missing, so the
 * first test can end by proving that no row is left over, but only after it has loaded each scene
 * that narrates. The tests on broken tables use a temporary folder and their own VoiceLines.
 */
using YVK;
using YVK.Enemy;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation.Audio;

/// <summary>The spoken lines: every line the game narrates, built in its scenes, holds a clip that speaks its text,
/// every clip of the table is taken by some line, and the files are whole, small Ogg Vorbis clips.</summary>
[Collection("World")]
public sealed class VoiceLinesTests
{
    /// <summary>
    /// One shared instance for the class, so the requests recorded while scenes are built can be
    /// read here afterwards.
    /// </summary>
    private static VoiceLines Table => VoiceLines.Shared;

    /// <summary>
    /// Installs the game before the scene is loaded and runs the optional seed in between, so that
    /// the seed can prepare state the scene reads while it is built. The two frames let start-up
    /// code run before anything is checked. The caller has to shut the world down.
    /// </summary>
    private static World Load(string scene, Action? seed = null)
    {
        var world = new World(new EngineOptions { Headless = true });
        GameSetup.Install(world);
        seed?.Invoke();
        world.LoadSceneNow(scene);
        world.RunFrames(2);
        return world;
    }

    /// <summary>
    /// Goes from the text to the row and from there to the clip name, so a clip that exists but
    /// speaks another line fails as well. The null check comes first because the later message
    /// reads the clip's name.
    /// </summary>
    private static void Speaks(AudioClip? clip, string text, string where)
    {
        Assert.True(clip is not null, $"{where}: no clip speaks \"{text}\"");
        var row = Table.Find(text);
        Assert.True(row is not null && row.Id == clip!.Name, $"{where}: clip '{clip!.Name}' does not speak \"{text}\"");
    }

    private static IEnumerable<T> All<T>(World world) where T : Component =>
        world.AllObjects().SelectMany(g => g.GetComponents<T>());

    [Fact]
    public void Every_narrated_line_has_its_clip_and_every_clip_is_taken()
    {
        // Each world is shut down before the next scene loads; the checks read static instances,
        // which should belong to the scene under test.
        using (var world = new Disposer(Load(ZKConstants.GAMEPLAY_SCENE_NAME)))
        {
            var ow = QuestManagerScript.instance!;
            var narrators = new List<(QuestNarrator? N, string[] Lines)>
            {
                (ow.weaponEquipQuestNarrator, VoiceLines.QuestLines(QuestContent.Get("we"), "").ToArray()),
            };
            // Entry i of the chain belongs to narrator i + 1, because narrator 0 is the first
            // quest, whose extra cutscene clip is checked separately below.
            var chain = QuestChainBuilder.After1.Select((p, i) => (ow.questNarratorsList[i + 1], p.Narration(QuestContent.Get(p.Id)).ToArray()));
            narrators.AddRange(chain!);
            foreach (var (narrator, lines) in narrators)
            {
                Assert.NotNull(narrator);
                // Equal counts come first: a surplus clip would go unseen in the loop, and a
                // missing one would end it with an index error instead of a clear message.
                Assert.Equal(lines.Length, narrator!.narrationAudioClips.Count);
                for (var i = 0; i < lines.Length; i++) Speaks(narrator.narrationAudioClips[i], lines[i], narrator.GameObject.Name);
            }
            // Quest 1 tells its cutscene first, under both captions.
            var q1 = ow.questNarratorsList[0]!.narrationAudioClips;
            Speaks(q1[0], "That's their van. Three of them, armed. Get close and take them down.", "Quest1Narrator");
            // One part per caption, the second heard as its caption shows.
            Assert.Equal(QuestManagersBuilder.Quest1Captions.Select(c => c[(QuestManagersBuilder.Quest1GiverName.Length + 2)..]), Table.Lines.Single(l => l.Id == q1[0]!.Name).Parts);
            Assert.Equal(["q1-cutscene", "q1-reach", "q1-kill"], q1.Select(c => c!.Name));

            // Falls back to searching the scene when the static instance is not set.
            var career = QuestManagerScriptCareerMode.instance ?? All<QuestManagerScriptCareerMode>(world.World).Single();
            var levels = CareerContent.Levels;
            // One index ties together the level content, its mission and its career narrator, so
            // the three lists have to keep the same order.
            for (var i = 0; i < levels.Count; i++)
            {
                var mission = CareerModeMissionManager.instance!.missions[i]!;
                Assert.Equal(levels[i].Lines.Length, mission.narratorDialogues.Length);
                for (var k = 0; k < levels[i].Lines.Length; k++) Speaks(mission.narratorDialogues[k], levels[i].Lines[k], $"career {i + 1} talk");
                Speaks(career.questNarratorsList[i]!.narrationAudioClips[0], levels[i].AfterConversation, $"career {i + 1}");
            }
            Speaks(career.meetAgentAudioClip, QuestManagerScriptCareerMode.MeetTheAgentLine, "meet the agent");
            Speaks(career.questCompleteAudioClip, PlayerRewardsAndEffectsAfterQuestComplete.CompletedText, "career complete");

            // The lessons: the shop's and the map's steps speak, the quest panel's (which nothing plays) do not.
            foreach (var runner in All<InGameTutorialRunner>(world.World))
                foreach (var step in runner.tutorialObjectsList)
                    if (runner is InGameTutorialManager) Assert.Null(step.tutorialNarratorClip);
                    else Speaks(step.tutorialNarratorClip, step.tutorialText, runner.GetType().Name);
            Speaks(All<StartQuestTutorialAfterQuestComplete>(world.World).Single().dialogueClip, StartQuestTutorialAfterQuestComplete.Line, "map lesson");

            var roof = ow.questUI.questGiversList[2]!.template!.GetComponentInChildren<LevelFailOnLeavingMissionArea>(true)!;
            Speaks(roof.leavingMissionAreaAudioClip, LevelFailOnLeavingMissionArea.ReturnWarning, "rooftop");

            // Her opening clip: both lines, the second from the second her subtitle changes.
            var lisa = Table.Lines.Single(l => l.Id == CompanionBuilder.StartingVoice);
            var task = ow.questUI.questGiversList[1]!.template!.GetComponentInChildren<CompanionAITask>(true)!;
            Assert.Equal([task.startingClipText1, task.startingClipText2], lisa.Parts);
            // The row marks the start of the second line with its time in braces; 2.5 would read
            // {2.5}. The invariant culture keeps the decimal point whatever the machine's locale.
            Assert.Contains("{" + CompanionAITask.SecondLineAt.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}", lisa.Text);
            // More than a second of sound must follow the marker, or the second line could not be
            // heard.
            Assert.True(Table.Clip(lisa.Id)!.Length > CompanionAITask.SecondLineAt + 1f);

            // Every kind of pedestrian has its own greeting and cry; the screams go by sex.
            foreach (var kind in Enum.GetValues<PedestrianBuilder.Kind>())
            {
                // The expected clip names are built from the enum name in lower case, so adding or
                // renaming a kind also calls for a greeting and a cry under the new name.
                var voice = PedestrianBuilder.Create(kind).GetComponentInChildren<TalkingObject>(true)!;
                Assert.Equal($"ped-{kind.ToString().ToLowerInvariant()}-greet", voice.greeting?.Name);
                Assert.Equal($"ped-{kind.ToString().ToLowerInvariant()}-cry", voice.cry?.Name);
            }
            Speaks(GlobalSoundManager.Instance!.completeText, GameplayHudBuilder.LevelCompleteTitle, "level complete");
            var hub = SoundManager.Instance!;
            Assert.All(hub.maleDeathSounds, c => Assert.StartsWith("ped-scream-m", c.Name));
            Assert.All(hub.femaleDeathSounds, c => Assert.StartsWith("ped-scream-f", c.Name));
        }

        using (var world = new Disposer(Load(ZKConstants.INTRO_SCENE_NAME)))
            foreach (var line in All<CutsceneSubtitleLines>(world.World).Single().lines)
            {
                Speaks(line.clip, line.text, "intro");
                // Strictly shorter, so the voice has finished before its subtitle goes.
                Assert.True(line.clip!.Length < line.duration, $"intro: \"{line.text}\" is heard for {line.clip.Length} s, shown for {line.duration} s");
            }

        using (var world = new Disposer(Load(ZKConstants.TUTORIAL_SCENE_NAME)))
            foreach (var step in TutorialController.Instance!.dataHolder)
                Speaks(step.narratorAudioClip, step.tutText, "tutorial " + step.heading);

        using (var world = new Disposer(Load(ZKConstants.SNIPER_MODE_SCENE_NAME)))
        {
            var steps = All<SniperTutorialScript>(world.World).SelectMany(s => s.tutorialObjectsList).ToList();
            // Without this an empty list would let the loop below pass having checked nothing.
            Assert.NotEmpty(steps);
            foreach (var step in steps) Speaks(step.narratorClip, step.bodyText, "sniper " + step.headerText);
        }

        Assert.Empty(Table.Missing);
        // Holds only after the four scenes above have loaded, since each requests its own lines.
        // Both sides are sorted, so the order of requests does not matter, but an id that no scene
        // takes shows up as a difference.
        Assert.Equal(Table.Lines.Select(l => l.Id).Order(), Table.Requested.Order());
    }

    [Fact]
    public void Every_row_has_a_whole_mono_clip_and_every_clip_file_has_a_row()
    {
        Assert.NotEmpty(Table.Lines);
        var files = Directory.GetFiles(Table.Folder, "*.ogg").Select(f => Path.GetFileNameWithoutExtension(f)!).Order().ToArray();
        // Compares in both directions: a row without a file and a file without a row each make the
        // lists differ.
        Assert.Equal(Table.Lines.Select(l => l.Id).Order(), files);
        long bytes = 0;
        foreach (var line in Table.Lines)
        {
            var file = File.ReadAllBytes(Table.PathOf(line.Id));
            bytes += file.Length;
            var info = OggVorbisInfo.Read(file);
            Assert.Equal((1, 22050), (info.Channels, info.Frequency));
            Assert.InRange(info.Seconds, 0.2, 12.0);
        }
        // Kept as content in the repository: a few megabytes at most.
        Assert.InRange(bytes, 1, 4_000_000);
    }

    [Fact]
    public void A_line_is_found_by_its_text_whatever_its_tags_case_and_spacing()
    {
        // The query differs from the row by lower case, a doubled space and colour tags.
        // Punctuation does count: the same words without the exclamation mark find nothing below.
        Assert.Equal("q1-reach", Table.Find("reach the  location of <color=yellow>gangsters</color>!")?.Id);
        Assert.Null(Table.Find("Reach the location of gangsters"));
        // A line heard in parts is found by its whole text.
        Assert.Equal("q1-cutscene", Table.Find("That's their van. Three of them, armed. Get close and take them down.")?.Id);
    }

    [Fact]
    public void A_missing_table_or_a_broken_clip_leaves_its_lines_silent_instead_of_stopping_the_game()
    {
        var folder = Directory.CreateTempSubdirectory("voices").FullName;
        try
        {
            // The folder is still empty, so there is no table to read; construction succeeds and
            // lookups return null.
            var none = new VoiceLines(folder);
            Assert.Null(none.For("Kill the gangsters!"));
            Assert.Null(none.Clip("q1-kill"));

            // Columns are split by tabs and the line starting with # is not a row. The first id
            // gets a file too short to be a clip, the second gets no file.
            File.WriteAllText(Path.Combine(folder, VoiceLines.TableName), "# id, speaker, text\nbroken\tBILLY\tKill the gangsters!\ngone\tBILLY\tRun!\n");
            File.WriteAllBytes(Path.Combine(folder, "broken.ogg"), [0x4f, 0x67, 0x67, 0x53, 1, 2, 3]);
            var table = new VoiceLines(folder);
            Assert.Null(table.For("Kill the gangsters!"));
            Assert.Null(table.Clip("gone"));
            // Ids are recorded even when no clip could be loaded, whether asked for by text or by
            // id.
            Assert.Equal(["broken", "gone"], table.Requested.Order());

            // The texts differ only in case, which lookup ignores, so one text would have two
            // clips. Unlike a missing clip, this stops the constructor with an exception.
            File.WriteAllText(Path.Combine(folder, VoiceLines.TableName), "twice\tBILLY\tRun!\nagain\tLISA\trun!\n");
            Assert.Contains("already spoken", Assert.Throws<InvalidDataException>(() => new VoiceLines(folder)).Message);
            // The id becomes part of a file name, so one that holds path characters is refused
            // when the table is read.
            File.WriteAllText(Path.Combine(folder, VoiceLines.TableName), "../outside\tBILLY\tRun!\n");
            Assert.Contains("may hold only", Assert.Throws<InvalidDataException>(() => new VoiceLines(folder)).Message);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Lets a using statement end a world through Shutdown, also when an assertion throws.
    /// </summary>
    private sealed class Disposer(World world) : IDisposable
    {
        public World World { get; } = world;

        public void Dispose() => World.Shutdown();
    }
}
