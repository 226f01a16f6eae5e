namespace Zarnik.Engine.UI;

/// <summary>
/// Puts its object on an <see cref="OffscreenIndicator"/> while it is enabled: the given one, or else the first one in
/// the scene (looked for again every half second until one exists). Disabling or destroying it takes the marker away.
/// </summary>
public sealed class OffscreenIndicatorTarget : Component
{
    private const float RetryEvery = 0.5f;

    private OffscreenIndicator? registeredWith;
    private bool showDistance = true;
    private float nextTry;

    public OffscreenIndicator? indicator;

    /// <summary>Marker kind: picks the indicator's colour.</summary>
    public int kind;

    /// <summary>Whether the marker carries the distance label.</summary>
    public bool ShowDistance
    {
        get => showDistance;
        set
        {
            showDistance = value;
            if (registeredWith is { } i && i) i.SetShowDistance(Transform, value);
        }
    }

    /// <summary>The indicator it is on now, if any.</summary>
    public OffscreenIndicator? RegisteredWith => registeredWith is { } i && i ? i : null;

    protected override void OnEnable() => Register();

    protected override void Update()
    {
        if (RegisteredWith is null && Time.UnscaledTime >= nextTry) Register();
    }

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy() => Unregister();

    private void Register()
    {
        nextTry = Time.UnscaledTime + RetryEvery;
        var target = indicator is { } given && given ? given : FindObjectOfType<OffscreenIndicator>();
        if (target is null) return;
        target.Add(Transform, kind, showDistance);
        registeredWith = target;
    }

    private void Unregister()
    {
        if (registeredWith is { } i && i) i.Remove(Transform);
        registeredWith = null;
    }
}
