using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A quest's icon on the big map: a tap selects it (selected sprite, a size bump, a repeating pulse, the map
/// click) and tells the big map's quest side which quest was picked.</summary>
public sealed class MapIcon_Quest : MapIconBase, IPointerDownHandler, IScriptClickable
{
    public const float PulseAddition = 0.2f;
    public const float PulseTime = 0.5f;
    public const float FirstPulseDelay = 3f;
    public const float NextPulseDelay = 2f;

    public delegate void MapQuestIconClicked(MapIcon_Quest clikedIcon);

    [field: RunState]
    public static event MapQuestIconClicked? mapQuestIconClickedEvent;

    public QuestIDAndModeInfo idAndModeInfo = new();
    public Tween? tw;

    public override void UpdateIconSize(float camFOV, float pinchDelta) => base.UpdateIconSize(camFOV, pinchDelta);

    public override Sprite? GetDefaultSprite() => base.GetDefaultSprite();

    /// <summary>A press on the icon's collider, seen through the big-map camera.</summary>
    public void OnPointerDown(PointerEventData eventData) => ClickIcon();

    /// <summary>A script's click: the same as a press, while the icon shows.</summary>
    public bool ScriptClick()
    {
        ClickIcon();
        return true;
    }

    public void ClickIcon()
    {
        if (isClicked || iconTransform is null) return;
        iconSpriteRenderer ??= iconTransform.GameObject.GetComponent<SpriteRenderer>();
        if (iconSpriteRenderer is not null)
        {
            iconSpriteRenderer.Sprite = spriteInfo.selectedSprite;
            iconSpriteRenderer.Color = Color.White;
        }
        scaleWhenClicked = iconTransform.LocalScale;
        iconTransform.LocalScale += new Vector3(iconSettings.selectedIconScaleAddition);
        Pulse(FirstPulseDelay);
        mapQuestIconClickedEvent?.Invoke(this);
        if (SoundManager.Instance is { } hub) hub.EffectsSounds(hub.mapButtonSound);
        isClicked = true;
    }

    private void Pulse(float delay)
    {
        var icon = iconTransform!;
        var to = icon.LocalScale + new Vector3(PulseAddition);
        tw = Tweens.To(() => icon.LocalScale, v => icon.LocalScale = v, to, PulseTime)
            .SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetDelay(delay).SetUpdate(true).SetTarget(GameObject)
            .OnComplete(() => { if (isClicked) Pulse(NextPulseDelay); });
    }

    public override void ResetIcon()
    {
        base.ResetIcon();
        tw?.Kill();
        tw = null;
        if (iconTransform is not null) iconTransform.LocalScale = scaleWhenClicked;
    }
}
