using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Rendering;

[Collection(WorldCollection.Name)]
public sealed class MaterialTests
{
    [Fact]
    public void Shapes_sharing_a_material_change_together_and_each_samples_its_own_texel()
    {
        using var t = new TestWorld();
        ShapeRenderer plate = null!, trim = null!, plain = null!, copy = null!;
        var body = new Material("Body");
        var red = new Color(0.8f, 0.1f, 0.1f);
        t.Load(_ =>
        {
            var go = new GameObject("Robot");
            plate = ShapeRenderer.Add(go, PrimitiveShape.Cube, Color.White);
            trim = ShapeRenderer.Add(go, PrimitiveShape.Cube, Color.White);
            plain = ShapeRenderer.Add(go, PrimitiveShape.Cube, red);
            plate.Material = trim.Material = plain.Material = body;
            trim.Texel = 7;
            // The plain shape reads a property the material never gets: it keeps its own colour.
            plain.TextureProperty = "_DetailAlbedoMap";
            copy = EngineObject.Instantiate(go).GetComponents<ShapeRenderer>()[0];
        });
        Assert.Equal(Color.White, plate.DrawnColor);

        body.SetTexture("_MainTex", new Texture("Skin", Color.Black, Color.Clear, new Color(0f, 0.5f, 1f)));
        Assert.Equal(Color.Black, plate.DrawnColor);
        Assert.Equal(new Color(0f, 0.5f, 1f), trim.DrawnColor);
        Assert.Equal(red, plain.DrawnColor);
        Assert.Equal(Color.Black, copy.DrawnColor);
        Assert.Same(body, copy.Material);

        body.SetTexture("_MainTex", null);
        Assert.Equal(Color.White, plate.DrawnColor);
        Assert.Equal(0f, body.GetFloat("_Rotation"));
        body.SetFloat("_Rotation", 234f);
        Assert.Equal(234f, body.GetFloat("_Rotation"));
    }

    [Fact]
    public void The_main_texture_offset_moves_the_picture_a_shape_shows_wrapping_and_blending_between_texels()
    {
        // A 2 x 2 picture: black, white / red, blue.
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        var sky = new Material("Sky");
        sky.SetTexture("_MainTex", new Texture("Cover", 2, Color.Black, Color.White, red, blue));
        using var t = new TestWorld();
        ShapeRenderer corner = null!;
        t.Load(_ =>
        {
            corner = ShapeRenderer.Add(new GameObject("Deck"), PrimitiveShape.Cube, Color.White);
            corner.Material = sky;
            corner.Texel = 1;
        });

        Assert.Equal(Color.White, corner.DrawnColor);
        // Half a picture across: the last column wraps round to the first.
        sky.MainTextureOffset = new Vector2(0.5f, 0f);
        Assert.Equal(Color.Black, corner.DrawnColor);
        // Half a picture down: the top row shows the bottom row.
        sky.MainTextureOffset = new Vector2(0f, 0.5f);
        Assert.Equal(blue, corner.DrawnColor);
        // A quarter across lies half-way between two texels.
        sky.MainTextureOffset = new Vector2(0.25f, 0f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), corner.DrawnColor);
        // Whole pictures and negative offsets come back to the same place.
        sky.MainTextureOffset = new Vector2(-3f, 7f);
        Assert.Equal(Color.White, corner.DrawnColor);
    }

    [Fact]
    public void A_picture_whose_texels_do_not_fill_its_rows_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => new Texture("Odd", 2, Color.Black, Color.White, Color.Black));
        Assert.Contains("Odd", error.Message);
    }
}
