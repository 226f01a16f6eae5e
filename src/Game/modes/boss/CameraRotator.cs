using Zarnik.Engine;

/// <summary>Turns its view camera round what it follows, in real time, while the hero waits in the plane.</summary>
public sealed class CameraRotator : Component
{
    public VirtualCamera? view;
    public float degreesPerSecond = 12f;

    protected override void Awake() => view ??= GetComponent<VirtualCamera>();

    protected override void Update()
    {
        if (view is not null) view.XAxisValue += degreesPerSecond * Time.UnscaledDeltaTime;
    }
}
