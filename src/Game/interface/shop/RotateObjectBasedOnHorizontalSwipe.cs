using System.Numerics;
using Zarnik.Engine;

namespace ZKShop;

/// <summary>A menu model turned by horizontal drags: no switch, no turning by itself, no coasting value.</summary>
public sealed class RotateObjectBasedOnHorizontalSwipe : Component
{
    public float speed = 50f;
    public float finalRotationValue;
    public float mouseAxisValue;

    protected override void Update()
    {
        mouseAxisValue = Swipe.Read();
        finalRotationValue = Math.Clamp(mouseAxisValue, -1f, 1f);
        if (finalRotationValue != 0f) Tweens.RotateBy(Transform, Vector3.UnitY, finalRotationValue * speed, 1f).SetUpdate(true);
    }

    protected override void OnDisable() => Tweens.Kill(Transform);
}
