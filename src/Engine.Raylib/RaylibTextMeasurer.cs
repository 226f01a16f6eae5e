using System.Numerics;

namespace Zarnik.Engine.Raylib;

/// <summary>Measures with the very font and spacing the overlay draws with. Valid only while the window is open, on its thread.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly UiFont _font;

    internal RaylibTextMeasurer(UiFont font) => _font = font;

    public Vector2 Measure(string text, float fontSize) => _font.Measure(text, fontSize);
}
