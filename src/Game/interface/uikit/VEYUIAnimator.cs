/*
 * Init works out the resting and showing places and ends by parking the panel idle and inactive;
 * Start runs it, or a show or hide that comes earlier. showPanel activates the panel and slides it
 * in, and hidePanel slides it back out; each first kills the running slide and shake, so the
 * newest call wins. The move tween's completion hands over to the finish callbacks, which run the
 * caller's action and advance the state. Positions are handled in screen pixels, and ToScreen and
 * MoveTo convert from and to canvas units.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Slides a panel between a resting place just outside a screen edge (or in place) and its showing place, scaling and
/// fading it on the way, with an optional finishing shake, through the states idle, animatingIn, showing, animatingOut.
/// Places are screen pixels with the origin at the bottom left. Slides run on unscaled time so paused screens still
/// animate; the finishing shake runs on game time.
/// </summary>
public class VEYUIAnimator : Component
{
    public const string TraceTopic = "ui";

    public PlacementLocation initialPlacement = PlacementLocation.none;
    public PlacementLocation finalPlacement = PlacementLocation.none;
    public ShowAnimationType currentShowAnim = ShowAnimationType.none;
    public float yOffset;
    public float xOffset;
    public float initialScale = 1f;
    public float endScale = 1f;
    public float transitionDuration = 1f;
    public float startAlpha = 1f;
    public float endAlpha = 1f;
    public RectTransform? imageRect;
    public Canvas? myCanvas;
    public CanvasGroup? canvasGroup;
    public Vector2 initialPosition;
    public Vector2 finalPosition;
    public Action? tweenInCallBack;
    public Action? tweenOutCallBack;

    private VEYMessageState state = VEYMessageState.idle;
    private readonly List<Tween> slide = new();
    private Tween? shake;
    /// <summary>
    /// Puts back the pose captured when the shake began; it stays set after a shake ends by itself,
    /// until StopShake runs it.
    /// </summary>
    private Action? undoShake;
    private Vector2 pixelSize;
    /// <summary>
    /// Lets a show or hide that arrives before Start measure the panel first.
    /// </summary>
    private bool initialised;

    public VEYMessageState messageState
    {
        get => state;
        set
        {
            if (state == value) return;
            state = value;
            World.Current?.Trace.Write(TraceTopic, $"panel {Name} {value}");
        }
    }

    /// <summary>The panel's size in screen pixels, as scaled at initialisation.</summary>
    public Vector2 PixelSize => pixelSize;

    protected override void Start() => StartPanel();

    /// <summary>The start step: takes the panel's canvas, rectangle and canvas group, then initialises.</summary>
    protected virtual void StartPanel()
    {
        FindParts();
        Init();
    }

    protected void FindParts()
    {
        myCanvas = Transform.Parent is { } parent ? RootCanvas(parent) : null;
        imageRect = GetComponent<RectTransform>();
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Measures screen and panel at the time of the call, so after a change of screen size the
    /// stored places hold until it runs again. A placement of none takes the position the panel has
    /// at that moment.
    /// </summary>
    public virtual void Init()
    {
        if (imageRect is null) FindParts();
        var scale = myCanvas?.ScaleFactor ?? 1f;
        var screen = ScreenPixels();
        var here = ToScreen(imageRect!.Position, scale, screen.Y);
        pixelSize = imageRect.Size * scale;
        var offset = new Vector2(xOffset * screen.X, yOffset * screen.Y);
        var (rest, show) = Places(initialPlacement, finalPlacement, screen, pixelSize, here);
        initialPosition = rest;
        // Only the showing place takes the offset, as a fraction of the screen: yOffset 0.18 on a
        // height of 1080 raises it by 194.4 pixels.
        finalPosition = show + offset;
        Transform.LocalScale = new Vector3(initialScale, initialScale, 1f);
        if (canvasGroup is not null) canvasGroup.Alpha = startAlpha;
        initialised = true;
        resetPanel();
    }

    public virtual void resetPanel()
    {
        StopSlide();
        // The undo of a position shake moves the panel back to where it was showing, so it must
        // run before the move to rest.
        StopShake();
        messageState = VEYMessageState.idle;
        MoveTo(initialPosition);
        GameObject.SetActive(false);
    }

    public virtual void hidePanel(Action? outFinishCallback)
    {
        if (!initialised) Init();
        tweenOutCallBack = outFinishCallback;
        messageState = VEYMessageState.animatingOut;
        StopSlide();
        StopShake();
        Slide(initialPosition, initialScale, startAlpha, tweenOutFinishCallBack);
    }

    public virtual void showPanel(ShowAnimationType endAnimType, Action? inFinishCallback)
    {
        if (!initialised) Init();
        GameObject.SetActive(true);
        currentShowAnim = endAnimType;
        messageState = VEYMessageState.animatingIn;
        tweenInCallBack = inFinishCallback;
        StopSlide();
        StopShake();
        Slide(finalPosition, endScale, endAlpha, tweenInFinishCallBack);
    }

    /// <summary>
    /// The caller's action runs while the state is still animatingIn; showing is set and the shake
    /// started once it returns.
    /// </summary>
    public virtual void tweenInFinishCallBack()
    {
        tweenInCallBack?.Invoke();
        messageState = VEYMessageState.showing;
        FinishingShake(currentShowAnim);
    }

    /// <summary>
    /// The action runs before the panel becomes idle, so code inside it still finds the panel
    /// taken; the object is switched off last.
    /// </summary>
    public virtual void tweenOutFinishCallBack()
    {
        tweenOutCallBack?.Invoke();
        messageState = VEYMessageState.idle;
        GameObject.SetActive(false);
    }

    /// <summary>The resting and showing places of a panel of pixel size <paramref name="size"/> on a screen of <paramref name="screen"/> pixels; none keeps <paramref name="here"/>.</summary>
    public static (Vector2 Resting, Vector2 Showing) Places(PlacementLocation initial, PlacementLocation final, Vector2 screen, Vector2 size, Vector2 here) =>
        (Place(initial, screen, size, here, resting: true), Place(final, screen, size, here, resting: false));

    /// <summary>
    /// On a screen 1080 high, a panel 150 high placed at Top rests with its centre at 1155, just
    /// above the edge, and shows at 1005, its upper side touching the edge. Middle gives the same
    /// place for both, so without an offset such a panel only scales and fades.
    /// </summary>
    public static Vector2 Place(PlacementLocation placement, Vector2 screen, Vector2 size, Vector2 here, bool resting)
    {
        float W = screen.X, H = screen.Y, w = size.X, h = size.Y;
        var top = resting ? H + h / 2f : H - h / 2f;
        var bottom = resting ? -h / 2f : h / 2f;
        return placement switch
        {
            PlacementLocation.Top => new Vector2(W / 2f, top),
            PlacementLocation.TopLeft => new Vector2(w / 2f, top),
            PlacementLocation.TopRight => new Vector2(W - w / 2f, top),
            PlacementLocation.MiddleLeft => new Vector2(resting ? -w / 2f : w / 2f, H / 2f),
            PlacementLocation.MiddleRight => new Vector2(resting ? W + w / 2f : W - w / 2f, H / 2f),
            PlacementLocation.Middle => new Vector2(W / 2f, H / 2f),
            PlacementLocation.Bottom => new Vector2(W / 2f, bottom),
            PlacementLocation.BottomLeft => new Vector2(w / 2f, bottom),
            PlacementLocation.BottomRight => new Vector2(W - w / 2f, bottom),
            _ => here,
        };
    }

    /// <summary>The panel's centre now, in screen pixels from the bottom left.</summary>
    public Vector2 ScreenPosition => imageRect is null ? Vector2.Zero : ToScreen(imageRect.Position, myCanvas?.ScaleFactor ?? 1f, ScreenPixels().Y);

    /// <summary>
    /// The getters read present values, so a hide that cuts a show short turns back from where the
    /// panel stands, yet still takes the full transitionDuration. Rounding keeps the slide on whole
    /// pixels: a target y of 734.4 ends at 734.
    /// </summary>
    private void Slide(Vector2 position, float scale, float alpha, Action done)
    {
        var move = Tweens.To(() => ScreenPosition, p => MoveTo(new Vector2(MathF.Round(p.X), MathF.Round(p.Y))), position, transitionDuration)
            .SetUpdate(true).SetTarget(this).OnComplete(() =>
            {
                // Emptied before done runs, since the caller's action may start a new slide whose
                // tweens must stay in the list for StopSlide to kill.
                slide.Clear();
                done();
            });
        slide.Add(move);
        slide.Add(Tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, new Vector3(scale, scale, 1f), transitionDuration).SetUpdate(true).SetTarget(this));
        if (canvasGroup is { } group)
            slide.Add(Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, transitionDuration).SetUpdate(true).SetTarget(this));
    }

    private void StopSlide()
    {
        // Copy first: killing a tween may run its kill callbacks, which must not change the list under us.
        foreach (var t in slide.ToArray()) t.Kill();
        slide.Clear();
    }

    /// <summary>
    /// Each case captures the pose before its shake starts, so that StopShake can restore it; none
    /// matches no case and starts nothing.
    /// </summary>
    private void FinishingShake(ShowAnimationType type)
    {
        var random = World.Require().Random;
        switch (type)
        {
            case ShowAnimationType.shake:
                var rotation = Transform.LocalRotation;
                undoShake = () => Transform.LocalRotation = rotation;
                // The Z value is taken as degrees and applied on top of the captured rotation, so
                // 20 becomes about 0.349 radians.
                shake = Shakes.Shake(() => Vector3.Zero, e => Transform.LocalRotation = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, e.Z * MathF.PI / 180f),
                    5f, new Vector3(0f, 0f, 20f), 50, 20f, true, random);
                break;
            case ShowAnimationType.scale:
                var size = Transform.LocalScale;
                undoShake = () => Transform.LocalScale = size;
                shake = Shakes.Shake(() => size, s => Transform.LocalScale = s, 5f, new Vector3(0.1f, 0.1f, 0f), 5, 0f, false, random);
                break;
            case ShowAnimationType.position:
                var at = ScreenPosition;
                undoShake = () => MoveTo(at);
                shake = Shakes.Shake(() => new Vector3(at, 0f), p => MoveTo(new Vector2(p.X, p.Y)), 5f, new Vector3(10f, 10f, 10f), 5, 0f, false, random);
                break;
        }
        shake?.SetTarget(this);
    }

    private void StopShake()
    {
        shake?.Kill();
        shake = null;
        // A cut-short shake leaves the panel where it would have come to rest.
        undoShake?.Invoke();
        undoShake = null;
    }

    /// <summary>
    /// Inverse of ToScreen: on a screen 1080 high at scale 2, pixel (400, 1000) becomes canvas
    /// point (200, 40), as canvas y counts down from the top.
    /// </summary>
    private void MoveTo(Vector2 screenPixels)
    {
        if (imageRect is null) return;
        var scale = myCanvas?.ScaleFactor ?? 1f;
        var height = ScreenPixels().Y;
        imageRect.Position = new Vector2(screenPixels.X, height - screenPixels.Y) / scale;
    }

    private Vector2 ScreenPixels()
    {
        if (myCanvas is { } canvas) return canvas.Size * canvas.ScaleFactor;
        var world = World.Require();
        return new Vector2(world.ScreenWidth, world.ScreenHeight);
    }

    private static Vector2 ToScreen(Vector2 canvasPoint, float scale, float screenHeight) =>
        new(canvasPoint.X * scale, screenHeight - canvasPoint.Y * scale);

    /// <summary>
    /// The climb goes on past the first canvas found, so of nested canvases the outermost wins; the
    /// result is null when neither the starting transform nor an ancestor has one.
    /// </summary>
    private static Canvas? RootCanvas(Transform from)
    {
        Canvas? found = null;
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }
}
