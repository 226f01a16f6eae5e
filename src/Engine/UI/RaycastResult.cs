using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>One graphic under a window point: its canvas and the point in that canvas's units.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 CanvasPosition)
{
    public GameObject GameObject => Graphic.GameObject;
}
