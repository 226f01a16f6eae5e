/*
 * Runs two tweener classes, YVK.Tweener and CustomTweener.Tweener, and checks when a tween ends,
 * where it lands and when its callback fires. Load builds a world holding one runner and returns
 * delegates of the same shape for either class, so a theory can cover both with a bool. Each test
 * then starts tweens and advances the world with Steps, one physics step per frame. The runners
 * are reached through a static Instance, so each test shuts its world down in a finally block.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class TweenerTests
{
    /// <summary>The two runners are the same class in two namespaces; drive either through one shape.</summary>
    private static (World world, Action<Transform, Vector3, float, Action> move, Action<Transform, Quaternion, float, Action> rotate) Load(bool custom)
    {
        if (custom)
        {
            // Assigned inside the scene build callback, which runs while the scene loads, so it is
            // set by the time the next assertion reads it.
            CustomTweener.Tweener runner = null!;
            var world = TestWorlds.Load(_ => runner = new GameObject("tweener").AddComponent<CustomTweener.Tweener>());
            Assert.Same(runner, CustomTweener.Tweener.Instance);
            return (world, (t, p, d, cb) => runner.MoveTo(t, p, d, () => cb()), (t, r, d, cb) => runner.RotateTo(t, r, d, () => cb()));
        }
        else
        {
            YVK.Tweener runner = null!;
            var world = TestWorlds.Load(_ => runner = new GameObject("tweener").AddComponent<YVK.Tweener>());
            Assert.Same(runner, YVK.Tweener.Instance);
            return (world, (t, p, d, cb) => runner.MoveTo(t, p, d, () => cb()), (t, r, d, cb) => runner.RotateTo(t, r, d, () => cb()));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AOneSecondMove_EndsInThe51stStep_OnTarget_CallingBackAfterTheLastWrite(bool custom)
    {
        var (world, move, _) = Load(custom);
        try
        {
            var mover = new GameObject("mover").Transform;
            mover.Position = new Vector3(0.1f, 0f, 0f);
            var target = new Vector3(0.3f, 7f, -2f);
            var calls = 0;
            // Captured inside the callback, because reading the position after the step could not
            // tell whether the callback ran before or after the last write.
            var positionAtCallback = Vector3.Zero;
            move(mover, target, 1f, () =>
            {
                calls++;
                positionAtCallback = mover.Position;
            });

            world.Steps(50); // the 50th single-precision sum of 0.02 is just under 1
            Assert.Equal(0, calls);
            Assert.NotEqual(target, mover.Position);

            world.Steps(1);
            Assert.Equal(1, calls);
            Assert.Equal(target, positionAtCallback);

            // Ten more steps show that a finished tween neither calls back again nor moves its
            // transform.
            world.Steps(10);
            Assert.Equal(1, calls);
            Assert.Equal(target, mover.Position);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARotation_EndsExactlyAtItsTarget(bool custom)
    {
        var (world, _, rotate) = Load(custom);
        try
        {
            var turner = new GameObject("turner").Transform;
            turner.Rotation = Rotations.Euler(10f, 20f, 0f);
            var target = Rotations.Euler(0f, 135f, 5f);
            var done = false;
            rotate(turner, target, 0.3f, () => done = true);

            // Eight steps of 0.02 s are 0.16 s, about half of the 0.3 s turn; ten more make 0.36
            // s, past its end.
            world.Steps(8);
            Assert.False(done);
            Assert.NotEqual(Quaternion.Normalize(target), turner.Rotation);

            world.Steps(10);
            Assert.True(done);
            Assert.Equal(Quaternion.Normalize(target), turner.Rotation);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void TwoTweensOnOneTransform_TheLaterOneWins()
    {
        var (world, move, _) = Load(false);
        try
        {
            var mover = new GameObject("mover").Transform;
            // Both tweens last 0.2 s and pull along different axes, so any write left over from
            // the first would show up in X.
            move(mover, new Vector3(10, 0, 0), 0.2f, () => { });
            move(mover, new Vector3(0, 10, 0), 0.2f, () => { });

            world.Steps(1);
            Assert.Equal(0f, mover.Position.X);
            // 21 steps are 0.42 s, beyond both durations, so a late final write by the first tween
            // would be caught too.
            world.Steps(20);
            Assert.Equal(new Vector3(0, 10, 0), mover.Position);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
