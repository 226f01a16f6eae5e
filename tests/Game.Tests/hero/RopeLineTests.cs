using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The rope line on its own: the spiral it draws, and its phases for a miss and a hit.</summary>
[Collection("World")]
public sealed class RopeLineTests
{
    private static RopePointsMaker Maker() => new(2f * MathF.PI / 10f, 0.225f, 30f, 0.1f);

    [Theory]
    [InlineData(5f, 52)]
    [InlineData(30f, 302)]
    [InlineData(50f, 302)]
    [InlineData(0.05f, 2)]
    public void A_curve_has_one_point_per_step_of_its_tapering_length_plus_both_ends(float distance, int count)
    {
        var points = Maker().CreateCurve(distance);
        Assert.Equal(count, points.Length);
        Assert.Equal(Vector3.Zero, points[0]);
        Assert.Equal(new Vector3(0f, 0f, distance), points[^1]);
    }

    [Fact]
    public void The_spiral_tapers_from_the_hand_and_a_long_rope_runs_straight_past_thirty_metres()
    {
        var maker = Maker();
        var five = maker.CreateCurve(5f);
        var r1 = new Vector2(five[1].X, five[1].Y).Length();
        Assert.Equal(MathF.Tan(0.0075f) * 4.9f, r1, 1e-5f);
        Assert.Equal(0.1f, five[1].Z, 1e-5f);
        // One full turn every ten points.
        Assert.Equal(2f * MathF.PI / 10f, MathF.Atan2(five[1].Y, five[1].X), 1e-4f);

        var fifty = maker.CreateCurve(50f);
        var radii = fifty.Select(p => new Vector2(p.X, p.Y).Length()).ToArray();
        Assert.Equal(MathF.Tan(0.0075f) * 29.9f, radii[1], 1e-4f);
        for (var i = 2; i < fifty.Length - 1; i++) Assert.True(radii[i] <= radii[i - 1] + 1e-6f, $"radius grows at point {i}");
        Assert.All(fifty.Where(p => p.Z >= 30f - 1e-3f), p => Assert.True(new Vector2(p.X, p.Y).Length() < 1e-4f));
        Assert.Equal(50f, fifty[^1].Z);
        // Straightening shrinks the copy, never the stored spiral.
        var flat = maker.straighteningPoints(1f);
        Assert.All(flat, p => Assert.True(new Vector2(p.X, p.Y).Length() < 1e-6f));
        Assert.Equal(radii[1], new Vector2(maker.points[1].X, maker.points[1].Y).Length(), 1e-6f);
    }

    private static (World World, Rope Rope, GameObject Hand) Line()
    {
        Rope? rope = null;
        GameObject? hand = null;
        var world = TestWorlds.Load(_ =>
        {
            hand = GameObject.Create("Hand", new Vector3(0f, 1f, 0f));
            var go = new GameObject("Rope");
            go.AddComponent<TubeRenderer>().RevealProperty = Rope.ProgressProperty;
            rope = go.AddComponent<Rope>();
            rope.HookPlaceholder = hand.Transform;
        });
        world.Frames(1);
        return (world, rope!, hand!);
    }

    [Fact]
    public void A_miss_expands_straightens_and_retracts_on_its_own_in_one_point_one_seconds()
    {
        var (world, rope, _) = Line();
        var start = world.Clock.FrameTime;
        rope.ShootFail(Vector3.UnitZ, 20f, 0.5f, 0.5f);
        Assert.True(rope.RopeEnabled);
        var seen = new List<(State State, double At)> { (rope.state, 0) };
        for (var i = 0; i < 60 && rope.state != State.disabled; i++)
        {
            world.Frames(1);
            if (rope.state != seen[^1].State) seen.Add((rope.state, world.Clock.FrameTime - start));
        }
        Assert.Equal([State.increasing, State.straightening, State.dragDecreasing, State.disabled], seen.Select(s => s.State));
        Assert.Equal(0.5, seen[1].At, 1.0 / 30.0 + 1e-6);
        Assert.Equal(1.0, seen[2].At, 1.0 / 30.0 + 1e-6);
        Assert.Equal(1.1, seen[3].At, 1.0 / 30.0 + 1e-6);
        Assert.False(rope.RopeEnabled);
    }

    [Fact]
    public void A_hit_holds_a_two_point_line_that_follows_its_target_and_a_fixed_target_within_a_metre_draws_nothing()
    {
        var (world, rope, hand) = Line();
        var car = GameObject.Create("Car", new Vector3(0f, 1f, 15f));
        rope.ShootMovingTarget(car.Transform, new Vector3(0f, 0.5f, 0f), 0.25f, 0.15f);
        world.Frames(15);
        Assert.Equal(State.decreasing, rope.state);
        var line = rope.lr!;
        Assert.Equal(2, line.PositionCount);
        car.Transform.Position = new Vector3(5f, 1f, 15f);
        world.Frames(1);
        Assert.True(Vector3.Distance(car.Transform.Position + new Vector3(0f, 0.5f, 0f), rope.Transform.TransformPoint(line.GetPosition(1))) < 1e-3f);
        Assert.Equal(hand.Transform.Position, rope.Transform.Position);
        world.Frames(30);
        Assert.Equal(State.decreasing, rope.state);

        rope.ShootTarget(hand.Transform.Position + new Vector3(0f, 0f, 0.8f), 0.25f, 0.15f);
        Assert.Equal(State.decreasing, rope.state);
        Assert.Null(rope.movingTarget);

        // With the retract time cleared, a retract ends at once.
        rope.ResetBeforeShooting();
        rope.Decrease();
        world.Frames(1);
        Assert.Equal(State.disabled, rope.state);
        Assert.False(rope.RopeEnabled);
    }
}
