using System.Globalization;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

/// <summary>
/// What every scene-level test needs: a headless world with the game installed, its data seeded before the scene is
/// built, the scene loaded with its quest and analytics trace recorded, fixed-step runs, the trace and event readers,
/// and the check that ends a test (no callback threw, the world shut down).
/// </summary>
internal static class SceneHarness
{
    /// <summary>A fresh world on <paramref name="scene"/>: <paramref name="seed"/> runs once the game is installed,
    /// before the scene is built (it may load a scene of its own first); <paramref name="topics"/> are traced besides
    /// "quest" and "analytics".</summary>
    public static World Load(string scene, Action<World>? seed = null, params string[] topics)
    {
        var world = new World(new EngineOptions { Headless = true });
        GameSetup.Install(world);
        seed?.Invoke(world);
        world.LoadSceneNow(scene);
        QuestTraceLines.Record(world);
        world.Trace.Enable(TraceTopics.Analytics);
        foreach (var topic in topics) world.Trace.Enable(topic);
        return world;
    }

    public static World GamePlay(Action<World>? seed = null, params string[] topics) => Load(ZKConstants.GAMEPLAY_SCENE_NAME, seed, topics);

    /// <summary>Runs <paramref name="seconds"/> of game time in fixed frames.</summary>
    public static void Run(World world, float seconds) => world.RunUntil(() => false, seconds);

    /// <summary>Game time and text (from the topic's first word on) of every trace line of <paramref name="topic"/>
    /// whose text starts with <paramref name="prefix"/>.</summary>
    public static List<(float T, string Text)> Trace(World world, string topic, string prefix) =>
        world.Trace.Lines
            .Select(l => (Line: l, At: l.IndexOf(' ')))
            .Where(x => x.Line.AsSpan(x.At + 1).StartsWith(topic + " " + prefix, StringComparison.Ordinal))
            .Select(x => (float.Parse(x.Line[2..x.At], CultureInfo.InvariantCulture), x.Line[(x.At + topic.Length + 2)..]))
            .ToList();

    /// <summary>The names of the analytics events logged so far, in order.</summary>
    public static List<string> Events(World world) =>
        Trace(world, TraceTopics.Analytics, "event ").Select(e => e.Text[6..].Split(' ')[0]).ToList();

    /// <summary>Game time of the first trace line holding <paramref name="text"/> (NaN when there is none).</summary>
    public static float At(World world, string text)
    {
        var line = world.Trace.Lines.FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
        return line is null ? float.NaN : float.Parse(line[2..line.IndexOf(' ')], CultureInfo.InvariantCulture);
    }

    /// <summary>Runs the test on <paramref name="world"/>, then holds that no callback threw; the world is shut down
    /// either way.</summary>
    public static void Check(World world, Action<World> test)
    {
        try
        {
            test(world);
            Assert.Equal(0, world.CallbackErrors);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
