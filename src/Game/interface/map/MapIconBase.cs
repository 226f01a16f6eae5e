/*
 * Keeps a map sprite readable by listening to two static events: GameUI's view switch sets the
 * object's scale at once, and MoveMap's zoom event moves it toward a size chosen from the camera
 * size and the zoom direction. Camera sizes are negative here, and a rise counts as zooming in.
 * Selection works on the child sprite instead: MapIcon_Quest enlarges it on a click, and ResetIcon
 * undoes that.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// A sprite on the map layer: small on the minimap, larger on the big map, and resized in steps while the big map
/// is zoomed so it stays readable. The object itself is scaled for the view; its child <see cref="iconTransform"/>
/// carries the sprite.
/// </summary>
public class MapIconBase : Component
{
    public const float MinimapScale = 0.25f;
    public const float BigMapScale = 1f;
    public static readonly Vector3 BigMapSpriteScale = new(0.41f, 0.63f, 0.63f);
    public static readonly Vector3 MinimapSpriteScale = new(0.85f, 1.3f, 1.3f);

    public MapIconSetting iconSettings = new();
    public QuestSpriteInfo spriteInfo = new();
    public bool isClicked;
    public Transform? iconTransform;
    public Vector3 scaleWhenClicked = Vector3.One;
    public SpriteRenderer? iconSpriteRenderer;
    public float lastFOV;
    public bool zoomingIN;

    protected override void OnEnable()
    {
        // Both events are static, so OnDisable has to remove these handlers or a disabled icon
        // would go on being resized.
        MoveMap.zoomingInOutEvent += UpdateIconSize;
        GameUI.bigMapEnabledEvent += SizeForView;
    }

    protected override void OnDisable()
    {
        MoveMap.zoomingInOutEvent -= UpdateIconSize;
        GameUI.bigMapEnabledEvent -= SizeForView;
    }

    protected override void Start()
    {
        iconSpriteRenderer = iconTransform?.GameObject.GetComponent<SpriteRenderer>();
        Transform.LocalScale = new Vector3(MinimapScale);
        // The sprite's resting scale, which MapIcon_Quest.ResetIcon puts back if no click has
        // recorded a newer one.
        if (iconTransform is not null) scaleWhenClicked = iconTransform.LocalScale;
    }

    private void SizeForView(bool isBigMapEnabled) => Transform.LocalScale = new Vector3(isBigMapEnabled ? BigMapScale : MinimapScale);

    private static bool BigMapOpen => GameUI.instance is { isBigMapEnabled: true };

    public virtual void UpdateIconSize(float camFOV, float pinchDelta)
    {
        if (!BigMapOpen)
        {
            Transform.LocalScale = new Vector3(MinimapScale);
            return;
        }
        if (camFOV != lastFOV)
        {
            zoomingIN = camFOV > lastFOV;
            lastFOV = camFOV;
        }
        if (pinchDelta == 0f) return;
        var s = iconSettings;
        float target;
        // With City's split at -600, a size of -400 aims at 3 when zooming in and 1 when zooming
        // out; -800 aims at 1 or 2. Exactly -1000, -600 or -200 falls in no band and leaves the
        // scale alone.
        if (s.iconZoomOutFOVThreshold < camFOV && camFOV < MoveMap.DefaultZoomOutMax)
            target = zoomingIN ? s.iconMaxZoomedInSize : s.iconMidZoomedSize;
        else if (MoveMap.DefaultZoomOutMin < camFOV && camFOV < s.iconZoomOutFOVThreshold)
            target = zoomingIN ? s.iconMidZoomedSize : s.iconMaxZoomedOutSize;
        else return;
        Approach(target);
    }

    private void Approach(float target)
    {
        var s = iconSettings;
        var current = Transform.LocalScale.X;
        var step = s.sizeMultiplier * Time.UnscaledDeltaTime * s.smoothingDuration;
        var grow = target == s.iconMidZoomedSize;
        // The mid size is approached in steps from below, the other two from above. From the other
        // side, or once a step has overshot, the scale is set to the target outright.
        if (grow ? current < target : current > target)
            Transform.LocalScale += new Vector3(grow ? step : -step);
        else Transform.LocalScale = new Vector3(target);
    }

    public virtual Zarnik.Engine.UI.Sprite? GetDefaultSprite() => spriteInfo.defaultSprite;

    public virtual void ResetIcon()
    {
        // Tweens die first, so a running pulse cannot write the sprite's scale after the reset.
        Tweens.Kill(GameObject);
        isClicked = false;
        iconSpriteRenderer ??= iconTransform?.GameObject.GetComponent<SpriteRenderer>();
        if (iconSpriteRenderer is null) return;
        iconSpriteRenderer.Sprite = spriteInfo.defaultSprite;
        iconSpriteRenderer.Color = Color.White;
    }

    public void SetIconScaleForMinimap(bool isBigMapEnabled)
    {
        if (iconTransform is not null) iconTransform.LocalScale = isBigMapEnabled ? BigMapSpriteScale : MinimapSpriteScale;
    }
}
