using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game;

/// <summary>
/// The city's static collision: one ground slab at the asphalt's top, the raised sidewalks and lot grounds, and one box
/// per building (tagged "Buildings", so rays and contacts can tell walls from streets). Built from the layout alone;
/// props are left out.
/// </summary>
public static class CityColliders
{
    /// <summary>How far the ground slab reaches past the city's edge.</summary>
    public const float GroundMargin = 100f;

    public static GameObject Create(CityLayout layout, string name = "City Colliders")
    {
        var root = new GameObject(name);
        var size = 2f * (layout.HalfExtent + GroundMargin);
        Box(root.Transform, "Ground", new Vector3(0f, layout.RoadTop - 0.5f, 0f), new Vector3(size, 1f, size));

        var ground = new GameObject("Raised Ground", root.Transform).Transform;
        foreach (var block in layout.Blocks)
        {
            foreach (var strip in block.Sidewalks) Slab(ground, "Sidewalk", strip, layout.RoadTop, layout.SidewalkTop);
            foreach (var area in block.LotAreas) Slab(ground, "Lot", area, layout.RoadTop, layout.LotTop);
        }

        var buildings = new GameObject("Building Colliders", root.Transform).Transform;
        foreach (var lot in layout.Buildings)
        {
            var go = Box(buildings, "Building " + lot.Id, lot.Center, lot.Size);
            go.Tag = YVK.CityBuilder.BuildingsTag;
        }
        return root;
    }

    private static void Slab(Transform parent, string name, CityRect rect, float bottom, float top)
    {
        if (rect.IsEmpty || top <= bottom) return;
        Box(parent, name, rect.Center((bottom + top) * 0.5f), new Vector3(rect.Width, top - bottom, rect.Depth));
    }

    private static GameObject Box(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }
}
