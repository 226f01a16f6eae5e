namespace Zarnik.Engine.UI;

/// <summary>
/// Keeps its rectangle as tall as its text's lines (never below <see cref="MinHeight"/>), so a scroll view whose
/// content it is can scroll a text of any length.
/// </summary>
public sealed class FitHeightToText : Component
{
    public Text? text;

    /// <summary>The height it never goes below; the rectangle's height as built when unset.</summary>
    public float MinHeight = -1f;

    protected override void LateUpdate()
    {
        if (text is null || GetComponent<RectTransform>() is not { } rt) return;
        if (MinHeight < 0f) MinHeight = rt.SizeDelta.Y;
        var height = MathF.Max(MinHeight, text.PreferredHeight);
        if (MathF.Abs(rt.SizeDelta.Y - height) > 0.5f) rt.SizeDelta = rt.SizeDelta with { Y = height };
    }
}
