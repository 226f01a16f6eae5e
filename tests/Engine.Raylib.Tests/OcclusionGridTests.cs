using System.Numerics;

namespace Zarnik.Engine.Raylib.Tests;

public class OcclusionGridTests
{
    // Eye at the origin looking along +Z; a wall 16 m wide and 10 m tall, 1 m thick, 10 m ahead, narrower than the view.
    private static readonly Matrix4x4 Wall = Matrix4x4.CreateScale(16f, 10f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 10f);

    private static OcclusionGrid Grid(params Matrix4x4[] boxes)
    {
        var grid = new OcclusionGrid();
        grid.Begin(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.3f);
        foreach (var box in boxes) grid.AddBox(box);
        return grid;
    }

    [Theory]
    [InlineData(0f, 0f, 30f, 1f, true)] // straight behind the wall
    [InlineData(0f, 0f, 10.6f, 0.2f, false)] // reaching into the wall: not wholly beyond its far face
    [InlineData(0f, 0f, 5f, 1f, false)] // in front of it
    [InlineData(0f, 0f, 10f, 0.5f, false)] // inside it
    [InlineData(15f, 0f, 30f, 1f, true)] // off to the side, but still behind the wall as the eye sees it
    [InlineData(30f, 0f, 30f, 1f, false)] // seen past its side
    [InlineData(24f, 0f, 30f, 2f, false)] // its edge peeking past the wall's outline
    [InlineData(0f, 18f, 30f, 1f, false)] // above it
    [InlineData(0f, 0f, 300f, 160f, false)] // a big thing far away, reaching around the wall
    public void A_wall_hides_only_what_lies_wholly_behind_it(float x, float y, float z, float radius, bool hidden) =>
        Assert.Equal(hidden, Grid(Wall).Hides(new Vector3(x, y, z), radius));

    [Fact]
    public void Nothing_is_hidden_by_an_empty_picture_or_by_a_box_reaching_behind_the_eye()
    {
        Assert.False(Grid().Hides(new Vector3(0f, 0f, 30f), 1f));
        // The same wall pushed back so it straddles the eye: it cannot be projected and writes nothing.
        var straddling = Matrix4x4.CreateScale(20f, 10f, 30f) * Matrix4x4.CreateTranslation(0f, 0f, 5f);
        var grid = Grid(straddling);
        Assert.Equal(0, grid.Occluders);
        Assert.False(grid.Hides(new Vector3(0f, 0f, 40f), 1f));
    }

    [Fact]
    public void Two_walls_side_by_side_hide_what_stands_behind_the_seam_between_them()
    {
        var left = Matrix4x4.CreateScale(10f, 10f, 1f) * Matrix4x4.CreateTranslation(-5f, 0f, 10f);
        var right = Matrix4x4.CreateScale(10f, 10f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 10f);
        Assert.True(Grid(left, right).Hides(new Vector3(0f, 0f, 40f), 2f));
        Assert.False(Grid(left).Hides(new Vector3(0f, 0f, 40f), 2f));
    }

    [Fact]
    public void The_batcher_leaves_out_meshes_behind_a_big_box_and_keeps_the_box_and_what_is_in_front()
    {
        var meshes = new List<MeshCommand>
        {
            new(PrimitiveShape.Cube, Wall, Color.White),
            new(PrimitiveShape.Sphere, Matrix4x4.CreateTranslation(0f, 0f, 40f), Color.White), // hidden
            new(PrimitiveShape.Sphere, Matrix4x4.CreateTranslation(0f, 0f, 5f), Color.White), // in front
            new(PrimitiveShape.Cube, Matrix4x4.CreateTranslation(1f, 1f, 60f), new Color(1f, 1f, 1f, 0.5f)), // translucent, hidden too
        };
        var view = ViewFrustum.Of(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.3f, 1000f);
        var grid = new OcclusionGrid();
        grid.Begin(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.3f);
        var batcher = new MeshBatcher();
        batcher.Build(meshes, Vector3.Zero, 720f / (2f * MathF.Tan(MathF.PI / 6f)), view, grid);

        Assert.Equal(2, batcher.Occluded);
        Assert.Equal(2, batcher.InstanceCount);
        Assert.Contains(batcher.Instances.ToArray(), i => i.Model.Translation.Z == -10f); // the wall, in raylib axes
    }
}
