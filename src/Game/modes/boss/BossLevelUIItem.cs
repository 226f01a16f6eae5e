/*
 * Shows one level button as selected or locked; the scale tween is registered on the component, so
 * a new selection or OnDestroy can stop it.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One button of the boss level strip: its selection frame (the button swells while selected) and lock badge.</summary>
public sealed class BossLevelUIItem : Component, ILevelStripItem
{
    public const float SelectedScale = 1.15f;
    public const float ScaleSeconds = 0.5f;

    public GameObject? outline;
    public GameObject? lockObj;
    public Button? m_Button;

    protected override void Awake() => m_Button ??= GetComponent<Button>();

    protected override void OnDestroy() => Tweens.Kill(this);

    public void EnableOutline(bool enable)
    {
        if (outline is null) return;
        // Stops a tween still running, so two quick changes of selection do not pull the scale
        // both ways.
        Tweens.Kill(this);
        Tweens.To(() => Transform.LocalScale, s => Transform.LocalScale = s, new Vector3(enable ? SelectedScale : 1f), ScaleSeconds).SetUpdate(true).SetTarget(this);
        outline.SetActive(enable);
    }

    public void EnableLock(bool enable)
    {
        m_Button ??= GetComponent<Button>();
        // Unlocking also makes the button clickable; showing the lock leaves Interactable as it
        // is.
        if (!enable && m_Button) m_Button!.Interactable = true;
        lockObj?.SetActive(enable);
    }

    public void EnableWatchVideoBtn(bool enable)
    {
    }
}
