/*
 * Drives the quest runtime from outside, mostly through a TestWorld made and disposed inside the
 * test. Messages go out on the world's bus, numbers go to its counters, and a journal moves its
 * quests through the steps of a definition read from JSON. The private helpers stand in for what
 * the game would supply: a listener that logs, a traveller and a HUD. Tests that need a journal
 * get it from the Journal helper, which also records the bus traffic, so the order of sends can be
 * compared with a plain list of strings. The clone, bad definition and UI event tests need no
 * world at all.
 */
using System.Numerics;
using Zarnik.Engine.Quests;
using Zarnik.Engine.Tests.Core;
using Zarnik.Engine.UI;

namespace Zarnik.Engine.Tests.Quests;

[Collection(WorldCollection.Name)]
public sealed class QuestKitTests
{
    /// <summary>
    /// Writes one line per delivery into a log that several listeners can share, so the order of
    /// the entries is the order of delivery. The line is added before the reaction runs, so
    /// anything the reaction triggers is logged after it.
    /// </summary>
    private sealed class Ear(List<string> log, string name) : IMessageHandler
    {
        /// <summary>
        /// Optional reaction run inside the delivery. It is a plain mutable field so that a test
        /// can drop it between two sends.
        /// </summary>
        public Action<MessageArgs>? also;

        public void OnMessage(MessageArgs args)
        {
            log.Add($"{name} {args.Message}/{args.Parameter}");
            also?.Invoke(args);
        }
    }

    /// <summary>
    /// A traveller whose position and way of travel are whatever the test sets, with no movement of
    /// its own.
    /// </summary>
    private sealed class Walker : IQuestTraveller
    {
        public Vector3 Position { get; set; }
        public QuestTravel Travel { get; set; } = QuestTravel.OnFoot;
    }

    /// <summary>
    /// Counts calls to Show and ignores the other commands, so a test can tell how often the
    /// journal brought the HUD up.
    /// </summary>
    private sealed class CountingHud : IQuestHUD
    {
        public int shows;
        public bool isVisible => true;
        public void Show() => shows++;
        public void Hide() { }
        public void Toggle() { }
        public void Repaint() { }
        public bool IsGroupExpanded(string group) => false;
        public void ToggleGroup(string group) { }
    }

    /// <summary>
    /// Only the first colon separates: "Heading:Text:More" gives "Heading" and "Text:More". Without
    /// a colon the parameter is empty, and with a leading colon the message is.
    /// </summary>
    [Theory]
    [InlineData("Killed:Leader", "Killed", "Leader")]
    [InlineData("Spawn", "Spawn", "")]
    [InlineData("Heading:Text:More", "Heading", "Text:More")]
    [InlineData(":Reached", "", "Reached")]
    public void A_composite_message_splits_at_its_first_colon(string composite, string message, string parameter)
    {
        using var t = new TestWorld();
        var log = new List<string>();
        t.World.Quests.Messages.AddListener(new Ear(log, "pair"), message, parameter);
        // Shares the message "Killed" with the first row but not its parameter, so the count of 1
        // below shows that both halves must match.
        t.World.Quests.Messages.AddListener(new Ear(log, "other"), "Killed", "Gangster");
        Assert.Equal(1, t.World.Quests.Messages.SendCompositeMessage(null, composite));
        Assert.Equal([$"pair {message}/{parameter}"], log);
    }

