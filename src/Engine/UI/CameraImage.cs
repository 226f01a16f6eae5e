using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// A UI rectangle showing an orthographic camera's view: its background, then every active <see cref="IFlatDrawable"/>
/// on a layer of the camera's culling mask, in <see cref="IFlatDrawable.FlatOrder"/>. Nothing while the camera is off.
/// It lets the pointer through by default, so what lies under it (colliders seen through the camera) takes presses.
/// </summary>
public sealed class CameraImage : Graphic
{
    private readonly List<IFlatDrawable> order = new();
    // Kept between frames: the map images draw every frame.
    private FlatView? flatView;

    public CameraImage() => RaycastTarget = false;

    public Camera? Camera { get; set; }

    /// <summary>Fill behind the shapes; the camera's background colour when unset.</summary>
    public Color? Background { get; set; }

    protected internal override void OnDraw(in GraphicDrawContext context)
    {
        if (Camera is not { IsActiveAndEnabled: true } camera || !camera.Orthographic || World.Current is not { } world || context.Modulate.A <= 0f) return;
        var px = context.PixelRect;
        if (px.Width <= 0f || px.Height <= 0f) return;
        camera.AspectRatio = px.Width / px.Height;
        var back = (Background ?? camera.BackgroundColor) * Color * context.Modulate;
        if (back.A > 0f) context.Add(Draw2DKind.Rect, px, back);
        var view = flatView ??= new FlatView(context, camera, px);
        view.Set(context, camera, px);
        order.Clear();
        foreach (var d in world.FlatDrawables)
            if (d is Component { IsActiveAndEnabled: true } c && (camera.CullingMask & (1 << c.GameObject.Layer)) != 0) order.Add(d);
        order.Sort(static (a, b) => a.FlatOrder.CompareTo(b.FlatOrder));
        foreach (var d in order) d.DrawFlat(view);
    }

    protected internal override bool HitTest(Vector2 canvasPoint, in UIRect canvasRect) => RaycastTarget && base.HitTest(canvasPoint, canvasRect);
}
