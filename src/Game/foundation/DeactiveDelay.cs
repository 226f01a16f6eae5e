using Zarnik.Engine;

/// <summary>Hides its object a while after it is shown. A life time changed from outside lasts one showing.</summary>
public sealed class DeactiveDelay : Component
{
    public float LifeTime = 3f;
    public float _LifeTime;

    protected override void Awake() => _LifeTime = LifeTime;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Deactivate));
        Invoke(nameof(Deactivate), LifeTime);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(Deactivate));
        LifeTime = _LifeTime;
    }

    public void Deactivate() => GameObject.SetActive(false);
}
