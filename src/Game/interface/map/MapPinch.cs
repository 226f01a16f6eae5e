using Zarnik.Engine;

/// <summary>Names the big-map camera for scene wiring; the pinch itself is <see cref="MoveMap"/>'s.</summary>
public sealed class MapPinch : Component
{
    public Camera? bigMapCam;
}
