using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// Draws the gun's crosshairs while a gun is in the hero's hand: the fixed dot at the centre and the locked crosshair
/// where the auto-aim puts it, red on a target, white otherwise, kicking out on each shot.
/// </summary>
public sealed class CrossHairView : Component
{
    public ShooterAbility? shooter;
    public RectTransform? group;
    public RectTransform? lockedCrossHair;
    public Image[] lockedImages = [];
    public Animator? crossHairAnim;

    protected override void LateUpdate()
    {
        var show = shooter is not null && shooter && shooter.GameObject.ActiveInHierarchy && shooter.isWeaponActive;
        if (group is not null && group.GameObject.ActiveSelf != show) group.GameObject.SetActive(show);
        if (!show || lockedCrossHair is null || AimLockController.instance is not { } aim) return;
        var canvas = GetComponentInParent<Canvas>();
        var point = canvas is null ? aim.lockedCrossHair : canvas.ScreenToCanvas(aim.lockedCrossHair);
        var size = canvas?.Size ?? new Vector2(1920f, 1080f);
        lockedCrossHair.AnchoredPosition = point - size * 0.5f;
        foreach (var image in lockedImages) image.Color = aim.lockedCrossHairColor;
        var kick = 1f;
        if (crossHairAnim is { } a && a.GetCurrentAnimatorStateInfo(0) is { } state && state.IsName("Shooting"))
            kick = 1f + 0.4f * (1f - Math.Clamp(state.NormalizedTime, 0f, 1f));
        lockedCrossHair.Transform.LocalScale = new Vector3(kick, kick, 1f);
    }
}
