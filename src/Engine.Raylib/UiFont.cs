using System.Numerics;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Font = Raylib_cs.Font;
using TextureFilter = Raylib_cs.TextureFilter;

/// <summary>
/// The one UI font: a bold system sans rasterised once at a large size and scaled down with filtering,
/// or raylib's built-in bitmap font when no TrueType font is installed. Drawing and measuring both go through
/// <see cref="Draw"/> and <see cref="Measure"/> so layout and pixels agree.
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>Raster size of the atlas; UI text is mostly drawn smaller, and downscaling stays smooth.</summary>
    public const int BaseSize = 64;

    /// <summary>Looked for in order; the first that exists wins.</summary>
    public static IReadOnlyList<string> CandidatePaths { get; } =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
        "C:\\Windows\\Fonts\\segoeuib.ttf",
    ];

    private readonly Font _font;
    private readonly bool _owned;

    private UiFont(Font font, bool owned, string? path)
    {
        _font = font;
        _owned = owned;
        Path = path;
    }

    /// <summary>The TrueType file in use, or null for the built-in font.</summary>
    public string? Path { get; }

    public static UiFont Load()
    {
        RaylibThread.AssertOwner();
        foreach (var path in CandidatePaths)
        {
            if (!System.IO.File.Exists(path)) continue;
            var font = Rl.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0) continue;
            // Mipmaps keep small text (a quarter of the raster size and below) from shimmering.
            Rl.GenTextureMipmaps(ref font.Texture);
            Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return new UiFont(font, owned: true, path);
        }
        return new UiFont(Rl.GetFontDefault(), owned: false, path: null);
    }

    /// <summary>Extra pixels between glyphs: none for TrueType (its advances are tuned), raylib's own rule for the bitmap font.</summary>
    public float Spacing(float fontSize) => _owned ? 0f : fontSize / 10f;

    public Vector2 Measure(string text, float fontSize)
    {
        RaylibThread.AssertOwner();
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return new Vector2(0f, fontSize > 0f ? fontSize : 0f);
        return Rl.MeasureTextEx(_font, text, fontSize, Spacing(fontSize));
    }

    public void Draw(string text, Vector2 topLeft, float fontSize, Raylib_cs.Color color)
    {
        RaylibThread.AssertOwner();
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return;
        Rl.DrawTextEx(_font, text, topLeft, fontSize, Spacing(fontSize), color);
    }

    public void Dispose()
    {
        if (_owned) Rl.UnloadFont(_font);
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic marks UI text tends to use (dashes, quotes, arrows, stars).</summary>
    private static readonly int[] Codepoints = BuildCodepoints();

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715, 0x25B2, 0x25BC, 0x25C0, 0x25B6]);
        return list.ToArray();
    }
}
