/*
 * Checks the glow by building a figure of several shapes, calling Draw on its outline directly and
 * inspecting the meshes it adds. Count, alpha and size are read from the draw list, so no frame
 * has to be rendered.
 */
using System.Numerics;
using Zarnik.Engine.Tests.Core;

namespace Zarnik.Engine.Tests.Rendering;

/// <summary>The highlight is the figure's own shapes grown by the same margin, see-through, and only while it is on.</summary>
[Collection(WorldCollection.Name)]
public sealed class OutlineTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// A width of 0 draws nothing. At 6 there are two glows, for the body and the head, because the
    /// shape on the inactive child is skipped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(6f, 2)]
    public void Every_shape_of_the_figure_is_drawn_again_grown_by_the_width(float width, int glows)
    {
        Outline outline = null!;
        w.Load(_ =>
        {
            var figure = new GameObject("Figure");
            ShapeRenderer.Add(figure, PrimitiveShape.Cube, Color.White, new Vector3(0.5f, 2f, 0.5f));
            var head = new GameObject("Head", figure.Transform);
            ShapeRenderer.Add(head, PrimitiveShape.Sphere, Color.White, new Vector3(0.3f));
            var hidden = new GameObject("Hidden", figure.Transform);
            ShapeRenderer.Add(hidden, PrimitiveShape.Sphere, Color.White);
            hidden.SetActive(false);
            outline = figure.AddComponent<Outline>();
            outline.Width = width;
        });
        var list = new DrawList();
        outline.Draw(list);
        Assert.Equal(glows, list.Meshes.Count);
        if (glows == 0) return;
        // The length of a row of the model matrix is the scale along that axis, so the thin axis
        // gives 0.5 + 2 × 0.06 = 0.62 and the long one 2 + 0.12 = 2.12.
        var body = list.Meshes[0];
        Assert.Equal(Outline.GlowAlpha, body.Color.A, 3);
        // 6 hundredths each side, on the thin axis as on the long one.
        Assert.Equal(0.62f, new Vector3(body.Model.M11, body.Model.M12, body.Model.M13).Length(), 3);
        Assert.Equal(2.12f, new Vector3(body.Model.M21, body.Model.M22, body.Model.M23).Length(), 3);
    }
}
