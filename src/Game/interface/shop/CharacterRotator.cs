using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace ZKShop;

/// <summary>
/// The shop preview's turntable: a horizontal drag turns the model, which coasts on for a second after the finger
/// stops; with <see cref="rotateIfNoSwipeDetected"/> it turns by itself while no drag comes. All in real time, so it
/// turns while play is paused behind the shop.
/// </summary>
public sealed class CharacterRotator : Component
{
    public bool canRotate = true;
    public bool rotateIfNoSwipeDetected;
    public float noSwipeRotationspeed = 10f;
    public float speed = 50f;
    public float yEulerOnEnable = 135f;
    public float decelerationSpeed = 10f;
    public float mouseAxisValue;
    public float finalRotationValue;

    protected override void OnEnable() => ResetRotation();

    protected override void OnDisable() => Tweens.Kill(Transform);

    protected override void Update()
    {
        if (!canRotate) return;
        mouseAxisValue = Swipe.Read();
        if (rotateIfNoSwipeDetected && mouseAxisValue == 0f) Tweens.RotateBy(Transform, Vector3.UnitY, noSwipeRotationspeed, 1f).SetUpdate(true);
        else HandleSwipe(mouseAxisValue);
    }

    private void HandleSwipe(float value)
    {
        finalRotationValue = Math.Clamp(value, -1f, 1f);
        // A still pointer starts nothing: the turn it would add is zero.
        if (finalRotationValue == 0f) return;
        Tweens.To(() => finalRotationValue, v => finalRotationValue = v, 0f, decelerationSpeed).SetTarget(Transform).SetUpdate(true);
        Tweens.RotateBy(Transform, Vector3.UnitY, finalRotationValue * speed, 1f).SetUpdate(true);
    }

    /// <summary>Back to the start angle; turns still coasting stop, or they would carry the model past it.</summary>
    public void ResetRotation()
    {
        Tweens.Kill(Transform);
        mouseAxisValue = 0f;
        finalRotationValue = 0f;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, yEulerOnEnable, e.Z);
    }

    public void ResetRotatinToZero()
    {
        mouseAxisValue = 0f;
        finalRotationValue = 0f;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, 0f, e.Z);
    }

    public void RotateSetting(bool vsl) => canRotate = vsl;

    public void EnableAutoRotation(bool enable) => rotateIfNoSwipeDetected = enable;
}

/// <summary>The horizontal swipe the turntables read: the look axis "Mouse X" while the pointer is held down.</summary>
internal static class Swipe
{
    public static float Read() => InputHandler.GetMouseButton(0) ? InputHandler.GetAxis(ControlKit.LookX) : 0f;
}
