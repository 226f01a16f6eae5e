using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Sizes the rectangle banner's background to the banner in pixels plus a 10-pixel margin, in the bottom-right
/// corner of a canvas that counts one unit per pixel.
/// </summary>
public class RectBannerBGSize : Component
{
    public const float Margin = 10f;

    public GameObject? rectBannerBG;
    public Canvas? canvas;
    public RectTransform? rectBannerTransform;

    protected override void Awake()
    {
        if (rectBannerBG) rectBannerTransform = rectBannerBG!.GetComponent<RectTransform>();
    }

    protected override void Start()
    {
        if (canvas) canvas!.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
        if (rectBannerTransform is null) return;
        // The screen's dots per inch as the ads service lays banners out.
        var dpi = AdsPlatform.Service.PixelsPerDp * 160f;
        rectBannerTransform.SizeDelta = BackgroundSize(AdSize.MediumRectangle, dpi);
        // Bottom-right corner (this toolkit measures y downwards, so the bottom is 1).
        RectTransform.PresetAnchors(AnchorPreset.BottomRight, out var min, out var max);
        rectBannerTransform.AnchorMin = min;
        rectBannerTransform.AnchorMax = max;
        rectBannerTransform.Pivot = max;
        rectBannerTransform.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A banner of <paramref name="size"/> dp in pixels at <paramref name="dpi"/>, plus the margin each way.</summary>
    public static Vector2 BackgroundSize(AdSize size, float dpi) =>
        new(size.Width * dpi / 160f + Margin, size.Height * dpi / 160f + Margin);
}
