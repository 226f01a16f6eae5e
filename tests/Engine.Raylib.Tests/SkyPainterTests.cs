/*
 * Checks the arithmetic that places the sky on screen, and the colours of its gradient.
 * PixelsPerUnit turns the field of view and window height into a scale, which RowOf, ElevationAt
 * and ScreenOf then share. Angles are in degrees, and rows grow downwards.
 */
using System.Numerics;

namespace Zarnik.Engine.Raylib.Tests;

public class SkyPainterTests
{
    private const int Width = 1280, Height = 720;

    private static ViewSetup Looking(Vector3 forward) =>
        new(Vector3.Zero, forward, Vector3.UnitY, 60f, 0.1f, 100f, Color.White);

    [Theory]
    [InlineData(0f, 360f)] // level: the horizon halves the window
    [InlineData(10f, 360f + 109.9f)] // looking up, the horizon drops
    [InlineData(-10f, 360f - 109.9f)]
    public void The_horizon_row_follows_the_pitch(float pitch, float row)
    {
        // Half the height over the tangent of half the view angle: 360 / tan(30°) is about 623.5.
        // At a pitch of 10 degrees the horizon moves 623.5 * tan(10°), about 109.9 rows.
        var ppu = SkyPainter.PixelsPerUnit(60f, Height);
        Assert.Equal(row, SkyPainter.RowOf(0f, pitch, ppu, Height), 0.5f);
        // ElevationAt must undo RowOf: the horizon's row gives back elevation 0.
        Assert.Equal(0f, SkyPainter.ElevationAt(SkyPainter.RowOf(0f, pitch, ppu, Height), pitch, ppu, Height), 0.01f);
        var forward = new Vector3(0f, MathF.Sin(pitch * MathF.PI / 180f), MathF.Cos(pitch * MathF.PI / 180f));
        Assert.Equal(pitch, SkyPainter.PitchOf(Looking(forward)), 0.01f);
    }

    [Fact]
    public void The_sun_lands_where_it_lies_and_not_when_behind()
    {
        var ppu = SkyPainter.PixelsPerUnit(60f, Height);
        var view = Looking(Vector3.UnitZ);
        Assert.Equal(new Vector2(640f, 360f), SkyPainter.ScreenOf(Vector3.UnitZ, view, ppu, Width, Height));
        var upRight = SkyPainter.ScreenOf(Vector3.Normalize(new Vector3(0.2f, 0.2f, 1f)), view, ppu, Width, Height)!.Value;
        Assert.True(upRight.X > 640f && upRight.Y < 360f, $"up and right of the middle, got {upRight}");
        // A direction behind the eye has no place on screen, so callers must handle null.
        Assert.Null(SkyPainter.ScreenOf(-Vector3.UnitZ, view, ppu, Width, Height));
    }

    [Fact]
    public void The_gradient_runs_from_the_ground_through_the_horizon_to_the_zenith()
    {
        var sky = new SkyGradient(Color.Blue, Color.White, Color.Black, Color.Yellow, 4f);
        Assert.Equal(Color.White, sky.At(0f));
        Assert.Equal(Color.Blue, sky.At(90f));
        Assert.Equal(Color.Black, sky.At(-30f));
        // The tint has to leave the zenith opaque, and here it also removes the sun by setting its
        // size to 0.
        var night = sky.Under(new Color(0.2f, 0.2f, 0.4f));
        Assert.Equal(0f, night.SunSize);
        Assert.Equal(1f, night.Zenith.A);
    }
}
