/*
 * Turns the colour strings of a CityColorConfig into Color values while constructing, so readers
 * of the palette get ready values and no text. Each string goes through Parse, and the first one
 * that fails ends construction with a CityConfigException, so no palette exists with a colour left
 * unparsed. The properties have no setters, so later edits to the config do not reach an existing
 * palette.
 */
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>The config's colours, parsed once.</summary>
internal sealed class CityPalette
{
    public CityPalette(CityColorConfig c)
    {
        Sky = Parse(c.sky);
        Ground = Parse(c.ground);
        Asphalt = Parse(c.asphalt);
        LaneWhite = Parse(c.laneWhite);
        LaneYellow = Parse(c.laneYellow);
        Sidewalk = Parse(c.sidewalk);
        Kerb = Parse(c.kerb);
        LotPaving = Parse(c.lotPaving);
        Lawn = Parse(c.lawn);
        ParkPath = Parse(c.parkPath);
        Water = Parse(c.water);
        WindowDark = Parse(c.windowDark);
        WindowLit = Parse(c.windowLit);
        Roof = Parse(c.roof);
        RoofTile = Parse(c.roofTile);
        Trunk = Parse(c.trunk);
        TreeCrown = Parse(c.treeCrown);
        Pole = Parse(c.pole);
        LampLight = Parse(c.lampLight);
        Cone = Parse(c.cone);
        Runway = Parse(c.runway);
        Apron = Parse(c.apron);
    }

    public Color Sky { get; }
    public Color Ground { get; }
    public Color Asphalt { get; }
    public Color LaneWhite { get; }
    public Color LaneYellow { get; }
    public Color Sidewalk { get; }
    public Color Kerb { get; }
    public Color LotPaving { get; }
    public Color Lawn { get; }
    public Color ParkPath { get; }
    public Color Water { get; }
    public Color WindowDark { get; }
    public Color WindowLit { get; }
    public Color Roof { get; }
    public Color RoofTile { get; }
    public Color Trunk { get; }
    public Color TreeCrown { get; }
    public Color Pole { get; }
    public Color LampLight { get; }
    public Color Cone { get; }
    public Color Runway { get; }
    public Color Apron { get; }

    /// <summary>
    /// Scales red, green and blue by k and keeps alpha: a channel of 0.8 with k 0.5 becomes 0.4.
    /// Nothing is clamped here, so k above 1 can push a channel past 1.
    /// </summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static Color Parse(string text) =>
        Color.TryParse(text, out var c) ? c : throw new CityConfigException($"not a colour: {text}");
}
