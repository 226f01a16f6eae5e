using Zarnik.Engine;

/// <summary>The focus virtual camera: on while a focus object asks for the view, following and looking at it; the
/// director blends to it and back.</summary>
public sealed class FocusTheCameraOnFocusableObject : Component
{
    public VirtualCamera? virtualCam;
    public System.Numerics.Vector3 tpsOffset = new(0.53f, 2.7f, -1.21f);

    protected override void OnEnable() => FocusableObject.focusableObjectActivatedEvent += UpdateCameraFocus;

    protected override void OnDisable() => FocusableObject.focusableObjectActivatedEvent -= UpdateCameraFocus;

    public void UpdateCameraFocus(FocusableObject fObject, bool enableFocus)
    {
        if (virtualCam is null) return;
        virtualCam.GameObject.SetActive(enableFocus);
        virtualCam.LookAt = fObject.useSeperateTargetForLookAt ? fObject.lookatObjectTransform : fObject.focusObjectTransform;
        virtualCam.Follow = fObject.focusObjectTransform;
    }
}
