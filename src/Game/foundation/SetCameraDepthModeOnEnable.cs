using Zarnik.Engine;

/// <summary>Stops its camera rendering a depth texture it never uses.</summary>
public sealed class SetCameraDepthModeOnEnable : Component
{
    public Camera? m_Camera;

    protected override void Awake() => m_Camera = GetComponent<Camera>();

    protected override void Start()
    {
        if (m_Camera is not null) m_Camera.DepthTextureMode = DepthTextureMode.None;
    }
}
