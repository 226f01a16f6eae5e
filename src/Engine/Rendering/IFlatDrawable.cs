namespace Zarnik.Engine;

/// <summary>
/// A component seen from straight above as flat shapes: what a map camera (an orthographic camera drawn into a UI
/// rectangle by <see cref="UI.CameraImage"/>) shows of objects on the layers of its culling mask.
/// </summary>
public interface IFlatDrawable
{
    /// <summary>Paint order among flat drawables: lower first (ground before routes before icons).</summary>
    int FlatOrder { get; }

    void DrawFlat(FlatView view);
}
