using Zarnik.Engine;

/// <summary>The auto-fire toggle: its tick shows the stored setting, a click stores the opposite.</summary>
public sealed class AutoFireUIHandler : Component
{
    public GameObject? tickUI;

    protected override void OnEnable() => UpdatAutoFire();

    public void UpdatAutoFire()
    {
        if (DataManager.Instance is { } data) tickUI?.SetActive(data.IsAutoFire());
    }

    public void OnClick()
    {
        if (DataManager.Instance is { } data)
        {
            data.UpdatAutoFire(!data.IsAutoFire());
            SniperTrace.Write($"auto fire {(data.IsAutoFire() ? "on" : "off")}");
        }
        UpdatAutoFire();
    }
}
