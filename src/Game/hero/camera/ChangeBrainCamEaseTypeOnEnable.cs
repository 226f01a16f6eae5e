using Zarnik.Engine;
using YVK;

/// <summary>While on, camera changes cut instead of blending; off, the brain blends again.</summary>
public sealed class ChangeBrainCamEaseTypeOnEnable : Component
{
    public CameraBlendStyle defaultStyle = CameraBlendStyle.EaseInOut;
    public CameraBrain? brain;

    protected override void Awake() => brain = LocalGameManager.instance?.brainCam;

    protected override void OnEnable()
    {
        brain ??= LocalGameManager.instance?.brainCam;
        if (brain is not null) brain.DefaultBlend = CameraBlendStyle.Cut;
    }

    protected override void OnDisable()
    {
        if (brain is not null) brain.DefaultBlend = defaultStyle;
    }
}
