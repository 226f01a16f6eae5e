/*
 * Checks the baking of placed meshes into shared vertex and index lists, using real primitives
 * rather than hand-made data. The tests add meshes, call Finish, and only then read the vertices,
 * indices and chunks. Between them they cover positions, winding, normals, packed colours, the
 * cutting into chunks and the emptying by Clear.
 */
using System.Numerics;

namespace Zarnik.Engine.Raylib.Tests;

public class BakedGeometryTests
{
    private static MeshInstance Placed(Matrix4x4 model, Vector4 color) => new() { Model = model, Color = color };

    /// <summary>
    /// Works out the normal from the corner order alone, without the stored one, so a wrong winding
    /// shows as a flipped sign. The triangle number counts from the chunk's start, and the indices
    /// are relative to its FirstVertex.
    /// </summary>
    private static Vector3 FaceNormal(BakedGeometry g, BakedChunk chunk, int triangle)
    {
        var v = g.Vertices;
        var i = g.Indices;
        int at = chunk.FirstIndex + triangle * 3;
        var a = v[chunk.FirstVertex + i[at]].Position;
        var b = v[chunk.FirstVertex + i[at + 1]].Position;
        var c = v[chunk.FirstVertex + i[at + 2]].Position;
        return Vector3.Normalize(Vector3.Cross(b - a, c - a));
    }

    [Theory]
    [InlineData(1f)] // an ordinary placement
    [InlineData(-1f)] // mirrored: the winding must turn with it
    public void Vertices_land_where_the_model_puts_them_and_every_triangle_keeps_its_front_outward(float mirror)
    {
        // Applied left to right: scale, turn, move. One negative axis makes the determinant
        // negative, which would turn the triangles inside out if their corner order were kept.
        var model = Matrix4x4.CreateScale(2f * mirror, 3f, 4f) * Matrix4x4.CreateFromYawPitchRoll(0.6f, -0.2f, 0.3f) * Matrix4x4.CreateTranslation(5f, 1f, -7f);
        var cube = PrimitiveGeometry.Build(UnitMesh.Cube);
        var g = new BakedGeometry();
        g.Add(cube, Placed(model, new Vector4(1f, 0.5f, 0f, 1f)), unlit: false);
        g.Finish();

        // Vertices are expected one for one and in the mesh's order, which lets the loop compare
        // them by index.
        Assert.Equal(cube.Positions.Length, g.VertexCount);
        for (int k = 0; k < cube.Positions.Length; k++)
            Assert.True(Vector3.Distance(Vector3.Transform(cube.Positions[k], model), g.Vertices[k].Position) < 1e-4f);

        var chunk = Assert.Single(g.Chunks);
        // The cube is taken to be centred on its own origin, so the model's translation is the
        // centre of the placed box.
        var centre = model.Translation;
        for (int t = 0; t < cube.Indices.Length / 3; t++)
        {
            var first = g.Vertices[chunk.FirstVertex + g.Indices[chunk.FirstIndex + t * 3]];
            // The front (counter-clockwise) faces away from the box's centre, and the stored normal agrees.
            Assert.True(Vector3.Dot(FaceNormal(g, chunk, t), first.Position - centre) > 0f);
            Assert.True(Vector3.Dot(FaceNormal(g, chunk, t), first.Normal) > 0.99f);
        }
    }

    [Fact]
    public void Unlit_vertices_carry_no_normal_and_colours_pack_as_rgba_bytes()
    {
        var g = new BakedGeometry();
        g.Add(PrimitiveGeometry.Build(UnitMesh.Plane), Placed(Matrix4x4.Identity, new Vector4(1f, 0f, 0.5f, 1f)), unlit: true);
        g.Finish();
        Assert.All(g.Vertices.ToArray(), v => Assert.Equal(Vector3.Zero, v.Normal));
        // Half of 255 is 127.5, so the expected 0x80 also pins the rounding: cutting off the
        // fraction would give 0x7F.
        Assert.Equal(0xFF8000FFu, g.Vertices[0].Color); // a=255, b=128, g=0, r=255 from the high byte down
    }

    [Fact]
    public void Long_lists_are_cut_into_chunks_that_16_bit_indices_can_reach()
    {
        var sphere = PrimitiveGeometry.Build(UnitMesh.Sphere);
        var g = new BakedGeometry();
        // The division rounds down, so the copies hold at most three chunks' worth of vertices but
        // more than two, as long as one sphere is smaller than a chunk. That is why at least three
        // chunks are expected below.
        int copies = 3 * BakedGeometry.MaxChunkVertices / sphere.Positions.Length;
        for (int k = 0; k < copies; k++) g.Add(sphere, Placed(Matrix4x4.CreateTranslation(k, 0f, 0f), Vector4.One), unlit: false);
        g.Finish();

        Assert.True(g.Chunks.Count >= 3);
        Assert.Equal(g.IndexCount, g.Chunks.Sum(c => c.IndexCount));
        int next = 0;
        foreach (var chunk in g.Chunks)
        {
            // The chunks must follow one another in the index list with no gap or overlap; with
            // the sum above, they cover it exactly.
            Assert.Equal(next, chunk.FirstIndex);
            next += chunk.IndexCount;
            for (int i = chunk.FirstIndex; i < chunk.FirstIndex + chunk.IndexCount; i++)
                Assert.True(chunk.FirstVertex + g.Indices[i] < g.VertexCount);
            // No chunk splits a mesh: its vertices all lie in the chunk.
            Assert.Equal(0, chunk.IndexCount % sphere.Indices.Length);
        }

        // The same object must come back empty after a Finish, ready to be filled again.
        g.Clear();
        Assert.Empty(g.Chunks);
        Assert.Equal(0, g.VertexCount);
    }
}
