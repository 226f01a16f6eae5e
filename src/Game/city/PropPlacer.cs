/*
 * Fills layout.props from the roads, intersections, blocks, buildings and parks, which must be in
 * the layout beforehand. Build runs five passes. The three street passes share the occupied list,
 * so lamps, trees and cones keep clear of what already stands, while the park and yard passes
 * track their own spots per park or block. The random passes draw from one rng in turn, so adding
 * or removing a draw shifts what later passes receive.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>Street lamps and trees along the kerbs, traffic lights at junctions, cone groups, park trees and benches, yard trees.</summary>
internal static class PropPlacer
{
    /// <summary>Props keep at least this far from one another.</summary>
    private const float Clearance = 1.6f;

    public static void Build(CityLayout layout, CityGrid grid, RandomSource rng)
    {
        var occupied = new List<Vector3>();
        // Traffic lights go first because they are placed without a Free test; the later street
        // props then give way to them.
        AddTrafficLights(layout, grid, occupied);
        AddStreetProps(layout, grid, rng, occupied);
        AddCones(layout, grid, rng, occupied);
        AddParkProps(layout, rng);
        AddYardTrees(layout, rng);
    }

    /// <summary>
    /// Degrees about the vertical, with zero along +Z: facing +X gives Atan2(1, 0), which is 90,
    /// and facing -Z gives 180.
    /// </summary>
    private static float Yaw(Vector3 facing) => MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI;

    /// <summary>
    /// Compares squared distances, which spares a square root; a point exactly at the clearance
    /// still passes.
    /// </summary>
    private static bool Free(List<Vector3> occupied, Vector3 p, float clearance = Clearance)
    {
        foreach (var o in occupied)
            if (Vector3.DistanceSquared(o, p) < clearance * clearance) return false;
        return true;
    }

    /// <summary>One signal per road entering a junction, on the kerb at the driver's right just past the zebra, facing the oncoming traffic.</summary>
    private static void AddTrafficLights(CityLayout layout, CityGrid grid, List<Vector3> occupied)
    {
        var config = layout.Config;
        foreach (var node in layout.intersections)
        {
            if (!node.HasTrafficLights) continue;
            foreach (var roadId in node.Roads)
            {
                var road = layout.roads[roadId];
                // Points out of the junction whichever end of the road the node is. An arriving
                // driver travels along -away, so his right-hand kerb is taken from that direction.
                var away = road.From == node.Id ? road.Direction : -road.Direction;
                float reach = RoadNetworkBuilder.BoxReach(grid, node.GridX, node.GridZ, road.AlongX);
                var driverRight = CityRoad.RightOf(-away);
                var at = node.Position + away * (reach + config.sidewalkWidth + 0.8f) + driverRight * (road.HalfWidth + 0.6f);
                at.Y = layout.SidewalkTop;
                layout.props.Add(new CityProp(PropKind.TrafficLight, at, Yaw(away), 5.6f, node.Id, roadId));
                occupied.Add(at);
            }
        }
    }

    private static void AddStreetProps(CityLayout layout, CityGrid grid, RandomSource rng, List<Vector3> occupied)
    {
        var config = layout.Config;
        float s = config.sidewalkWidth;
        foreach (var road in layout.roads)
        {
            var node0 = layout.intersections[road.From];
            var node1 = layout.intersections[road.To];
            float reach0 = RoadNetworkBuilder.BoxReach(grid, node0.GridX, node0.GridZ, road.AlongX);
            float reach1 = RoadNetworkBuilder.BoxReach(grid, node1.GridX, node1.GridZ, road.AlongX);
            // The usable stretch leaves out the junction box, the sidewalk and 2 m more at each
            // end. With reaches of 6, a sidewalk of 3 and a length of 100 it runs from 11 to 89.
            float t0 = reach0 + s + 2f, t1 = road.Length - reach1 - s - 2f;
            if (t1 <= t0) continue;
            var d = road.Direction;
            foreach (float side in new[] { 1f, -1f })
            {
                var outward = CityRoad.RightOf(d) * side;
                // Lamps on the two sides are staggered by half a spacing.
                float phase = side > 0f ? 0f : config.props.lampSpacing * 0.5f;
                var lamps = new List<float>();
                // The spacing must be above zero or t would never pass t1. On a stretch from 11 to
                // 89 with a spacing of 30, one side tries 11, 41 and 71, the other 26, 56 and 86.
                for (float t = t0 + phase; t <= t1; t += config.props.lampSpacing)
                {
                    var p = road.Start + d * t + outward * (road.HalfWidth + 0.45f);
                    p.Y = layout.SidewalkTop;
                    if (!Free(occupied, p, 4f)) continue;
                    layout.props.Add(new CityProp(PropKind.StreetLamp, p, Yaw(-outward), 7f, -1, road.Id));
                    occupied.Add(p);
                    lamps.Add(t);
                }
                for (float t = t0 + 3f; t <= t1; t += config.props.treeSpacing)
                {
                    float tt = t + rng.Range(-1.5f, 1.5f);
                    // The random shift can carry a tree past t1 or close to a lamp, so the shifted
                    // value is what gets tested. The lamps list holds this side's lamps only, as
                    // distances along the road.
                    if (tt < t0 || tt > t1 || lamps.Any(l => MathF.Abs(l - tt) < 4f)) continue;
                    var p = road.Start + d * tt + outward * (road.HalfWidth + 1.1f);
                    p.Y = layout.SidewalkTop;
                    // The chance is drawn before the clearance test, so a blocked spot still uses
                    // up a draw.
                    if (rng.Value > TreeChance(config, grid, p) || !Free(occupied, p, 3f)) continue;
                    layout.props.Add(new CityProp(PropKind.Tree, p, rng.Range(0f, 360f), rng.Range(5.5f, 8.5f), -1, road.Id));
                    occupied.Add(p);
                }
            }
        }
    }

    private static float TreeChance(CityConfig config, CityGrid grid, Vector3 p)
    {
        var (a, b) = grid.CellAt(p.X, p.Z);
        return grid.Cells[a, b] switch
        {
            CityDistrict.Downtown => config.props.treeChanceDowntown,
            CityDistrict.Midrise => config.props.treeChanceMidrise,
            CityDistrict.Airfield => config.props.treeChanceMidrise * 0.5f,
            _ => config.props.treeChanceLowrise,
        };
    }

    /// <summary>Short rows of cones on the sidewalk by the kerb, as if around road works.</summary>
    private static void AddCones(CityLayout layout, CityGrid grid, RandomSource rng, List<Vector3> occupied)
    {
        var config = layout.Config;
        if (layout.roads.Count == 0) return;
        // g counts groups placed and tries counts attempts, so short or crowded roads end the
        // search after ten attempts per group wanted.
        for (int g = 0, tries = 0; g < config.props.coneGroups && tries < config.props.coneGroups * 10; tries++)
        {
            var road = layout.roads[rng.Range(0, layout.roads.Count)];
            // t marks the first cone and the row runs on from there. Five cones reach 5.6 m
            // further, which the 12 m beyond the sidewalk width absorbs.
            float margin = config.sidewalkWidth + 12f;
            if (road.Length < 2f * margin + 10f) continue;
            float t = rng.Range(margin, road.Length - margin);
            var outward = CityRoad.RightOf(road.Direction) * (rng.Value < 0.5f ? 1f : -1f);
            // The upper bound is exclusive, as the road index draw above relies on, so a row has 3
            // to 5 cones.
            int count = rng.Range(3, 6);
            var spots = new List<Vector3>();
            for (int c = 0; c < count; c++)
            {
                var p = road.Start + road.Direction * (t + c * 1.4f) + outward * (road.HalfWidth + 0.35f);
                p.Y = layout.SidewalkTop;
                spots.Add(p);
            }
            // The whole row is tested before any cone is recorded. Cones stand 1.4 m apart, less
            // than the 1.6 m clearance, so testing and adding one at a time would make each cone
            // block the next.
            if (!spots.All(p => Free(occupied, p))) continue;
            foreach (var p in spots)
            {
                layout.props.Add(new CityProp(PropKind.Cone, p, rng.Range(0f, 360f), 0.7f, -1, road.Id));
                occupied.Add(p);
            }
            g++;
        }
    }

    private static void AddParkProps(CityLayout layout, RandomSource rng)
    {
        var config = layout.Config;
        foreach (var park in layout.parks)
        {
            var lawn = park.Lawn.Expand(-2f);
            var placed = new List<Vector3>();
            // The count is cut to a whole number: 2500 square metres at a density of 1.5 asks for
            // 37 trees. The cap of eight attempts per tree can leave fewer.
            int wanted = (int)(lawn.Area / 100f * config.props.parkTreeDensity);
            for (int k = 0, tries = 0; k < wanted && tries < wanted * 8; tries++)
            {
                var p = new Vector3(rng.Range(lawn.MinX, lawn.MaxX), layout.LotTop, rng.Range(lawn.MinZ, lawn.MaxZ));
                if (park.Paths.Any(r => r.Expand(2.5f).Contains(p))) continue;
                // Heights are zeroed so that only ground distance counts; a radius of zero skips
                // the pond test.
                if (park.PondRadius > 0f && Vector3.Distance(p with { Y = 0f }, park.PondCenter with { Y = 0f }) < park.PondRadius + 3f) continue;
                if (!Free(placed, p, 5f)) continue;
                placed.Add(p);
                layout.props.Add(new CityProp(PropKind.Tree, p, rng.Range(0f, 360f), rng.Range(6f, 10f)));
                k++;
            }
            // Benches beside the paths, facing them.
            foreach (var path in park.Paths)
            {
                // The longer side gives the path's direction; a square path counts as running
                // along Z.
                bool alongX = path.Width > path.Depth;
                float from = (alongX ? path.MinX : path.MinZ) + 6f, to = (alongX ? path.MaxX : path.MaxZ) - 6f;
                float centreU = alongX ? park.Lawn.CenterX : park.Lawn.CenterZ;
                for (float u = from; u <= to; u += config.props.benchSpacing)
                {
                    if (MathF.Abs(u - centreU) < 6f) continue;
                    foreach (float side in new[] { 1f, -1f })
                    {
                        var p = alongX
                            ? new Vector3(u, layout.LotTop, path.CenterZ + side * 2.4f)
                            : new Vector3(path.CenterX + side * 2.4f, layout.LotTop, u);
                        if (park.PondRadius > 0f && Vector3.Distance(p with { Y = 0f }, park.PondCenter with { Y = 0f }) < park.PondRadius + 1.5f) continue;
                        // The park's trees are already in placed, so benches give way to them. The
                        // two sides of a path are 4.8 m apart and do not block each other.
                        if (!Free(placed, p, 2f)) continue;
                        // A bench on the positive side looks in the negative direction, back
                        // across the path, and the other way round.
                        var facing = alongX ? new Vector3(0f, 0f, -side) : new Vector3(-side, 0f, 0f);
                        layout.props.Add(new CityProp(PropKind.Bench, p, Yaw(facing), 0.9f));
                        placed.Add(p);
                    }
                }
            }
        }
    }

    /// <summary>Trees in the gardens of low-rise blocks and in courtyards, clear of buildings.</summary>
    private static void AddYardTrees(CityLayout layout, RandomSource rng)
    {
        // Footprints grown by 2 m keep trees off the walls. Grouping by block means a tree is
        // tested against its own block's buildings only.
        var byBlock = layout.buildings.GroupBy(b => b.BlockId).ToDictionary(g => g.Key, g => g.Select(b => b.Footprint.Expand(2f)).ToList());
        foreach (var block in layout.blocks)
        {
            if (block.District is not (CityDistrict.Lowrise or CityDistrict.Midrise)) continue;
            byBlock.TryGetValue(block.Id, out var taken);
            taken ??= new List<CityRect>();
            // Shared by all lot areas of the block, so trees in neighbouring areas keep their 4.5
            // m too.
            var placed = new List<Vector3>();
            foreach (var area in block.LotAreas)
            {
                var inner = area.Expand(-2f);
                if (inner.IsEmpty) continue;
                // An upper limit, since a rejected spot is not tried again: 900 square metres
                // gives 5 attempts in a low-rise block and 1 in a midrise one.
                int tries = (int)(inner.Area / (block.District == CityDistrict.Lowrise ? 180f : 700f));
                for (int k = 0; k < tries; k++)
                {
                    var p = new Vector3(rng.Range(inner.MinX, inner.MaxX), layout.LotTop, rng.Range(inner.MinZ, inner.MaxZ));
                    if (taken.Any(r => r.Contains(p)) || !Free(placed, p, 4.5f)) continue;
                    placed.Add(p);
                    layout.props.Add(new CityProp(PropKind.Tree, p, rng.Range(0f, 360f), rng.Range(5f, 9f)));
                }
            }
        }
    }
}
