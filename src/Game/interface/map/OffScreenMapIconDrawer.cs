/*
 * Projects a world target through the minimap camera every LateUpdate and moves a UI graphic to
 * match. Start creates that graphic from the prefab under the minimap's rect; without a prefab or
 * rect nothing is made and LateUpdate returns early. The projected point is clamped to the border
 * if asked, then ring mode or edge mode picks the place, sprite, tint and size. The graphic lives
 * outside this object, so enabling, disabling and destroying are passed on to it by hand.
 */
using YVK;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// A UI icon on the minimap for a world target: at the target's place while it lies inside the minimap, and on a
/// ring round the minimap's centre (ring mode) or against its edge (edge mode) while it lies outside.
/// </summary>
public sealed class OffScreenMapIconDrawer : Component
{
    public const float SizeEase = 8f;

    public RectTransform? RectRoot;
    public Camera? MiniMapCamera;
    public OffscreenDrawerIconInfo iconInfo = new();
    public Transform? Target;
    public bool useSeperateOffScreenSprite;
    public Sprite? offScreenSprite;
    public Sprite? onScreenSprite;
    public GameObject? cacheItem;
    public bool clampedX;
    public bool clampedY;
    public RectTransform? rt;
    public Image? Graphic;
    public Vector3 screenPos;
    public Vector3 position;

    public Vector3 TargetPosition => Target is not null && Target.GameObject ? new Vector3(Target.Position.X, 0f, Target.Position.Z) : Vector3.Zero;

    /// <summary>
    /// A value exactly on a limit does not count as clamped. Math.Clamp throws when min exceeds
    /// max, so the border may be at most half the rect's width and height.
    /// </summary>
    public static float ClampBorders(float value, float min, float max, out bool clamped)
    {
        clamped = value < min || value > max;
        return Math.Clamp(value, min, max);
    }

    protected override void Start()
    {
        if (GameUI.instance is { } map)
        {
            RectRoot = map.RectRoot;
            MiniMapCamera = map.MiniMapCamera;
        }
        Target ??= Transform;
        if (iconInfo.GraphicPrefab is null || RectRoot is null) return;
        cacheItem = Instantiate(iconInfo.GraphicPrefab);
        Graphic = cacheItem.GetComponent<Image>();
        if (Graphic is not null && iconInfo.offScreenSprite is not null) Graphic.Sprite = iconInfo.offScreenSprite;
        cacheItem.Transform.SetParent(RectRoot.Transform, false);
        rt = Graphic?.RectTransform ?? cacheItem.GetComponent<RectTransform>();
        if (rt is not null) rt.AnchoredPosition = Vector2.Zero;
        // OnEnable has already run by now, with no graphic to switch, so the first visible state
        // is set here.
        cacheItem.SetActive(IsActiveAndEnabled);
    }

    protected override void OnEnable() => cacheItem?.SetActive(true);

    protected override void OnDisable()
    {
        if (cacheItem is not null && cacheItem) cacheItem.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The graphic is a child of the minimap's rect and would outlive this component if it were
        // not destroyed here.
        if (cacheItem is not null && cacheItem) Destroy(cacheItem);
    }

