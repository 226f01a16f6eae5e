/*
 * Fills a city layout from a grid in four passes: intersections, roads with their lanes, turns
 * through each junction, and zebra crossings. Each id is the item's position in its layout list,
 * so later passes look items up by id, and removing or reordering entries would break those links.
 * The pass order matters: roads need the node ids, and turns and crossings read each node's
 * complete road list. BoxReach, the half width of whatever crosses at a node, places lane ends,
 * road rectangles and zebras alike, and SidewalkBuilder uses it to put sidewalk nodes where the
 * zebras land.
 */
using System.Numerics;
using Zarnik.Game;

namespace YVK;

/// <summary>Intersections, roads with their lanes, lane connections through junctions and the zebra crossings.</summary>
internal static class RoadNetworkBuilder
{
    /// <summary>Gap between the far edge of a zebra crossing's sidewalk line and the stop line.</summary>
    public const float StopLineGap = 0.5f;

    public static void Build(CityLayout layout, CityGrid grid)
    {
        var config = layout.Config;
        float y = layout.RoadTop;
        int n = grid.N;
        var nodeIds = new int[n, n];

        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                // -1 marks a grid point without roads; it gets no intersection, so ids count only
                // the points in use and cannot be worked out from i and j.
                nodeIds[i, j] = -1;
                if (grid.Degree(i, j) == 0) continue;
                float x = grid.Lines[i], z = grid.Lines[j];
                // Box spans the half widths of both grid lines even where nothing crosses, unlike
                // BoxReach, which is 0 there.
                var node = new RoadIntersection
                {
                    Id = layout.intersections.Count,
                    GridX = i,
                    GridZ = j,
                    Position = new Vector3(x, y, z),
                    Box = new CityRect(x - grid.Half[i], z - grid.Half[j], x + grid.Half[i], z + grid.Half[j]),
                };
                nodeIds[i, j] = node.Id;
                layout.intersections.Add(node);
            }

