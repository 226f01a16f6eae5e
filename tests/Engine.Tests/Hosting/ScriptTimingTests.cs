/*
 * Sums an input axis over unscaled frame time in a component while a ScriptRunner holds that axis
 * from 1.2 s to 2.5 s, so the sum must be 1.3 at each frame length.
 */
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Hosting;

/// <summary>A scripted hold lasts its own length however long the window's frames are.</summary>
[Collection(WorldCollection.Name)]
public sealed class ScriptTimingTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private sealed class Held : Component
    {
        public float Seconds;

        protected override void Update() => Seconds += Input.GetAxis("Zoom") * Time.UnscaledDeltaTime;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.11f)]
    [InlineData(0.3f)]
    public void An_axis_held_from_one_action_to_the_next_counts_exactly_that_long(float frame)
    {
        Held held = null!;
        w.Load(_ => held = new GameObject("Zoom").AddComponent<Held>());
        var script = new ScriptRunner(ScriptRunner.Parse(["at 1.2 axis Zoom 1", "at 2.5 axis Zoom 0"])) { ActAtFrameStart = true };
        script.Attach(w.World);
        // Tells the world when the next action is due. Whole 0.3 s frames could only add up to 1.2
        // or 1.5, not 1.3.
        w.World.NextTimedEvent = () => script.NextActionTime;
        w.World.RunFrames((int)(3.5f / frame) + 2, frame);
        Assert.Equal(1.3f, held.Seconds, 3);
    }
}
