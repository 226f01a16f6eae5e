using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// A root of UI. Its rectangle covers the whole window, measured in canvas units: the window scaled so that the
/// <see cref="ReferenceResolution"/> fits, blending the width and height ratios by <see cref="MatchWidthOrHeight"/>.
/// While enabled it is drawn and hit-tested by the world's <see cref="UISystem"/> (created on first use).
/// A canvas below another canvas is a root of its own: the outer one neither lays it out nor draws it.
/// </summary>
public sealed class Canvas : Component
{
    private World? world;
    private UISystem? system;

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 scales by the width ratio only, 1 by the height ratio only; between, the ratios blend logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>When set, the ratios are not blended: the smaller one scales, so the whole reference resolution fits on
    /// any screen shape and a narrower screen gains height instead of losing width.</summary>
    public bool Expand { get; set; }

    /// <summary>Higher draws on top and gets the pointer first; equal orders go by enabling order (later on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The world this canvas lives in: the one it was enabled in, else the current one.</summary>
    public World World => world ?? World.Require();

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => ComputeScaleFactor(new Vector2(World.ScreenWidth, World.ScreenHeight));

    /// <summary>Size of the canvas rectangle in canvas units.</summary>
    public Vector2 Size => new Vector2(World.ScreenWidth, World.ScreenHeight) / ScaleFactor;

    /// <summary>The canvas rectangle in canvas units (origin at the window's top-left).</summary>
    public UIRect Rect
    {
        get
        {
            var size = Size;
            return new UIRect(0f, 0f, size.X, size.Y);
        }
    }

    /// <summary>Scale factor for a window of <paramref name="screenSize"/> pixels.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screenSize.X <= 0f || screenSize.Y <= 0f) return 1f;
        var logW = MathF.Log2(screenSize.X / ReferenceResolution.X);
        var logH = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        if (Expand) return MathF.Pow(2f, MathF.Min(logW, logH));
        var blended = logW + (logH - logW) * Mathf.Clamp01(MatchWidthOrHeight);
        return MathF.Pow(2f, blended);
    }

    public Vector2 ScreenToCanvas(Vector2 windowPoint) => windowPoint / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    protected override void OnEnable()
    {
        world = World.Require();
        system = UISystem.Ensure(world);
        system.Register(this);
    }

    protected override void OnDisable()
    {
        system?.Unregister(this);
        system = null;
    }
}
