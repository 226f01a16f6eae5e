/// <summary>A map icon without a tap: it only sizes with the view and the zoom.</summary>
public sealed class SimpleNonInteractableIcon : MapIconBase
{
    public override void UpdateIconSize(float camFOV, float pinchDelta) => base.UpdateIconSize(camFOV, pinchDelta);
}
