using Zarnik.Engine;
using YVK;
using Zarnik.Engine.UI;

/// <summary>
/// A scene object that turns the view to itself for a moment when it is switched on (quest scene objects carry it):
/// it announces the focus, can hide the minimap and turn the robot toward a point, and ends the focus after
/// <see cref="focusTime"/>.
/// </summary>
public sealed class FocusableObject : Component
{
    public delegate void FocusableObjectActive(FocusableObject fObject, bool enableFocus);

    public float focusTime = 1.5f;
    public bool canFocus;
    public bool useSeperateTargetForLookAt;
    public bool resetPlayerRotationAfterFocus;
    public bool invokeEventOnFocusDisabled;
    public bool updateRotationAfterDialogue;
    public bool disableMapCanvas;
    public UIEvent eventToInvokeOnFocusDisabled = new();
    public Transform? playerTargetToLookAt;

    [field: RunState]
    public static event FocusableObjectActive? focusableObjectActivatedEvent;

    public Transform? focusObjectTransform;
    public Transform? lookatObjectTransform;

    protected override void OnEnable()
    {
        if (canFocus)
        {
            focusableObjectActivatedEvent?.Invoke(this, true);
            if (disableMapCanvas) UIManager.instance?.EnableMapCanvas(false);
        }
        if (resetPlayerRotationAfterFocus && playerTargetToLookAt is { } look) TurnRobotToward(look);
        Invoke(nameof(DisableFocus), focusTime);
    }

    public void DisableFocus()
    {
        if (!canFocus) return;
        if (disableMapCanvas) UIManager.instance?.EnableMapCanvas(true);
        focusableObjectActivatedEvent?.Invoke(this, false);
        if (invokeEventOnFocusDisabled) eventToInvokeOnFocusDisabled.Invoke();
    }

    private static void TurnRobotToward(Transform look)
    {
        UIManager.instance?.EnableRobotCanvasInteractability(false);
        Tweens.DelayedCall(0.3f, () =>
        {
            if (PlayerManager.instance is { robot: { } robot } manager && robot)
            {
                var d = look.Position - robot.Transform.Position;
                d.Y = 0f;
                if (d.LengthSquared() > 1e-6f) robot.Transform.Rotation = Rotations.LookRotation(System.Numerics.Vector3.Normalize(d));
                manager.LockCameraToPlayer();
            }
            UIManager.instance?.EnableRobotCanvasInteractability(true);
        });
    }
}
