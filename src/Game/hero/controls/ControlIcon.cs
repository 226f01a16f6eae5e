/*
 * Paints small vector pictograms inside a UI graphic, from plain shapes in fractional coordinates
 * where y grows downward. On a draw call, OnDraw looks up Kind in one static table, wraps the draw
 * context in a painter and runs the matching method on this instance; some of those methods share
 * the helpers Chevron, Flame, Drop, Funnel and Bolt. The picture depends on Kind, the inherited
 * Color and the three extra colours, and drawing changes none of them. Shapes are layered in call
 * order, so bodies come first and cut-outs or highlights after them. A new icon needs an enum
 * member, a method and a table entry.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// A pictogram for a control button, drawn from the overlay's shapes: the main colour is <see cref="Graphic.Color"/>,
/// fire and glow parts use <see cref="Accent"/> and <see cref="Glow"/>, and cut-outs are painted in
/// <see cref="Backdrop"/> (the face colour behind the icon). It never catches the pointer.
/// </summary>
public sealed class ControlIcon : Graphic
{
    /// <summary>
    /// Turns ray casting off at construction, so an icon laid over a button does not take the press
    /// meant for the button below it.
    /// </summary>
    public ControlIcon() => RaycastTarget = false;

    /// <summary>
    /// Read afresh on each draw, both to pick the table entry and, for the two cars, to choose the
    /// lower part. Unset, it holds the enum's zero value.
    /// </summary>
    public ControlIconKind Kind { get; set; }

    /// <summary>
    /// Some drawings, such as Flame, FireBall and FireRain, use only this and Glow, so changing
    /// Color does nothing to them.
    /// </summary>
    public Color Accent { get; set; } = new(1f, 0.56f, 0.1f);

    /// <summary>
    /// Painted over Accent as the hotter core, so it needs to stand out from Accent for the inner
    /// shapes to be seen.
    /// </summary>
    public Color Glow { get; set; } = new(1f, 0.93f, 0.62f);

    /// <summary>
    /// Cut-outs are painted patches and not real holes, so this has to follow the face colour: if
    /// the face is recoloured and this is not, windows, finger gaps and the like show up as spots
    /// of the old colour.
    /// </summary>
    public Color Backdrop { get; set; } = new(0.1f, 0.13f, 0.2f);

    /// <summary>
    /// Answers no for every point, so the icon stays out of hit tests even if RaycastTarget is
    /// later switched on.
    /// </summary>
    protected override bool HitTest(System.Numerics.Vector2 canvasPoint, in UIRect canvasRect) => false;

    protected override void OnDraw(in GraphicDrawContext context)
    {
        // Color is read here once and handed on as c, so each drawing gets its main colour as an
        // argument but reads Accent, Glow and Backdrop from the icon itself.
        if (Drawings.TryGetValue(Kind, out var draw)) draw(this, new ControlIconPainter(context), Color);
    }

    /// <summary>
    /// A delegate type of its own is needed because the painter goes by in reference, which Action
    /// cannot express. The icon is a parameter so that one static table can serve all instances.
    /// </summary>
    private delegate void Drawing(ControlIcon icon, in ControlIconPainter p, Color c);

    // One drawing per kind; a kind without one draws nothing.
    private static readonly Dictionary<ControlIconKind, Drawing> Drawings = new()
    {
        [ControlIconKind.Jump] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawJump(p, c),
        [ControlIconKind.Crosshair] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawCrosshair(p, c),
        [ControlIconKind.Rope] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawRope(p, c),
        [ControlIconKind.Sprint] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawSprint(p, c),
        [ControlIconKind.Fly] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawFly(p, c),
        [ControlIconKind.Kick] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawKick(p, c),
        [ControlIconKind.Suit] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawSuit(p, c),
        [ControlIconKind.Flame] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawFlame(p, c),
        [ControlIconKind.FireBall] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawFireBall(p, c),
        [ControlIconKind.BigFireBall] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawBigFireBall(p, c),
        [ControlIconKind.FireRain] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawFireRain(p, c),
        [ControlIconKind.Tornado] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawTornado(p, c),
        [ControlIconKind.Cyclone] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawCyclone(p, c),
        [ControlIconKind.Twister] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawTwister(p, c),
        [ControlIconKind.Thunder] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawThunder(p, c),
        [ControlIconKind.Shark] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawShark(p, c),
        [ControlIconKind.Dash] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawDash(p, c),
        [ControlIconKind.Storm] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawStorm(p, c),
        [ControlIconKind.Hammer] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawHammer(p, c),
        [ControlIconKind.Sword] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawSword(p, c),
        [ControlIconKind.Magnet] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawMagnet(p, c),
        [ControlIconKind.Smash] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawSmash(p, c),
        [ControlIconKind.Laser] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawLaser(p, c),
        [ControlIconKind.Beam] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawBeam(p, c),
        [ControlIconKind.JumpSmash] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawJumpSmash(p, c),
        [ControlIconKind.Up] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawUp(p, c),
        [ControlIconKind.ArrowUp] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawArrowUp(p, c),
        [ControlIconKind.ArrowDown] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawArrowDown(p, c),
        [ControlIconKind.ArrowLeft] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawArrowLeft(p, c),
        [ControlIconKind.ArrowRight] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawArrowRight(p, c),
        [ControlIconKind.Bike] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawBike(p, c),
        [ControlIconKind.Car] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawCarOrFlyingCar(p, c),
        [ControlIconKind.FlyingCar] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawCarOrFlyingCar(p, c),
        [ControlIconKind.Robot] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawRobot(p, c),
        [ControlIconKind.Pause] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawPause(p, c),
        [ControlIconKind.Play] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawPlay(p, c),
        [ControlIconKind.Door] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawDoor(p, c),
        [ControlIconKind.Down] = (ControlIcon i, in ControlIconPainter p, Color c) => i.DrawDown(p, c),
    };

    /// <summary>
    /// The shaft starts at y 0.46 while the arrow head ends at 0.48; the small overlap keeps a seam
    /// from showing between the two shapes. Other joined parts, such as the sword's blade and tip,
    /// overlap in the same way.
    /// </summary>
    private void DrawJump(in ControlIconPainter p, Color c)
    {
        // Corners are x, y pairs. Each polygon in this class is convex, and bent outlines are
        // built from several; the corners run in either direction, as here and in DrawSuit.
        p.Poly(c, (0.5f, 0.1f), (0.16f, 0.48f), (0.84f, 0.48f));
        // Box takes left, top, width and height: 0.38 plus half of 0.24 puts the shaft's middle at
        // 0.5.
        p.Box(0.38f, 0.46f, 0.24f, 0.26f, c);
        p.Round(0.2f, 0.8f, 0.6f, 0.08f, 0.04f, c);
    }

    /// <summary>
    /// The four bars run from 0.04 in to 0.28 and from 0.72 out to 0.96, so they cross the ring and
    /// stop well short of the centre dot.
    /// </summary>
    private void DrawCrosshair(in ControlIconPainter p, Color c)
    {
        p.Ring(0.5f, 0.5f, 0.3f, 0.075f, c);
        p.Box(0.46f, 0.04f, 0.08f, 0.24f, c);
        p.Box(0.46f, 0.72f, 0.08f, 0.24f, c);
        p.Box(0.04f, 0.46f, 0.24f, 0.08f, c);
        p.Box(0.72f, 0.46f, 0.24f, 0.08f, c);
        p.Disc(0.5f, 0.5f, 0.075f, Accent);
    }

    private void DrawRope(in ControlIconPainter p, Color c)
    {
        // Five dots climb the diagonal from (0.14, 0.86) to (0.48, 0.52), where the solid line
        // takes over at (0.5, 0.5). A step of 0.085 on both axes is about 0.12 along the diagonal,
        // against a dot width of 0.09, so the dots stay apart.
        for (var i = 0; i < 5; i++) p.Disc(0.14f + i * 0.085f, 0.86f - i * 0.085f, 0.045f, c);
        p.Line(0.5f, 0.5f, 0.8f, 0.2f, 0.09f, c);
        p.Poly(c, (0.86f, 0.08f), (0.9f, 0.34f), (0.66f, 0.14f));
        // Both prongs start at (0.62, 0.38), a point on the shaft, since x + y is 1 all along it.
        // Moving the shaft means moving this point too.
        p.Line(0.62f, 0.38f, 0.48f, 0.24f, 0.07f, c);
        p.Line(0.62f, 0.38f, 0.76f, 0.52f, 0.07f, c);
    }

    /// <summary>
    /// Each chevron is 0.44 wide, so starts of 0.12 and 0.44 make the pair span 0.12 to 0.88,
    /// centred on 0.5.
    /// </summary>
    private void DrawSprint(in ControlIconPainter p, Color c)
    {
        Chevron(p, 0.12f, c);
        Chevron(p, 0.44f, c);
    }

    private void DrawFly(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.5f, 0.04f), (0.38f, 0.26f), (0.62f, 0.26f));
        p.Box(0.38f, 0.25f, 0.24f, 0.43f, c);
        p.Poly(c, (0.38f, 0.44f), (0.14f, 0.7f), (0.38f, 0.66f));
        p.Poly(c, (0.62f, 0.44f), (0.86f, 0.7f), (0.62f, 0.66f));
        p.Disc(0.5f, 0.38f, 0.065f, Backdrop);
        // The exhaust is layered: the wide Accent flame goes first and the shorter Glow one on
        // top, or the core would be hidden.
        p.Poly(Accent, (0.4f, 0.7f), (0.6f, 0.7f), (0.5f, 0.97f));
        p.Poly(Glow, (0.45f, 0.7f), (0.55f, 0.7f), (0.5f, 0.84f));
    }

    private void DrawKick(in ControlIconPainter p, Color c)
    {
        p.Round(0.16f, 0.1f, 0.2f, 0.52f, 0.06f, c);
        p.Round(0.16f, 0.5f, 0.5f, 0.22f, 0.1f, c);
        // This strip cuts the foot from y 0.62 to 0.67, which leaves 0.67 to 0.72 below it as a
        // separate sole.
        p.Box(0.16f, 0.62f, 0.5f, 0.05f, Backdrop);
        p.Poly(Accent, (0.72f, 0.36f), (0.96f, 0.3f), (0.8f, 0.5f));
        p.Poly(Accent, (0.74f, 0.58f), (0.98f, 0.62f), (0.76f, 0.74f));
        p.Poly(Accent, (0.7f, 0.78f), (0.86f, 0.96f), (0.62f, 0.86f));
    }

    private void DrawSuit(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.3f, 0.14f), (0.7f, 0.14f), (0.94f, 0.36f), (0.8f, 0.52f), (0.2f, 0.52f), (0.06f, 0.36f));
        p.Box(0.26f, 0.4f, 0.48f, 0.46f, c);
        // The disc is centred on the shirt's top edge at y 0.14, so its lower half cuts the
        // neckline while its upper half falls on the face and blends in with it.
        p.Disc(0.5f, 0.14f, 0.11f, Backdrop);
        p.Box(0.46f, 0.3f, 0.08f, 0.56f, Accent);
    }

    /// <summary>
    /// The helper at full size: with cy 0.52 the tip lies at 0.52 - 0.46 = 0.06 and the round base
    /// ends at 0.52 + 0.12 + 0.3 = 0.94, equal margins above and below.
    /// </summary>
    private void DrawFlame(in ControlIconPainter p, Color c)
    {
        Flame(p, 0.5f, 0.52f, 1f);
    }

    private void DrawFireBall(in ControlIconPainter p, Color c)
    {
        // The with expression replaces the alpha and does not scale it, so the trail is drawn at
        // 0.55 even when Accent itself is set to another alpha.
        p.Poly(Accent with { A = 0.55f }, (0.04f, 0.5f), (0.56f, 0.26f), (0.56f, 0.74f));
        p.Poly(Glow with { A = 0.7f }, (0.22f, 0.5f), (0.56f, 0.36f), (0.56f, 0.64f));
        p.Disc(0.64f, 0.5f, 0.25f, Accent);
        p.Disc(0.67f, 0.48f, 0.12f, Glow);
    }

    private void DrawBigFireBall(in ControlIconPainter p, Color c)
    {
        p.Ring(0.5f, 0.5f, 0.45f, 0.05f, Accent);
        p.Disc(0.5f, 0.5f, 0.35f, Accent);
        p.Disc(0.54f, 0.46f, 0.18f, Glow);
        p.Disc(0.58f, 0.42f, 0.07f, c);
    }

    // Two cupped hands at the left pushing a wide beam out to the right.
    private void DrawBeam(in ControlIconPainter p, Color c)
    {
        p.Poly(Accent with { A = 0.8f }, (0.3f, 0.42f), (0.96f, 0.3f), (0.96f, 0.7f), (0.3f, 0.58f));
        p.Poly(Glow, (0.3f, 0.46f), (0.96f, 0.4f), (0.96f, 0.6f), (0.3f, 0.54f));
        // Drawn after the beam so that it covers the beam's blunt left end at x 0.3.
        p.Disc(0.26f, 0.5f, 0.16f, Glow);
        p.Disc(0.14f, 0.38f, 0.09f, c);
        p.Disc(0.14f, 0.62f, 0.09f, c);
    }

    // A fist coming down on the ground from a leap, with the cracks it throws out.
    private void DrawJumpSmash(in ControlIconPainter p, Color c)
    {
        p.Line(0.5f, 0.08f, 0.5f, 0.38f, 0.06f, Accent);
        p.Poly(c, (0.38f, 0.36f), (0.62f, 0.36f), (0.62f, 0.6f), (0.38f, 0.6f));
        p.Line(0.08f, 0.8f, 0.92f, 0.8f, 0.06f, c);
        p.Line(0.5f, 0.68f, 0.22f, 0.92f, 0.05f, Accent);
        p.Line(0.5f, 0.68f, 0.78f, 0.92f, 0.05f, Accent);
        p.Line(0.5f, 0.68f, 0.5f, 0.95f, 0.05f, Glow);
    }

    /// <summary>
    /// Drops need cy of at least 0.26 to keep their tails from crossing the top edge; the highest
    /// one here, at 0.3, has its tip at 0.04.
    /// </summary>
    private void DrawFireRain(in ControlIconPainter p, Color c)
    {
        Drop(p, 0.22f, 0.44f);
        Drop(p, 0.52f, 0.3f);
        Drop(p, 0.78f, 0.5f);
        Drop(p, 0.42f, 0.76f);
    }

    private void DrawTornado(in ControlIconPainter p, Color c)
    {
        Funnel(p, 0f, c);
    }

    private void DrawCyclone(in ControlIconPainter p, Color c)
    {
        Funnel(p, 0f, c);
        p.Ring(0.5f, 0.86f, 0.3f, 0.05f, Accent);
    }

    private void DrawTwister(in ControlIconPainter p, Color c)
    {
        // A lean of 0.09 shifts the top bar left and the bottom bar right by that much, which sets
        // this funnel apart from the upright one of the other two wind icons.
        Funnel(p, 0.09f, c);
        p.Disc(0.14f, 0.3f, 0.05f, Accent);
        p.Disc(0.86f, 0.52f, 0.05f, Accent);
        p.Disc(0.2f, 0.7f, 0.04f, Accent);
    }

    private void DrawThunder(in ControlIconPainter p, Color c)
    {
        Bolt(p, 0f, 0f, 1f, c);
    }

    private void DrawShark(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.22f, 0.66f), (0.38f, 0.38f), (0.66f, 0.1f), (0.74f, 0.66f));
        p.Round(0.06f, 0.7f, 0.4f, 0.08f, 0.04f, c);
        p.Round(0.54f, 0.7f, 0.4f, 0.08f, 0.04f, c);
        p.Round(0.24f, 0.84f, 0.52f, 0.08f, 0.04f, c);
    }

    private void DrawDash(in ControlIconPainter p, Color c)
    {
        p.Round(0.02f, 0.3f, 0.3f, 0.07f, 0.035f, c);
        p.Round(0.08f, 0.46f, 0.3f, 0.07f, 0.035f, c);
        p.Round(0.02f, 0.62f, 0.3f, 0.07f, 0.035f, c);
        p.Round(0.44f, 0.26f, 0.44f, 0.46f, 0.12f, c);
        // Three slits 0.12 apart, cut from the fist's top edge down to y 0.46, split it into four
        // fingers. The thumb is drawn last so that it lies over the fist.
        p.Box(0.54f, 0.26f, 0.03f, 0.2f, Backdrop);
        p.Box(0.66f, 0.26f, 0.03f, 0.2f, Backdrop);
        p.Box(0.78f, 0.26f, 0.03f, 0.2f, Backdrop);
        p.Round(0.36f, 0.5f, 0.2f, 0.16f, 0.06f, c);
    }

    private void DrawStorm(in ControlIconPainter p, Color c)
    {
        // Three discs make the puffs, and the rounded bar below gives them a flat base at y 0.6.
        p.Disc(0.34f, 0.42f, 0.17f, c);
        p.Disc(0.58f, 0.34f, 0.22f, c);
        p.Disc(0.76f, 0.46f, 0.14f, c);
        p.Round(0.16f, 0.42f, 0.72f, 0.18f, 0.09f, c);
        // At scale 0.42 the bolt runs from y 0.56 + 0.04 * 0.42, about 0.577, to about 0.972. Its
        // top thus lies over the cloud's base, and it must be drawn after the cloud.
        Bolt(p, 0.28f, 0.56f, 0.42f, Accent);
    }

    private void DrawHammer(in ControlIconPainter p, Color c)
    {
        p.Round(0.16f, 0.12f, 0.68f, 0.3f, 0.06f, c);
        p.Box(0.16f, 0.22f, 0.68f, 0.04f, Accent);
        p.Round(0.43f, 0.4f, 0.14f, 0.52f, 0.05f, c);
        p.Box(0.43f, 0.74f, 0.14f, 0.05f, Accent);
    }

    private void DrawSword(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.5f, 0.04f), (0.42f, 0.2f), (0.58f, 0.2f));
        p.Box(0.42f, 0.19f, 0.16f, 0.5f, c);
        // The groove uses Backdrop at half alpha, so it shades the blade and does not look like a
        // slot through it.
        p.Box(0.485f, 0.2f, 0.03f, 0.46f, Backdrop with { A = 0.5f });
        p.Round(0.24f, 0.68f, 0.52f, 0.08f, 0.04f, Accent);
        p.Box(0.45f, 0.75f, 0.1f, 0.14f, c);
        p.Disc(0.5f, 0.92f, 0.06f, Accent);
    }

    /// <summary>
    /// The horseshoe is carved from a full disc: a box clears the top and a small disc the inside.
    /// The poles come after the cuts because the clearing box starts at x 0.3 and would otherwise
    /// eat into the left pole, which reaches 0.34, and likewise the right one.
    /// </summary>
    private void DrawMagnet(in ControlIconPainter p, Color c)
    {
        p.Disc(0.5f, 0.58f, 0.32f, c);
        p.Box(0.3f, 0.24f, 0.4f, 0.34f, Backdrop);
        p.Disc(0.5f, 0.58f, 0.14f, Backdrop);
        p.Box(0.18f, 0.3f, 0.16f, 0.3f, c);
        p.Box(0.66f, 0.3f, 0.16f, 0.3f, c);
        p.Box(0.18f, 0.16f, 0.16f, 0.14f, Accent);
        p.Box(0.66f, 0.16f, 0.16f, 0.14f, Accent);
    }

    private void DrawSmash(in ControlIconPainter p, Color c)
    {
        p.Round(0.28f, 0.06f, 0.44f, 0.4f, 0.1f, c);
        p.Box(0.38f, 0.06f, 0.03f, 0.16f, Backdrop);
        p.Box(0.485f, 0.06f, 0.03f, 0.16f, Backdrop);
        p.Box(0.59f, 0.06f, 0.03f, 0.16f, Backdrop);
        p.Poly(Accent, (0.5f, 0.5f), (0.38f, 0.74f), (0.62f, 0.74f));
        p.Poly(Accent, (0.14f, 0.54f), (0.3f, 0.76f), (0.12f, 0.74f));
        p.Poly(Accent, (0.86f, 0.54f), (0.88f, 0.74f), (0.7f, 0.76f));
        p.Round(0.06f, 0.8f, 0.88f, 0.08f, 0.04f, c);
    }

    private void DrawLaser(in ControlIconPainter p, Color c)
    {
        // Ellipse takes its bounding box, left, top, width and height, unlike Disc, which takes a
        // centre and a radius: 0.04 + 0.92 ends at 0.96.
        p.Ellipse(0.04f, 0.26f, 0.92f, 0.48f, c);
        p.Disc(0.5f, 0.5f, 0.19f, Accent);
        p.Disc(0.5f, 0.5f, 0.09f, Backdrop);
        p.Disc(0.55f, 0.45f, 0.035f, c);
    }

    private void DrawUp(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.5f, 0.16f), (0.12f, 0.66f), (0.88f, 0.66f));
        p.Round(0.3f, 0.72f, 0.4f, 0.08f, 0.04f, c);
    }

    /// <summary>
    /// The other three arrows are this triangle mirrored or turned, with the tip 0.2 from its edge
    /// and the base 0.25 from the opposite one, so a change here belongs in all four.
    /// </summary>
    private void DrawArrowUp(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.5f, 0.2f), (0.1f, 0.75f), (0.9f, 0.75f));
    }

    private void DrawArrowDown(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.5f, 0.8f), (0.1f, 0.25f), (0.9f, 0.25f));
    }

    private void DrawArrowLeft(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.2f, 0.5f), (0.75f, 0.1f), (0.75f, 0.9f));
    }

    private void DrawArrowRight(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.8f, 0.5f), (0.25f, 0.1f), (0.25f, 0.9f));
    }

    private void DrawBike(in ControlIconPainter p, Color c)
    {
        p.Ring(0.22f, 0.66f, 0.17f, 0.07f, c);
        p.Ring(0.78f, 0.66f, 0.17f, 0.07f, c);
        // The frame lines share joints by repeated numbers: (0.44, 0.38) and (0.7, 0.38) each end
        // three lines, and the wheel centres end one each. Moving a joint means editing each line
        // that touches it.
        p.Line(0.22f, 0.66f, 0.44f, 0.38f, 0.07f, c);
        p.Line(0.44f, 0.38f, 0.7f, 0.38f, 0.07f, c);
        p.Line(0.7f, 0.38f, 0.78f, 0.66f, 0.07f, c);
        p.Line(0.44f, 0.38f, 0.5f, 0.66f, 0.07f, c);
        p.Line(0.66f, 0.22f, 0.7f, 0.38f, 0.07f, c);
        p.Round(0.56f, 0.16f, 0.2f, 0.08f, 0.04f, c);
    }

    /// <summary>
    /// Serves two kinds with one body and reads Kind again to choose what goes underneath. Any
    /// further kind mapped to this method would get the flying version, as only Car is tested for.
    /// </summary>
    private void DrawCarOrFlyingCar(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.28f, 0.3f), (0.72f, 0.3f), (0.82f, 0.5f), (0.18f, 0.5f));
        p.Round(0.06f, 0.46f, 0.88f, 0.22f, 0.08f, c);
        p.Poly(Backdrop, (0.33f, 0.35f), (0.48f, 0.35f), (0.48f, 0.47f), (0.27f, 0.47f));
        p.Poly(Backdrop, (0.53f, 0.35f), (0.67f, 0.35f), (0.73f, 0.47f), (0.53f, 0.47f));
        if (Kind == ControlIconKind.Car)
        {
            p.Disc(0.27f, 0.7f, 0.11f, c);
            p.Disc(0.73f, 0.7f, 0.11f, c);
            // Hubs are cut in Backdrop after the wheels, or the wheels would cover them.
            p.Disc(0.27f, 0.7f, 0.045f, Backdrop);
            p.Disc(0.73f, 0.7f, 0.045f, Backdrop);
        }
        else
        {
            p.Ellipse(0.14f, 0.72f, 0.26f, 0.08f, Accent);
            p.Ellipse(0.6f, 0.72f, 0.26f, 0.08f, Accent);
            p.Round(0.26f, 0.86f, 0.48f, 0.06f, 0.03f, Accent);
        }
    }

    private void DrawRobot(in ControlIconPainter p, Color c)
    {
        p.Round(0.3f, 0.06f, 0.4f, 0.3f, 0.06f, c);
        p.Box(0.36f, 0.16f, 0.28f, 0.08f, Backdrop);
        // The eyes go over the visor strip, which in turn goes over the head; in another order the
        // eyes would vanish.
        p.Disc(0.42f, 0.2f, 0.035f, Accent);
        p.Disc(0.58f, 0.2f, 0.035f, Accent);
        p.Round(0.22f, 0.4f, 0.56f, 0.34f, 0.06f, c);
        p.Box(0.3f, 0.76f, 0.14f, 0.2f, c);
        p.Box(0.56f, 0.76f, 0.14f, 0.2f, c);
        p.Disc(0.5f, 0.54f, 0.07f, Accent);
    }

    private void DrawPause(in ControlIconPainter p, Color c)
    {
        p.Round(0.24f, 0.16f, 0.18f, 0.68f, 0.05f, c);
        p.Round(0.58f, 0.16f, 0.18f, 0.68f, 0.05f, c);
    }

    private void DrawPlay(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.28f, 0.14f), (0.84f, 0.5f), (0.28f, 0.86f));
    }

    private void DrawDoor(in ControlIconPainter p, Color c)
    {
        p.Round(0.14f, 0.1f, 0.5f, 0.8f, 0.06f, c);
        p.Box(0.2f, 0.18f, 0.38f, 0.3f, Backdrop);
        p.Round(0.44f, 0.56f, 0.12f, 0.05f, 0.025f, Backdrop);
        // The shaft starts just inside the door's edge at x 0.64 and ends inside the arrow head,
        // whose tip at 0.96 hides the square end.
        p.Line(0.62f, 0.5f, 0.92f, 0.5f, 0.08f, Accent);
        p.Poly(Accent, (0.96f, 0.5f), (0.8f, 0.36f), (0.8f, 0.64f));
    }

    /// <summary>
    /// DrawUp mirrored top to bottom, y becoming 1 - y: the tip goes from 0.16 to 0.84 and the bar
    /// from 0.72-0.8 to 0.2-0.28.
    /// </summary>
    private void DrawDown(in ControlIconPainter p, Color c)
    {
        p.Poly(c, (0.5f, 0.84f), (0.12f, 0.34f), (0.88f, 0.34f));
        p.Round(0.3f, 0.2f, 0.4f, 0.08f, 0.04f, c);
    }

    /// <summary>
    /// A chevron is concave, so it is made of two slanted halves that share the edge from x + 0.26
    /// to x + 0.44 at y 0.5. The x argument is the left edge.
    /// </summary>
    private static void Chevron(in ControlIconPainter p, float x, Color c)
    {
        p.Poly(c, (x, 0.18f), (x + 0.18f, 0.18f), (x + 0.44f, 0.5f), (x + 0.26f, 0.5f));
        p.Poly(c, (x + 0.26f, 0.5f), (x + 0.44f, 0.5f), (x + 0.18f, 0.82f), (x, 0.82f));
    }

    /// <summary>
    /// Here cx and cy are the middle and s scales only the offsets from it, so the flame shrinks or
    /// grows in place. The Glow shapes follow the Accent ones to stay visible.
    /// </summary>
    private void Flame(in ControlIconPainter p, float cx, float cy, float s)
    {
        p.Poly(Accent, (cx, cy - 0.46f * s), (cx - 0.3f * s, cy + 0.1f * s), (cx + 0.3f * s, cy + 0.1f * s));
        p.Poly(Accent, (cx + 0.14f * s, cy - 0.3f * s), (cx + 0.04f * s, cy), (cx + 0.34f * s, cy));
        p.Disc(cx, cy + 0.12f * s, 0.3f * s, Accent);
        p.Poly(Glow, (cx, cy - 0.14f * s), (cx - 0.15f * s, cy + 0.18f * s), (cx + 0.15f * s, cy + 0.18f * s));
        p.Disc(cx, cy + 0.2f * s, 0.15f * s, Glow);
    }

    /// <summary>
    /// The point cx, cy is the middle of the round head. The tail's tip lies 0.07 to the right and
    /// 0.26 above, so the drop seems to fall down and to the left.
    /// </summary>
    private void Drop(in ControlIconPainter p, float cx, float cy)
    {
        p.Poly(Accent, (cx + 0.07f, cy - 0.26f), (cx - 0.09f, cy - 0.02f), (cx + 0.09f, cy - 0.02f));
        p.Disc(cx, cy, 0.1f, Accent);
        p.Disc(cx, cy + 0.01f, 0.05f, Glow);
    }

    private static void Funnel(in ControlIconPainter p, float lean, Color c)
    {
        ReadOnlySpan<float> widths = [0.84f, 0.7f, 0.56f, 0.42f, 0.3f, 0.18f];
        // Sideways shift of each bar, which keeps the outline from being a plain cone. It is
        // indexed by the loop over widths, so it needs at least as many entries; with fewer the
        // loop would throw.
        ReadOnlySpan<float> sway = [0f, 0.05f, -0.02f, 0.04f, 0.02f, 0.06f];
        for (var i = 0; i < widths.Length; i++)
        {
            var w = widths[i];
            // The lean terms add up to lean * (0.4 * i - 1), from -lean at the first bar to +lean
            // at the sixth. With 0.09 the top centre is 0.41 and the bottom one 0.5 + 0.06 + 0.09
            // = 0.65. The factor 0.4 fits six bars; another count needs another factor to stay
            // balanced.
            var cx = 0.5f + sway[i] + lean * i * 0.4f - lean;
            // Rows are 0.135 apart and 0.1 high, leaving gaps of 0.035; the last one ends at
            // 0.875.
            p.Round(cx - w * 0.5f, 0.1f + i * 0.135f, w, 0.1f, 0.05f, c);
        }
    }

    /// <summary>
    /// Unlike in Flame, x and y here are the offset of the scaled drawing's top left corner and not
    /// its middle. The zigzag is concave, so it is made of two convex pieces that overlap below y
    /// 0.42 (at scale 1) and read as one shape.
    /// </summary>
    private static void Bolt(in ControlIconPainter p, float x, float y, float s, Color c)
    {
        p.Poly(c, (x + 0.46f * s, y + 0.04f * s), (x + 0.78f * s, y + 0.04f * s), (x + 0.58f * s, y + 0.42f * s), (x + 0.28f * s, y + 0.56f * s));
        p.Poly(c, (x + 0.42f * s, y + 0.42f * s), (x + 0.76f * s, y + 0.42f * s), (x + 0.3f * s, y + 0.98f * s));
    }
}
