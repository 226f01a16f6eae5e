/*
 * Checks the rope's arithmetic through the static TutorialRope methods, which need no world, and
 * then the fireball report through a TutorialWebThrow placed on a tutorial controller.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The tutorial's free rope reach and pull, and the fireball throw's report.</summary>
[Collection("World")]
public sealed class TutorialRopeStepsTests
{
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(60f, 200f)]
    [InlineData(-60f, 200f)]
    public void The_rope_reaches_100_m_across_whatever_its_pitch(float pitchDegrees, float reach)
    {
        var p = pitchDegrees * MathF.PI / 180f;
        var direction = new Vector3(0f, MathF.Sin(p), MathF.Cos(p));
        // The reach grows so that its horizontal part stays 100 m: at 60 degrees the cosine is
        // 0.5, giving 100 / 0.5 = 200, and the sign of the pitch makes no difference.
        Assert.Equal(reach, TutorialRope.Reach(direction, 100f), 2);
    }

    [Theory]
    [InlineData(10f, 1.5f, 1f, 12f, 5f)]
    [InlineData(10f, 1.5f, 5f, 12f, 25f)]
    [InlineData(1f, 1.5f, 1f, -0.015f, 5f)]
    public void A_pulled_body_comes_toward_the_hero_by_the_distance_curve_and_up(float distance, float along, float up, float toward, float rise)
    {
        // The body lies on +z from the hero, so a pull is a negative z change. The rise is up
        // times 5, so 5 gives 25. At 1 m the pull turns into a slight push away.
        var change = TutorialRope.PushChange(Vector3.Zero, new Vector3(0f, 0f, distance), along, up, 5f);
        Assert.Equal(-toward, change.Z, 3);
        Assert.Equal(rise, change.Y, 3);
    }

    [Fact]
    public void Only_the_right_hand_fireball_reports_the_step_4_s_later_in_real_time()
    {
        TutorialWebThrow thrower = null!;
        using var t = new TutorialWorld(2, build: c => thrower = c.GameObject.AddComponent<TutorialWebThrow>());
        t.Controller.UpdateIndex();
        thrower.point = new Vector3(0f, 1f, 20f);
        thrower.ThrowRopeHere(false);
        t.Run(5f);
        Assert.False(t.Controller.dataHolder[0].isComplete);
        // At quarter speed, 4.1 real seconds are only about 1 scaled second, so a report by then
        // shows that the delay ignores the time scale.
        Time.TimeScale = 0.25f;
        thrower.ThrowRopeHere(true);
        t.Run(3.9f);
        Assert.False(t.Controller.dataHolder[0].isComplete);
        t.Run(0.2f);
        Assert.True(t.Controller.dataHolder[0].isComplete);
    }
}
