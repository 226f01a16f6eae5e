/*
 * Builds the simulated ads' artwork and the motion that goes with it. Each builder creates its
 * whole object tree under the given parent, back to front, because later pieces are meant to draw
 * over earlier ones. It returns an AdPromo holding the root and a closure over the pieces that
 * move. The closures keep no state between frames: positions, sizes, fills and alphas are worked
 * out afresh from the time passed in, so skipped or uneven frames do no harm. Nothing moves until
 * Animate is called, and some pieces only reach their real place on that first call; AdBannerView
 * drives strips and cards this way from LateUpdate.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The simulated network's creatives: made-up products of Zarnik's city, drawn with shapes and text and moved by a
/// clock in seconds. Full-screen promos fill their parent; the strip is built for a height of
/// <see cref="StripHeight"/> and any width, the card for <see cref="CardSize"/>.
/// </summary>
public static class AdPromos
{
    /// <summary>
    /// AdBannerView divides the wanted height by this to get the slot's scale, then divides the
    /// width by that scale. A banner 53 units high is scaled by 0.5 and laid out twice as wide as
    /// it appears, so the strip's offsets must fit this height but not any fixed width.
    /// </summary>
    public const float StripHeight = 106f;

    /// <summary>
    /// Card places its pieces at fixed offsets that fill this height: art from 50, title from 268,
    /// subtitle from 326 to 362, button from 390 to 470. AdBannerView scales by the smaller of the
    /// width and height ratios, so the shape is kept.
    /// </summary>
    public static readonly Vector2 CardSize = new(600f, 500f);

    /// <summary>
    /// The strip subtitles repeat this colour as a hex tag inside their text, so a change here has
    /// to be made there too.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.8f, 0.16f);
    public static readonly Color Cell = new(0.2f, 1f, 0.78f);
    /// <summary>
    /// Serves as a dark backdrop and also as dark ink on light pieces, such as the AD mark. The
    /// large Z on the battery repeats the same red, green and blue as literals and will not follow
    /// a change here.
    /// </summary>
    private static readonly Color CellDeep = new(0.02f, 0.06f, 0.12f);
    private static readonly Color Sauce = new(0.8f, 0.16f, 0.08f);
    private static readonly Color Crust = new(0.88f, 0.58f, 0.24f);
    private static readonly Color Cheese = new(1f, 0.84f, 0.38f);
    private static readonly Color PizzaDeep = new(0.12f, 0.035f, 0.03f);

    /// <summary>Number of full-screen creatives <see cref="FullScreen"/> makes.</summary>
    public const int FullScreenCount = 2;

    /// <summary>
    /// The remainder wraps a growing counter: 0, 1, 2, 3 give cells, pizza, cells, pizza. A
    /// negative odd index leaves -1 and falls to the pizza arm, whereas Strip and Card test for
    /// exactly 1 and would pick the cells.
    /// </summary>
    public static AdPromo FullScreen(int index, Transform parent) => (index % FullScreenCount) switch
    {
        0 => EnergyCells(parent),
        _ => SkylinePizza(parent),
    };

    // ---------------------------------------------------------------- full screen

    public static AdPromo EnergyCells(Transform parent)
    {
        // Order of creation is order of depth: flat colour, backdrop and sparks come first so that
        // the battery and the text cover them.
        var root = UiFactory.Fill(parent, "Promo Energy Cells");
        Shape(root, CellDeep);
        var backdrop = Backdrop(root.Transform, Cell, new Vector2(-470f, 40f));
        var sparks = Sparks(root.Transform, Cell, 18, 11);

        var battery = UiFactory.Rect(root.Transform, "Battery", AnchorPreset.MiddleCenter, new Vector2(-470f, 70f), new Vector2(300f, 470f));
        // Starts 44 above the battery's top and is 52 high, so it overlaps the case by 8 units and
        // no gap shows between them.
        var cap = UiFactory.Rect(battery.Transform, "Battery Cap", AnchorPreset.TopCenter, new Vector2(0f, -44f), new Vector2(126f, 52f));
        Shape(cap, UiFactory.Paper, Sprite.Rounded(14f));
        Shape(battery, new Color(0.04f, 0.09f, 0.15f), Sprite.Rounded(46f).WithOutline(UiFactory.Paper, 11f));
        // The inset of 27 leaves an area 416 high inside the 470 case; the cell lines below are
        // spaced for that height.
        var charge = UiFactory.Fill(battery.Transform, "Charge", 27f);
        var chargeImage = Shape(charge, Cell, Sprite.Rounded(26f));
        // Vertical fill from the bottom lets the animation show a part of the image through
        // FillAmount without resizing the rectangle, which would also move the lines and squash
        // the rounded corners.
        chargeImage.Type = ImageType.Filled;
        chargeImage.FillMethod = FillMethod.Vertical;
        chargeImage.FillOrigin = FillOrigin.Bottom;
        for (var i = 1; i <= 3; i++)
        {
            // A quarter of 416 is 104, and taking off 4 centres the 8-unit line on the mark: the
            // lines start at 100, 204 and 308. Changing the inset or the battery height means
            // changing this step.
            var line = UiFactory.Rect(charge.Transform, "Cell Line " + i, AnchorPreset.StretchTop, new Vector2(0f, i * 104f - 4f), new Vector2(0f, 8f));
            Shape(line, new Color(0.04f, 0.09f, 0.15f, 0.9f));
        }
        var bolt = UiFactory.Fill(battery.Transform, "Battery Mark");
        UiFactory.Label(bolt, "Z", 250f, new Color(0.02f, 0.06f, 0.12f, 0.82f));
        var pluses = new List<(RectTransform rt, Text text, float phase, float x)>();
        for (var i = 0; i < 5; i++)
        {
            var x = -640f + i * 85f;
            var plus = UiFactory.Rect(root.Transform, "Charge Plus " + i, AnchorPreset.MiddleCenter, new Vector2(x, 0f), new Vector2(80f, 80f));
            // Phase spreads the pluses through their cycle and also shifts them sideways in the
            // animation. The starting x is stored because the animated position is computed from
            // it each time, not added to the last one.
            pluses.Add((plus, UiFactory.Label(plus, "+", 64f, Cell), i * 0.37f, x));
        }

        TextColumn(root.Transform, "NEW IN ZARNIK CITY", "ZARNIK", "ENERGY CELLS", Cell,
            "Ten times the rope power. Zero recharge time.", "★★★★★  4.9   ·   1M+ ROBOTS CHARGED", "GET IT FREE  ▶", out var cta, out var shine);

        return new AdPromo(root.GameObject, t =>
        {
            backdrop(t);
            sparks(t);
            // One charge takes 2.6 seconds. The first 80% (2.08 s) fills the battery and the rest
            // holds it full. At t = 1.04 the cycle is 0.4, its eased half is 0.5, and the fill is
            // 0.12 + 0.44 = 0.56.
            var cycle = t / 2.6f % 1f;
            chargeImage.FillAmount = 0.12f + 0.88f * SmoothStep(Math.Min(1f, cycle / 0.8f));
            var full = cycle > 0.8f;
            // While full, the colour swings between the cell colour and paper. The 0.5 + 0.5 ×
            // sine form keeps the blend within 0 to 1.
            chargeImage.Color = full ? Color.Lerp(Cell, UiFactory.Paper, 0.5f + 0.5f * MathF.Sin(t * 30f)) : Cell;
            var beat = 1f + 0.015f * MathF.Sin(t * 6f);
            battery.Transform.LocalScale = new Vector3(beat, beat, 1f);
            foreach (var (rt, text, phase, x) in pluses)
            {
                var k = (t * 0.55f + phase) % 1f;
                // Y grows downwards here, so each plus climbs from 260 to -260. The phase term
                // breaks up the even 85-unit spacing: the second plus, with phase 0.37, moves from
                // -555 to -444.
                rt.AnchoredPosition = new Vector2(x + 300f * (phase % 0.5f), 260f - k * 520f);
                // Alpha is zero at both ends of the climb, which hides the jump back to the
                // bottom.
                text.Color = Cell with { A = MathF.Sin(k * MathF.PI) * 0.8f };
            }
            Pulse(cta, shine, t);
        });
    }

    public static AdPromo SkylinePizza(Transform parent)
    {
        var root = UiFactory.Fill(parent, "Promo Skyline Pizza");
        Shape(root, PizzaDeep);
        var glowColor = new Color(1f, 0.45f, 0.12f);
        var backdrop = Backdrop(root.Transform, glowColor, new Vector2(-470f, 60f));
        var sparks = Sparks(root.Transform, Gold, 12, 23);

        var pizza = UiFactory.Rect(root.Transform, "Pizza", AnchorPreset.MiddleCenter, new Vector2(-470f, 90f), new Vector2(500f, 500f));
        Shape(pizza, Crust, Sprite.Circle.WithOutline(new Color(0.62f, 0.34f, 0.1f), 10f));
        Shape(UiFactory.Fill(pizza.Transform, "Sauce", 30f), Sauce, Sprite.Circle);
        Shape(UiFactory.Fill(pizza.Transform, "Cheese", 48f), Cheese, Sprite.Circle);
        var toppings = new List<(RectTransform rt, Vector2 home)>();
        for (var i = 0; i < 10; i++)
        {
            // Seven slices go on an outer ring and three on an inner one. The cheese has a radius
            // of 202, so an outer slice reaching 135 + 35 = 170 stays on it, and the inner slices
            // end at 90, short of the outer ones, which begin at 100.
            var ring = i < 7 ? 135f : 55f;
            var angle = i < 7 ? i * MathF.Tau / 7f : (i - 7) * MathF.Tau / 3f + 0.5f;
            var home = new Vector2(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring);
            var pepperoni = UiFactory.Rect(pizza.Transform, "Pepperoni " + i, AnchorPreset.MiddleCenter, home, new Vector2(70f, 70f));
            Shape(pepperoni, new Color(0.7f, 0.1f, 0.07f), Sprite.Circle.WithOutline(new Color(0.5f, 0.05f, 0.04f), 4f));
            // The home position is kept so the bobbing swings around it and cannot drift.
            toppings.Add((pepperoni, home));
        }
        for (var i = 0; i < 8; i++)
        {
            // The leaves sit at radius 95, between the two pepperoni rings, and are created later
            // so they lie on top. They are not stored, so they move only with the pizza's own
            // scaling.
            var angle = i * MathF.Tau / 8f + 0.3f;
            var leaf = UiFactory.Rect(pizza.Transform, "Basil " + i, AnchorPreset.MiddleCenter, new Vector2(MathF.Cos(angle) * 95f, MathF.Sin(angle) * 95f), new Vector2(26f, 16f));
            Shape(leaf, new Color(0.2f, 0.62f, 0.2f), Sprite.Circle);
        }
        var steam = new List<(RectTransform rt, Image image, float phase)>();
        for (var i = 0; i < 6; i++)
        {
            var puff = UiFactory.Rect(root.Transform, "Steam " + i, AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(60f, 120f));
            // Puffs start fully transparent at the centre of the screen; without that they would
            // show there until the first animation step places them.
            steam.Add((puff, Shape(puff, UiFactory.Paper with { A = 0f }, Sprite.Circle), i / 6f));
        }
        // A child of the root, not of the pizza, so its own beat is not multiplied by the pizza's
        // wobble.
        var sticker = UiFactory.Rect(root.Transform, "Deal Sticker", AnchorPreset.MiddleCenter, new Vector2(-300f, -175f), new Vector2(200f, 200f));
        Shape(sticker, Gold, Sprite.Circle.WithOutline(UiFactory.Paper, 6f));
        UiFactory.Label(UiFactory.Fill(sticker.Transform, "Deal Text", 12f), "2 FOR 1\nTODAY", 32f, PizzaDeep).LineSpacing = 0.95f;

        var drone = UiFactory.Rect(root.Transform, "Drone", AnchorPreset.TopLeft, new Vector2(0f, 150f), new Vector2(180f, 150f));
        var rotors = new List<RectTransform>();
        // The step of 2 gives only -1 and 1, which mirror an arm and a rotor to x = -55 and 55.
        for (var side = -1; side <= 1; side += 2)
        {
            var arm = UiFactory.Rect(drone.Transform, "Arm " + side, AnchorPreset.TopCenter, new Vector2(side * 55f, 22f), new Vector2(8f, 20f));
            Shape(arm, new Color(0.55f, 0.6f, 0.68f));
            var rotor = UiFactory.Rect(drone.Transform, "Rotor " + side, AnchorPreset.TopCenter, new Vector2(side * 55f, 12f), new Vector2(100f, 14f));
            Shape(rotor, new Color(0.85f, 0.9f, 1f, 0.55f), Sprite.Circle);
            rotors.Add(rotor);
        }
        var body = UiFactory.Rect(drone.Transform, "Drone Body", AnchorPreset.TopCenter, new Vector2(0f, 36f), new Vector2(150f, 40f));
        Shape(body, new Color(0.75f, 0.8f, 0.88f), Sprite.Rounded(18f));
        var light = UiFactory.Rect(body.Transform, "Drone Light", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(18f, 18f));
        var lightImage = Shape(light, new Color(1f, 0.2f, 0.15f), Sprite.Circle);
        var box = UiFactory.Rect(drone.Transform, "Pizza Box", AnchorPreset.TopCenter, new Vector2(0f, 88f), new Vector2(96f, 54f));
        Shape(box, new Color(0.93f, 0.75f, 0.5f), Sprite.Rounded(6f).WithOutline(new Color(0.6f, 0.4f, 0.2f), 3f));
        UiFactory.Label(UiFactory.Fill(box.Transform, "Box Mark"), "SP", 28f, Sauce);

        TextColumn(root.Transform, "HUNGRY, HERO?", "SKYLINE", "PIZZA", new Color(1f, 0.62f, 0.16f),
            "Hot slices dropped by drone on any rooftop.", "★★★★★  4.8   ·   READY IN 10 MIN", "ORDER NOW  ▶", out var cta, out var shine);

        return new AdPromo(root.GameObject, t =>
        {
            backdrop(t);
            sparks(t);
            for (var i = 0; i < toppings.Count; i++)
            {
                var (rt, home) = toppings[i];
                // The index shifts each slice by one radian, so the bobbing runs round the pizza
                // as a wave instead of moving all slices together.
                rt.AnchoredPosition = home + new Vector2(0f, 4f * MathF.Sin(t * 3f + i));
            }
            var wobble = 1f + 0.02f * MathF.Sin(t * 2.2f);
            pizza.Transform.LocalScale = new Vector3(wobble, wobble, 1f);
            foreach (var (rt, image, phase) in steam)
            {
                var k = (t * 0.4f + phase) % 1f;
                // The climb starts at -150, just inside the pizza's top edge at 90 - 250 = -160,
                // and rises 300 units in 2.5 seconds while the puff grows and fades out.
                rt.AnchoredPosition = new Vector2(-600f + phase * 260f + 18f * MathF.Sin(t * 2f + phase * 9f), -150f - k * 300f);
                image.Color = UiFactory.Paper with { A = 0.16f * MathF.Sin(k * MathF.PI) };
                var grow = 0.6f + k * 0.8f;
                rt.Transform.LocalScale = new Vector3(grow, grow, 1f);
            }
            // Cutting off the negative half of the sine makes the sticker swell, then rest for as
            // long. The same form drives the buttons.
            var deal = 1f + 0.06f * MathF.Max(0f, MathF.Sin(t * 5f));
            sticker.Transform.LocalScale = new Vector3(deal, deal, 1f);
            var flight = t / 7f % 1f;
            // Measured from the left edge, the flight runs from -220 to 2180 in 7 seconds. The
            // drone is 180 wide, so it begins hidden, and the jump back stays out of sight on a
            // parent up to 2180 wide. At 3.5 s it is at 980.
            drone.AnchoredPosition = new Vector2(-220f + flight * 2400f, 120f + 16f * MathF.Sin(t * 2.5f));
            foreach (var rotor in rotors) rotor.Transform.LocalScale = new Vector3(0.35f + 0.65f * MathF.Abs(MathF.Sin(t * 40f)), 1f, 1f);
            // The lamp is bright for a quarter of a second, then dim for a quarter.
            lightImage.Color = (t * 2f % 1f) < 0.5f ? new Color(1f, 0.2f, 0.15f) : new Color(0.4f, 0.05f, 0.05f);
            Pulse(cta, shine, t);
        });
    }

    // ---------------------------------------------------------------- banners

    /// <summary>A banner strip filling <paramref name="slot"/> (built for <see cref="StripHeight"/> units high).</summary>
    public static AdPromo Strip(int index, RectTransform slot)
    {
        var pizza = index % 2 == 1;
        var root = UiFactory.Fill(slot.Transform, pizza ? "Strip Skyline Pizza" : "Strip Energy Cells");
        // The sheen is twice the strip's height and starts and ends its run past the edges; the
        // mask clips it to the banner.
        root.GameObject.AddComponent<RectMask>();
        Shape(root, pizza ? PizzaDeep : new Color(0.06f, 0.1f, 0.17f));
        var tint = pizza ? new Color(1f, 0.55f, 0.15f) : Cell;
        var glowBand = UiFactory.Rect(root.Transform, "Strip Glow", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, StripHeight * 0.5f));
        Shape(glowBand, tint with { A = 0.06f });
        var edge = UiFactory.Rect(root.Transform, "Strip Edge", AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 5f));
        Shape(edge, tint with { A = 0.75f });
        var sheen = UiFactory.Rect(root.Transform, "Strip Sheen", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(160f, StripHeight * 2f));
        var sheenImage = Shape(sheen, UiFactory.Paper with { A = 0.05f });

        var icon = UiFactory.Rect(root.Transform, "Strip Icon", AnchorPreset.MiddleLeft, new Vector2(78f, 2f), new Vector2(78f, 78f));
        // Stays null for the pizza, and the animation uses that to choose between filling a
        // battery and pulsing the icon.
        Image? fill = null;
        if (pizza)
        {
            Shape(icon, Crust, Sprite.Circle);
            Shape(UiFactory.Fill(icon.Transform, "Icon Sauce", 7f), Sauce, Sprite.Circle);
            Shape(UiFactory.Fill(icon.Transform, "Icon Cheese", 12f), Cheese, Sprite.Circle);
            for (var i = 0; i < 4; i++)
            {
                // Each dot reaches 17 + 8 = 25 from the middle, inside the cheese's radius of 27.
                var a = i * MathF.Tau / 4f + 0.6f;
                var dot = UiFactory.Rect(icon.Transform, "Icon Pepperoni " + i, AnchorPreset.MiddleCenter, new Vector2(MathF.Cos(a) * 17f, MathF.Sin(a) * 17f), new Vector2(16f, 16f));
                Shape(dot, new Color(0.7f, 0.1f, 0.07f), Sprite.Circle);
            }
        }
        else
        {
            icon.SizeDelta = new Vector2(46f, 74f);
            Shape(icon, new Color(0.04f, 0.09f, 0.15f), Sprite.Rounded(10f).WithOutline(UiFactory.Paper, 4f));
            var cap = UiFactory.Rect(icon.Transform, "Icon Cap", AnchorPreset.TopCenter, new Vector2(0f, -9f), new Vector2(20f, 10f));
            Shape(cap, UiFactory.Paper, Sprite.Rounded(3f));
            fill = Shape(UiFactory.Fill(icon.Transform, "Icon Charge", 9f), Cell, Sprite.Rounded(5f));
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Vertical;
            fill.FillOrigin = FillOrigin.Bottom;
        }

        // Offsets are from the middle line, with the strip's edges at ±53: the title covers -40 to
        // 6 and the subtitle 7 to 41, clear of the edge line that starts at 48. Both boxes end at
        // x = 1250 whatever the strip's width, so on a narrow strip they run beneath the button,
        // which is created later.
        var title = UiFactory.Rect(root.Transform, "Strip Title", AnchorPreset.MiddleLeft, new Vector2(150f, -17f), new Vector2(1100f, 46f));
        UiFactory.Label(title, pizza ? "SKYLINE PIZZA" : "ZARNIK ENERGY CELLS", 40f, UiFactory.Paper, TextAnchor.MiddleLeft);
        var subtitle = UiFactory.Rect(root.Transform, "Strip Subtitle", AnchorPreset.MiddleLeft, new Vector2(150f, 24f), new Vector2(1100f, 34f));
        // The tag is Gold in hex: 0.8 × 255 = 204 = CC and 0.16 × 255 ≈ 41 = 29.
        UiFactory.Label(subtitle, pizza ? "Drone-dropped slices on any rooftop   <color=#FFCC29>★★★★★</color> 4.8" : "Ten times the rope power for your robot   <color=#FFCC29>★★★★★</color> 4.9",
            27f, UiFactory.Muted, TextAnchor.MiddleLeft);

        var cta = UiFactory.Rect(root.Transform, "Strip Button", AnchorPreset.MiddleRight, new Vector2(-34f, 0f), new Vector2(250f, 66f));
        Shape(cta, UiFactory.Accent, Sprite.Rounded(33f));
        UiFactory.Label(UiFactory.Fill(cta.Transform, "Strip Button Caption"), pizza ? "ORDER" : "INSTALL", 32f, UiFactory.Paper);
        AdBadge(root.Transform, new Vector2(8f, 8f), 0.55f);

        return new AdPromo(root.GameObject, t =>
        {
            var sweep = t / 4f % 1f;
            // Crosses from -300 to 2300 in 4 seconds; the sheen is 160 wide, so it starts out of
            // view.
            sheen.AnchoredPosition = new Vector2(-300f + sweep * 2600f, 0f);
            // Written on every step, so once the strip is animated this alpha counts and not the
            // one given when the sheen was built.
            sheenImage.Color = UiFactory.Paper with { A = 0.06f };
            if (fill is not null) fill.FillAmount = 0.2f + 0.8f * SmoothStep(t / 2f % 1f);
            else icon.Transform.LocalScale = new Vector3(1f + 0.04f * MathF.Sin(t * 4f), 1f + 0.04f * MathF.Sin(t * 4f), 1f);
            var beat = 1f + 0.05f * MathF.Max(0f, MathF.Sin(t * 4f));
            cta.Transform.LocalScale = new Vector3(beat, beat, 1f);
        });
    }

    /// <summary>A medium-rectangle card filling <paramref name="slot"/> (built for <see cref="CardSize"/>).</summary>
    public static AdPromo Card(int index, RectTransform slot)
    {
        var pizza = index % 2 == 1;
        var root = UiFactory.Fill(slot.Transform, pizza ? "Card Skyline Pizza" : "Card Energy Cells");
        root.GameObject.AddComponent<RectMask>();
        var tint = pizza ? new Color(1f, 0.55f, 0.15f) : Cell;
        Shape(root, pizza ? PizzaDeep : CellDeep, Sprite.Solid.WithOutline(tint with { A = 0.6f }, 4f));
        var glow = UiFactory.Rect(root.Transform, "Card Glow", AnchorPreset.TopCenter, new Vector2(0f, 10f), new Vector2(420f, 260f));
        var glowImage = Shape(glow, tint with { A = 0.08f }, Sprite.Circle);
        var art = UiFactory.Rect(root.Transform, "Card Art", AnchorPreset.TopCenter, new Vector2(0f, 50f), new Vector2(150f, 190f));
        Image? fill = null;
        if (pizza)
        {
            // The battery's 150 × 190 would turn the round pizza into an oval. At 200 it ends at
            // 250, still above the title at 268.
            art.SizeDelta = new Vector2(200f, 200f);
            Shape(art, Crust, Sprite.Circle);
            Shape(UiFactory.Fill(art.Transform, "Card Sauce", 14f), Sauce, Sprite.Circle);
            Shape(UiFactory.Fill(art.Transform, "Card Cheese", 24f), Cheese, Sprite.Circle);
        }
        else
        {
            Shape(art, new Color(0.04f, 0.09f, 0.15f), Sprite.Rounded(24f).WithOutline(UiFactory.Paper, 6f));
            fill = Shape(UiFactory.Fill(art.Transform, "Card Charge", 15f), Cell, Sprite.Rounded(14f));
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Vertical;
            fill.FillOrigin = FillOrigin.Bottom;
            UiFactory.Label(UiFactory.Fill(art.Transform, "Card Mark"), "Z", 110f, CellDeep with { A = 0.8f });
        }
        var title = UiFactory.Rect(root.Transform, "Card Title", AnchorPreset.TopCenter, new Vector2(0f, 268f), new Vector2(560f, 56f));
        UiFactory.Label(title, pizza ? "SKYLINE PIZZA" : "ZARNIK ENERGY CELLS", 44f, UiFactory.Paper);
        var subtitle = UiFactory.Rect(root.Transform, "Card Subtitle", AnchorPreset.TopCenter, new Vector2(0f, 326f), new Vector2(560f, 36f));
        UiFactory.Label(subtitle, pizza ? "Hot slices on any rooftop" : "Ten times the rope power", 28f, UiFactory.Muted);
        var cta = UiFactory.Rect(root.Transform, "Card Button", AnchorPreset.BottomCenter, new Vector2(0f, -30f), new Vector2(380f, 80f));
        Shape(cta, UiFactory.Accent, Sprite.Rounded(40f));
        UiFactory.Label(UiFactory.Fill(cta.Transform, "Card Button Caption"), pizza ? "ORDER NOW" : "GET IT FREE", 36f, UiFactory.Paper);
        AdBadge(root.Transform, new Vector2(12f, 12f), 0.6f);

        return new AdPromo(root.GameObject, t =>
        {
            // The charge climbs from 0.15 to full in 2.4 seconds and then drops straight back; at
            // 1.2 s it stands at 0.575.
            if (fill is not null) fill.FillAmount = 0.15f + 0.85f * SmoothStep(t / 2.4f % 1f);
            else art.Transform.LocalScale = new Vector3(1f + 0.03f * MathF.Sin(t * 3f), 1f + 0.03f * MathF.Sin(t * 3f), 1f);
            var g = 1f + 0.08f * MathF.Sin(t * 2f);
            glow.Transform.LocalScale = new Vector3(g, g, 1f);
            // Swings between 0.04 and 0.10, so the glow never vanishes or goes below zero.
            glowImage.Color = tint with { A = 0.07f + 0.03f * MathF.Sin(t * 2f) };
            var beat = 1f + 0.05f * MathF.Max(0f, MathF.Sin(t * 4f));
            cta.Transform.LocalScale = new Vector3(beat, beat, 1f);
        });
    }

    /// <summary>The yellow "AD" mark every ad carries, at <paramref name="position"/> from the top-left corner.</summary>
    public static RectTransform AdBadge(Transform parent, Vector2 position, float scale = 1f)
    {
        // Scale applies to the size, corners and caption but not to the position: at 0.55 the
        // badge is 46.2 × 26.4 with 17.6 text. Strip and Card add it last so it lies over their
        // art; the full-screen builders do not call this method.
        var badge = UiFactory.Rect(parent, "Ad Badge", AnchorPreset.TopLeft, position, new Vector2(84f, 48f) * scale);
        Shape(badge, Gold, Sprite.Rounded(10f * scale));
        UiFactory.Label(UiFactory.Fill(badge.Transform, "Ad Badge Caption"), "AD", 32f * scale, CellDeep);
        return badge;
    }

    // ---------------------------------------------------------------- shared pieces

    private static void TextColumn(Transform parent, string kicker, string title, string titleSecond, Color tint, string tagline, string rating, string action,
        out RectTransform cta, out RectTransform shine)
    {
        // The column's left edge, measured from the screen's middle. Boxes are placed by their
        // centre, hence x = -190 + 550 = 360. Product art has to stay left of -190; the pizza's
        // sticker comes closest, reaching -300 + 106 = -194 at its largest.
        const float left = -190f;
        const float width = 1100f;
        var x = left + width * 0.5f;
        UiFactory.Label(UiFactory.Rect(parent, "Kicker", AnchorPreset.MiddleCenter, new Vector2(x, -285f), new Vector2(width, 50f)), kicker, 38f, tint, TextAnchor.MiddleLeft);
        UiFactory.Label(UiFactory.Rect(parent, "Title", AnchorPreset.MiddleCenter, new Vector2(x, -190f), new Vector2(width, 140f)), title, 136f, UiFactory.Paper, TextAnchor.MiddleLeft);
        UiFactory.Label(UiFactory.Rect(parent, "Title Second", AnchorPreset.MiddleCenter, new Vector2(x, -62f), new Vector2(width, 130f)), titleSecond, 112f, tint, TextAnchor.MiddleLeft);
        UiFactory.Label(UiFactory.Rect(parent, "Tagline", AnchorPreset.MiddleCenter, new Vector2(x, 40f), new Vector2(width, 50f)), tagline, 40f, new Color(0.86f, 0.9f, 0.96f), TextAnchor.MiddleLeft);
        UiFactory.Label(UiFactory.Rect(parent, "Rating", AnchorPreset.MiddleCenter, new Vector2(x, 104f), new Vector2(width, 44f)), rating, 32f, Gold, TextAnchor.MiddleLeft);
        cta = UiFactory.Rect(parent, "Promo Button", AnchorPreset.MiddleCenter, new Vector2(left + 280f, 240f), new Vector2(560f, 124f));
        // Clips the shine, which is 200 high against the button's 124 and travels past both ends.
        cta.GameObject.AddComponent<RectMask>();
        Shape(cta, UiFactory.Accent, Sprite.Rounded(62f).WithOutline(new Color(1f, 0.78f, 0.45f), 4f));
        // Created before the caption so the light passes beneath the words.
        shine = UiFactory.Rect(cta.Transform, "Promo Button Shine", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(90f, 200f));
        Shape(shine, UiFactory.Paper with { A = 0.22f });
        UiFactory.Label(UiFactory.Fill(cta.Transform, "Promo Button Caption"), action, 52f, UiFactory.Paper);
    }

    private static void Pulse(RectTransform cta, RectTransform shine, float t)
    {
        var beat = 1f + 0.05f * MathF.Max(0f, MathF.Sin(t * 4f));
        cta.Transform.LocalScale = new Vector3(beat, beat, 1f);
        // The 90-wide shine runs from -150 to 950 in 2.2 seconds over a button 560 wide, so it is
        // visible for about 1.3 seconds and then leaves a pause of about 0.9.
        shine.AnchoredPosition = new Vector2(-150f + (t / 2.2f % 1f) * 1100f, 0f);
    }

    /// <summary>Light bands, a glow behind the product and streaks crossing the screen; answers their animation.</summary>
    private static Action<float> Backdrop(Transform parent, Color tint, Vector2 glowAt)
    {
        for (var i = 0; i < 5; i++)
        {
            var band = UiFactory.Rect(parent, "Band " + i, AnchorPreset.StretchTop, new Vector2(0f, i * 230f), new Vector2(0f, 120f));
            Shape(band, tint with { A = 0.018f + 0.008f * (i % 2) });
        }
        var glow = UiFactory.Rect(parent, "Glow", AnchorPreset.MiddleCenter, glowAt, new Vector2(1100f, 1100f));
        // Twelve faint discs shrink from 1100 to about 314 and overlap into a soft glow. The
        // middle lies under all of them and builds up to about 1 - 0.97¹² ≈ 0.31 opacity, while
        // the rim has only 0.03.
        const int rings = 12;
        for (var i = 0; i < rings; i++)
        {
            // The cast matters: integer division would give 0 for each ring and make all the discs
            // the same size.
            var k = i / (float)rings;
            Shape(UiFactory.Rect(glow.Transform, "Glow " + i, AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(1100f, 1100f) * (1f - k * 0.78f)), tint with { A = 0.03f }, Sprite.Circle);
        }
        var floor = UiFactory.Rect(parent, "Floor", AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 200f));
        Shape(floor, new Color(0f, 0f, 0f, 0.25f));
        for (var i = 0; i < 6; i++)
        {
            // Squaring the index spaces the lines at 0, 6, 24, 54, 96 and 150, wider and thicker
            // towards the viewer, which makes the floor seem to recede.
            var line = UiFactory.Rect(floor.Transform, "Floor Line " + i, AnchorPreset.StretchTop, new Vector2(0f, i * i * 6f), new Vector2(0f, 2f + i * 0.5f));
            Shape(line, tint with { A = 0.12f });
        }
        var streaks = new List<(RectTransform rt, float speed, float offset, float y, float width)>();
        for (var i = 0; i < 9; i++)
        {
            // Multiplying by an uneven step and taking the remainder scatters the values without a
            // random source, so the picture is the same each time. Widths come out as 220, 357,
            // 494, 271 and so on, below 580.
            var width = 220f + (i * 137f) % 360f;
            var y = -420f + (i * 211f) % 840f;
            var streak = UiFactory.Rect(parent, "Streak " + i, AnchorPreset.MiddleLeft, new Vector2(0f, y), new Vector2(width, 3f + i % 3 * 2f));
            Shape(streak, tint with { A = 0.16f }, Sprite.Rounded(4f));
            streaks.Add((streak, 300f + (i * 97f) % 420f, i * 431f, y, width));
        }
        return t =>
        {
            var g = 1f + 0.05f * MathF.Sin(t * 1.8f);
            glow.Transform.LocalScale = new Vector3(g, g, 1f);
            // The path is longer than 2000 by the streak's own width, so each one enters from
            // fully outside the left edge and wraps at x = 2000. A 220-wide streak with offset 0
            // starts at -220 and is at 80 after one second.
            foreach (var (rt, speed, offset, y, width) in streaks)
                rt.AnchoredPosition = new Vector2((t * speed + offset) % (2000f + width) - width, y);
        };
    }

    /// <summary>Small lights rising from the bottom of the screen; answers their animation.</summary>
    private static Action<float> Sparks(Transform parent, Color tint, int count, int seed)
    {
        var sparks = new List<(RectTransform rt, Image image, float x, float speed, float offset)>();
        for (var i = 0; i < count; i++)
        {
            // Sizes run from 8 to 24. The seed changes size, column and speed, giving each promo
            // its own pattern, but not the starting height, which depends on the index alone.
            var size = 8f + (i * seed) % 17;
            var rt = UiFactory.Rect(parent, "Spark " + i, AnchorPreset.BottomLeft, Vector2.Zero, new Vector2(size, size));
            sparks.Add((rt, Shape(rt, tint, Sprite.Circle), (i * 397f + seed * 13f) % 1920f, 60f + (i * seed * 7) % 90, (i * 173f) % 1100f));
        }
        return t =>
        {
            foreach (var (rt, image, x, speed, offset) in sparks)
            {
                var y = (t * speed + offset) % 1100f;
                // The column x doubles as the sway's phase, so neighbouring sparks do not swing in
                // step.
                rt.AnchoredPosition = new Vector2(x + 20f * MathF.Sin(t + x), -y);
                // Fades from 0.55 at the bottom to nothing at 1100, where the spark wraps, so it
                // is already invisible when it leaves the top of its path.
                image.Color = tint with { A = 0.55f * (1f - y / 1100f) };
            }
        };
    }

    private static Image Shape(RectTransform rt, Color color, Sprite? sprite = null)
    {
        var image = UiFactory.Image(rt, color, sprite);
        // The art takes no pointer hits, so it cannot block controls that share the screen. The
        // drawn buttons are pictures too and carry no click handler.
        image.RaycastTarget = false;
        return image;
    }

    private static float SmoothStep(float x)
    {
        // The clamp comes first because the curve is only useful from 0 to 1: an input of 2 would
        // give -4. Inside the range the ends are slow and the middle fast, with 0.25 giving about
        // 0.16 and 0.5 staying 0.5.
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