    [Fact]
    public void A_message_no_one_listens_to_is_dropped_and_listeners_changed_mid_send_count_from_the_next_send()
    {
        using var t = new TestWorld();
        var m = t.World.Quests.Messages;
        var log = new List<string>();
        // The return value is the number of listeners reached, and having none is not an error.
        Assert.Equal(0, m.SendCompositeMessage(null, "Destroyed:Van"));
        var second = new Ear(log, "second");
        var late = new Ear(log, "late");
        // Changes the listener list from inside a delivery: one listener that has not been reached
        // yet is removed and a new one is added. The running send still reaches "second" and
        // leaves out "late", so it works on the listeners as they stood when it began.
        var first = new Ear(log, "first") { also = _ => { m.RemoveListener(second, "Destroyed", "Van"); m.AddListener(late, "Destroyed", "Van"); } };
        m.AddListener(first, "Destroyed", "Van");
        m.AddListener(second, "Destroyed", "Van");
        m.SendCompositeMessage(null, "Destroyed:Van");
        Assert.Equal(["first Destroyed/Van", "second Destroyed/Van"], log);
        log.Clear();
        // Without this the next send would remove and add again, and the log would no longer show
        // just the effect of the first change.
        first.also = null;
        m.SendCompositeMessage(null, "Destroyed:Van");
        Assert.Equal(["first Destroyed/Van", "late Destroyed/Van"], log);
    }

    /// <summary>
    /// Text that is not a number reads as 0 but keeps its words, so the two readings have to be
    /// checked separately.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "3")]
    [InlineData("7", 7, "7")]
    [InlineData("KILL THE GANGSTERS", 0, "KILL THE GANGSTERS")]
    [InlineData(null, 0, "")]
    public void The_first_value_reads_as_a_number_or_as_text(object? value, int asInt, string asText)
    {
        // The null row stands for a message sent with no values at all, not for one holding a
        // null; it must read as 0 and as empty text.
        var args = new MessageArgs(null, "Enable", "EventIndex", value is null ? [] : [value]);
        Assert.Equal(asInt, args.FirstValueAsInt());
        Assert.Equal(asText, args.FirstValueAsText());
    }

    /// <summary>
    /// Step 0 waits for the counter KILLS to reach 5, step 1 for two Destroyed:Van messages, and
    /// the end sends Quest:Completed. Several tests depend on these exact numbers, texts and on
    /// there being two steps, so a change here must be carried into them.
    /// </summary>
    private const string TwoSteps = """
        {
          "id": "q",
          "steps": [
            { "actions": [ { "send": "Heading:Text", "value": "GO" }, { "hud": "Kill 5" } ], "until": { "counter": "KILLS", "atLeast": 5 } },
            { "actions": [ { "send": "Enable:EventIndex", "value": 1 } ], "until": { "message": "Destroyed:Van", "count": 2 } }
          ],
          "onDone": [ { "send": "Quest:Completed" } ]
        }
        """;

    /// <summary>
    /// Loads an empty world and returns a journal with a growing record of what the bus sends. An
    /// entry is the composite, followed by a space and the first value if there is one:
    /// "Enable:EventIndex 1", but plain "Quest:Completed".
    /// </summary>
    private static (QuestJournal Journal, List<string> Sent) Journal(TestWorld t)
    {
        t.LoadEmpty();
        var sent = new List<string>();
        // Hooked up before the journal exists, so nothing it sends can be missed. Sending also
        // fires for messages without a listener, which is why texts nobody hears still show up in
        // the record.
        t.World.Quests.Messages.Sending += a => sent.Add(a.Composite + (a.FirstValue is null ? "" : " " + a.FirstValueAsText()));
        var journal = new GameObject("Journal").AddComponent<QuestJournal>();
        t.Frames();
        return (journal, sent);
    }

