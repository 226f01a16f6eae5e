/*
 * Checks the window geometry that the mesh builder makes for the shared shipped layout. The test
 * gathers the window commands, requires each to be a painted plane, and matches planes to
 * buildings through OnWallOf. It then reads each plane's size and facing from its model matrix and
 * compares them with its window grid.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game;

namespace Zarnik.Game.Tests.City;

public class CityWindowTests
{
    [Fact]
    public void EveryWindowedFacade_IsOnePaintedPlaneOnItsWall_ThatHoldsItsGrid()
    {
        var layout = CityTestConfigs.ShippedLayout;
        var data = CityMeshBuilder.Build(layout);
        var planes = data.Windows.SelectMany(c => c.Commands).ToList();
        Assert.All(planes, p => Assert.True(p.Shape == PrimitiveShape.Plane && p.Windows is not null, "only window-painted planes"));
        // No window boxes are left anywhere else either.
        Assert.DoesNotContain(data.Always.Concat(new[] { data.Bodies, data.Details, data.Fine }.SelectMany(s => s.SelectMany(c => c.Commands))), c => c.Windows is not null);

        var windowed = layout.Buildings.Where(b => b.Windows != WindowStyle.None).ToList();
        Assert.NotEmpty(windowed);
        foreach (var b in windowed)
        {
            var fp = b.Footprint;
            var own = planes.Where(p => OnWallOf(p, fp, b.BaseY, b.RoofY)).ToList();
            // At least the main mass's four facades (a tier above adds its own).
            Assert.True(own.Count >= 4, $"building {b.Id} has {own.Count} window planes");
        }

        foreach (var p in planes)
        {
            var m = p.Model;
            // The matrix's second row is the plane's local Y axis in world space, its outward
            // normal. Rows one and three carry the width and height as their lengths.
            var normal = new Vector3(m.M21, m.M22, m.M23);
            Assert.Equal(1f, normal.Length(), 3);
            Assert.Equal(0f, normal.Y, 3); // upright
            float width = new Vector3(m.M11, m.M12, m.M13).Length(), height = new Vector3(m.M31, m.M32, m.M33).Length();
            Assert.Equal(height, m.M32, 3); // local Z runs up
            // Not mirrored: across x out = up, so back-face culling hides it from behind its wall.
            Assert.Equal(1f, Vector3.Cross(new Vector3(m.M11, m.M12, m.M13) / width, normal).Y, 3);
            var g = p.Windows!;
            Assert.True(g.Rows >= 1 && g.Columns >= 1);
            // Only Rows - 1 pitches lie below the top row: 3 rows at pitch 3 with BandTop 2 need 2
            // * 3 + 2 = 8 of height.
            Assert.True((g.Rows - 1) * g.RowPitch + g.BandTop <= height + 1e-3f, "the top band fits on the plane");
            Assert.Equal(width, g.Columns * g.ColumnPitch, 2);
            Assert.InRange(g.LitShare, 0f, 1f);
        }
    }

    /// <summary>Just outside one of the footprint's walls, facing out, within the building's height.</summary>
    private static bool OnWallOf(MeshCommand p, CityRect fp, float baseY, float roofY)
    {
        var c = p.Model.Translation;
        var n = new Vector3(p.Model.M21, p.Model.M22, p.Model.M23);
        // M32 equals the full height only while local Z points straight up, which the test asserts
        // separately.
        float half = p.Model.M32 * 0.5f;
        if (c.Y - half < baseY - 1e-3f || c.Y + half > roofY + 1e-3f) return false;
        // The centre must lie strictly between the corners. The normal's sign then picks the wall
        // it has to be near, so a plane facing inward matches none.
        bool alongX = c.X > fp.MinX && c.X < fp.MaxX, alongZ = c.Z > fp.MinZ && c.Z < fp.MaxZ;
        return (n.Z > 0.5f && alongX && Near(c.Z, fp.MaxZ)) || (n.Z < -0.5f && alongX && Near(c.Z, fp.MinZ))
            || (n.X > 0.5f && alongZ && Near(c.X, fp.MaxX)) || (n.X < -0.5f && alongZ && Near(c.X, fp.MinX));
    }

    private static bool Near(float a, float wall) => MathF.Abs(a - wall) < 0.1f;
}
