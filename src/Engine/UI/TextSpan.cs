namespace Zarnik.Engine.UI;

/// <summary>A stretch of visible text in one style: font size (canvas units) and the colour of a rich-text tag, if any.</summary>
internal readonly record struct TextSpan(int Start, int Length, float Size, Color? Color)
{
    public int End => Start + Length;
}
