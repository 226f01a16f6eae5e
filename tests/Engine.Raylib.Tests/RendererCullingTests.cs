using System.Numerics;

namespace Zarnik.Engine.Raylib.Tests;

public class RendererCullingTests
{
    // Eye at the origin looking along +Z, 60 degrees tall, 16:9, 0.3 to 1000 m.
    private static readonly ViewFrustum View = ViewFrustum.Of(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.3f, 1000f);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, 0.5f, false)] // behind the eye
    [InlineData(0f, 0f, 1200f, 0.5f, false)] // beyond the far plane
    [InlineData(0f, 0f, 1000.4f, 0.5f, true)] // straddles the far plane
    [InlineData(30f, 0f, 10f, 0.5f, false)] // far off to the right
    [InlineData(-30f, 0f, 10f, 0.5f, false)] // and to the left
    [InlineData(0f, 20f, 10f, 0.5f, false)] // above the view
    [InlineData(13f, 0f, 10f, 4f, true)] // outside the right plane by less than its radius
    [InlineData(0f, 0f, -0.2f, 0.6f, true)] // reaches past the eye into the near plane
    public void Frustum_KeepsWhatTouchesTheView(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, View.Touches(new Vector3(x, y, z), radius));

    [Fact]
    public void BoundingRadius_HoldsEveryCornerOfThePlacedCube()
    {
        var models = new[]
        {
            Matrix4x4.CreateScale(2f, 8f, 3f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -1.1f) * Matrix4x4.CreateTranslation(5f, 1f, -4f),
            // A non-uniformly scaled parent under a rotated child: sheared.
            Matrix4x4.CreateRotationZ(0.8f) * Matrix4x4.CreateScale(4f, 0.5f, 1f),
        };
        foreach (var m in models)
        {
            float r = ViewFrustum.BoundingRadius(m);
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                Assert.True(Vector3.Distance(Vector3.Transform(local, m), m.Translation) <= r + 1e-4f);
            }
        }
        // Exact for a plain box: half its diagonal.
        Assert.Equal(0.5f * new Vector3(2f, 8f, 3f).Length(), ViewFrustum.BoundingRadius(models[0]), 3);
    }

    [Fact]
    public void Batcher_DropsMeshesOutsideTheViewOrUnderAPixel_AndOrdersEachBucketNearestFirst()
    {
        var meshes = new List<MeshCommand>
        {
            Cube(0f, 0f, 50f),
            Cube(0f, 0f, -50f), // behind
            Cube(0f, 0f, 5f),
            Cube(500f, 0f, 10f), // far to the side
            Cube(0f, 0f, 20f),
            Cube(0f, 0f, 900f), // 1 m at 900 m: two thirds of a pixel
        };
        var batcher = new MeshBatcher();
        batcher.Build(meshes, Vector3.Zero, 600f, View);

        Assert.Equal(3, batcher.Culled);
        var batch = Assert.Single(batcher.Batches);
        Assert.Equal(3, batch.Count);
        // Instances are in raylib axes (Z mirrored).
        var depths = batcher.Instances.ToArray().Select(i => -i.Model.M43).ToArray();
        Assert.Equal(new[] { 5f, 20f, 50f }, depths);

        batcher.Build(meshes, Vector3.Zero, 600f); // no view: nothing is culled
        Assert.Equal(0, batcher.Culled);
        Assert.Equal(6, batcher.InstanceCount);
    }

    [Fact]
    public void Batcher_SendsWindowPaintedPlanesToTheFacadeList_NearestFirst()
    {
        var grid = new WindowGrid { Rows = 4, Columns = 3, LitShare = 0.5f, Seed = 77, BarEnd = 6f };
        var meshes = new List<MeshCommand>
        {
            new(PrimitiveShape.Plane, Matrix4x4.CreateTranslation(0f, 0f, 30f), Color.White, Windows: grid),
            new(PrimitiveShape.Plane, Matrix4x4.CreateTranslation(0f, 0f, 8f), Color.White, Windows: grid),
            new(PrimitiveShape.Plane, Matrix4x4.CreateTranslation(0f, 0f, 12f), Color.White), // a plain plane
            new(PrimitiveShape.Cube, Matrix4x4.CreateTranslation(0f, 0f, 12f), Color.White, Windows: grid), // grids paint planes only
        };
        var batcher = new MeshBatcher();
        batcher.Build(meshes, Vector3.Zero, 600f, View);

        Assert.Equal(2, batcher.FacadeCount);
        Assert.Equal(new[] { 8f, 30f }, batcher.Facades.ToArray().Select(f => -f.Model.M43));
        Assert.Equal(2, batcher.Batches.Count); // the plain plane and the cube, as ever
        var packed = batcher.Facades[0];
        Assert.Equal(new Vector4(4f, grid.RowPitch, grid.BandBottom, grid.BandTop), packed.Rows);
        Assert.Equal(77f, packed.Bars.W);
        Assert.Equal(6f, packed.Glass.W);
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere, 10f, MeshDetail.Fine)] // 60 px across
    [InlineData(PrimitiveShape.Sphere, 20f, MeshDetail.Coarse)] // 30 px
    [InlineData(PrimitiveShape.Sphere, 100f, MeshDetail.Tiny)] // 6 px
    [InlineData(PrimitiveShape.Cube, 100f, MeshDetail.Fine)] // flat shapes have one level
    public void CurvedMeshes_LoseFacetsAsTheyShrinkOnScreen(PrimitiveShape shape, float distance, MeshDetail expected)
    {
        var batcher = new MeshBatcher();
        batcher.Build([new(shape, Matrix4x4.CreateTranslation(0f, 0f, distance), Color.White)], Vector3.Zero, 600f, View);
        Assert.Equal(expected, Assert.Single(batcher.Batches).Detail);
    }

    [Fact]
    public void ACapsule_KeepsOneLevelForItsTubeAndCaps()
    {
        // 1 x 3 m at 80 m: 7.5 px by its width, 22.5 px by its length; the longest side decides, for all three parts.
        var batcher = new MeshBatcher();
        batcher.Build([new(PrimitiveShape.Capsule, Matrix4x4.CreateScale(1f, 3f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 80f), Color.White)], Vector3.Zero, 600f, View);
        Assert.Equal(2, batcher.Batches.Count); // tube, and both caps in one batch
        Assert.All(batcher.Batches, b => Assert.Equal(MeshDetail.Coarse, b.Detail));
    }

    public static TheoryData<Matrix4x4, Vector3> CubeViews => new()
    {
        { Matrix4x4.CreateTranslation(0f, 0f, 10f), new Vector3(3f, 4f, 0f) },
        { Matrix4x4.CreateTranslation(0f, 0f, 10f), new Vector3(-3f, -4f, 30f) },
        { Matrix4x4.CreateScale(4f, 20f, 2f) * Matrix4x4.CreateRotationY(2.2f) * Matrix4x4.CreateTranslation(5f, 10f, 8f), new Vector3(-6f, 1.7f, -9f) },
        { Matrix4x4.CreateScale(-1f, 2f, 1f) * Matrix4x4.CreateTranslation(1f, 0f, 6f), new Vector3(4f, 5f, 0f) }, // mirrored
    };

    [Theory]
    [MemberData(nameof(CubeViews))]
    public void Cubes_SendOnlyTheFacesThatCanFaceTheEye(Matrix4x4 model, Vector3 eye)
    {
        int faces = MeshBatcher.CubeFacesToward(model, eye);
        Assert.InRange(faces, 1, 8);
        var half = PrimitiveGeometry.HalfCube(faces - 1);
        Assert.Equal(6, half.Indices.Length / 3);
        // Every face of the whole cube that the eye sees (in the mesh's own axes, through the Z mirror) is in the half.
        Matrix4x4.Invert(model, out var inverse);
        var local = Vector3.Transform(eye, inverse);
        var seen = new Vector3(local.X, local.Y, -local.Z);
        var normals = half.Normals.Distinct().ToList();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            if (Vector3.Dot(seen - n * 0.5f, n) > 0f) Assert.Contains(n, normals);
    }

    private static MeshCommand Cube(float x, float y, float z) => new(PrimitiveShape.Cube, Matrix4x4.CreateTranslation(x, y, z), Color.White);
}
