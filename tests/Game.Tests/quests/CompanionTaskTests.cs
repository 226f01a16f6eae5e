/*
 * Plays the companion's quest step in a small hand-built world, with no saved scene. Load builds
 * the subtitle line, the car with its door and door point, the girl and her task, and returns them
 * in a Lab whose disposal shuts the world down. Each test then calls PlayerTriggered and steps the
 * world, reading the outcome from the task's flags, the subtitle objects and the recorded quest
 * trace. The trace has to be switched on before the scene plays, because door openings and calls
 * are counted from its lines alone.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Quests;

/// <summary>The companion: her opening lines on their timings, her door sequence wherever near her door she halts, and
/// her calls once seated.</summary>
[Collection("World")]
public sealed class CompanionTaskTests
{
    /// <summary>
    /// Its fields are filled inside the load callback, so they are null until Load has returned.
    /// </summary>
    private sealed class Lab : IDisposable
    {
        public World World = null!;
        public CompanionAITask Task = null!;
        public GameObject Girl = null!;
        public Transform Door = null!;
        public Transform Point = null!;
        public Text Subtitle = null!;
        public GameObject SubtitleLine = null!;

        public IEnumerable<string> Companion => World.Trace.Lines.Where(l => l.Contains(" quest companion "));

        public void Dispose() => World.Shutdown();
    }

    private const float ClipSeconds = 10f;

    /// <summary>
    /// A silent clip whose length comes from its sample count: 10 s at 8000 samples a second is
    /// 80000 samples, 1.5 s is 12000. The task's timings can then be tested without an audio asset.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 8000)], 8000);

    private static Lab Load()
    {
        var l = new Lab();
        l.World = TestWorlds.Load(_ =>
        {
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            var subtitles = new GameObject("Subtitles").AddComponent<SubtitlesScript>();
            l.SubtitleLine = new GameObject("Subtitle Line");
            l.SubtitleLine.SetActive(false);
            l.Subtitle = l.SubtitleLine.AddComponent<Text>();
            subtitles.subtitleUIParent = l.SubtitleLine;
            subtitles.subtitleText = l.Subtitle;
            // The car stands at z = 10 and the door point is its child, 1.6 m to the side, so the
            // point lies at (1.6, 0, 10) in the world. The girl starts at the origin, about 10 m
            // away.
            var car = new GameObject("Car");
            car.Transform.Position = new Vector3(0f, 0f, 10f);
            l.Door = new GameObject("Door", car.Transform).Transform;
            l.Point = new GameObject("Door Point", car.Transform).Transform;
            l.Point.LocalPosition = new Vector3(1.6f, 0f, 0f);
            l.Girl = new GameObject("Girl");
            var agent = l.Girl.AddComponent<NavMeshAgent>();
            agent.stoppingDistance = 1f;
            l.Task = new GameObject("Task").AddComponent<CompanionAITask>();
            l.Task.companion = agent;
            l.Task.targetTransform = l.Point;
            l.Task.carDoor = l.Door;
            l.Task.startingClip = Clip("line", ClipSeconds);
            l.Task.callingPlayerClips = [Clip("call", 1.5f)];
            l.Task.callingPlayerTexts = ["Get in!"];
        });
        // Lines are kept in memory for the assertions while the printed copy goes to a null
        // writer. Without the Quest topic the Companion filter would find nothing.
        l.World.Trace.Record = true;
        l.World.Trace.Output = TextWriter.Null;
        l.World.Trace.Enable(TraceTopics.Quest);
        l.World.Steps(1);
        return l;
    }

    /// <summary>Through the opening lines and the walk, then she stands still <paramref name="halt"/> m from her door.</summary>
    private static void HaltAt(Lab l, float halt)
    {
        l.Task.PlayerTriggered();
        // The limit is the 10 s clip plus 4 s of slack. Warping only after canStartRunning is set
        // leaves the opening lines to run their course first.
        l.World.StepUntil(() => l.Task.canStartRunning, ClipSeconds + 4f);
        l.Girl.GetComponent<NavMeshAgent>()!.Warp(l.Point.Position + new Vector3(halt, 0f, 0f));
    }

    /// <summary>
    /// The agent's stopping distance is 1 m, yet a halt at 1.9 m must still seat her, while 3 m
    /// must not. The accepted reach therefore has to end somewhere between those two.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.0f, true)]
    [InlineData(1.9f, true)]
    [InlineData(3.0f, false)]
    public void A_halt_near_her_door_still_gets_her_in_and_a_halt_far_off_does_not(float halt, bool seated)
    {
        using var l = Load();
        HaltAt(l, halt);
        // In the far case this waits out the full 3 s, which is what gives the negative result its
        // meaning.
        l.World.StepUntil(() => l.Task.isAgentInCar, 3f);
        Assert.Equal(seated, l.Task.isAgentInCar);
        Assert.Equal(!seated, l.Girl.ActiveSelf);
        Assert.Equal(seated ? 1 : 0, l.Companion.Count(c => c.EndsWith("companion door")));
        if (seated)
        {
            // Placed at her door, the door swung out and back.
            Assert.Equal(l.Point.Position, l.Girl.Transform.Position);
            // The dot product of two equal unit rotations is 1, so taking 1 away leaves 0, here to
            // three decimals, when the door is back at its closed rotation.
            Assert.Equal(0f, Quaternion.Dot(l.Door.LocalRotation, Quaternion.Identity) - 1f, 3);
        }
    }

    [Fact]
    public void Her_second_line_shows_at_7_4_s_the_line_hides_with_the_clip_and_once_seated_she_calls_every_15_s()
    {
        using var l = Load();
        // Taken before the trigger, so both the 7.4 s and the 10 s checks count from the same
        // moment.
        var start = (float)l.World.Clock.GameTime;
        l.Task.PlayerTriggered();
        Assert.Equal(l.Task.startingClipText1, l.Subtitle.Value);
        l.World.StepUntil(() => l.Subtitle.Value == l.Task.startingClipText2, 9f);
        Assert.Equal(CompanionAITask.SecondLineAt, (float)l.World.Clock.GameTime - start, 1);
        l.World.StepUntil(() => !l.SubtitleLine.ActiveSelf, 4f);
        Assert.Equal(ClipSeconds, (float)l.World.Clock.GameTime - start, 1);

        l.World.StepUntil(() => l.Task.canStartRunning, 4f);
        l.Girl.GetComponent<NavMeshAgent>()!.Warp(l.Point.Position);
        l.World.StepUntil(() => l.Task.isAgentInCar, 3f);
        var seatedAt = (float)l.World.Clock.GameTime;
        var calls = new List<float>();
        var seen = 0;
        // The condition also does the recording: whenever the number of call lines has grown it
        // notes the time since she was seated, and the third note ends the wait. The 40 s limit
        // leaves room after the last call, due at 2 + 15 + 15 = 32 s.
        l.World.StepUntil(() =>
        {
            var n = l.Companion.Count(c => c.Contains("companion call"));
            if (n > seen) { seen = n; calls.Add((float)l.World.Clock.GameTime - seatedAt); }
            return calls.Count == 3;
        }, 40f);
        Assert.Equal([2f, 17f, 32f], calls.Select(c => MathF.Round(c, 1)).ToArray());
    }

    [Fact]
    public void Aborting_from_the_map_during_her_lines_hides_the_line_and_cancels_the_second_and_the_calls()
    {
        using var l = Load();
        l.Task.PlayerTriggered();
        // Counting 60 steps to the second, the abort comes at 2 s, before the second line is due
        // at 7.4 s. The 480 steps after it reach 10 s, so a second line left pending would have
        // shown by then.
        l.World.Steps(120);
        l.Task.DisableSubtitles();
        Assert.False(l.SubtitleLine.ActiveSelf);
        l.World.Steps(60 * 8);
        Assert.False(l.SubtitleLine.ActiveSelf);
        Assert.DoesNotContain(l.Companion, c => c.EndsWith("line 2"));
    }
}
