/*
 * Checks the trail by moving an object over several frames, then letting it stand, and calling
 * Draw on the trail directly after each phase. Segments are expected newest first in the list.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Rendering;

/// <summary>The streak behind a moving object fades toward its tail and is gone soon after the object stops.</summary>
[Collection(WorldCollection.Name)]
public sealed class RibbonTrailTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Moving_leaves_segments_fading_toward_the_oldest_and_standing_still_lets_them_go()
    {
        GameObject runner = null!;
        RibbonTrail trail = null!;
        w.Load(_ =>
        {
            runner = new GameObject("Runner");
            trail = runner.AddComponent<RibbonTrail>();
        });
        // Moves 0.3 per pass up to z = 2.1, with frames run after each move so that the trail can
        // pick up the new position.
        for (var i = 0; i < 8; i++)
        {
            runner.Transform.Position = new Vector3(0f, 0f, i * 0.3f);
            w.Frames();
        }
        var list = new DrawList();
        trail.Draw(list);
        Assert.True(list.Meshes.Count >= 4);
        Assert.True(list.Meshes[0].Color.A > list.Meshes[^1].Color.A, "the newest segment is the brightest");
        Assert.True(list.Meshes[0].Model.Translation.Z > list.Meshes[^1].Model.Translation.Z, "the newest segment is at the runner");

        // Waits slightly longer than a point's lifetime without moving. One point may remain, but
        // a segment needs two, so nothing is drawn.
        w.Seconds(trail.Lifetime + 0.1f);
        list.Clear();
        trail.Draw(list);
        Assert.Empty(list.Meshes);
        Assert.True(trail.PointCount <= 1);
    }
}
