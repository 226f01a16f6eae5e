/*
 * Projects the reference object's position through the camera on Awake and again at each
 * AdjustPosition call, so following a moving object takes repeated calls.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Pins its rectangle over an object of the world, as the camera sees it.</summary>
public sealed class SetPositionWorldToScreenPoint : Component
{
    public Camera? cam;
    public GameObject? refObject;
    public RectTransform? m_rect;

    protected override void Awake()
    {
        m_rect ??= GetComponent<RectTransform>();
        AdjustPosition();
    }

    public void AdjustPosition()
    {
        if (cam is null || refObject is null || m_rect is null) return;
        var screen = cam.WorldToScreenPoint(refObject.Transform.Position);
        var scale = m_rect.Canvas?.ScaleFactor ?? 1f;
        // Screen pixels divided by the canvas scale give canvas units: at scale 2, pixel 800
        // becomes 400.
        m_rect.Position = new Vector2(screen.X, screen.Y) / scale;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
