using System.Numerics;

namespace Zarnik.Engine.Raylib.Tests;

public sealed class PadAxisFilterTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.1f, -0.1f, 0f, 0f)] // inside the radial dead zone
    [InlineData(0.15f, 0f, 0f, 0f)] // on its edge
    [InlineData(1f, 0f, 1f, 0f)] // full right
    [InlineData(0f, -1f, 0f, 1f)] // pushed up: device Y is negative, the engine's positive
    [InlineData(0f, 1f, 0f, -1f)]
    public void Stick_applies_a_radial_dead_zone_and_flips_y(float rawX, float rawY, float x, float y)
    {
        var v = PadAxisFilter.Stick(rawX, rawY);
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
    }

    [Fact]
    public void Stick_motion_starts_at_zero_past_the_dead_zone_keeps_its_direction_and_never_exceeds_one()
    {
        var justPast = PadAxisFilter.Stick(0.16f, 0f);
        Assert.InRange(justPast.X, 0f, 0.02f);

        var diagonal = PadAxisFilter.Stick(0.5f, -0.5f);
        Assert.Equal(diagonal.X, diagonal.Y, 4);

        var corner = PadAxisFilter.Stick(1f, 1f); // raw corners reach beyond the unit circle
        Assert.Equal(1f, corner.Length(), 4);
    }

    [Theory]
    [InlineData(-1f, 0f)] // at rest
    [InlineData(-0.92f, 0f)] // inside the dead zone (0.04)
    [InlineData(0f, 0.4737f)] // half way
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)] // out of range is clamped
    public void Trigger_maps_rest_to_zero_and_full_to_one(float raw, float expected)
    {
        Assert.Equal(expected, PadAxisFilter.Trigger(raw), 3);
    }
}
