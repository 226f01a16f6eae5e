using Xunit;

namespace Zarnik.Engine.Raylib.Tests;

public class FramePipelineTests
{
    private sealed class Frame
    {
        public int Number;
    }

    /// <summary>Records the stage calls; fails the moment a frame is finished that was not sent, or twice.</summary>
    private sealed class Recorder : IFrameStages<Frame>
    {
        public readonly List<string> Calls = new();
        private readonly HashSet<int> _open = new();

        public void Submit(Frame frame)
        {
            Assert.True(_open.Add(frame.Number), $"frame {frame.Number} sent while its buffer still waits");
            Calls.Add("submit " + frame.Number);
        }

        public void Finish(Frame frame)
        {
            Assert.True(_open.Remove(frame.Number), $"frame {frame.Number} finished without being sent");
            Calls.Add("finish " + frame.Number);
        }
    }

    private static void Step(FramePipeline<Frame> pipeline, Recorder stages, int number, bool overlap = true)
    {
        pipeline.Filling.Number = number; // the game step fills the buffer
        stages.Calls.Add("step " + number);
        pipeline.Advance(stages, overlap);
    }

    [Fact]
    public void EachFrameIsFinishedOnceInOrderWithItsOwnBuffer()
    {
        var stages = new Recorder();
        var pipeline = new FramePipeline<Frame>(new Frame(), new Frame());
        for (int n = 1; n <= 4; n++) Step(pipeline, stages, n);
        Assert.True(pipeline.Waiting);
        pipeline.Drain(stages);
        pipeline.Drain(stages); // nothing left to finish
        Assert.Equal(
            // The next step runs while the frame sent before it is still being rasterised.
            ["step 1", "submit 1", "step 2", "finish 1", "submit 2", "step 3", "finish 2", "submit 3",
             "step 4", "finish 3", "submit 4", "finish 4"],
            stages.Calls);
        Assert.False(pipeline.Waiting);
    }

    [Fact]
    public void TheBufferBeingFilledIsNeverTheOneWaiting()
    {
        var stages = new Recorder();
        var a = new Frame();
        var b = new Frame();
        var pipeline = new FramePipeline<Frame>(a, b);
        Step(pipeline, stages, 1);
        // Frame 1 waits in a; filling it now would draw frame 2's HUD over frame 1's city.
        Assert.Same(b, pipeline.Filling);
        Step(pipeline, stages, 2);
        Assert.Same(a, pipeline.Filling);
        Assert.Equal(2, b.Number);
    }

    [Fact]
    public void WithoutOverlapAFrameIsShownInTheSameStepAndSwitchingLosesNone()
    {
        var stages = new Recorder();
        var pipeline = new FramePipeline<Frame>(new Frame(), new Frame());
        Step(pipeline, stages, 1, overlap: false);
        Step(pipeline, stages, 2);
        Step(pipeline, stages, 3, overlap: false);
        Assert.False(pipeline.Waiting);
        Assert.Equal(["step 1", "submit 1", "finish 1", "step 2", "submit 2", "step 3", "finish 2", "submit 3", "finish 3"],
            stages.Calls);
    }

    [Theory]
    [InlineData(0, 5.0, true)]    // no cap: always
    [InlineData(-1, 5.0, true)]
    [InlineData(30, 33.4, false)] // keeps its cap: shown at once
    [InlineData(30, 36.0, false)]
    [InlineData(30, 40.0, true)]  // misses it: overlap to catch up
    [InlineData(60, 20.0, true)]
    public void OverlapsOnlyWhenUncappedOrMissingTheCap(int targetFps, double lastFrame, bool expected) =>
        Assert.Equal(expected, FramePipeline<Frame>.ShouldOverlap(targetFps, lastFrame));

    [Fact]
    public void RefusesOneBufferForBoth()
    {
        var frame = new Frame();
        Assert.Throws<ArgumentException>(() => new FramePipeline<Frame>(frame, frame));
    }
}
