using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The big map's hands: a drag on the map plane pans the big-map camera so the grabbed point stays under the
/// pointer, a pinch (the mouse wheel on a desktop) zooms it. Enabled only while the big map is open; it runs on
/// unscaled time because the game is paused then.
/// </summary>
public sealed class MoveMap : Component, IPointerDownHandler, IDragHandler
{
    public const float DefaultZoomOutMin = -1000f;
    public const float DefaultZoomOutMax = -200f;

    /// <summary>Pinch pixels one wheel notch stands for.</summary>
    public const float WheelPinchPixels = 300f;

    public delegate void ZoomingInOut(float orthographicSize, float pinchDelta);

    [field: RunState]
    public static event ZoomingInOut? zoomingInOutEvent;

    public GameObject? bigMap;
    public Camera? bigMapView;
    public Vector2 horizontalRange;
    public Vector2 verticalRange;
    public bool twoFingersTouching;
    public Vector3 touchStart;
    public float zoomOutMin = DefaultZoomOutMin;
    public float zoomOutMax = DefaultZoomOutMax;
    public float pinchSpeed = 10f;

    private bool BigMapShown => bigMap is { ActiveInHierarchy: true };

    protected override void OnEnable()
    {
        if (BigMapShown && GameUI.instPlayerIcon is { } icon && icon && bigMapView is { } cam)
        {
            var p = icon.Transform.Position;
            cam.Transform.Position = new Vector3(p.X, cam.Transform.Position.Y, p.Z);
        }
    }

    protected override void Update()
    {
        if (!BigMapShown || HelperFunctionsZK.IsPointerOverUIObject()) return;
        // Desktop: no touches, so two fingers never touch; the wheel stands in for the pinch's spread.
        twoFingersTouching = false;
        var wheel = Input.MouseWheel;
        if (wheel != 0f) zoom(wheel * WheelPinchPixels * pinchSpeed * Time.UnscaledDeltaTime);
    }

    public void zoom(float increment)
    {
        if (bigMapView is not { } cam) return;
        cam.OrthographicSize = Math.Clamp(cam.OrthographicSize + increment, zoomOutMin, zoomOutMax);
        MapTrace.Zoom(cam.OrthographicSize);
        zoomingInOutEvent?.Invoke(cam.OrthographicSize, increment);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!CanPan() || !MapPoint(eventData.Position, out var point)) return;
        touchStart = point;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!CanPan() || bigMapView is not { } cam || !MapPoint(eventData.Position, out var now)) return;
        var t = cam.Transform;
        t.Position += touchStart - now;
        var local = t.LocalPosition;
        t.LocalPosition = new Vector3(Math.Clamp(local.X, horizontalRange.X, horizontalRange.Y), local.Y, Math.Clamp(local.Z, verticalRange.X, verticalRange.Y));
    }

    private bool CanPan() => !twoFingersTouching && BigMapShown && !HelperFunctionsZK.IsPointerOverUIObject();

    /// <summary>The point of the map plane under a window pixel, seen through the big-map camera.</summary>
    private bool MapPoint(Vector2 screen, out Vector3 point)
    {
        point = default;
        if (bigMapView is not { } cam) return false;
        var ray = cam.ScreenPointToRay(screen);
        var planeY = Transform.Position.Y;
        if (MathF.Abs(ray.Direction.Y) < 1e-6f) return false;
        var along = (planeY - ray.Origin.Y) / ray.Direction.Y;
        point = ray.Origin + ray.Direction * along;
        point.Y = planeY;
        return true;
    }
}
