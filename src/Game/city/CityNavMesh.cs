using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// The navigation mesh of a generated city, one metre cells: the ground behind the sidewalks walkable, sidewalks and
/// zebra crossings "Pedestrian", carriageways and junctions "Road", and no surface under buildings and ponds.
/// </summary>
public static class CityNavMesh
{
    public const float CellSize = 1f;

    public static NavMeshData Build(CityLayout layout)
    {
        var e = layout.Extent;
        var mesh = new NavMeshData(e.MinX, e.MinZ, e.MaxX, e.MaxZ, CellSize);
        mesh.Paint(e.MinX, e.MinZ, e.MaxX, e.MaxZ, NavMesh.WalkableArea, layout.LotTop);
        foreach (var block in layout.Blocks)
            foreach (var s in block.Sidewalks) mesh.Paint(s.MinX, s.MinZ, s.MaxX, s.MaxZ, NavMesh.PedestrianArea, layout.SidewalkTop);
        foreach (var road in layout.Roads)
        {
            var c = road.Carriageway;
            mesh.Paint(c.MinX, c.MinZ, c.MaxX, c.MaxZ, NavMesh.RoadArea, layout.RoadTop);
        }
        foreach (var junction in layout.Intersections)
        {
            var b = junction.Box;
            mesh.Paint(b.MinX, b.MinZ, b.MaxX, b.MaxZ, NavMesh.RoadArea, layout.RoadTop);
        }
        foreach (var crossing in layout.Crossings)
        {
            // Length runs across the road, Width along it.
            var along = new System.Numerics.Vector3(crossing.Across.Z, 0f, -crossing.Across.X);
            var a = crossing.Center + crossing.Across * (crossing.Length * 0.5f) + along * (crossing.Width * 0.5f);
            var b = crossing.Center - crossing.Across * (crossing.Length * 0.5f) - along * (crossing.Width * 0.5f);
            mesh.Paint(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z), MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z), NavMesh.PedestrianArea, layout.RoadTop);
        }
        foreach (var park in layout.Parks)
        {
            float r = park.PondRadius * 0.9f;
            mesh.Clear(park.PondCenter.X - r, park.PondCenter.Z - r, park.PondCenter.X + r, park.PondCenter.Z + r);
        }
        foreach (var lot in layout.Buildings)
        {
            var f = lot.Footprint;
            mesh.Clear(f.MinX, f.MinZ, f.MaxX, f.MaxZ);
        }
        return mesh;
    }

    /// <summary>Generates the mesh and makes it the world's.</summary>
    public static NavMeshData Install(CityLayout layout)
    {
        var mesh = Build(layout);
        World.Require().Navigation.Data = mesh;
        return mesh;
    }
}
