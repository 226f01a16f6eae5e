/*
 * Stands between the host and the world: calls pass straight through unless a bench is on, when
 * RunFrame, FillDrawList and FrameDrawn also record times and totals. The number of entries in
 * updateMs serves as the frame counter that decides when the warm-up is over. Shutdown reads the
 * probes while the world is still up, shuts it down, and only then prints the bench figures from
 * the recorded state.
 */
using System.Diagnostics;
using System.Globalization;
using Zarnik.Engine;
using Zarnik.Engine.Raylib;

namespace Zarnik;

/// <summary>
/// Wraps the world for one run: stops after the requested seconds, times frames for --bench and prints the probes
/// before the world shuts down.
/// </summary>
internal sealed class SessionDriver : IFrameDriver, IAudioHost, IFrameStatsSink
{
    private readonly World world;
    private readonly float? seconds;
    private readonly IReadOnlyList<string> probes;
    private readonly bool bench;
    // Sized up front so the bench's own records do not show in its allocation figure.
    private const int BenchFramesKept = 16384;
    private readonly List<double> updateMs = new(BenchFramesKept);
    private readonly List<double> drawMs = new(BenchFramesKept);
    private readonly List<double> frameMs = new(BenchFramesKept);
    /// <summary>
    /// Totals over the drawn frames after the warm-up; PrintBench divides them by the same number
    /// of frames.
    /// </summary>
    private long drawCalls;
    private long triangles;
    /// <summary>
    /// Start times of the first and the latest frame after the warm-up, with timedFrames counting
    /// the intervals between them.
    /// </summary>
    private long firstFrameStamp;
    private long lastFrameStamp;
    private int timedFrames;
    private bool shutDown;
    // Managed-heap cost of the steady frames: bytes allocated and collections run between the end of the warm-up
    // and the last frame.
    private long allocatedAtSteadyStart = -1;
    private int collectionsAtSteadyStart;
    private long allocatedAtLastFrame;
    private int collectionsAtLastFrame;
    private int steadyFrames;

    public SessionDriver(World world, float? seconds, IReadOnlyList<string> probes, bool bench)
    {
        this.world = world;
        this.seconds = seconds;
        this.probes = probes;
        this.bench = bench;
    }

    /// <summary>
    /// The small tolerance keeps a clock that sums to just under the limit from costing one more
    /// frame. Without a limit only the world ends the run.
    /// </summary>
    public bool QuitRequested => world.QuitRequested || (seconds is { } s && world.Clock.UnscaledTime >= s - 1e-6);

    public ITextMeasurer TextMeasurer { get => world.TextMeasurer; set => world.TextMeasurer = value; }

    /// <summary>The game's rate; a windowed bench lifts the cap so the frame's own cost shows.</summary>
    public int TargetFrameRate => bench && !world.Options.Headless ? 0 : world.TargetFrameRate;

    public IAudioBackend? AudioBackend { set => world.AudioBackend = value; }

    public void SetScreenSize(int width, int height) => world.SetScreenSize(width, height);

    public void RunFrame(float realDelta, DeviceSnapshot devices)
    {
        if (!bench)
        {
            world.RunFrame(realDelta, devices);
            return;
        }
        var t0 = Stopwatch.GetTimestamp();
        // Wall-clock frame rate over the steady part of the run (what a player sees in the window).
        if (updateMs.Count == 10) firstFrameStamp = t0;
        // The count is of frames already finished, so it is 10 as the eleventh starts. When the
        // fourteenth starts it is 13, and three whole intervals lie between the two stamps.
        if (updateMs.Count >= 10)
        {
            lastFrameStamp = t0;
            timedFrames = updateMs.Count - 10;
        }
        // Read before the world runs, so the first steady frame's own allocations are counted.
        if (updateMs.Count == WarmupFrames)
        {
            allocatedAtSteadyStart = GC.GetTotalAllocatedBytes(precise: false);
            collectionsAtSteadyStart = GC.CollectionCount(0);
        }
        world.RunFrame(realDelta, devices);
        updateMs.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        // Overwritten after every steady update, so the values left at the end belong to the last
        // one. The readings cover the whole process, so drawing done between two updates is
        // included.
        if (allocatedAtSteadyStart >= 0)
        {
            allocatedAtLastFrame = GC.GetTotalAllocatedBytes(precise: false);
            collectionsAtLastFrame = GC.CollectionCount(0);
            steadyFrames = updateMs.Count - WarmupFrames;
        }
    }

