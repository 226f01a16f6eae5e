/*
 * Runs turning tweens in a loaded test world at time scale zero, where two unscaled turns on one
 * transform must combine and a scaled one on another must wait.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Tweening;

[Collection(WorldCollection.Name)]
public sealed class RotateByTweenTests
{
    [Fact]
    public void Turns_running_together_add_up_about_the_local_axis_in_real_time_and_die_with_their_transform()
    {
        using var t = new TestWorld();
        Transform turned = null!, other = null!;
        t.Load(_ =>
        {
            turned = new GameObject("Turned").Transform;
            turned.LocalEulerAngles = new Vector3(20f, 30f, 0f);
            other = new GameObject("Other").Transform;
        });
        Time.TimeScale = 0f;
        Tweens.RotateBy(turned, Vector3.UnitY, 40f, 1f).SetUpdate(true);
        Tweens.RotateBy(turned, Vector3.UnitY, 50f, 0.5f).SetUpdate(true);
        var scaled = Tweens.RotateBy(other, Vector3.UnitY, 90f, 1f);
        t.World.RunFrames(40);
        // About its own vertical axis: the pitch stays, the yaw moves on by both turns.
        var expected = Quaternion.Normalize(Rotations.Euler(20f, 30f, 0f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 90f * Mathf.Deg2Rad));
        // A quaternion and its negative are the same rotation, hence the absolute value; 0.9999
        // leaves about 1.6 degrees of play.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, turned.LocalRotation)) > 0.9999f);
        Assert.True(scaled.IsActive);
        Assert.Equal(Quaternion.Identity, other.LocalRotation);

        Tweens.RotateBy(other, Vector3.UnitY, 90f, 1f).SetUpdate(true);
        // The scaled turn is still waiting at zero progress, so it counts along with the new one.
        Assert.Equal(2, Tweens.Kill(other));
    }
}
