/*
 * Checks that a SplineFollower moves along a SplinePath at its speed, pauses, resumes, stops, and
 * raises PathCompleted only when an open path ends. Walker builds the world and scene and returns
 * the follower idle, so a test can subscribe to the event before it calls StartFollowing. The
 * tests use World directly, without TestWorld, and so shut each one down themselves.
 */
using System.Numerics;

namespace Zarnik.Engine.Tests.Paths;

[Collection(WorldCollection.Name)]
public sealed class SplineFollowerTests
{
    /// <summary>A straight 10 m path east from the origin and a follower at 2 m/s, not yet started.</summary>
    private static (World World, SplineFollower Follower) Walker(bool loop = false)
    {
        var world = new World(new EngineOptions { Headless = true });
        SplineFollower follower = null!;
        world.Scenes.Register("S", _ =>
        {
            var path = new GameObject("Path").AddComponent<SplinePath>();
            path.SetPoints([Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(10f, 0f, 0f)], loop);
            follower = new GameObject("Walker").AddComponent<SplineFollower>();
            follower.Path = path;
            follower.Speed = 2f;
            follower.Loop = loop;
        });
        // The builder runs during this load, which is what fills in follower before it is
        // returned.
        world.LoadSceneNow("S");
        return (world, follower);
    }

    [Fact]
    public void A_follower_walks_at_its_speed_facing_its_way_and_completes_once_at_the_end()
    {
        var (world, f) = Walker();
        var completed = 0;
        f.PathCompleted += () => completed++;
        f.StartFollowing();
        world.RunSeconds(2f);
        // 2 s at 2 m/s is 4 m, with 0.2 m allowed for frame steps.
        Assert.InRange(f.Transform.Position.X, 3.8f, 4.2f);
        Assert.True(Vector3.Distance(f.Transform.Forward, Vector3.UnitX) < 0.01f);

        f.Pause();
        world.RunSeconds(1f);
        // One more second of walking would have reached about 6 m, so the same range shows that
        // the pause held.
        Assert.InRange(f.Transform.Position.X, 3.8f, 4.2f);
        f.Resume();
        // The remaining 6 m take 3 s. The 2 s left over would show an overshoot or a second
        // completion.
        world.RunSeconds(5f);
        Assert.Equal(10f, f.Transform.Position.X, 3);
        Assert.False(f.IsFollowing);
        Assert.Equal(1, completed);
        world.Shutdown();
    }

    [Fact]
    public void A_stopped_follower_stays_put_without_completing_and_a_looping_one_never_completes()
    {
        var (world, f) = Walker();
        var completed = 0;
        f.PathCompleted += () => completed++;
        f.StartFollowing();
        world.RunSeconds(1f);
        f.Stop();
        var at = f.Transform.Position;
        // The remaining 8 m would take 4 s, so a follower that ignored Stop would complete within
        // this time.
        world.RunSeconds(6f);
        Assert.Equal(at, f.Transform.Position);
        Assert.Equal(0, completed);
        world.Shutdown();

        var (loopWorld, looper) = Walker(loop: true);
        var loops = 0;
        looper.PathCompleted += () => loops++;
        looper.StartFollowing();
        // 20 s is 40 m of travel, far past the last point at 10 m.
        loopWorld.RunSeconds(20f);
        Assert.True(looper.IsFollowing);
        Assert.Equal(0, loops);
        loopWorld.Shutdown();
    }
}