    [Fact]
    public void A_quest_runs_its_steps_on_pushed_counters_and_heard_messages_and_sends_its_completion()
    {
        using var t = new TestWorld();
        var (journal, sent) = Journal(t);
        var hud = new CountingHud();
        journal.hud = hud;
        journal.hudText = new GameObject("Line").AddComponent<Text>();
        var source = new GameObject("Kills").AddComponent<QuestDataSource>();
        source.counterName = "KILLS";
        // Start enters step 0 at once: its heading is sent and the HUD line is set before any
        // further frame runs.
        var q = journal.Start(QuestDefinitionReader.Read(TwoSteps, "two").Clone());
        Assert.Equal(0, q.StepIndex);
        Assert.Equal("Kill 5", journal.hudText.Value);
        Assert.Equal(["Heading:Text GO"], sent);
        // 4 is below the 5 asked for, so the step holds. The push of 5 moves the quest on inside
        // the call itself, without waiting for a frame.
        source.Push(4);
        Assert.Equal(0, q.StepIndex);
        source.Push(5);
        Assert.Equal(1, q.StepIndex);
        // Show has been called twice by now although only step 0 has a "hud" action.
        Assert.Equal(2, hud.shows);
        Assert.Equal("Enable:EventIndex 1", sent[^1]);
        // Step 1 has "count": 2, so the first message is counted and only the second finishes the
        // quest.
        QuestKit.Send(null, "Destroyed:Van");
        Assert.False(q.IsDone);
        QuestKit.Send(null, "Destroyed:Van");
        Assert.True(q.IsDone);
        Assert.Equal("Quest:Completed", sent[^1]);
        // A finished quest must take its listener off the bus, or it would go on reacting to later
        // messages.
        Assert.Equal(0, t.World.Quests.Messages.ListenerCount("Destroyed", "Van"));
    }

    [Fact]
    public void A_clone_keeps_the_id_and_runs_apart_from_its_definition()
    {
        var def = QuestDefinitionReader.Read(TwoSteps, "two");
        var clone = def.Clone();
        Assert.Equal(def.Id, clone.Id);
        // Changes the clone at three depths, a condition, an action and the step list itself. If
        // any of them were shared with the definition, one of the checks below would see 1,
        // "CHANGED" or a single step.
        clone.Steps[0].Until!.AtLeast = 1;
        clone.Steps[0].Actions[0].Value = "CHANGED";
        clone.Steps.RemoveAt(1);
        Assert.Equal(5, def.Steps[0].Until!.AtLeast);
        Assert.Equal("GO", def.Steps[0].Actions[0].Value);
        Assert.Equal(2, def.Steps.Count);
    }

    [Fact]
    public void Deleting_a_quest_from_the_journal_stops_it_listening_and_the_game_can_complete_the_rest()
    {
        using var t = new TestWorld();
        var (journal, _) = Journal(t);
        var def = QuestDefinitionReader.Read(TwoSteps, "two");
        var other = def.Clone();
        // DeleteQuest finds a quest by its id, so the two quests need different ids for one to be
        // deleted and the other kept.
        other.Id = "other";
        var a = journal.Start(def.Clone());
        var b = journal.Start(other);
        new GameObject("Kills").AddComponent<QuestDataSource>().counterName = "KILLS";
        // Takes both quests to step 1, where both listen for Destroyed:Van. That makes the
        // listener count of 1 after the deletion meaningful.
        t.World.Quests.Counters.Push("KILLS", 5);
        Assert.True(journal.DeleteQuest("q"));
        // The second call finds nothing under that id and answers false instead of throwing.
        Assert.False(journal.DeleteQuest("q"));
        Assert.Equal([b], journal.Quests);
        Assert.Equal(1, t.World.Quests.Messages.ListenerCount("Destroyed", "Van"));
        // Sent from outside, the completion message finishes a quest whose own condition is still
        // unmet. The deleted quest no longer hears it and stays undone.
        QuestKit.Send(null, "Quest:Completed");
        Assert.True(b.IsDone);
        Assert.False(a.IsDone);
        journal.DestroyQuestInstances();
        Assert.Empty(journal.Quests);
    }

