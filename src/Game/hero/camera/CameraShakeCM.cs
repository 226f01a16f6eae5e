using Zarnik.Engine;

/// <summary>An effect that shakes the view once each time it is switched on.</summary>
public sealed class CameraShakeCM : Component
{
    public bool overrideImpulseAmount;
    public float newImpulseAmount = 10f;
    public CameraImpulseSource? source;

    protected override void Awake() => source = GetComponent<CameraImpulseSource>();

    protected override void OnEnable() => source?.GenerateImpulse(overrideImpulseAmount ? newImpulseAmount : 4f);
}