    protected override void LateUpdate()
    {
        if (Target is null || !Target.GameObject || Graphic is null || rt is null || RectRoot is null || MiniMapCamera is null) return;
        var info = iconInfo;
        var w = RectRoot.Rect.Width;
        var h = RectRoot.Rect.Height;
        var v = MiniMapCamera.WorldToViewportPoint(TargetPosition + info.OffSet);
        // Turns viewport 0..1 into units from the rect's centre. With a width of 200, 0.5 gives 0
        // and 1.2 gives 140, which a border of 10 then clamps to 90.
        position = new Vector3(w * v.X - w / 2f, h * v.Y - h / 2f, 0f);
        clampedX = clampedY = false;
        if (info.OffScreen)
        {
            position.X = ClampBorders(position.X, -(w / 2f - info.BorderOffScreen), w / 2f - info.BorderOffScreen, out clampedX);
            position.Y = ClampBorders(position.Y, -(h / 2f - info.BorderOffScreen), h / 2f - info.BorderOffScreen, out clampedY);
        }

        var size = info.Size;
        if (info.useCompassRotation)
        {
            var from = PlayerManager.instance?.GetActivePlayerTransform()?.Position ?? MiniMapCamera.Transform.Position;
            var d = MiniMapCamera.Transform.InverseTransformDirection(TargetPosition - from);
            var flat = new Vector2(-d.X, -d.Y);
            // A target right on the player has no direction; zero is used because normalizing it
            // would give NaN.
            var half = flat.LengthSquared() > 1e-12f ? Vector2.Normalize(flat) * 0.5f : Vector2.Zero;
            // CompassSize is the ring's diameter: at 180 the icon sits 90 from the centre, shifted
            // by 0.5 on each axis.
            var ring = new Vector2(half.X * info.CompassSize + 0.5f, half.Y * info.CompassSize + 0.5f);
            if (MathF.Abs(position.X) >= MathF.Abs(ring.X))
            {
                // Undoes the hiding done in the branch below, which happens only when no on-screen
                // sprite is wanted.
                if (!info.drawOnScreenSprite && !Graphic.GameObject.ActiveSelf) Graphic.GameObject.SetActive(true);
                screenPos = new Vector3(ring.X, ring.Y, screenPos.Z);
                position = new Vector3(ring.X, ring.Y, position.Z);
                size = info.OffScreenSize;
                if (info.offScreenSprite is not null) Graphic.Sprite = useSeperateOffScreenSprite ? offScreenSprite : info.offScreenSprite;
                if (useSeperateOffScreenSprite) Graphic.Color = Color.White;
                // The flip stays on the transform between frames, so the other branch has to set Y
                // back to 1.
                Graphic.Transform.LocalScale = Graphic.Transform.LocalScale with { Y = -1f };
            }
            else
            {
                if (!info.drawOnScreenSprite)
                {
                    // Returning here leaves position and size as they were. Hiding the graphic
                    // does not stop this component, so a later frame can show it again.
                    Graphic.GameObject.SetActive(false);
                    return;
                }
                if (info.offScreenSprite is not null) Graphic.Sprite = onScreenSprite;
                if (!useSeperateOffScreenSprite) Graphic.Color = Color.White;
                Graphic.Transform.LocalScale = Graphic.Transform.LocalScale with { Y = 1f };
            }
        }
        else if (clampedX || clampedY)
        {
            size = info.OffScreenSize;
            if (info.offScreenSprite is not null) Graphic.Sprite = useSeperateOffScreenSprite ? offScreenSprite : info.offScreenSprite;
            // The tint marks an icon held at the edge when it has no separate sprite for that; the
            // on-screen branch turns it white again.
            if (!useSeperateOffScreenSprite) Graphic.Color = new Color(1f, 0.92f, 0.016f);
        }
        else if (info.drawOnScreenSprite)
        {
            if (onScreenSprite is not null) Graphic.Sprite = onScreenSprite;
            if (!useSeperateOffScreenSprite) Graphic.Color = Color.White;
        }

        // The frame's y runs up; the UI's anchored y runs down the screen.
        rt.AnchoredPosition = new Vector2(position.X, -position.Y);
        // Covers a share of the remaining distance each frame: at 0.025 s, k is 0.2, so 20 heading
        // for 30 becomes 22. The clamp keeps a frame longer than 1/8 s from overshooting.
        var k = Math.Clamp(Time.DeltaTime * SizeEase, 0f, 1f);
        var now = rt.SizeDelta;
        rt.SizeDelta = new Vector2(now.X + (size - now.X) * k, now.Y + (size - now.Y) * k);
    }
}