        // Roads run from the lower grid index to the higher one, so From is the lower end; the
        // rectangles in AddRoad rely on that for their minimum and maximum sides.
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n - 1; j++)
                if (grid.RoadAlongZ[i, j]) AddRoad(layout, grid, nodeIds, i, j, i, j + 1, alongX: false, line: i);
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n - 1; i++)
                if (grid.RoadAlongX[i, j]) AddRoad(layout, grid, nodeIds, i, j, i + 1, j, alongX: true, line: j);

        foreach (var node in layout.intersections) AddConnections(layout, node);
        foreach (var node in layout.intersections) AddCrossings(layout, grid, node, config);
    }

    /// <summary>How far the junction box reaches from the centre of (i, j) along a road on the given axis: the crossing road's half width, or 0 where nothing crosses.</summary>
    public static float BoxReach(CityGrid grid, int i, int j, bool alongX)
    {
        var (nArm, eArm, sArm, wArm) = grid.Arms(i, j);
        // A road along X is crossed by line i, hence Half[i]; one along Z by line j. A single arm
        // on either side is enough, so a T-junction or a corner also has a reach.
        return alongX ? (nArm || sArm ? grid.Half[i] : 0f) : (eArm || wArm ? grid.Half[j] : 0f);
    }

    /// <summary>
    /// Both end points must already have a node, since a -1 in nodeIds would fail as a list index.
    /// </summary>
    private static void AddRoad(CityLayout layout, CityGrid grid, int[,] nodeIds, int i0, int j0, int i1, int j1, bool alongX, int line)
    {
        var config = layout.Config;
        var a = layout.intersections[nodeIds[i0, j0]];
        var b = layout.intersections[nodeIds[i1, j1]];
        float h = grid.Half[line];
        float reachA = BoxReach(grid, i0, j0, alongX), reachB = BoxReach(grid, i1, j1, alongX);
        CityRect surface, carriageway;
        if (alongX)
        {
            float z = grid.Lines[line];
            // Surface takes in the junction boxes at both ends, while the carriageway lies between
            // them. With nodes at 0 and 100 and reaches 6 and 4, the surface spans -6 to 104 and
            // the carriageway 6 to 96.
            surface = new CityRect(a.Position.X - reachA, z - h, b.Position.X + reachB, z + h);
            carriageway = new CityRect(a.Position.X + reachA, z - h, b.Position.X - reachB, z + h);
        }
        else
        {
            float x = grid.Lines[line];
            surface = new CityRect(x - h, a.Position.Z - reachA, x + h, b.Position.Z + reachB);
            carriageway = new CityRect(x - h, a.Position.Z + reachA, x + h, b.Position.Z - reachB);
        }
        var road = new CityRoad
        {
            Id = layout.roads.Count,
            From = a.Id,
            To = b.Id,
            Start = a.Position,
            End = b.Position,
            AlongX = alongX,
            Line = line,
            LanesPerDirection = config.LanesOfLine(line),
            LaneWidth = config.laneWidth,
            Surface = surface,
            Carriageway = carriageway,
        };
        layout.roads.Add(road);
        a.roads.Add(road.Id);
        b.roads.Add(road.Id);

        // Forward lanes come first, each direction from the centre line outwards, so a first road
        // with two lanes per direction gets lanes 0 and 1 forward, 2 and 3 back.
        foreach (bool forward in new[] { true, false })
            for (int k = 0; k < road.LanesPerDirection; k++)
            {
                var from = forward ? a : b;
                var to = forward ? b : a;
                float reachFrom = forward ? reachA : reachB, reachTo = forward ? reachB : reachA;
                var dir = Vector3.Normalize(to.Position - from.Position);
                // Lane centres lie to the right of travel, half a width off the centre line and
                // then one width apart: 1.5 and 4.5 for a width of 3.
                var side = CityRoad.RightOf(dir) * ((k + 0.5f) * config.laneWidth);
                var p0 = from.Position + dir * reachFrom + side;
                // The stop line leaves room for the zebra: with reach 6 and sidewalk 3 it lies 9.5
                // before the node centre. The road must be longer than both reaches plus this
                // setback, or p1 would fall behind p0.
                var p1 = to.Position - dir * (reachTo + config.sidewalkWidth + StopLineGap) + side;
                var lane = new RoadLane
                {
                    Id = layout.lanes.Count,
                    RoadId = road.Id,
                    Forward = forward,
                    Index = k,
                    FromIntersection = from.Id,
                    ToIntersection = to.Id,
                    Direction = dir,
                    Width = config.laneWidth,
                    Waypoints = Subdivide(p0, p1, config.laneWaypointSpacing),
                };
                layout.lanes.Add(lane);
                road.lanes.Add(lane);
            }
    }

    private static List<Vector3> Subdivide(Vector3 p0, Vector3 p1, float spacing)
    {
        // Rounding up keeps gaps within the spacing: 25 at spacing 10 gives 3 steps and 4 points.
        // The minimum of 1 avoids dividing by zero when both ends coincide.
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(p0, p1) / spacing));
        var points = new List<Vector3>(steps + 1);
        for (int s = 0; s <= steps; s++) points.Add(Vector3.Lerp(p0, p1, s / (float)steps));
        return points;
    }

    /// <summary>
    /// Every incoming lane may go straight on into the lane of the same index, turn right from the outer lane into
    /// the outer lane, or left from the inner lane into the inner lane. No U-turns: the network has no dead ends.
    /// </summary>
    private static void AddConnections(CityLayout layout, RoadIntersection node)
    {
        foreach (var inRoadId in node.roads)
            foreach (var inLane in layout.roads[inRoadId].lanes)
            {
                // A road holds lanes of both directions; only those arriving at this node can turn
                // here.
                if (inLane.ToIntersection != node.Id) continue;
                foreach (var outRoadId in node.roads)
                {
                    if (outRoadId == inRoadId) continue;
                    var outRoad = layout.roads[outRoadId];
                    var outLanes = outRoad.lanes.Where(l => l.FromIntersection == node.Id).ToList();
                    var dout = outLanes[0].Direction;
                    // Roads follow the two axes, so this is about 1 for a right turn, -1 for a
                    // left and 0 for straight on; 0.5 separates them with ample margin.
                    float side = Vector3.Dot(dout, CityRoad.RightOf(inLane.Direction));
                    var turn = side > 0.5f ? TurnKind.Right : side < -0.5f ? TurnKind.Left : TurnKind.Straight;
                    int inCount = layout.roads[inRoadId].LanesPerDirection;
                    // With one lane per direction, lane 0 is both inner and outer and gets every
                    // turn. A middle lane of three only goes straight; its turns yield null and
                    // are skipped.
                    RoadLane? target = turn switch
                    {
                        TurnKind.Straight => outLanes.FirstOrDefault(l => l.Index == Math.Min(inLane.Index, outLanes.Count - 1)),
                        TurnKind.Right when inLane.Index == inCount - 1 => outLanes.First(l => l.Index == outLanes.Count - 1),
                        TurnKind.Left when inLane.Index == 0 => outLanes.First(l => l.Index == 0),
                        _ => null,
                    };
                    if (target is null) continue;
                    node.connections.Add(new LaneConnection
                    {
                        FromLane = inLane.Id,
                        ToLane = target.Id,
                        Turn = turn,
                        Waypoints = Curve(inLane.StopPoint, inLane.Direction, target.Waypoints[0], turn),
                    });
                }
            }
    }

    /// <summary>A quadratic curve from <paramref name="p0"/> (heading <paramref name="din"/>) to <paramref name="p2"/>; its control point is where the two lane lines meet.</summary>
    private static List<Vector3> Curve(Vector3 p0, Vector3 din, Vector3 p2, TurnKind turn)
    {
        // Projecting onto the heading finds the corner: from (0, 0) heading +X to (6, 6) it is (6,
        // 0). Going straight, that would land on p2 and bunch the points there, so the midpoint is
        // used, which spaces them evenly.
        var c = turn == TurnKind.Straight ? (p0 + p2) * 0.5f : p0 + din * Vector3.Dot(p2 - p0, din);
        // About one step per 3 units: a distance of 10 gives 4 steps, and anything beyond 36 stays
        // at 12.
        int steps = Math.Clamp((int)MathF.Ceiling(Vector3.Distance(p0, p2) / 3f), 2, 12);
        var points = new List<Vector3>(steps + 1);
        for (int s = 0; s <= steps; s++)
        {
            float t = s / (float)steps, u = 1f - t;
            points.Add(p0 * (u * u) + c * (2f * u * t) + p2 * (t * t));
        }
        return points;
    }

    /// <summary>A zebra across every road leaving a junction or corner, one sidewalk line-width beyond the crossing road's kerb.</summary>
    private static void AddCrossings(CityLayout layout, CityGrid grid, RoadIntersection node, CityConfig config)
    {
        foreach (var roadId in node.roads)
        {
            var road = layout.roads[roadId];
            float reach = BoxReach(grid, node.GridX, node.GridZ, road.AlongX);
            if (reach <= 0f) continue; // nothing crosses here: the sidewalks run straight on
            var away = road.From == node.Id ? road.Direction : -road.Direction;
            // Center lies in the middle of the sidewalk strip, at 7.5 for reach 6 and sidewalk 3.
            // SidewalkBuilder puts its ring nodes at the same offset and throws if none is within
            // its snap distance, so change both together.
            var crossing = new ZebraCrossing
            {
                Id = layout.crossings.Count,
                IntersectionId = node.Id,
                RoadId = roadId,
                Center = node.Position + away * (reach + config.sidewalkWidth * 0.5f),
                Across = CityRoad.RightOf(away),
                Length = 2f * road.HalfWidth,
                Width = config.zebraWidth,
            };
            layout.crossings.Add(crossing);
            node.crossings.Add(crossing.Id);
        }
    }
}
