using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Relays every shot of the player's rifle to the figure it sits on: the figure hears the shot wherever it lands.
/// The rig holds several rifles and switches between them, so the relay listens to each; one shot is one relay.
/// Until a rifle exists it looks again every 0.015 s.
/// </summary>
public sealed class AIAlertSystem : Component
{
    public Gun? gun;
    public UIEvent bulletFiired = new();
    public bool canNotAddEvent;

    private Gun[] guns = [];

    protected override void Start()
    {
        if (canNotAddEvent) return;
        if (!Listen()) InvokeRepeating(nameof(AddGun), 0.015f, 0.015f);
    }

    protected override void OnEnable()
    {
        // Switched back on after a first start: listen again.
        if (guns.Length > 0) foreach (var g in guns) if (g) g.OnBulletFired += OnBulletFired;
    }

    protected override void OnDisable()
    {
        foreach (var g in guns)
            if (g) g.OnBulletFired -= OnBulletFired;
    }

    public void AddGun()
    {
        if (Listen()) CancelInvoke(nameof(AddGun));
    }

    private bool Listen()
    {
        var found = FindObjectsOfType<Gun>(includeInactive: true);
        if (found.Length == 0) return false;
        gun = found[0];
        guns = found;
        foreach (var g in guns) g.OnBulletFired += OnBulletFired;
        return true;
    }

    public void OnBulletFired() => bulletFiired.Invoke();
}
