/*
 * Checks how Handedness converts placements between the engine's axes and raylib's, which differ
 * by a mirrored Z. The expected matrix is built by hand as S * m * S and compared with MirrorZ,
 * whose result then serves to check ModelToRaylib and Mirrors.
 */
using System.Numerics;

namespace Zarnik.Engine.Raylib.Tests;

public sealed class HandednessTests
{
    private static readonly Matrix4x4 S = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>
    /// Scale, rotation and translation are all uneven, so a wrong sign or a swapped element shows
    /// up in the comparison.
    /// </summary>
    private static Matrix4x4 Placement() =>
        Matrix4x4.CreateScale(2f, 3f, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(4f, -5f, 6f);

    [Fact]
    public void MirrorZ_is_the_placement_seen_through_the_z_mirror_on_both_sides()
    {
        var m = Placement();
        var expected = S * m * S;
        var got = Handedness.MirrorZ(m);
        for (var i = 0; i < 4; i++)
            for (var j = 0; j < 4; j++)
                Assert.Equal(expected[i, j], got[i, j], 5);

        // A point placed in engine axes and then mirrored lands where the mirrored point lands under the mirrored matrix.
        var p = new Vector3(0.3f, -0.2f, 0.9f);
        // S * S is the identity, so (p * S) * (S * m * S) equals p * m * S.
        var engine = Vector3.Transform(p, m);
        var raylib = Vector3.Transform(Handedness.ToRaylib(p), got);
        Assert.Equal(Handedness.ToRaylib(engine), raylib, new VectorTolerance(1e-4f));
    }

    [Fact]
    public void ModelToRaylib_is_the_mirrored_matrix_transposed()
    {
        var m = Placement();
        Assert.Equal(Matrix4x4.Transpose(Handedness.MirrorZ(m)), Handedness.ModelToRaylib(m));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, false)]
    [InlineData(-1f, 1f, 1f, true)]
    [InlineData(-1f, -1f, 1f, false)]
    [InlineData(2f, 3f, -0.5f, true)]
    public void Mirrors_tells_a_matrix_that_flips_space(float x, float y, float z, bool mirrors)
    {
        // Rotation and translation keep the determinant's sign, so the scales decide: 2 * 3 * -0.5
        // = -3 flips space, -1 * -1 * 1 = 1 does not.
        var m = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateRotationY(1.1f) * Matrix4x4.CreateTranslation(3f, 0f, 1f);
        Assert.Equal(mirrors, Handedness.Mirrors(m));
        // The Z mirror on both sides never changes the handedness.
        Assert.Equal(mirrors, Handedness.Mirrors(Handedness.MirrorZ(m)));
    }

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
