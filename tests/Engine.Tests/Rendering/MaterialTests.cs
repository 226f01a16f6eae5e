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
}
