/*
 * Turns the blocks of a city layout into buildings, parks and one airfield, appending the results
 * to that layout. Ordinary blocks have their lot areas split recursively into leaves, and a leaf
 * that is kept becomes a building with its roof parts. Airfield blocks are passed over in the
 * block loop and handled together at the end, because the field spans them all. One random source
 * runs through every step, so adding, dropping or reordering a draw shifts the numbers all later
 * steps receive.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>Fills building blocks with buildings (recursive lot splitting), lays out park blocks and the airfield.</summary>
internal static class LotBuilder
{
    /// <summary>Buildings keep this far from the city edge.</summary>
    private const float EdgeMargin = 3f;

    /// <summary>
    /// The layout's blocks, their lot areas and its roads must be filled in beforehand, since they
    /// are only read here.
    /// </summary>
    public static void Build(CityLayout layout, CityGrid grid, RandomSource rng)
    {
        var config = layout.Config;
        foreach (var block in layout.blocks)
        {
            switch (block.District)
            {
                case CityDistrict.Park:
                    AddPark(layout, block, rng);
                    break;
                case CityDistrict.Airfield:
                    break;
                default:
                    var district = config.District(block.District);
                    foreach (var area in block.lotAreas)
                    {
                        // Only sides lying on the city edge, within 1 cm, move inwards; sides
                        // facing a street stay where they are.
                        var usable = new CityRect(
                            area.MinX <= -config.halfExtent + 0.01f ? area.MinX + EdgeMargin : area.MinX,
                            area.MinZ <= -config.halfExtent + 0.01f ? area.MinZ + EdgeMargin : area.MinZ,
                            area.MaxX >= config.halfExtent - 0.01f ? area.MaxX - EdgeMargin : area.MaxX,
                            area.MaxZ >= config.halfExtent - 0.01f ? area.MaxZ - EdgeMargin : area.MaxZ);
                        var leaves = new List<CityRect>();
                        Split(usable, district, rng, leaves);
                        foreach (var leaf in leaves)
                        {
                            // Leaves on the rim of the area are kept without a draw, so the street
                            // front stays closed; an inner leaf is left open with the district's
                            // courtyard chance.
                            bool frontage = TouchesEdge(leaf, usable);
                            if (!frontage && rng.Value < district.courtyardChance) continue;
                            AddBuilding(layout, block, district, leaf, rng);
                        }
                    }
                    break;
            }
        }
        AddAirfield(layout, grid, rng);
    }

    private static bool TouchesEdge(CityRect leaf, CityRect area) =>
        leaf.MinX - area.MinX < 0.01f || area.MaxX - leaf.MaxX < 0.01f || leaf.MinZ - area.MinZ < 0.01f || area.MaxZ - leaf.MaxZ < 0.01f;

    /// <summary>Cuts along the longer side until no side is longer than the district's largest lot, leaving an alley at each cut.</summary>
    private static void Split(CityRect r, CityDistrictConfig d, RandomSource rng, List<CityRect> leaves)
    {
        // A rectangle with a side under three quarters of minLot yields no leaf at all.
        float minSide = d.minLot * 0.75f;
        if (r.Width < minSide || r.Depth < minSide) return;
        bool alongX = r.Width >= r.Depth;
        float side = alongX ? r.Width : r.Depth;
        // The second test stops a cut that could not leave two pieces of minSide beside the alley,
        // so a leaf may stay longer than maxLot.
        if (side <= d.maxLot || side - d.lotGap < 2f * minSide)
        {
            leaves.Add(r);
            return;
        }
        // Smallest share of the cut that still gives a piece minSide. With minSide 15, gap 4 and
        // side 36, lo is 15/32 = 0.47 and hi 0.53. The test above keeps lo at or below 0.5, so
        // Clamp gets its bounds in order.
        float lo = minSide / (side - d.lotGap), hi = 1f - lo;
        float f = Math.Clamp(rng.Range(0.36f, 0.64f), lo, hi);
        // The first piece ends at the cut and the second starts lotGap further on, which is why
        // the gap is taken off the side before sharing it out.
        float cut = (alongX ? r.MinX : r.MinZ) + (side - d.lotGap) * f;
        if (alongX)
        {
            Split(new CityRect(r.MinX, r.MinZ, cut, r.MaxZ), d, rng, leaves);
            Split(new CityRect(cut + d.lotGap, r.MinZ, r.MaxX, r.MaxZ), d, rng, leaves);
        }
        else
        {
            Split(new CityRect(r.MinX, r.MinZ, r.MaxX, cut), d, rng, leaves);
            Split(new CityRect(r.MinX, cut + d.lotGap, r.MaxX, r.MaxZ), d, rng, leaves);
        }
    }

    private static void AddBuilding(CityLayout layout, CityBlock block, CityDistrictConfig d, CityRect leaf, RandomSource rng)
    {
        var config = layout.Config;
        bool low = block.District == CityDistrict.Lowrise;
        float inset = d.setback + (low ? rng.Range(0.5f, 2.5f) : rng.Range(0f, 0.6f));
        var fp = leaf.Expand(-inset);
        // Leaves whose footprint falls below 4 m on either side after the setback stay empty.
        if (fp.Width < 4f || fp.Depth < 4f) return;
        float shortSide = MathF.Min(fp.Width, fp.Depth);

        float height;
        switch (block.District)
        {
            case CityDistrict.Downtown:
            {
                float dist = MathF.Sqrt(fp.CenterX * fp.CenterX + fp.CenterZ * fp.CenterZ);
                // Falls from 1 at the city's origin to 0 at downtownRadius and beyond; the inner
                // Max avoids dividing by zero.
                float t = Math.Clamp(1f - dist / MathF.Max(1f, config.downtownRadius), 0f, 1f);
                // With heights of 20 to 120 m and t at 0.5, the ceiling is 20 + 100 * 0.675 = 87.5
                // m. The next line also caps the height at seven times the short side.
                float top = d.minHeight + (d.maxHeight - d.minHeight) * (0.35f + 0.65f * t);
                height = MathF.Min(rng.Range(d.minHeight, top), shortSide * 7f);
                break;
            }
            case CityDistrict.Midrise:
                height = MathF.Min(rng.Range(d.minHeight, d.maxHeight), shortSide * 5f);
                break;
            default:
                // Draws whole floors; Math.Max keeps the upper bound above the lower one even if
                // maxHeight is less than a floor.
                height = rng.Range(1, Math.Max(2, (int)(d.maxHeight / d.floorHeight) + 1)) * d.floorHeight;
                break;
        }
        // Rounds to whole floors, at least one, then applies minHeight last, so the minimum
        // overrides the slenderness caps and may itself be no whole number of floors. With 3 m
        // floors, 20 m becomes 21 m.
        height = MathF.Max(d.minHeight, MathF.Max(1f, MathF.Round(height / d.floorHeight)) * d.floorHeight);

        // The style list must not be empty, and Enum.Parse throws on a name that WindowStyle
        // lacks.
        var style = Enum.Parse<WindowStyle>(d.windowStyles[rng.Range(0, d.windowStyles.Length)]);
        int floors = (int)MathF.Round(height / d.floorHeight);
        // Punched windows are kept for up to 8 floors; taller buildings get the grid instead.
        if (style == WindowStyle.Punched && floors > 8) style = WindowStyle.Grid;
        Color.TryParse(d.facadeColors[rng.Range(0, d.facadeColors.Length)], out var facade);
        float shade = rng.Range(0.93f, 1.06f);
        facade = new Color(facade.R * shade, facade.G * shade, facade.B * shade);

        // Only low-rise buildings with a short side of at most 16 m draw for a gable, and a gabled
        // one never gets a parapet.
        bool gable = low && shortSide <= 16f && rng.Value < d.gableChance;
        // The id equals the building's index in the list, so nothing may be added to that list
        // before this lot is.
        var lot = new BuildingLot
        {
            Id = layout.buildings.Count,
            BlockId = block.Id,
            Footprint = fp,
            BaseY = layout.LotTop,
            Height = height,
            District = block.District,
            FacadeColor = facade,
            Windows = style,
            FloorHeight = d.floorHeight,
            LitShare = d.litWindowShare,
            PatternSeed = rng.Range(0, int.MaxValue),
            Parapet = !gable && rng.Value < 0.8f,
        };
        AddRoof(lot, d, gable, rng);
        layout.buildings.Add(lot);
    }

    private static void AddRoof(BuildingLot lot, CityDistrictConfig d, bool gable, RandomSource rng)
    {
        var fp = lot.Footprint;
        // Height on which the next part stands. Parts are placed by their centre, hence the half
        // heights added below.
        float roof = lot.RoofY;
        if (gable)
        {
            // A 10 m short side gives a ridge 3 to 4.2 m high; the extra 0.6 m in the size is an
            // overhang of 0.3 m on each side.
            float rise = MathF.Min(fp.Width, fp.Depth) * rng.Range(0.3f, 0.42f);
            lot.roofDetails.Add(new RoofDetail(RoofDetailKind.Gable, fp.Center(roof + rise * 0.5f), new Vector3(fp.Width + 0.6f, rise, fp.Depth + 0.6f)));
            return;
        }

        var top = fp;
        if (lot.Height >= 45f && MathF.Min(fp.Width, fp.Depth) >= 18f && rng.Value < d.tierChance)
        {
            float k = rng.Range(0.62f, 0.8f);
            // Whole floors again: 60 m * 0.15 is 9 m, which at 3.5 m a floor rounds to 3 floors or
            // 10.5 m. A result of zero floors means no tier.
            float tierHeight = MathF.Round(lot.Height * rng.Range(0.1f, 0.22f) / lot.FloorHeight) * lot.FloorHeight;
            if (tierHeight >= lot.FloorHeight)
            {
                // From here on the smaller rectangle and the raised roof height replace the main
                // roof, so later parts stand on the tier.
                top = CityRect.FromCenter(fp.CenterX, fp.CenterZ, fp.Width * k, fp.Depth * k);
                lot.roofDetails.Add(new RoofDetail(RoofDetailKind.Tier, top.Center(roof + tierHeight * 0.5f), new Vector3(top.Width, tierHeight, top.Depth)));
                roof += tierHeight;
            }
        }

        // A tower that misses the mast draw can still get the helipad, but only if it has no tier.
        // The helipad returns early to keep the roof clear, while a mast leaves room for the parts
        // below.
        if (lot.District == CityDistrict.Downtown && lot.Height > 70f && rng.Value < 0.45f)
        {
            float mast = rng.Range(8f, 20f);
            lot.roofDetails.Add(new RoofDetail(RoofDetailKind.Antenna, top.Center(roof + mast * 0.5f), new Vector3(0.5f, mast, 0.5f)));
        }
        else if (lot.District == CityDistrict.Downtown && top == fp && rng.Value < 0.15f)
        {
            float disc = MathF.Min(top.Width, top.Depth) * 0.6f;
            lot.roofDetails.Add(new RoofDetail(RoofDetailKind.Helipad, top.Center(roof + 0.1f), new Vector3(disc, 0.2f, disc)));
            return;
        }

        var inner = top.Expand(-1.5f);
        if (inner.Width < 4f || inner.Depth < 4f) return;
        if (rng.Value < 0.6f)
        {
            var size = new Vector3(3f, 3f, 3.4f);
            // The 2 m inset exceeds half the part's largest side, 1.7 m, so it stays inside the
            // inner roof; the other parts follow the same rule.
            var c = RandomPointIn(inner.Expand(-2f), rng);
            lot.roofDetails.Add(new RoofDetail(RoofDetailKind.Stairhouse, new Vector3(c.X, roof + size.Y * 0.5f, c.Z), size));
        }
        int units = rng.Range(0, 4);
        for (int u = 0; u < units; u++)
        {
            var size = new Vector3(rng.Range(1.6f, 3.2f), rng.Range(1f, 1.8f), rng.Range(1.6f, 3.2f));
            var c = RandomPointIn(inner.Expand(-2f), rng);
            lot.roofDetails.Add(new RoofDetail(RoofDetailKind.Hvac, new Vector3(c.X, roof + size.Y * 0.5f, c.Z), size));
        }
        if (lot.District == CityDistrict.Midrise && rng.Value < 0.35f)
        {
            var c = RandomPointIn(inner.Expand(-2.5f), rng);
            // The tank is 3.6 m high with its centre 2.9 m up, so its underside hangs 1.1 m above
            // the roof.
            lot.roofDetails.Add(new RoofDetail(RoofDetailKind.WaterTank, new Vector3(c.X, roof + 2.9f, c.Z), new Vector3(3f, 3.6f, 3f)));
        }
    }

    /// <summary>
    /// Falls back to the centre, without drawing, when the inset has used up the rectangle. Callers
    /// use only X and Z.
    /// </summary>
    private static Vector3 RandomPointIn(CityRect r, RandomSource rng) =>
        r.IsEmpty ? r.Center() : new Vector3(rng.Range(r.MinX, r.MaxX), 0f, rng.Range(r.MinZ, r.MaxZ));

    /// <summary>A lawn with two crossing footpaths and a pond in one quarter.</summary>
    private static void AddPark(CityLayout layout, CityBlock block, RandomSource rng)
    {
        if (block.lotAreas.Count == 0) return;
        // Only the largest lot area becomes the lawn.
        var lawn = block.lotAreas.OrderByDescending(a => a.Area).First();
        const float path = 3f;
        float qx = lawn.Width * 0.25f, qz = lawn.Depth * 0.25f;
        // The pond sits in the middle of a lawn quarter and takes 70% of the room to the nearest
        // side. On a 40 by 60 m lawn the radius is 7 m, ending 3 m from the centre line and clear
        // of the path's 1.5 m half width.
        float radius = MathF.Min(qx, qz) * 0.7f;
        var pond = new Vector3(
            lawn.CenterX + (rng.Value < 0.5f ? -qx : qx),
            layout.LotTop,
            lawn.CenterZ + (rng.Value < 0.5f ? -qz : qz));
        // Below 4 m the radius is stored as 0, though the centre is still set.
        var park = new ParkArea { BlockId = block.Id, Lawn = lawn, PondCenter = pond, PondRadius = radius >= 4f ? radius : 0f };
        park.paths.Add(new CityRect(lawn.CenterX - path * 0.5f, lawn.MinZ, lawn.CenterX + path * 0.5f, lawn.MaxZ));
        park.paths.Add(new CityRect(lawn.MinX, lawn.CenterZ - path * 0.5f, lawn.MaxX, lawn.CenterZ + path * 0.5f));
        layout.parks.Add(park);
    }

    /// <summary>
    /// The airfield: the largest clear rectangle of the airfield blocks, a runway along its long side on the far
    /// half, a parallel taxiway, an apron towards the road with hangars and a control tower beside it.
    /// </summary>
    private static void AddAirfield(CityLayout layout, CityGrid grid, RandomSource rng)
    {
        var config = layout.Config;
        if (config.airfield is null) return;
        var airBlocks = layout.blocks.Where(b => b.District == CityDistrict.Airfield).ToList();
        if (airBlocks.Count == 0) return;
        // One box round all airfield blocks, which may therefore also take in the streets between
        // them.
        var bounds = airBlocks.Select(b => b.Bounds).Aggregate((a, b) => new CityRect(MathF.Min(a.MinX, b.MinX), MathF.Min(a.MinZ, b.MinZ), MathF.Max(a.MaxX, b.MaxX), MathF.Max(a.MaxZ, b.MaxZ)));
        var area = bounds;
        foreach (var cut in layout.roads.Select(r => r.Surface.Expand(config.sidewalkWidth)))
        {
            if (!area.Overlaps(cut)) continue;
            // Give up the thinnest slice that clears the street: one side moves in.
            var a = area;
            // Each candidate moves one side to the street's edge and the largest remainder wins.
            // In a 300 m wide area crossed by a street from 100 to 120, the 180 m part beyond it
            // is kept. Streets are cut in list order, each from what the last one left.
            area = new[]
            {
                a with { MinX = cut.MaxX }, a with { MaxX = cut.MinX }, a with { MinZ = cut.MaxZ }, a with { MaxZ = cut.MinZ },
            }.Where(r => !r.IsEmpty).OrderByDescending(r => r.Area).FirstOrDefault();
            if (area.IsEmpty) return;
        }
        area = area.Expand(-EdgeMargin);
        bool alongX = area.Width >= area.Depth;
        float length = alongX ? area.Width : area.Depth, breadth = alongX ? area.Depth : area.Width;
        // Too small a field is dropped altogether, leaving Airfield unset.
        if (length < 200f || breadth < 60f) return;

        // Local frame: u along the runway, w across it, w growing towards the city edge (away from the roads).
        float wMin = alongX ? area.MinZ : area.MinX, wMax = alongX ? area.MaxZ : area.MaxX;
        float uMin = alongX ? area.MinX : area.MinZ, uMax = alongX ? area.MaxX : area.MaxZ;
        // The city is centred on the origin, so the sign of the centre tells which side faces the
        // edge.
        bool farIsMax = (alongX ? area.CenterZ : area.CenterX) >= 0f;
        // Turns a distance from the edge side into a coordinate. Across 100 to 220, W(10) is 210;
        // across -220 to -100 it is -210.
        float W(float fromFar) => farIsMax ? wMax - fromFar : wMin + fromFar;
        // W may run backwards, so the two w values are sorted before being mapped to X and Z.
        CityRect Rect(float u0, float u1, float w0, float w1)
        {
            float a = MathF.Min(w0, w1), b = MathF.Max(w0, w1);
            return alongX ? new CityRect(u0, a, u1, b) : new CityRect(a, u0, b, u1);
        }

        // For a breadth of 160 m, measured from the edge side, the runway covers 10 to 40, the
        // taxiway 54 to 66 and the apron 66 to 106. Narrow fields shrink the runway and then the
        // apron.
        float runwayWidth = MathF.Min(30f, breadth * 0.25f);
        var runway = Rect(uMin + 20f, uMax - 20f, W(10f), W(10f + runwayWidth));
        float taxiFar = 10f + runwayWidth + 14f;
        var taxiway = Rect(uMin + 40f, uMax - 40f, W(taxiFar), W(taxiFar + 12f));
        float apronFar = taxiFar + 12f;
        float apronNear = MathF.Min(breadth - 4f, apronFar + 40f);
        float uMid = (uMin + uMax) * 0.5f;
        var apron = Rect(uMid - length * 0.22f, uMid + length * 0.22f, W(apronFar), W(apronNear));
        layout.Airfield = new AirfieldArea
        {
            Area = area,
            Runway = runway,
            Taxiway = taxiway,
            Apron = apron,
            Ground = layout.LotTop,
            RunwayHeading = alongX ? Vector3.UnitX : Vector3.UnitZ,
        };

        // Hangars stand on the apron's road side, opening towards it; the tower beside the apron.
        float hangarDepth = MathF.Min(28f, breadth - apronNear - 6f);
        // Depth comes from the land left between apron and road side, less 6 m; under 14 m no
        // hangars are built.
        if (hangarDepth >= 14f)
        {
            float u = uMid - length * 0.22f - 12f;
            // The row starts 12 m before the apron's low end and runs away from it, each hangar 40
            // m long with an 8 m gap. With u from 0 to 400 they take 60 to 100 and 12 to 52; a
            // third would pass the 10 m margin.
            for (int h = 0; h < 3 && u - 40f > uMin + 10f; h++)
            {
                var fp = Rect(u - 40f, u, W(apronFar), W(apronFar + hangarDepth));
                AddAirfieldBuilding(layout, grid, fp, 12f + rng.Range(0f, 3f), "#D9D8D2", gable: true, rng);
                u -= 48f;
            }
        }
        // An 8 m square past the apron's other end, built even when there are no hangars.
        var towerAt = Rect(uMid + length * 0.22f + 14f, uMid + length * 0.22f + 22f, W(apronFar + 4f), W(apronFar + 12f));
        var tower = AddAirfieldBuilding(layout, grid, towerAt, 21f, "#E4E1D9", gable: false, rng);
        // The tower is already in the building list; its cab is added to the same roof list,
        // resting on the roof and jutting out 1.5 m on each side.
        tower.roofDetails.Add(new RoofDetail(RoofDetailKind.Cab, towerAt.Center(tower.RoofY + 2f), new Vector3(towerAt.Width + 3f, 4f, towerAt.Depth + 3f)));
    }

    private static BuildingLot AddAirfieldBuilding(CityLayout layout, CityGrid grid, CityRect fp, float height, string color, bool gable, RandomSource rng)
    {
        // The field spans several blocks, so the block id comes from the grid cell under the
        // footprint's centre, counted row by row: with N = 10, cell (3, 2) gives 2 * 11 + 3 = 25.
        var (a, b) = grid.CellAt(fp.CenterX, fp.CenterZ);
        Color.TryParse(color, out var facade);
        var lot = new BuildingLot
        {
            Id = layout.buildings.Count,
            BlockId = b * (grid.N + 1) + a,
            Footprint = fp,
            BaseY = layout.LotTop,
            Height = height,
            District = CityDistrict.Airfield,
            FacadeColor = facade,
            Windows = gable ? WindowStyle.None : WindowStyle.Bands,
            FloorHeight = 3.5f,
            LitShare = 0.2f,
            PatternSeed = rng.Range(0, int.MaxValue),
            Parapet = !gable,
        };
        if (gable)
        {
            // Flatter than a house roof: an 28 m short side rises about 5 m.
            float rise = MathF.Min(fp.Width, fp.Depth) * 0.18f;
            lot.roofDetails.Add(new RoofDetail(RoofDetailKind.Gable, fp.Center(lot.RoofY + rise * 0.5f), new Vector3(fp.Width + 0.6f, rise, fp.Depth + 0.6f)));
        }
        layout.buildings.Add(lot);
        return lot;
    }
}
