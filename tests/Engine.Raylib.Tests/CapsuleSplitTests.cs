/*
 * Checks how a scaled capsule is taken apart into unit meshes with their own matrices, so that its
 * ends stay round whatever the height. The cases are a tall capsule, one with no room for a body,
 * and a mirrored one.
 */
using System.Numerics;

namespace Zarnik.Engine.Raylib.Tests;

public sealed class CapsuleSplitTests
{
    /// <summary>
    /// CapsuleSplit fills a buffer of three and returns how many entries it used; the rest are cut
    /// off so that tests can count the parts.
    /// </summary>
    private static (UnitMesh Mesh, Matrix4x4 Model)[] Split(in Matrix4x4 model)
    {
        var parts = new (UnitMesh, Matrix4x4)[3];
        var n = CapsuleSplit.Split(model, parts);
        return parts[..n];
    }

    [Fact]
    public void A_tall_capsule_is_a_tube_between_two_round_caps()
    {
        // 0.6 across, 2 tall, standing at (1, 2, 3): the body is 2 - 0.6 = 1.4 long.
        var parts = Split(Matrix4x4.CreateScale(0.6f, 2f, 0.6f) * Matrix4x4.CreateTranslation(1f, 2f, 3f));
        // The order matters to the checks below: tube, upper cap, lower cap.
        Assert.Equal([UnitMesh.Tube, UnitMesh.Hemisphere, UnitMesh.Hemisphere], parts.Select(p => p.Mesh));

        Assert.True(Matrix4x4.Decompose(parts[0].Model, out var tubeScale, out _, out var tubeAt));
        Assert.Equal(1.4f, tubeScale.Y, 4);
        Assert.Equal(new Vector3(1f, 2f, 3f), tubeAt);

        // The caps keep the diameter in every axis (round), one at each end of the body, the lower one turned over.
        Assert.True(Matrix4x4.Decompose(parts[1].Model, out var capScale, out _, out var topAt));
        Assert.Equal(0.6f, capScale.Y, 4);
        // The body reaches 1.4 / 2 = 0.7 either way from the centre at 2, so the caps sit at 2.7
        // and 1.3.
        Assert.Equal(2.7f, topAt.Y, 4);
        var lowerUp = Vector3.TransformNormal(Vector3.UnitY, parts[2].Model);
        Assert.True(lowerUp.Y < 0f, "the lower cap faces down");
        Assert.Equal(1.3f, parts[2].Model.Translation.Y, 4);
    }

    /// <summary>
    /// Height less width is 0 in the first case and -0.5 in the second, so neither leaves a length
    /// for the tube.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)] // as tall as wide: no body
    [InlineData(1f, 0.5f, 1f)] // squashed
    public void A_capsule_with_no_body_is_one_sphere(float x, float y, float z)
    {
        var parts = Split(Matrix4x4.CreateScale(x, y, z));
        var only = Assert.Single(parts);
        Assert.Equal(UnitMesh.Sphere, only.Mesh);
    }

    /// <summary>
    /// A capsule is its own mirror image, so dropping the sign of the X scale leaves the shape as
    /// it was.
    /// </summary>
    [Fact]
    public void A_mirrored_capsule_drops_the_mirror_so_its_parts_keep_their_winding()
    {
        var parts = Split(Matrix4x4.CreateScale(-0.5f, 2f, 0.5f));
        // The body is 2 - 0.5 = 1.5 long, so all three parts are there to be checked.
        Assert.Equal(3, parts.Length);
        Assert.All(parts, p => Assert.False(Handedness.Mirrors(p.Model)));
    }
}
