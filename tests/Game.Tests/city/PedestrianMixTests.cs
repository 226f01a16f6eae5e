/*
 * Checks how NavigationManager works out which pedestrians each sector gets from weight markers
 * placed in the scene. The scene callback builds the grid, two markers and three sidewalk nodes;
 * setup then runs over the following frames, so the test waits for awaked before reading the
 * mixes. The second half checks the lookup of the nearest node, which uses the same sectors.
 */
using System.Numerics;
using YVK.Global;
using YVK.Traffic;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.City;

[Collection("World")]
public class PedestrianMixTests
{
    [Fact]
    public void Setup_GivesNearSectorsTheMarkersOwnMix_AndFarSectorsAnInverseDistanceBlend()
    {
        NavigationManager? nav = null;
        CivilianWeightObject? x = null;
        GameObject? a = null, b = null, bad = null;
        var world = TestWorlds.Load(_ =>
        {
            Camera.CreateMain();
            new GameObject("PoolManager").AddComponent<PoolManager>();
            var grid = new GameObject("SectorManager").AddComponent<SectorManager>();
            a = PedestrianBuilder.Create(PedestrianBuilder.Kind.Casual);
            b = PedestrianBuilder.Create(PedestrianBuilder.Kind.Elder);
            bad = GameObject.CreateTemplate("Lamp");
            var markers = new GameObject("Markers");
            x = Marker(markers, "Weights 1", new Vector3(50f, 0f, 50f), (a, 1f)); // sector 55
            Marker(markers, "Weights 2", new Vector3(-350f, 0f, 50f), (b, 1f), (bad, 1f)); // sector 51
            nav = new GameObject("NavigationManager").AddComponent<NavigationManager>();
            nav.CiviliansWeightPoints = markers;
            nav.humanNavigationPath = new TrafficPath();
            // Turns a sector number into the centre of its 100 m cell, with tens as the row along
            // Z and units as the column along X: 58 gives x = 350, z = 50.
            foreach (var sector in new[] { 55, 56, 58 })
                nav.humanNavigationPath.Add(new PathPoint { Point = new Vector3(-450f + sector % 10 * 100f, 0f, -450f + sector / 10 * 100f), laneCount = 2 });
        });
        try
        {
            world.RunUntil(() => nav!.awaked, 4f);
            var mixes = nav!.sectorToPedestrianDestribution;
            // Near sectors share the marker's own distribution object, so a change to one mix
            // would show in the other. The blend for sector 58 must leave its weight of 1
            // untouched.
            Assert.Same(x!.Distribution, mixes[55]);
            Assert.Same(x.Distribution, mixes[56]);
            Assert.Equal(1f, x.Distribution.Chances[0].Percent);
            // Sector 58 lies 3 sectors from the first marker and 7 from the second.
            var far = mixes[58];
            // Weights of 1/3 and 1/7 scale to 70 and 30 percent. The second marker splits its 30
            // evenly between two templates, 15 each; the unsuitable lamp is logged but keeps its
            // share.
            Assert.Equal(70f, far.Chances.Single(c => c.Template == a).Percent, 1);
            Assert.Equal(15f, far.Chances.Single(c => c.Template == b).Percent, 1);
            Assert.Equal(15f, far.Chances.Single(c => c.Template == bad).Percent, 1);
            Assert.True(world.Log.Contains("Weight object 'Weights 2' contains not suitable prefab = Lamp"));
            // Mixes exist for the three sectors with sidewalk nodes. Sector 51 has a marker but no
            // node, and gets none.
            Assert.Equal(3, mixes.Count);

            // The nearest node is looked up in the position's own sector only.
            Assert.Same(nav.humanNavigationPath![0], nav.FindClosestPedestrianPoint(new Vector3(90f, 0f, 90f)));
            // This position falls in sector 22, which has no node, so the answer is null even
            // though other sectors have some.
            Assert.Null(nav.FindClosestPedestrianPoint(new Vector3(-250f, 0f, -250f)));
        }
        finally
        {
            world.Shutdown();
        }
    }

    private static CivilianWeightObject Marker(GameObject parent, string name, Vector3 at, params (GameObject T, float P)[] chances)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Position = at;
        var m = go.AddComponent<CivilianWeightObject>();
        foreach (var (t, p) in chances) m.Distribution.Chances.Add(new TemplateDistribution.Chance { Template = t, Percent = p });
        return m;
    }
}