    [Fact]
    public void A_giver_spawns_the_quest_under_its_template_name_and_the_spawner_despawns_everything()
    {
        using var t = new TestWorld();
        var (journal, _) = Journal(t);
        var spawner = new GameObject("Spawner").AddComponent<QuestSpawner>();
        var template = GameObject.CreateTemplate("QuestRoot");
        new GameObject("Enemy", template.Transform);
        var giver = new GameObject("Giver").AddComponent<QuestGiver>();
        giver.quests = [QuestDefinitionReader.Read(TwoSteps, "two")];
        giver.journal = journal;
        giver.spawner = spawner;
        giver.template = template;
        var q = giver.StartCurrentQuest()!;
        // Spawned directly and not through the giver, to show that the spawner keeps track of
        // both. DespawnAll then returns 2: the quest root and this object, with the Enemy child
        // not counted.
        var second = spawner.Spawn(template, Vector3.One, Quaternion.Identity);
        Assert.Equal("QuestRoot", q.Root!.Name);
        // The giver must run a separate definition, so that progress or edits in the quest do not
        // reach its own list.
        Assert.NotSame(giver.quests[0], q.Definition);
        Assert.Equal(2, spawner.DespawnAll());
        // The quest still holds its reference, but a destroyed object converts to false. Compare
        // it as a bool and not with null.
        Assert.False(q.Root);
        Assert.False(second);
        Assert.Empty(spawner.Spawned);
        Assert.Equal(0, spawner.DespawnAll());
    }

    /// <summary>
    /// The first two rows vary only the distance, 9 and 11 around a radius of 10. The others stand
    /// well inside at 2, so there the way of travel alone decides, and Any accepts flying.
    /// </summary>
    [Theory]
    [InlineData(QuestTravel.OnFoot, QuestTravel.OnFoot, 9f, true)]
    [InlineData(QuestTravel.OnFoot, QuestTravel.OnFoot, 11f, false)]
    [InlineData(QuestTravel.Vehicle, QuestTravel.OnFoot, 2f, false)]
    [InlineData(QuestTravel.Vehicle, QuestTravel.Vehicle, 2f, true)]
    [InlineData(QuestTravel.Any, QuestTravel.Flying, 2f, true)]
    public void Arrival_waits_for_the_anchor_radius_and_the_way_of_travel(QuestTravel asked, QuestTravel moving, float distance, bool arrives)
    {
        using var t = new TestWorld();
        var (journal, sent) = Journal(t);
        var walker = new Walker { Travel = moving };
        journal.traveller = walker;
        var root = new GameObject("Root");
        // Placed two levels below the root, so the anchor has to be found by name at depth and not
        // just among the direct children.
        var anchor = new GameObject("QuestLocation", new GameObject("Inner", root.Transform).Transform);
        anchor.Transform.Position = new Vector3(100f, 0f, 0f);
        walker.Position = new Vector3(100f + distance, 0f, 0f);
        var travel = asked.ToString();
        // The raw string starts with two dollar signs, so single braces are JSON and only the
        // doubled ones insert the way of travel.
        var def = QuestDefinitionReader.Read($$"""{ "id": "go", "steps": [ { "until": { "arrival": "QuestLocation", "radius": 10, "travel": "{{travel}}" } } ], "onDone": [ { "send": "Location:Reached" } ] }""", "go");
        var q = journal.Start(def, root);
        t.Frames(2);
        Assert.Equal(arrives, q.IsDone);
        Assert.Equal(arrives, sent.Contains("Location:Reached"));
    }

    [Fact]
    public void All_of_keeps_a_part_met_once_met_and_a_timer_counts_game_time()
    {
        using var t = new TestWorld();
        var (journal, _) = Journal(t);
        var def = QuestDefinitionReader.Read("""{ "id": "both", "steps": [ { "until": { "allOf": [ { "message": "In:Car" }, { "timer": 1 } ] } } ] }""", "both");
        var q = journal.Start(def);
        // Heard once, before the timer is up, and not repeated. The quest can only finish later if
        // the met part is remembered.
        QuestKit.Send(null, "In:Car");
        // 20 frames stay short of the one-second timer, while the 12 after them, 32 in all, carry
        // it past.
        t.Frames(20);
        Assert.False(q.IsDone);
        t.Frames(12);
        Assert.True(q.IsDone);
    }

