using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// Presses and drags on colliders seen through this object's camera: a press not taken by the UI is cast into the
/// scene on the camera's culling mask (trigger colliders answer as <see cref="Physics.QueriesHitTriggers"/> says), the
/// hit object's <see cref="IPointerDownHandler"/>s hear it, and while the button stays down its
/// <see cref="IDragHandler"/>s hear every move; <see cref="IPointerUpHandler"/>s hear the release.
/// </summary>
public sealed class PhysicsPointerRaycaster : Component
{
    private readonly List<RaycastResult> uiHits = new();
    private readonly PointerEventData data = new();
    private GameObject? pressed;

    public float MaxDistance { get; set; } = 5000f;

    /// <summary>The object the current press went to, if any.</summary>
    public GameObject? Pressed => pressed;

    protected override void Update()
    {
        if (GetComponent<Camera>() is not { IsActiveAndEnabled: true } camera) return;
        var position = Input.MousePosition;
        data.Position = position;
        data.Delta = Input.MouseDelta;
        data.Button = MouseButton.Left;
        if (Input.GetMouseButtonDown(0))
        {
            pressed = null;
            if (OverUI(position)) return;
            if (!Physics.Raycast(camera.ScreenPointToRay(position), out var hit, MaxDistance, camera.CullingMask) || hit.Collider is null) return;
            pressed = hit.Collider.GameObject;
            data.PressPosition = position;
            data.PointerPress = pressed;
            foreach (var h in pressed.GetComponents<IPointerDownHandler>()) h.OnPointerDown(data);
            return;
        }
        if (pressed is null) return;
        if (!pressed)
        {
            pressed = null;
            return;
        }
        if (Input.GetMouseButton(0))
        {
            if (data.Delta != Vector2.Zero)
                foreach (var h in pressed.GetComponents<IDragHandler>()) h.OnDrag(data);
            return;
        }
        var released = pressed;
        pressed = null;
        foreach (var h in released.GetComponents<IPointerUpHandler>()) h.OnPointerUp(data);
    }

    private bool OverUI(Vector2 position)
    {
        if (World.Current is not { } world || UISystem.Get(world) is not { } ui) return false;
        ui.RaycastAll(position, uiHits);
        return uiHits.Count > 0;
    }
}
