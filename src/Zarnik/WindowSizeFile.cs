using System.Globalization;
using System.Text.Json;
using Zarnik.Engine;

namespace Zarnik;

/// <summary>
/// The window's last size, kept in the data folder between runs ("window.json"). A missing or damaged file, or a size
/// no window could have, means the default size.
/// </summary>
internal static class WindowSizeFile
{
    public const string FileName = "window.json";
    private const int Smallest = 320;
    private const int Largest = 16384;

    public static (int Width, int Height)? Read(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("width", out var w) || !w.TryGetInt32(out var width)
                || !root.TryGetProperty("height", out var h) || !h.TryGetInt32(out var height)
                || !Plausible(width) || !Plausible(height)) return null;
            return (width, height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Keeps the size; a folder that cannot be written only loses it.</summary>
    public static void Write(string path, int width, int height)
    {
        if (!Plausible(width) || !Plausible(height)) return;
        try
        {
            AtomicFile.WriteAllText(path, string.Create(CultureInfo.InvariantCulture, $"{{\"width\":{width},\"height\":{height}}}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool Plausible(int size) => size is >= Smallest and <= Largest;
}
