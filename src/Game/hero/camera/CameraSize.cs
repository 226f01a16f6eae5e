using Zarnik.Engine;

/// <summary>Keeps an orthographic view <see cref="sceneWidth"/> wide whatever the window's shape.</summary>
public sealed class CameraSize : Component
{
    public float sceneWidth = 10f;

    /// <summary>Kept with its scene's values; nothing reads it.</summary>
    public float sceneHeight = 2.3f;

    private Camera? own;

    protected override void Start() => own = GetComponent<Camera>();

    protected override void Update()
    {
        if (own is null || Screen.Width <= 0) return;
        own.OrthographicSize = sceneWidth / Screen.Width * 0.8f * Screen.Height;
    }
}
