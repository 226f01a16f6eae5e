using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// Draws the banners the ads service has on screen: a strip (the top banner) and a box (the medium rectangle), each
/// at its dp size and position, over the game and under any full-screen ad. The banner background (the wrapper's
/// <see cref="BannerBGImage"/>) is the dark band behind the top strip.
/// </summary>
public sealed class AdBannerView : Component
{
    public const int SortingOrder = 29000;

    /// <summary>Banners taller than this (dp) are drawn as the box.</summary>
    private const int StripMaxHeightDp = 120;

    public Canvas? canvas;
    public RectTransform? stripSlot;
    public RectTransform? cardSlot;
    public RectTransform? background;
    public List<AdPromo> strips = new();
    public List<AdPromo> cards = new();

    /// <summary>Height of the band behind the top strip, in dp.</summary>
    public int backgroundHeightDp = 50;

    private IBannerView? strip;
    private IBannerView? card;
    private AdPromo? stripPromo;
    private AdPromo? cardPromo;
    private int shownCount;
    private float clock;

    /// <summary>The banners drawn now.</summary>
    public IBannerView? Strip => strip;

    public IBannerView? Card => card;

    public static AdBannerView Create(Transform parent, out GameObject bannerBackground)
    {
        var canvas = UiFactory.Canvas("Ad Banner Canvas", SortingOrder, parent);
        var view = canvas.GameObject.AddComponent<AdBannerView>();
        view.canvas = canvas;

        var bg = UiFactory.Rect(canvas.Transform, "Banner Background", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 100f));
        var bgImage = UiFactory.Image(bg, new Color(0.02f, 0.03f, 0.06f, 0.96f));
        bgImage.RaycastTarget = false;
        var bgEdge = UiFactory.Rect(bg.Transform, "Banner Background Edge", AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 3f));
        UiFactory.Image(bgEdge, UiFactory.Accent with { A = 0.5f }).RaycastTarget = false;
        bg.GameObject.SetActive(false);
        view.background = bg;
        bannerBackground = bg.GameObject;

        view.stripSlot = UiFactory.Rect(canvas.Transform, "Banner Strip", AnchorPreset.TopCenter, Vector2.Zero, new Vector2(1920f, AdPromos.StripHeight));
        view.cardSlot = UiFactory.Rect(canvas.Transform, "Banner Box", AnchorPreset.BottomRight, Vector2.Zero, AdPromos.CardSize);
        for (var i = 0; i < 2; i++)
        {
            var s = AdPromos.Strip(i, view.stripSlot);
            s.Root.SetActive(false);
            view.strips.Add(s);
            var c = AdPromos.Card(i, view.cardSlot);
            c.Root.SetActive(false);
            view.cards.Add(c);
        }
        view.stripSlot.GameObject.SetActive(false);
        view.cardSlot.GameObject.SetActive(false);
        return view;
    }

    protected override void LateUpdate()
    {
        if (canvas is null || stripSlot is null || cardSlot is null) return;
        var service = AdsPlatform.Service;
        clock += Time.UnscaledDeltaTime;
        IBannerView? nextStrip = null;
        IBannerView? nextCard = null;
        foreach (var banner in service.VisibleBanners)
        {
            if (banner.Size.Height > StripMaxHeightDp) nextCard ??= banner;
            else nextStrip ??= banner;
        }
        var unitsPerDp = service.PixelsPerDp / MathF.Max(0.001f, canvas.ScaleFactor);
        Track(ref strip, ref stripPromo, nextStrip, strips, stripSlot);
        Track(ref card, ref cardPromo, nextCard, cards, cardSlot);
        if (strip is not null) Place(stripSlot, strip, unitsPerDp, new Vector2(0f, AdPromos.StripHeight), service.ScreenWidthDp);
        if (card is not null) Place(cardSlot, card, unitsPerDp, AdPromos.CardSize, service.ScreenWidthDp);
        stripPromo?.Animate(clock);
        cardPromo?.Animate(clock);
        if (background) background!.SizeDelta = new Vector2(0f, backgroundHeightDp * unitsPerDp + 4f);
    }

    private void Track(ref IBannerView? current, ref AdPromo? promo, IBannerView? next, List<AdPromo> promos, RectTransform slot)
    {
        if (ReferenceEquals(current, next)) return;
        promo?.Root.SetActive(false);
        current = next;
        promo = null;
        if (next is null)
        {
            slot.GameObject.SetActive(false);
            return;
        }
        // Each new banner view brings the next creative, as a network's refresh would.
        promo = promos[shownCount++ % promos.Count];
        promo.Root.SetActive(true);
        slot.GameObject.SetActive(true);
    }

    /// <summary>Sizes the slot to the banner: built at <paramref name="design"/> (width 0: any) and scaled to its dp height.</summary>
    private void Place(RectTransform slot, IBannerView banner, float unitsPerDp, Vector2 design, int screenWidthDp)
    {
        var size = banner.Size;
        var width = size.IsFullWidth || size.Width >= screenWidthDp - 1 ? canvas!.Size.X : size.Width * unitsPerDp;
        var height = size.Height * unitsPerDp;
        var scale = design.X > 0f ? MathF.Min(width / design.X, height / design.Y) : height / design.Y;
        if (!(scale > 0f)) scale = 1f;
        var designSize = design.X > 0f ? design : new Vector2(width / scale, design.Y);
        slot.SetAnchor(PresetOf(banner.Position), Vector2.Zero, designSize);
        slot.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static AnchorPreset PresetOf(AdPosition position) => position switch
    {
        AdPosition.Top => AnchorPreset.TopCenter,
        AdPosition.Bottom => AnchorPreset.BottomCenter,
        AdPosition.TopLeft => AnchorPreset.TopLeft,
        AdPosition.TopRight => AnchorPreset.TopRight,
        AdPosition.BottomLeft => AnchorPreset.BottomLeft,
        AdPosition.BottomRight => AnchorPreset.BottomRight,
        _ => AnchorPreset.MiddleCenter,
    };
}
