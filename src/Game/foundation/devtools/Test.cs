using Zarnik.Engine;

/// <summary>Fades the main camera in when play starts.</summary>
public sealed class Test : Component
{
    public float duration = 5f;
    public Easing.Type easing = Easing.Type.Linear;

    protected override void Start()
    {
        if (Camera.Main is { } cam) cam.FadeIn(duration, easing);
    }
}
