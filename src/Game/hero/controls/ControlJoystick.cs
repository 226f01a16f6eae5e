using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The movement joystick. It sits on a touch zone; a left press in the zone grabs the stick (pressing outside the base
/// brings the base to the finger first), dragging moves the stick within the base's circle and sets the virtual axes
/// <see cref="HorizontalAxisName"/> and <see cref="VerticalAxisName"/> to the stick's offset in -1..1 (up and right
/// positive), and letting go snaps stick and base home and both axes back to 0. Code can set or reset the axes.
/// </summary>
public sealed class ControlJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 baseHome;
    private Vector2 stickHome;
    private bool homeKnown;
    private ControlKit? kit;

    public string HorizontalAxisName { get; set; } = "Horizontal";

    public string VerticalAxisName { get; set; } = "Vertical";

    /// <summary>The ring the stick moves in; a child of the zone, centred pivot.</summary>
    public RectTransform? Base { get; set; }

    /// <summary>The knob; a child of <see cref="Base"/>, centred pivot.</summary>
    public RectTransform? Stick { get; set; }

    /// <summary>How far the knob's centre travels, canvas units; 0 means half the base's width.</summary>
    public float Radius { get; set; }

    /// <summary>Offsets below this fraction of the radius read as 0 (a resting thumb wobbles).</summary>
    public float DeadZone { get; set; } = 0.08f;

    /// <summary>A press in the zone outside the base moves the base under the finger.</summary>
    public bool FollowPress { get; set; } = true;

    /// <summary>The base image, brighter while the stick is held (optional).</summary>
    public Image? BaseImage { get; set; }

    public Color IdleColor { get; set; } = Color.White;

    public Color ActiveColor { get; set; } = Color.White;

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    /// <summary>A pointer holds the stick.</summary>
    public bool IsHeld { get; private set; }

    private ControlKit Kit => kit ??= ControlKit.For(World.Require());

    private float TravelRadius => Radius > 0f ? Radius : Base is { } b ? MathF.Max(1f, b.Width * 0.5f) : 100f;

    /// <summary>Both axes 0; stick and base back where they were laid out.</summary>
    public void ResetJoystick()
    {
        EnsureHome();
        IsHeld = false;
        if (Base is { } b) b.AnchoredPosition = baseHome;
        if (Stick is { } s) s.AnchoredPosition = stickHome;
        Output(0f, 0f);
        Paint();
    }

    /// <summary>The same as <see cref="ResetJoystick"/>.</summary>
    public void ResetInputs() => ResetJoystick();

    /// <summary>Sets both axes from code (each clamped to -1..1) and shows the stick there.</summary>
    public void SetAxes(float horizontal, float vertical)
    {
        EnsureHome();
        var x = Clamp(horizontal);
        var y = Clamp(vertical);
        var shown = new Vector2(x, -y);
        if (shown.LengthSquared() > 1f) shown = Vector2.Normalize(shown);
        if (Stick is { } s) s.AnchoredPosition = stickHome + shown * TravelRadius;
        Output(x, y);
    }

    /// <summary>The vertical axis takes <paramref name="value"/>; the horizontal one keeps its value.</summary>
    public void SetVerticalInput(float value) => SetAxes(Horizontal, value);

    /// <summary>The horizontal axis takes <paramref name="value"/>; the vertical one keeps its value.</summary>
    public void SetHorizontalInput(float value) => SetAxes(value, Vertical);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || Base is not { } b) return;
        EnsureHome();
        var p = eventData.CanvasPosition;
        if (FollowPress && Vector2.Distance(p, b.Rect.Center) > TravelRadius) b.Position = KeepBaseInZone(p);
        IsHeld = true;
        Paint();
        Track(p);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsHeld) return;
        Track(eventData.CanvasPosition);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left) return;
        ResetJoystick();
    }

    protected override void OnEnable()
    {
        kit = ControlKit.For(World.Require());
        kit.Register(this);
    }

    protected override void Start() => EnsureHome();

    protected override void OnDisable()
    {
        // A hidden stick must not keep the hero walking.
        if (homeKnown) ResetJoystick();
        else Output(0f, 0f);
        kit?.Unregister(this);
    }

    private void Track(Vector2 canvasPoint)
    {
        if (Base is not { } b) return;
        var r = TravelRadius;
        var d = canvasPoint - b.Rect.Center;
        // The base may be scaled; the stick moves in the base's own units.
        var scale = b.Transform.LossyScale.X;
        if (scale > 0f) d /= scale;
        var len = d.Length();
        if (len > r) d *= r / len;
        if (Stick is { } s) s.AnchoredPosition = stickHome + d;
        var v = d / r;
        if (v.Length() < DeadZone) v = Vector2.Zero;
        Output(Clamp(v.X), Clamp(-v.Y));
    }

    /// <summary>Where the base may sit for a press at <paramref name="p"/>: fully inside the zone when the zone allows.</summary>
    private Vector2 KeepBaseInZone(Vector2 p)
    {
        if (GetComponent<RectTransform>() is not { } zone || Base is not { } b) return p;
        var z = zone.Rect;
        var half = b.Rect.Size * 0.5f;
        var x = z.Width > 2f * half.X ? Math.Clamp(p.X, z.X + half.X, z.XMax - half.X) : z.Center.X;
        var y = z.Height > 2f * half.Y ? Math.Clamp(p.Y, z.Y + half.Y, z.YMax - half.Y) : z.Center.Y;
        return new Vector2(x, y);
    }

    private void Output(float x, float y)
    {
        Horizontal = x;
        Vertical = y;
        if (World.Current is null) return;
        Kit.SetAxis(HorizontalAxisName, this, x);
        Kit.SetAxis(VerticalAxisName, this, y);
    }

    private void EnsureHome()
    {
        if (homeKnown) return;
        homeKnown = true;
        baseHome = Base?.AnchoredPosition ?? Vector2.Zero;
        stickHome = Stick?.AnchoredPosition ?? Vector2.Zero;
    }

    private void Paint()
    {
        if (BaseImage is { } img) img.Color = IsHeld ? ActiveColor : IdleColor;
    }

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
}
