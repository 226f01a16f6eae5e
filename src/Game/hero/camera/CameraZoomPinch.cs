using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// Two fingers on the screen zoom the map camera: spreading them grows its orthographic size by
/// <see cref="TouchZoomSpeed"/> per pixel of spread, closing them shrinks it. The size stays within
/// [<see cref="ZoomMinBound"/>, <see cref="ZoomMaxBound"/>], so a long pinch cannot turn the view inside out.
/// </summary>
public sealed class CameraZoomPinch : Component
{
    public Camera? mapCamera;
    public float TouchZoomSpeed = 0.1f;
    public float MouseZoomSpeed = 15f;
    public float ZoomMinBound = 0.1f;
    public float ZoomMaxBound = 179.9f;

    private float? lastSpread;

    protected override void OnDisable() => lastSpread = null;

    protected override void Update()
    {
        if (Input.TouchCount != 2 || mapCamera is not { } cam)
        {
            lastSpread = null;
            return;
        }
        var spread = Vector2.Distance(Input.GetTouch(0), Input.GetTouch(1));
        if (lastSpread is { } before)
            cam.OrthographicSize = Math.Clamp(cam.OrthographicSize + (spread - before) * TouchZoomSpeed, ZoomMinBound, ZoomMaxBound);
        lastSpread = spread;
    }
}
