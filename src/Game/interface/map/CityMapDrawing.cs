using Zarnik.Engine;
using Zarnik.Game;

/// <summary>
/// The map layer's ground: the generated city drawn flat for the map cameras: blocks, parks with their ponds, the
/// airfield, the roads, and building footprints shaded by height (taller is lighter).
/// </summary>
public sealed class CityMapDrawing : Component, IFlatDrawable
{
    public static readonly Color Ground = new(0.13f, 0.16f, 0.2f);
    public static readonly Color Block = new(0.2f, 0.23f, 0.28f);
    public static readonly Color Road = new(0.8f, 0.82f, 0.86f);
    public static readonly Color LowBuilding = new(0.3f, 0.35f, 0.43f);
    public static readonly Color TallBuilding = new(0.6f, 0.66f, 0.76f);
    public static readonly Color Lawn = new(0.24f, 0.47f, 0.27f);
    public static readonly Color Path = new(0.55f, 0.55f, 0.45f);
    public static readonly Color Water = new(0.2f, 0.45f, 0.72f);
    public static readonly Color Grass = new(0.27f, 0.4f, 0.27f);
    public static readonly Color Runway = new(0.36f, 0.37f, 0.4f);
    public static readonly Color Marking = new(0.92f, 0.92f, 0.88f);

    /// <summary>Roof height at which a building reaches the lightest shade.</summary>
    public const float TallHeight = 90f;

    public CityLayout? layout;

    public int FlatOrder => 0;

    // Drawn every frame the map shows: the layout's own lists walk without allocating.
    public void DrawFlat(FlatView view)
    {
        if (layout is not { } city) return;
        var e = city.Extent;
        view.Rect(e.MinX, e.MinZ, e.MaxX, e.MaxZ, Ground);
        foreach (var block in city.blocks) Rect(view, block.Bounds, Block);
        foreach (var park in city.parks)
        {
            Rect(view, park.Lawn, Lawn);
            foreach (var path in park.paths) Rect(view, path, Path);
            if (park.PondRadius > 0f) view.Disc(park.PondCenter, park.PondRadius, Water);
        }
        if (city.Airfield is { } air)
        {
            Rect(view, air.Area, Grass);
            Rect(view, air.Apron, Runway);
            Rect(view, air.Taxiway, Runway);
            Rect(view, air.Runway, Runway);
            var r = air.Runway;
            if (r.Width >= r.Depth) view.Rect(r.MinX + 20f, r.CenterZ - 0.6f, r.MaxX - 20f, r.CenterZ + 0.6f, Marking);
            else view.Rect(r.CenterX - 0.6f, r.MinZ + 20f, r.CenterX + 0.6f, r.MaxZ - 20f, Marking);
        }
        foreach (var road in city.roads) Rect(view, road.Surface, Road);
        foreach (var i in city.intersections) Rect(view, i.Box, Road);
        foreach (var b in city.buildings)
            Rect(view, b.Footprint, Color.Lerp(LowBuilding, TallBuilding, Math.Clamp(b.Height / TallHeight, 0f, 1f)));
    }

    private static void Rect(FlatView view, CityRect r, Color color) => view.Rect(r.MinX, r.MinZ, r.MaxX, r.MaxZ, color);
}
