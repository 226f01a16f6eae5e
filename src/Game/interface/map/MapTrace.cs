using System.Globalization;
using Zarnik.Engine;

/// <summary>The map lines of the developer trace ("--trace map").</summary>
public static class MapTrace
{
    public const string Topic = "map";

    public static void Write(string text) => World.Current?.Trace.Write(Topic, text);

    /// <summary>After each route query: the corner count, or "kept" when the query gave fewer than two and the old route stays.</summary>
    public static void Route(int corners) => Write(corners < 2 ? $"route {corners} corners kept" : $"route {corners} corners");

    public static void BigMap(bool open) => Write(open ? "big open" : "big close");

    public static void Zoom(float size) => Write("zoom " + size.ToString("0.##", CultureInfo.InvariantCulture));
}