    public void FillDrawList(DrawList list)
    {
        if (!bench)
        {
            world.FillDrawList(list);
            return;
        }
        var t0 = Stopwatch.GetTimestamp();
        world.FillDrawList(list);
        drawMs.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }

    public void FrameDrawn(double frameMilliseconds, int drawCalls, long triangles)
    {
        if (!bench) return;
        frameMs.Add(frameMilliseconds);
        // The count already includes this frame, so adding to the totals begins with the eleventh
        // drawn frame.
        if (frameMs.Count <= WarmupFrames) return;
        this.drawCalls += drawCalls;
        this.triangles += triangles;
    }

    public bool TryTakeScreenshotRequest(out string path) => world.TryTakeScreenshotRequest(out path);

    public void Shutdown()
    {
        // A repeated call must not print the probes again or shut the world down twice.
        if (shutDown) return;
        shutDown = true;
        foreach (var p in probes)
        {
            string value;
            // A probe that cannot be read prints its error as its value, so the ones after it
            // still get their line.
            try
            {
                value = ReflectionPaths.Read(p);
            }
            catch (ScriptException e)
            {
                value = "error: " + e.Message;
            }
            Console.WriteLine($"probe {p}={value}");
        }
        // Taken before the shutdown, so the bench reports the objects of the running scene.
        var counts = (world.UpdateCount, world.DrawableCount);
        world.Shutdown();
        if (bench) PrintBench(counts.UpdateCount, counts.DrawableCount);
    }

    /// <summary>The first frames include the scene build and JIT; they stay out of the steady figures.</summary>
    private const int WarmupFrames = 10;

    /// <summary>
    /// Short runs give up only a tenth of their frames, so some are left to measure: 50 frames skip
    /// 5, 100 or more skip 10, and fewer than 10 skip none. Only the timing lists use this; the
    /// heap, frame rate and draw call figures leave out the full WarmupFrames.
    /// </summary>
    private static int BenchSkip(int frames) => Math.Min(WarmupFrames, frames / 10);

    private void PrintBench(int updating, int drawables)
    {
        static string Stats(List<double> ms)
        {
            if (ms.Count == 0) return "n/a";
            var sorted = ms.OrderBy(x => x).ToArray();
            // Nearest-rank percentile: 150 frames give a rank of 149 (148.5 rounded up), which is
            // index 148. A single frame gives index 0.
            var p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
            return string.Create(CultureInfo.InvariantCulture, $"mean {ms.Average():0.000} ms, p99 {p99:0.000} ms over {ms.Count} frames");
        }
        var skip = BenchSkip(updateMs.Count);
        Console.WriteLine($"bench update: {Stats(updateMs.Skip(skip).ToList())}");
        Console.WriteLine($"bench draw: {Stats(drawMs.Skip(skip).ToList())}");
        Console.WriteLine($"bench objects: updating components {updating}, drawables {drawables}");
        // A run no longer than the warm-up has no steady frames, and the division below would have
        // nothing to divide by.
        if (steadyFrames > 0)
        {
            // Gen-0 counts include the older generations' collections, which always start with one.
            var perFrame = (allocatedAtLastFrame - allocatedAtSteadyStart) / (double)steadyFrames;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench gc: {collectionsAtLastFrame - collectionsAtSteadyStart} collections, {perFrame:0} bytes allocated per frame over {steadyFrames} frames"));
        }
        if (!world.Options.Headless && timedFrames > 0)
        {
            // Measured from frame start to frame start, so drawing and waiting count as well as
            // the update.
            var seconds = Stopwatch.GetElapsedTime(firstFrameStamp, lastFrameStamp).TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench frame rate: {timedFrames / seconds:0.0} fps in the window (target {world.TargetFrameRate}, lifted)"));
        }
        if (frameMs.Count > 0)
        {
            // Zero or negative when no drawn frame came after the warm-up; the totals are then
            // empty and their line is left out.
            int counted = frameMs.Count - WarmupFrames;
            Console.WriteLine($"bench frame: {Stats(frameMs.Skip(BenchSkip(frameMs.Count)).ToList())}");
            if (counted > 0)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench draw calls {drawCalls / (double)counted:0}, triangles {triangles / (double)counted:0}"));
        }
    }
}
