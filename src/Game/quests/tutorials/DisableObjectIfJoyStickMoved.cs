using YVK;
using Zarnik.Engine;

/// <summary>On the joystick hint: it goes as soon as the stick is pushed.</summary>
public sealed class DisableObjectIfJoyStickMoved : Component
{
    public const float Threshold = 0.2f;

    protected override void Update()
    {
        if (MathF.Abs(InputHandler.GetAxis("Horizontal")) >= Threshold || MathF.Abs(InputHandler.GetAxis("Vertical")) >= Threshold) GameObject.SetActive(false);
    }
}
