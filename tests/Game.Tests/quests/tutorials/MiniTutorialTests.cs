/*
 * Builds the lessons with MiniTutorialsBuilder in a TutorialWorld and drives TutorialManager by
 * sequence, by index and by name. Lessons returns the manager with a list that receives the game
 * time of each mission start, so the list's length is the number of starts. A test finishes a
 * lesson by calling ActionToComplete and then runs the world past the wait before it looks at the
 * next one.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The level's older lessons: the order, the waits, the end that starts the mission once, and the seen case.</summary>
[Collection("World")]
public sealed class MiniTutorialTests
{
    private static (TutorialWorld World, TutorialManager Manager, List<float> Starts) Lessons(bool seen = false)
    {
        TutorialManager made = null!;
        var starts = new List<float>();
        var t = new TutorialWorld(1, build: _ =>
        {
            // Stored before Build runs, so the manager is created with the lessons already marked
            // as seen.
            if (seen) Prefs.SetInt(TutorialManager.DoneKey, 1);
            made = MiniTutorialsBuilder.Build();
            made.afterTutorialTransformation.AddPersistentListener(() => starts.Add(Time.GameTime));
        });
        return (t, made, starts);
    }

    /// <summary>
    /// The fire lesson is held apart from seq, so it is appended for the search. A name that
    /// matches no lesson throws.
    /// </summary>
    private static MiniTutorial Lesson(TutorialManager m, string name) => m.seq.Concat([m.fire!]).First(l => l.tutorialName == name);

    [Fact]
    public void The_lessons_run_in_order_then_fire_then_the_mission_starts_once_and_they_are_stored_as_seen()
    {
        var (t, m, starts) = Lessons();
        using var _ = t;
        m.StartTutorialSeq();
        foreach (var name in new[] { "MOVE", "JUMP", MiniTutorial.Transformer, "FIRE" })
        {
            Assert.Same(Lesson(m, name), m.currentTutorial);
            Assert.True(Lesson(m, name).isActive);
            Lesson(m, name).ActionToComplete();
            var wait = name == MiniTutorial.Transformer ? 0f : MiniTutorial.AfterActionWait;
            t.Run(wait - 0.1f);
            // Until the wait is over, the finished lesson must still be the current one. The
            // transformer lesson has no wait, so there is no such moment to check.
            if (wait > 0f) Assert.Same(Lesson(m, name), m.currentTutorial);
            t.Run(0.2f);
            Assert.False(Lesson(m, name).isActive);
        }
        Assert.True(m.sequenceComplete);
        // The index is back at 0 once the sequence is over, so sequenceComplete is what tells a
        // finished run from one not yet begun.
        Assert.Equal(0, m.seqIndex);
        Assert.Null(m.currentTutorial);
        Assert.Single(starts);
        Assert.Equal(1, Prefs.GetInt(TutorialManager.DoneKey));
        Assert.False(m.canvas!.GetComponentInChildren<Zarnik.Engine.UI.Text>(true)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Seen_lessons_never_start_and_the_mission_starts_at_once()
    {
        var (t, m, starts) = Lessons(seen: true);
        using var _ = t;
        m.StartTutorialSeq();
        Assert.Null(m.currentTutorial);
        Assert.All(m.seq, l => Assert.False(l.isActive));
        Assert.Single(starts);
    }

    /// <summary>
    /// One index just below the list and one just past its end: seq holds three lessons, and fire
    /// is not among them.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_index_outside_the_list_starts_nothing(int index)
    {
        var (t, m, _) = Lessons();
        using var __ = t;
        m.TriggerTutorial(index);
        Assert.Null(m.currentTutorial);
    }

    [Fact]
    public void A_named_trigger_while_one_runs_is_refused_and_an_unknown_name_starts_nothing()
    {
        var (t, m, _) = Lessons();
        using var __ = t;
        m.TriggerTutorial("NOPE");
        Assert.Null(m.currentTutorial);
        m.TriggerTutorial("JUMP");
        Assert.Same(Lesson(m, "JUMP"), m.currentTutorial);
        // The refusal must leave both lessons as they were: JUMP stays current and MOVE doesn't
        // become active.
        m.TriggerTutorial("MOVE");
        Assert.Same(Lesson(m, "JUMP"), m.currentTutorial);
        Assert.False(Lesson(m, "MOVE").isActive);
    }
}
