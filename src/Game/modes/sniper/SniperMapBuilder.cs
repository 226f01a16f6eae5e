/*
 * Turns a SniperMapRecord into one tree of cubes under a single root object. Build lays the flat
 * areas first, each at its own small lift so that overlapping slabs do not share a top face, then
 * adds the runway stripes and the buildings. Collision comes from the ground slab and the building
 * boxes; kerbs, streets, airfield and runway are drawn without colliders. Centres and sizes are
 * read as pairs of x and z, so those arrays need at least two entries.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// Builds the small sniper map from primitives: the ground, the downtown streets with their kerbs, the blocks with
/// window bands and roof trims (each with a collider, so shots stop on walls), and the airfield with its runway.
/// </summary>
public static class SniperMapBuilder
{
    public static readonly Color Sky = new(0.62f, 0.75f, 0.9f);
    private static readonly Color Asphalt = new(0.24f, 0.25f, 0.27f);
    private static readonly Color Kerb = new(0.58f, 0.58f, 0.56f);
    private static readonly Color Glass = new(0.2f, 0.27f, 0.36f);
    private static readonly Color Marking = new(0.92f, 0.92f, 0.86f);

    public static GameObject Build(SniperMapRecord map)
    {
        var root = new GameObject("Sniper Map");
        Flat(root, "Ground", map.ground, ParseOr(map.ground.color, new Color(0.44f, 0.48f, 0.4f)), 0f, collider: true);
        foreach (var street in map.streets)
        {
            // The kerb slab is 4 units larger in both directions, which leaves a rim of 2 round
            // the street. Its top at 0.02 stays under the street's 0.05, so where streets cross,
            // the asphalt covers the other one's kerb.
            Flat(root, "Kerb", new SniperAreaRecord { center = street.center, size = [street.size[0] + 4f, street.size[1] + 4f] }, Kerb, 0.02f);
            Flat(root, "Street", street, Asphalt, 0.05f);
        }
        Flat(root, "Airfield", map.airfield, ParseOr(map.airfield.color, new Color(0.54f, 0.56f, 0.53f)), 0.03f);
        Flat(root, "Runway", map.runway, Asphalt, 0.07f);
        Runway(root, map.runway);
        foreach (var b in map.buildings) Building(root, b);
        return root;
    }

    /// <summary>
    /// A missing colour and one that does not parse both give the fallback, so neither stops the
    /// build.
    /// </summary>
    private static Color ParseOr(string? text, Color fallback) => text is not null && Color.TryParse(text, out var c) ? c : fallback;

    private static void Flat(GameObject root, string name, SniperAreaRecord area, Color color, float lift, bool collider = false)
    {
        var go = new GameObject(name, root.Transform);
        // The cube is 0.1 thick and centred on its object, so lowering it by 0.05 puts the top
        // face at lift: 0.05 gives a slab from -0.05 to 0.05.
        go.Transform.Position = new Vector3(area.center[0], lift - 0.05f, area.center[1]);
        ShapeRenderer.Add(go, PrimitiveShape.Cube, color, new Vector3(area.size[0], 0.1f, area.size[1]));
        if (!collider) return;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(area.size[0], 0.1f, area.size[1]);
    }

    private static void Runway(GameObject root, SniperAreaRecord runway)
    {
        var go = new GameObject("Runway Markings", root.Transform);
        go.Transform.Position = new Vector3(runway.center[0], 0.13f, runway.center[1]);
        var length = runway.size[1];
        // Stripes keep 12 units from the ends: a length of 200 gives nine, at z -88, -68 and so on
        // to 72. A runway of 24 or shorter gets none.
        for (var z = -length * 0.5f + 12f; z < length * 0.5f - 12f; z += 20f)
            ShapeRenderer.Add(go, PrimitiveShape.Cube, Marking, new Vector3(0.8f, 0.02f, 9f), new Vector3(0f, 0f, z));
    }

    private static void Building(GameObject root, SniperBuildingRecord b)
    {
        var go = new GameObject(b.name, root.Transform);
        var w = b.size[0];
        var d = b.size[1];
        var h = b.height;
        go.Transform.Position = new Vector3(b.center[0], 0f, b.center[1]);
        var wall = ParseOr(b.color, new Color(0.55f, 0.55f, 0.55f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, wall, new Vector3(w, h, d), new Vector3(0f, h * 0.5f, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(w, h, d);
        box.Center = new Vector3(0f, h * 0.5f, 0f);
        // Window bands on all four faces, a floor every 3.5 m; a parapet round the roof.
        for (var y = 2.4f; y < h - 1.5f; y += 3.5f)
        {
            // One box serves two opposite faces: it is 0.12 deeper than the block, so 0.06 of
            // glass shows on either side. A height of 10 gives bands at 2.4 and 5.9.
            ShapeRenderer.Add(go, PrimitiveShape.Cube, Glass, new Vector3(w * 0.92f, 1.4f, d + 0.12f), new Vector3(0f, y, 0f));
            ShapeRenderer.Add(go, PrimitiveShape.Cube, Glass, new Vector3(w + 0.12f, 1.4f, d * 0.92f), new Vector3(0f, y, 0f));
        }
        var trim = wall * 0.78f;
        // Sets alpha back to 1, so the trim stays opaque whatever the darkening did to it.
        trim = trim with { A = 1f };
        // The two long pieces overhang by 0.2 at both ends to close the corners that the side
        // pieces leave open.
        ShapeRenderer.Add(go, PrimitiveShape.Cube, trim, new Vector3(w + 0.4f, 0.9f, 0.4f), new Vector3(0f, h + 0.45f, d * 0.5f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, trim, new Vector3(w + 0.4f, 0.9f, 0.4f), new Vector3(0f, h + 0.45f, -d * 0.5f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, trim, new Vector3(0.4f, 0.9f, d), new Vector3(w * 0.5f, h + 0.45f, 0f));
        ShapeRenderer.Add(go, PrimitiveShape.Cube, trim, new Vector3(0.4f, 0.9f, d), new Vector3(-w * 0.5f, h + 0.45f, 0f));
        // A roof box (plant room) on the taller blocks breaks the skyline.
        if (h > 25f) ShapeRenderer.Add(go, PrimitiveShape.Cube, trim, new Vector3(w * 0.3f, 3f, d * 0.3f), new Vector3(w * 0.18f, h + 1.5f, -d * 0.2f));
    }
}
