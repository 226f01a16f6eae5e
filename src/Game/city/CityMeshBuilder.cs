/*
 * Turns a finished CityLayout into the CityDrawData that holds its geometry. Build is the way in:
 * it makes a private builder, runs the ground, road, block, park, airfield, building and prop
 * steps in turn, and packs the results. The steps only read the layout and share nothing but the
 * palette and five collectors: a plain list for the large ground slabs and four chunk sets that
 * split the rest by kind and importance. Heights are layered by a few centimetres throughout, so
 * that overlapping flat surfaces show in a fixed order; changing one offset means checking its
 * neighbours. Variation comes from hashes of seeds and positions, so one layout gives the same
 * meshes on each run.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>Turns a layout into mesh commands: ground, asphalt, sidewalks, markings, buildings, windows and props.</summary>
internal sealed class CityMeshBuilder
{
    private const float ChunkSize = 50f;

    private readonly CityLayout layout;
    private readonly CityPalette colors;
    /// <summary>
    /// Large base slabs only: outer ground, asphalt, sidewalks and lot ground. They skip chunking
    /// and reach the draw data as one flat array.
    /// </summary>
    private readonly List<MeshCommand> always = new();
    /// <summary>
    /// Masses and big surfaces: walls, roofs, gables, park paths and ponds, and the whole airfield
    /// with its painted markings.
    /// </summary>
    private readonly CityChunkSet bodies = new(ChunkSize);
    /// <summary>
    /// Middle-sized pieces: road markings, helipads, trunks and main crowns, poles and lamp heads.
    /// </summary>
    private readonly CityChunkSet details = new(ChunkSize);
    /// <summary>
    /// The smallest pieces, such as kerbs, parapets, benches, cones and signal lenses.
    /// </summary>
    private readonly CityChunkSet fine = new(ChunkSize);
    /// <summary>
    /// Facade planes only. This is the one set whose Add calls also pass a facing number, 1 to 4.
    /// </summary>
    private readonly CityChunkSet windows = new(ChunkSize);

    private CityMeshBuilder(CityLayout layout)
    {
        this.layout = layout;
        colors = new CityPalette(layout.Config.colors);
    }

    /// <summary>
    /// Reads the layout as it stands, so roads, intersections, lanes with stop points, buildings
    /// and props must all be filled in first. The steps are independent of each other except for
    /// the prop loop, which relies on Owner being set around each AddProp call.
    /// </summary>
    public static CityDrawData Build(CityLayout layout)
    {
        var b = new CityMeshBuilder(layout);
        b.AddGround();
        b.AddRoads();
        b.AddBlocks();
        b.AddParks();
        b.AddAirfield();
        foreach (var lot in layout.Buildings) b.AddBuilding(lot);
        for (var i = 0; i < layout.Props.Count; i++)
        {
            // Tags what follows with the prop's index in layout.Props. Both sets need the tag
            // because one prop can be split between them: a tree puts its trunk and main crown in
            // details and its upper crown in fine. A prop shape sent to bodies or windows would go
            // untagged.
            b.details.Owner = b.fine.Owner = i;
            b.AddProp(layout.Props[i]);
        }
        // Ends the last prop's ownership; -1 can't be mistaken for an index.
        b.details.Owner = b.fine.Owner = -1;
        return new CityDrawData(b.always.ToArray(), b.bodies.Build(), b.details.Build(), b.fine.Build(), b.windows.Build());
    }

    // ---------------------------------------------------------------- ground, roads, blocks

    private void AddGround()
    {
        // Beyond the city the land runs on into the fog.
        always.Add(CityShapes.Slab(layout.Extent.Expand(2500f), -0.6f, -0.1f, colors.Ground));
    }

    private void AddRoads()
    {
        foreach (var road in layout.Roads)
        {
            // The slab starts at -0.2, below the ground's top at -0.1, so no gap shows under the
            // asphalt's edge.
            always.Add(CityShapes.Slab(road.Surface, -0.2f, layout.RoadTop, colors.Asphalt));
            AddRoadMarkings(road);
        }
        foreach (var crossing in layout.Crossings)
        {
            // Stripes run along the road, spaced across it.
            var along = new Vector3(crossing.Across.Z, 0f, -crossing.Across.X);
            // Stripes repeat every 1.1 m after 0.6 m is taken off the length, rounded down but at
            // least one. A crossing 12 m long gives 11.4 / 1.1 = 10.4, so 10 stripes; their
            // centres span 9.9 m and run from -4.95 to +4.95 around the middle.
            int stripes = Math.Max(1, (int)((crossing.Length - 0.6f) / 1.1f));
            float span = (stripes - 1) * 1.1f;
            for (int k = 0; k < stripes; k++)
            {
                var c = crossing.Center + crossing.Across * (-span * 0.5f + k * 1.1f);
                details.Add(Marking(c, along, crossing.Width, 0.55f, colors.LaneWhite));
            }
        }
    }

    /// <summary>A flat marking 4 cm thick centred at <paramref name="c"/> (at road height for road markings: its top 2 cm above the asphalt), <paramref name="length"/> along <paramref name="dir"/>.</summary>
    private MeshCommand Marking(Vector3 c, Vector3 dir, float length, float width, Color color)
    {
        // The box is never rotated: the length goes on X or Z, whichever dir points along, and the
        // sign of dir has no effect. Directions must therefore be axis-aligned; a diagonal one
        // would be snapped to an axis.
        var size = MathF.Abs(dir.X) > 0.5f ? new Vector3(length, 0.04f, width) : new Vector3(width, 0.04f, length);
        return CityShapes.Box(c, size, color);
    }

    private void AddRoadMarkings(CityRoad road)
    {
        // Every offset below is measured along d from road.Start, or sideways along right. The
        // road needs at least one lane each way, since First throws when it finds none.
        var d = road.Direction;
        var right = CityRoad.RightOf(d);
        // From and To are used as indexes into layout.Intersections, so that list must keep its
        // order once roads refer to it.
        var from = layout.Intersections[road.From];
        var to = layout.Intersections[road.To];
        // Markings run between the stop lines; the stop lines sit just past the zebras.
        float stopFrom = Vector3.Distance(road.Start, road.Lanes.First(l => !l.Forward).StopPoint - right * Vector3.Dot(road.Lanes.First(l => !l.Forward).StopPoint - road.Start, right));
        // Takes the sideways part out of the stop point, which drops it onto the centre line, then
        // measures from Start. With Start at the origin and d = +Z, a stop point at (2, 0, 90)
        // becomes (0, 0, 90) and gives 90. The distance has no sign, so stop points must lie ahead
        // of Start.
        float stopTo = Vector3.Distance(road.Start, road.Lanes.First(l => l.Forward).StopPoint - right * Vector3.Dot(road.Lanes.First(l => l.Forward).StopPoint - road.Start, right));
        float length = stopTo - stopFrom;
        // On a road this short everything is left out, edge lines and stop lines included.
        if (length <= 1f) return;
        // The middle between the two stop points, not of the road: stops at 10 and 80 give 45,
        // whatever the road's full length.
        var mid = road.Start + d * ((stopFrom + stopTo) * 0.5f);
        float h = road.HalfWidth;

        if (road.LanesPerDirection == 1) Dashes(mid, d, length, 0f, 3f, 5f, 0.15f, colors.LaneWhite);
        else
        {
            details.Add(Marking(mid + right * 0.16f, d, length, 0.12f, colors.LaneYellow));
            details.Add(Marking(mid - right * 0.16f, d, length, 0.12f, colors.LaneYellow));
            // Starts at 1 because the yellow pair already marks offset 0, and stops before the
            // outermost lane's far side, which the edge line marks. Three lanes each way give
            // dividers at one and two lane widths on either side.
            for (int k = 1; k < road.LanesPerDirection; k++)
            {
                Dashes(mid, d, length, k * road.LaneWidth, 3f, 6f, 0.13f, colors.LaneWhite);
                Dashes(mid, d, length, -k * road.LaneWidth, 3f, 6f, 0.13f, colors.LaneWhite);
            }
        }
        // Edge lines along both kerbs.
        details.Add(Marking(mid + right * (h - 0.3f), d, length, 0.12f, colors.LaneWhite));
        details.Add(Marking(mid - right * (h - 0.3f), d, length, 0.12f, colors.LaneWhite));

        // Stop lines across the incoming half at junctions.
        if (to.HasTrafficLights) details.Add(Marking(road.Start + d * (stopTo + 0.25f) + right * (h * 0.5f), right, h, 0.45f, colors.LaneWhite));
        // Backward lanes arrive at the From end on the -right side, so the line is centred half a
        // half-width that way and is one half-width long, from centre line to road edge. The 0.25
        // m shift puts its whole 0.45 m depth just past the stop point, on the junction side.
        if (from.HasTrafficLights) details.Add(Marking(road.Start + d * (stopFrom - 0.25f) - right * (h * 0.5f), right, h, 0.45f, colors.LaneWhite));
    }

    /// <summary>
    /// Lays dashes centred on mid, shifted sideways by lateral; they go to details unless into
    /// names another set.
    /// </summary>
    private void Dashes(Vector3 mid, Vector3 d, float length, float lateral, float dash, float gap, float width, Color color, CityChunkSet? into = null)
    {
        var right = CityRoad.RightOf(d);
        // n dashes need only n - 1 gaps, hence the added gap. Length 50 with dash 3 and gap 5
        // gives 55 / 8 = 6.9, so 6 dashes using 43 m, with centres from -20 to +20 and 3.5 m free
        // at each end. At least one full dash is drawn, even if length is shorter than it or
        // negative.
        int count = Math.Max(1, (int)((length + gap) / (dash + gap)));
        float used = count * dash + (count - 1) * gap;
        for (int k = 0; k < count; k++)
        {
            float t = -used * 0.5f + dash * 0.5f + k * (dash + gap);
            (into ?? details).Add(Marking(mid + d * t + right * lateral, d, dash, width, color));
        }
    }

    private void AddBlocks()
    {
        float top = layout.SidewalkTop;
        foreach (var block in layout.Blocks)
        {
            foreach (var strip in block.Sidewalks)
            {
                // Reaches down to the ground's top at -0.1, so the raised sidewalk shows no gap
                // below.
                always.Add(CityShapes.Slab(strip, -0.1f, top, colors.Sidewalk));
                AddKerbs(strip);
            }
            // Parks and low-rise blocks fall through to the plain lawn colour.
            var ground = block.District switch
            {
                CityDistrict.Downtown => colors.LotPaving,
                CityDistrict.Midrise => CityPalette.Shade(colors.LotPaving, 0.94f),
                CityDistrict.Airfield => CityPalette.Shade(colors.Lawn, 1.06f),
                _ => colors.Lawn,
            };
            foreach (var area in block.LotAreas) always.Add(CityShapes.Slab(area, -0.1f, layout.LotTop, ground));
        }
    }

    /// <summary>A light kerb stone along every side of a sidewalk strip that faces asphalt.</summary>
    private void AddKerbs(CityRect strip)
    {
        // The kerb juts 2 cm over the asphalt and rises 2 cm above the sidewalk, which keeps its
        // faces from coinciding with the strip's own.
        const float width = 0.3f, proud = 0.02f;
        float y0 = layout.RoadTop, y1 = layout.SidewalkTop + 0.02f;
        // Tests a single point, taken 5 cm outside the middle of a side, and that point decides
        // for the whole side. Each call may scan all roads, up to four times per strip.
        bool Asphalt(float x, float z) => layout.Roads.Any(r => r.Surface.Contains(x, z, -0.001f));
        if (Asphalt(strip.CenterX, strip.MinZ - 0.05f)) fine.Add(CityShapes.Slab(new CityRect(strip.MinX, strip.MinZ - proud, strip.MaxX, strip.MinZ + width), y0, y1, colors.Kerb));
        if (Asphalt(strip.CenterX, strip.MaxZ + 0.05f)) fine.Add(CityShapes.Slab(new CityRect(strip.MinX, strip.MaxZ - width, strip.MaxX, strip.MaxZ + proud), y0, y1, colors.Kerb));
        if (Asphalt(strip.MinX - 0.05f, strip.CenterZ)) fine.Add(CityShapes.Slab(new CityRect(strip.MinX - proud, strip.MinZ, strip.MinX + width, strip.MaxZ), y0, y1, colors.Kerb));
        if (Asphalt(strip.MaxX + 0.05f, strip.CenterZ)) fine.Add(CityShapes.Slab(new CityRect(strip.MaxX - width, strip.MinZ, strip.MaxX + proud, strip.MaxZ), y0, y1, colors.Kerb));
    }

    private void AddParks()
    {
        float top = layout.LotTop;
        foreach (var park in layout.Parks)
        {
            // Paths are sunk 5 cm into the lawn and stand 2 cm above it.
            foreach (var path in park.Paths) bodies.Add(CityShapes.Slab(path, top - 0.05f, top + 0.02f, colors.ParkPath));
            // A radius of zero means the park has no pond.
            if (park.PondRadius > 0f)
            {
                // The lower disc is 1.2 m wider than the water, so a 0.6 m rim shows around it.
                // The water lies 2 cm higher and hides the rest of this disc.
                bodies.Add(CityShapes.Cylinder(park.PondCenter with { Y = top + 0.02f }, park.PondRadius * 2f + 1.2f, 0.1f, colors.ParkPath));
                bodies.Add(CityShapes.Cylinder(park.PondCenter with { Y = top + 0.04f }, park.PondRadius * 2f, 0.1f, colors.Water));
            }
        }
    }

    private void AddAirfield()
    {
        if (layout.Airfield is not { } af) return;
        float top = layout.LotTop;
        // Tops are stepped: runway 3 cm above the lot, taxiway and apron 2 cm, links 1.5 cm. Where
        // a link overlaps another surface, the link is the one hidden.
        bodies.Add(CityShapes.Slab(af.Runway, top - 0.05f, top + 0.03f, colors.Runway));
        bodies.Add(CityShapes.Slab(af.Taxiway, top - 0.05f, top + 0.02f, colors.Runway));
        bodies.Add(CityShapes.Slab(af.Apron, top - 0.05f, top + 0.02f, colors.Apron));
        // Only a heading near +X counts as along X; any other is laid out along Z.
        bool alongX = af.RunwayHeading.X > 0.5f;
        // Links from the taxiway ends to the runway.
        foreach (float end in new[] { 0f, 1f })
        {
            // With end 0 the link covers the first 12 m of the taxiway and with end 1 the last 12
            // m: a taxiway from -200 to 200 gets links at -200 to -188 and 188 to 200. Across, it
            // spans both strips completely, so it works with the taxiway on either side of the
            // runway.
            var link = alongX
                ? new CityRect(Lerp(af.Taxiway.MinX, af.Taxiway.MaxX - 12f, end), MathF.Min(af.Taxiway.MinZ, af.Runway.MinZ), Lerp(af.Taxiway.MinX + 12f, af.Taxiway.MaxX, end), MathF.Max(af.Taxiway.MaxZ, af.Runway.MaxZ))
                : new CityRect(MathF.Min(af.Taxiway.MinX, af.Runway.MinX), Lerp(af.Taxiway.MinZ, af.Taxiway.MaxZ - 12f, end), MathF.Max(af.Taxiway.MaxX, af.Runway.MaxX), Lerp(af.Taxiway.MinZ + 12f, af.Taxiway.MaxZ, end));
            bodies.Add(CityShapes.Slab(link, top - 0.06f, top + 0.015f, colors.Runway));
        }
        // Link from the apron to the taxiway.
        var apronLink = alongX
            ? new CityRect(af.Apron.CenterX - 8f, MathF.Min(af.Apron.MaxZ, af.Taxiway.MinZ) - 0.5f, af.Apron.CenterX + 8f, MathF.Max(af.Apron.MinZ, af.Taxiway.MaxZ) + 0.5f)
            : new CityRect(MathF.Min(af.Apron.MaxX, af.Taxiway.MinX) - 0.5f, af.Apron.CenterZ - 8f, MathF.Max(af.Apron.MinX, af.Taxiway.MaxX) + 0.5f, af.Apron.CenterZ + 8f);
        // The link is 16 m wide, centred on the apron. Its min and max pairs cover the gap and the
        // taxiway's full width whichever side the apron is on, with 0.5 m of overlap.
        bodies.Add(CityShapes.Slab(apronLink, top - 0.06f, top + 0.015f, colors.Runway));

        var d = af.RunwayHeading;
        var across = CityRoad.RightOf(d);
        // 2 cm above the runway's surface, which is half a marking's thickness, so the paint rests
        // on it.
        var centre = af.Runway.Center(top + 0.05f);
        float length = alongX ? af.Runway.Width : af.Runway.Depth;
        float width = alongX ? af.Runway.Depth : af.Runway.Width;
        // Taking 60 m off keeps the centre dashes 30 m from each end, clear of the threshold bars,
        // which lie between 3 and 21 m from it. Passing bodies keeps the paint in the same set as
        // the runway.
        Dashes(centre, d, length - 60f, 0f, 12f, 10f, 0.9f, colors.LaneWhite, bodies);
        foreach (float sign in new[] { -1f, 1f })
        {
            bodies.Add(Marking(centre + across * (sign * (width * 0.5f - 1f)), d, length - 4f, 0.6f, colors.LaneWhite));
            // Threshold bars at each end.
            var end = centre + d * (sign * (length * 0.5f - 12f));
            // Eight bars per end, four on each side, with the middle left open. On a 30 m wide
            // runway they stand 3 m apart, from 3 to 12 m off the centre line, inside the side
            // line at 14 m.
            for (int k = -4; k <= 4; k++)
            {
                if (k == 0) continue;
                bodies.Add(Marking(end + across * (k * width * 0.1f), d, 18f, 1.2f, colors.LaneWhite));
            }
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // ---------------------------------------------------------------- buildings

    private void AddBuilding(BuildingLot lot)
    {
        var fp = lot.Footprint;
        // Shade factor from 0.9 up to 1.1, fixed by the building's PatternSeed. The second hash
        // argument keeps this draw apart from the gable's, which passes 2.
        var roofColor = CityPalette.Shade(colors.Roof, 0.9f + 0.2f * Hash01(lot.PatternSeed, 1, 0, 0));
        // A gabled building gets plain walls up to RoofY, with no roof slab or parapet, because
        // the gable itself closes the top.
        bool gable = lot.RoofDetails.Any(r => r.Kind == RoofDetailKind.Gable);
        if (gable) bodies.Add(CityShapes.Slab(fp, lot.BaseY, lot.RoofY, lot.FacadeColor));
        else AddMass(fp, lot.BaseY, lot.RoofY, lot.FacadeColor, roofColor, lot.Parapet);
        AddWindows(lot, fp, lot.BaseY, lot.RoofY, 0, lot.FacadeColor);

        // The main body is mass 0, so tiers count from 1. The number feeds the window pattern's
        // seed and gives each tier its own lit windows.
        int tier = 1;
        foreach (var r in lot.RoofDetails)
        {
            // A detail's Center is the middle of its volume, while masses and gables are placed
            // from their base.
            var bottom = r.Center.Y - r.Size.Y * 0.5f;
            var rect = CityRect.FromCenter(r.Center.X, r.Center.Z, r.Size.X, r.Size.Z);
            switch (r.Kind)
            {
                case RoofDetailKind.Tier:
                    var tierColor = CityPalette.Shade(lot.FacadeColor, 1.04f);
                    // Tiers get a parapet whatever lot.Parapet says; that flag governs the main
                    // body only.
                    AddMass(rect, bottom, bottom + r.Size.Y, tierColor, roofColor, true);
                    AddWindows(lot, rect, bottom, bottom + r.Size.Y, tier++, tierColor);
                    break;
                case RoofDetailKind.Gable:
                    bodies.Add(CityShapes.Gable(r.Center with { Y = bottom }, r.Size.X, r.Size.Z, r.Size.Y,
                        lot.District == CityDistrict.Airfield ? CityPalette.Shade(colors.Apron, 0.8f) : CityPalette.Shade(colors.RoofTile, 0.85f + 0.3f * Hash01(lot.PatternSeed, 2, 0, 0))));
                    break;
                case RoofDetailKind.Antenna:
                    bodies.Add(CityShapes.Cylinder(r.Center, r.Size.X, r.Size.Y, colors.Pole));
                    details.Add(CityShapes.Sphere(r.Center + new Vector3(0f, r.Size.Y * 0.5f, 0f), new Vector3(0.6f), new Color(0.9f, 0.15f, 0.1f), unlit: true));
                    break;
                case RoofDetailKind.Helipad:
                    details.Add(CityShapes.Cylinder(r.Center, r.Size.X, r.Size.Y, CityPalette.Shade(colors.Asphalt, 1.1f)));
                    // The marking is an H scaled to the pad: a 20 m pad gives k = 4.4, so two bars
                    // 4.4 m apart and about 7 m long, joined by a 4.4 m crossbar.
                    float k = r.Size.X * 0.22f;
                    var top = r.Center + new Vector3(0f, r.Size.Y * 0.5f + 0.01f, 0f);
                    details.Add(CityShapes.Box(top + new Vector3(-k * 0.5f, 0f, 0f), new Vector3(0.5f, 0.04f, k * 1.6f), colors.LaneWhite));
                    details.Add(CityShapes.Box(top + new Vector3(k * 0.5f, 0f, 0f), new Vector3(0.5f, 0.04f, k * 1.6f), colors.LaneWhite));
                    details.Add(CityShapes.Box(top, new Vector3(k, 0.04f, 0.5f), colors.LaneWhite));
                    break;
                case RoofDetailKind.Cab:
                    bodies.Add(CityShapes.Box(r.Center, r.Size, CityPalette.Shade(colors.WindowDark, 1.2f)));
                    // Half its 0.5 m thickness above the cab's top, so it rests there as a lid and
                    // overhangs by 0.4 m on each side.
                    bodies.Add(CityShapes.Box(r.Center + new Vector3(0f, r.Size.Y * 0.5f + 0.25f, 0f), new Vector3(r.Size.X + 0.8f, 0.5f, r.Size.Z + 0.8f), lot.FacadeColor));
                    break;
                case RoofDetailKind.WaterTank:
                    fine.Add(CityShapes.Cylinder(r.Center, r.Size.X, r.Size.Y, new Color(0.45f, 0.36f, 0.28f)));
                    fine.Add(CityShapes.Cone(r.Center + new Vector3(0f, r.Size.Y * 0.5f + 0.4f, 0f), r.Size.X * 1.05f, 0.8f, new Color(0.38f, 0.3f, 0.24f)));
                    break;
                default:
                    fine.Add(CityShapes.Box(r.Center, r.Size, CityPalette.Shade(colors.Roof, r.Kind == RoofDetailKind.Hvac ? 1.35f : 1.15f)));
                    break;
            }
        }
    }

    /// <summary>A block of a building: walls, a roof slab and (optionally) a parapet rim.</summary>
    private void AddMass(CityRect fp, float y0, float y1, Color facade, Color roof, bool parapet)
    {
        const float slab = 0.3f;
        // Walls stop where the roof slab begins, and the slab is 4 cm narrower on each side, so
        // the two never share a side face.
        bodies.Add(CityShapes.Slab(fp, y0, y1 - slab, facade));
        bodies.Add(CityShapes.Slab(fp.Expand(-0.04f), y1 - slab, y1, roof));
        if (!parapet) return;
        const float t = 0.35f, rim = 0.9f;
        var trim = CityPalette.Shade(facade, 0.9f);
        // The rims on the two Z sides run the full width; those on the X sides fit between them,
        // so corners aren't built twice. Each starts at the slab's underside, ends 0.9 m above the
        // roof and stands 2 cm out from the wall.
        fine.Add(CityShapes.Slab(new CityRect(fp.MinX - 0.02f, fp.MinZ - 0.02f, fp.MaxX + 0.02f, fp.MinZ + t), y1 - slab, y1 + rim, trim));
        fine.Add(CityShapes.Slab(new CityRect(fp.MinX - 0.02f, fp.MaxZ - t, fp.MaxX + 0.02f, fp.MaxZ + 0.02f), y1 - slab, y1 + rim, trim));
        fine.Add(CityShapes.Slab(new CityRect(fp.MinX - 0.02f, fp.MinZ + t, fp.MinX + t, fp.MaxZ - t), y1 - slab, y1 + rim, trim));
        fine.Add(CityShapes.Slab(new CityRect(fp.MaxX - t, fp.MinZ + t, fp.MaxX + 0.02f, fp.MaxZ - t), y1 - slab, y1 + rim, trim));
    }

    /// <summary>
    /// Windows on the four facades of one mass: one window-painted plane per facade in the colour of its
    /// <paramref name="wall"/>, standing just proud of it, kept per facing so facades turned away from the camera are skipped.
    /// </summary>
    private void AddWindows(BuildingLot lot, CityRect fp, float y0, float y1, int mass, Color wall)
    {
        if (lot.Windows == WindowStyle.None) return;
        // f picks the facade, varies its pattern and, as f + 1, becomes its facing in the windows
        // set. All three must use the same numbering.
        for (int f = 0; f < 4; f++)
        {
            var facade = new CityFacade(fp, f);
            switch (lot.Windows)
            {
                case WindowStyle.Bands:
                    Storeys(lot, facade, y0, y1, mass, f, wall, margin: 0.6f, cell: 3f, pier: 0f, shopFront: true);
                    break;
                case WindowStyle.Grid:
                    Storeys(lot, facade, y0, y1, mass, f, wall, margin: 0.6f, cell: 3f, pier: 0.55f, shopFront: true);
                    break;
                case WindowStyle.Columns:
                    Columns(lot, facade, y0, y1, mass, f, wall);
                    break;
                case WindowStyle.Punched:
                    Storeys(lot, facade, y0, y1, mass, f, wall, margin: 0.9f, cell: 2.8f, pier: -1.35f, shopFront: false);
                    break;
            }
        }
    }

    /// <summary>How far the window plane stands off its wall.</summary>
    private const float PanelProud = 0.04f;

    /// <summary>Base glass of a facade; the facade shader varies it floor by floor.</summary>
    private Color DarkGlass(BuildingLot lot) =>
        CityPalette.Shade(colors.WindowDark, lot.FacadeColor.B > lot.FacadeColor.R ? 1.12f : 1f);

    /// <summary>One pattern per building, mass and facade.</summary>
    private static int PatternOf(BuildingLot lot, int mass, int f) => (int)(Hash01(lot.PatternSeed, mass, f, 5) * 0xFFFFFF);

    /// <summary>
    /// One dark glass band per floor across the facade, wall piers between the window columns (for a punched wall
    /// a negative <paramref name="pier"/> is the window width and the piers fill the rest), and a warm pane in a share
    /// of the windows: one painted plane for the whole facade.
    /// </summary>
    private void Storeys(BuildingLot lot, CityFacade facade, float y0, float y1, int mass, int f, Color wall, float margin, float cell, float pier, bool shopFront)
    {
        float fh = lot.FloorHeight;
        float w = facade.Width - 2f * margin;
        if (w < 1f) return;
        // Rounds to the nearest whole number of columns and stretches the pitch to fill the width.
        // A 20 m facade with margin 0.6 and cell 3 has 18.8 m, so 6 columns of 3.13 m.
        int cols = Math.Max(1, (int)MathF.Round(w / cell));
        float pitch = w / cols;
        // For a punched wall the pier is what the window leaves over: a 16 m facade has 14.2 m in
        // 5 columns, a pitch of 2.84, and 2.84 - 1.35 = 1.49 m of wall between windows.
        float pierWidth = pier >= 0f ? pier : MathF.Max(0.4f, pitch + pier);
        if (pier < 0f && cols == 1)
        {
            // A single window: shrink the band to it instead of walling it in.
            w = MathF.Min(w, -pier);
            pitch = w;
            pierWidth = 0f;
        }
        float bandTop = pier < 0f ? fh * 0.78f : fh * 0.84f;
        int floors = Math.Max(1, (int)((y1 - y0 - 0.6f) / fh));
        // Counts only rows whose glass ends at least 0.5 m below the top, clear of the roof slab.
        // This matters when a low mass was forced up to one floor: 3 m tall with 3.2 m floors puts
        // the glass top at 2.69, above the 2.5 limit, so it gets no windows.
        int rows = 0;
        while (rows < floors && y0 + rows * fh + bandTop <= y1 - 0.5f) rows++;
        if (rows == 0) return;
        // Leaves at least 0.3 m between warm panes even where bands have no piers. Results of 0.3
        // m or less become a PaneWidth of 0 in the grid.
        float pane = pitch - MathF.Max(pierWidth, 0.3f) - 0.08f;
        // Band heights are measured from each floor's base. Shop fronts lower only the first band,
        // from 30% to 12% of the floor height; a lone column gets no pier.
        var grid = new WindowGrid
        {
            Rows = rows,
            RowPitch = fh,
            BandBottom = fh * 0.3f,
            BandTop = bandTop,
            FirstBandBottom = shopFront ? fh * 0.12f : fh * 0.3f,
            Columns = cols,
            ColumnPitch = pitch,
            PierWidth = cols >= 2 ? pierWidth : 0f,
            PaneWidth = pane > 0.3f ? pane : 0f,
            PaneInset = 0.06f,
            LitShare = lot.LitShare,
            Seed = PatternOf(lot, mass, f),
            PierShade = pier < 0f ? 1f : 0.96f,
            Glass = DarkGlass(lot),
            Lit = colors.WindowLit,
        };
        // The plane ends 1 cm above the top band, so the wall higher up stays bare.
        windows.Add(facade.Panel(y0, w, (rows - 1) * fh + bandTop + 0.01f, PanelProud, wall, grid), f + 1);
    }

    /// <summary>Full-height glass strips (towers), each dark or lit, crossed by a spandrel every three floors.</summary>
    private void Columns(BuildingLot lot, CityFacade facade, float y0, float y1, int mass, int f, Color wall)
    {
        float w = facade.Width - 1f;
        // Rounding down keeps the pitch at 2.6 m or more unless the minimum of two applies. A 20 m
        // facade has 19 m, so 7 columns of 2.71 m, each with a 2.01 m glass strip and 0.7 m of
        // wall.
        int cols = Math.Max(2, (int)(w / 2.6f));
        float pitch = w / cols, strip = pitch - 0.7f;
        float b0 = y0 + 0.8f, b1 = y1 - 0.9f;
        // Skips facades narrower than about 3.4 m and masses lower than 3.7 m, where strips would
        // be slivers.
        if (strip < 0.5f || b1 - b0 < 2f) return;
        float height = b1 - b0;
        // One row fills the whole height, so a strip is dark or lit from top to bottom; floors
        // show only through the bars, spaced three floor heights apart.
        var grid = new WindowGrid
        {
            Rows = 1,
            RowPitch = height + 0.01f,
            BandBottom = 0f,
            BandTop = height,
            FirstBandBottom = 0f,
            Columns = cols,
            ColumnPitch = pitch,
            GlassWidth = strip,
            PaneWidth = strip,
            LitShare = lot.LitShare,
            Seed = PatternOf(lot, mass, f),
            BarStart = 0f,
            BarEvery = lot.FloorHeight * 3f,
            BarHeight = 0.6f,
            BarEnd = height - 1f,
            PierShade = 0.97f,
            Glass = DarkGlass(lot),
            Lit = colors.WindowLit,
        };
        windows.Add(facade.Panel(b0, w, height, PanelProud, wall, grid), f + 1);
    }

    /// <summary>Stable 0..1 noise from four integers.</summary>
    private static float Hash01(int a, int b, int c, int d)
    {
        // The products are meant to wrap, and seeds or coordinates can be negative. In a checked
        // context either would throw.
        unchecked
        {
            uint h = (uint)a * 0x9E3779B1u;
            // The shifted h mixes in everything hashed so far, so the order of arguments counts:
            // (1, 2) and (2, 1) hash differently.
            h ^= (uint)b * 0x85EBCA77u + (h << 6) + (h >> 2);
            h ^= (uint)c * 0xC2B2AE3Du + (h << 6) + (h >> 2);
            h ^= (uint)d * 0x27D4EB2Fu + (h << 6) + (h >> 2);
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            // Keeps 24 bits, which a float holds exactly, so the result can be 0 but stays below
            // 1.
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    // ---------------------------------------------------------------- props

    private void AddProp(CityProp prop)
    {
        var p = prop.Position;
        // Uses the position in 10 cm steps, so a tree keeps its crown shade between builds but
        // changes it when moved. Only the tree case reads this value.
        float jitter = Hash01((int)(p.X * 10f), (int)(p.Z * 10f), (int)prop.Kind, 3);
        switch (prop.Kind)
        {
            case PropKind.Tree:
            {
                // Everything scales with s. At s = 8 the trunk is 4 m tall and centred at 2 m, so
                // it stands on p, and the main crown is centred at 5.12 m.
                float s = prop.Size;
                details.Add(CityShapes.Cylinder(p + new Vector3(0f, s * 0.25f, 0f), 0.32f + s * 0.015f, s * 0.5f, colors.Trunk));
                var crown = CityPalette.Shade(colors.TreeCrown, 0.85f + 0.3f * jitter);
                details.Add(CityShapes.Sphere(p + new Vector3(0f, s * 0.64f, 0f), new Vector3(s * 0.52f, s * 0.58f, s * 0.52f), crown));
                fine.Add(CityShapes.Sphere(p + new Vector3(s * 0.12f, s * 0.8f, -s * 0.08f), new Vector3(s * 0.36f), CityPalette.Shade(crown, 1.08f)));
                break;
            }
            case PropKind.StreetLamp:
            {
                var f = prop.Facing;
                details.Add(CityShapes.Cylinder(p + new Vector3(0f, prop.Size * 0.5f, 0f), 0.16f, prop.Size, colors.Pole));
                fine.Add(CityShapes.Box(p + new Vector3(0f, prop.Size - 0.1f, 0f) + f * 0.8f, new Vector3(0.1f, 0.1f, 1.7f), prop.Yaw, colors.Pole));
                // Scale, then rotate, then translate: in this row-vector order the box turns about
                // its own centre before it moves. Yaw is in degrees and needs converting to
                // radians here.
                details.Add(new MeshCommand(PrimitiveShape.Cube,
                    Matrix4x4.CreateScale(0.32f, 0.14f, 0.7f) * Matrix4x4.CreateRotationY(prop.Yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(p + new Vector3(0f, prop.Size - 0.2f, 0f) + f * 1.5f),
                    colors.LampLight, true));
                break;
            }
            case PropKind.TrafficLight:
                AddTrafficLight(prop);
                break;
            case PropKind.Cone:
                fine.Add(CityShapes.Box(p + new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.04f, 0.42f), CityPalette.Shade(colors.Cone, 0.6f)));
                // Raised by the 4 cm base plate, so the cone stands on it.
                fine.Add(CityShapes.Cone(p + new Vector3(0f, 0.04f + prop.Size * 0.5f, 0f), 0.36f, prop.Size, colors.Cone));
                break;
            case PropKind.Bench:
            {
                var wood = new Color(0.52f, 0.37f, 0.24f);
                fine.Add(CityShapes.Box(p + new Vector3(0f, 0.45f, 0f), new Vector3(1.7f, 0.08f, 0.5f), prop.Yaw, wood));
                // The backrest sits behind the seat, opposite Facing, so a sitter looks along
                // Facing.
                fine.Add(CityShapes.Box(p + new Vector3(0f, 0.8f, 0f) - prop.Facing * 0.24f, new Vector3(1.7f, 0.45f, 0.07f), prop.Yaw, wood));
                fine.Add(CityShapes.Box(p + new Vector3(0f, 0.22f, 0f), new Vector3(1.5f, 0.44f, 0.35f), prop.Yaw, colors.Pole));
                break;
            }
        }
    }

    /// <summary>A pole on the kerb with an arm reaching over the incoming lanes and a three-lamp head facing the drivers.</summary>
    private void AddTrafficLight(CityProp prop)
    {
        var p = prop.Position;
        var f = prop.Facing;
        var overRoad = CityRoad.RightOf(f); // the drivers' right is the pole's side, so the road lies to the facing's right
        // RoadId must be a valid index into layout.Roads for traffic lights; the other prop kinds
        // never read it.
        var road = layout.Roads[prop.RoadId];
        // A road with a half-width of 7 m gets an arm of 5.85 m, with the head 0.2 m short of its
        // tip.
        float arm = road.HalfWidth * 0.75f + 0.6f;
        var housing = new Color(0.13f, 0.14f, 0.15f);
        details.Add(CityShapes.Cylinder(p + new Vector3(0f, prop.Size * 0.5f, 0f), 0.22f, prop.Size, colors.Pole));
        var armCenter = p + new Vector3(0f, prop.Size - 0.3f, 0f) + overRoad * (arm * 0.5f);
        // The arm's length is on the box's local Z, so it takes a further quarter turn to lie
        // across the road.
        details.Add(CityShapes.Box(armCenter, new Vector3(0.14f, 0.14f, arm), prop.Yaw + 90f, colors.Pole));
        var head = p + new Vector3(0f, prop.Size - 0.95f, 0f) + overRoad * (arm - 0.2f);
        details.Add(CityShapes.Box(head, new Vector3(0.42f, 1.15f, 0.32f), prop.Yaw, housing));
        // Dark lenses: the light cycle lights its lamps in front of them.
        var front = head + f * 0.17f;
        // The lens centres sit 1 cm outside the housing's front face (half its 0.32 m depth plus
        // 0.01). From top to bottom they are red, amber and green, 0.34 m apart; anything that
        // lights them must match these offsets.
        fine.Add(CityShapes.Sphere(front + new Vector3(0f, 0.34f, 0f), new Vector3(0.24f, 0.24f, 0.08f), new Color(0.3f, 0.08f, 0.07f), unlit: true));
        fine.Add(CityShapes.Sphere(front, new Vector3(0.24f, 0.24f, 0.08f), new Color(0.32f, 0.25f, 0.06f), unlit: true));
        fine.Add(CityShapes.Sphere(front - new Vector3(0f, 0.34f, 0f), new Vector3(0.24f, 0.24f, 0.08f), new Color(0.05f, 0.25f, 0.1f), unlit: true));
        // A smaller head on the pole for the near lane.
        fine.Add(CityShapes.Box(p + new Vector3(0f, 2.6f, 0f) + f * 0.2f, new Vector3(0.3f, 0.8f, 0.25f), prop.Yaw, housing));
    }
}