    /// <summary>
    /// Heading A makes the echo send Location:Reached, which meets step 0 while its actions are
    /// still going out. Dialogue B must still be sent before step 1 opens with heading C. The echo
    /// answers C as well, which accounts for the last entry, but step 1 waits on a timer and so the
    /// index stays at 1.
    /// </summary>
    [Fact]
    public void A_step_its_own_actions_satisfy_sends_all_of_them_before_it_moves_on()
    {
        using var t = new TestWorld();
        var (journal, sent) = Journal(t);
        var echo = new Ear(new List<string>(), "echo") { also = _ => QuestKit.Send(null, "Location:Reached") };
        t.World.Quests.Messages.AddListener(echo, "Heading", "Text");
        var def = QuestDefinitionReader.Read("""
            { "id": "self", "steps": [
              { "actions": [ { "send": "Heading:Text", "value": "A" }, { "send": "Dialogue:Text", "value": "B" } ], "until": { "message": "Location:Reached" } },
              { "actions": [ { "send": "Heading:Text", "value": "C" } ], "until": { "timer": 5 } } ] }
            """, "self");
        var q = journal.Start(def);
        Assert.Equal(1, q.StepIndex);
        Assert.Equal(["Heading:Text A", "Location:Reached", "Dialogue:Text B", "Heading:Text C", "Location:Reached"], sent);
    }

    /// <summary>
    /// Each row breaks one rule and names a piece of the message it must produce. With a single
    /// step the valid range for "next" is 0..0, so both 3 and -1 fall outside it.
    /// </summary>
    [Theory]
    [InlineData("""{ "steps": [ {} ] }""", "\"id\" is missing")]
    [InlineData("""{ "id": "x", "steps": [] }""", "non-empty")]
    [InlineData("""{ "id": "x", "steps": [ { "next": 3 } ] }""", "\"next\" 3 is outside steps 0..0")]
    [InlineData("""{ "id": "x", "steps": [ { "next": -1 } ] }""", "outside steps")]
    [InlineData("""{ "id": "x", "steps": [ { "until": { "counter": "K" } } ] }""", "needs \"atLeast\"")]
    [InlineData("""{ "id": "x", "steps": [ { "until": { "arrival": "A", "travel": "swimming" } } ] }""", "travel \"swimming\"")]
    [InlineData("""{ "id": "x", "steps": [ { "actions": [ { "send": "Enable:EventIndex", "value": true } ] } ] }""", "whole number or a text")]
    [InlineData("""{ "id": "x", "steps": [ { "until": { "allOf": [] } } ] }""", "all of nothing")]
    [InlineData("""{ "id": "x", "steps": [ { "until": { "message": "Spawn:Wave", "count": 0 } } ] }""", "fewer than once")]
    [InlineData("""{ "id": "x", "steps": [ { "until": { "what": 1 } } ] }""", "needs message, counter")]
    [InlineData("not json", "not JSON")]
    public void A_bad_definition_is_rejected_at_load_naming_its_source_and_fault(string json, string fault)
    {
        var e = Assert.Throws<QuestDefinitionException>(() => QuestDefinitionReader.Read(json, "bad.json"));
        // The source name leads the message, so whoever edits the data can tell which definition
        // to open.
        Assert.StartsWith("bad.json: ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void Scene_data_listeners_survive_remove_all_and_run_first()
    {
        var e = new UIEvent();
        var log = new List<string>();
        // Added first on purpose: the log must still begin with "scene", so the order comes from
        // the kind of listener and not from when it was added. After RemoveAllListeners only the
        // persistent one answers, which gives the third entry.
        e.AddListener(() => log.Add("runtime"));
        e.AddPersistentListener(() => log.Add("scene"));
        e.Invoke();
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(["scene", "runtime", "scene"], log);
        Assert.Equal((0, 1), (e.ListenerCount, e.PersistentCount));
    }
}
