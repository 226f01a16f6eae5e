using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A traffic car's pull marker: carried round the tornado, it is dealt 100 at the end of the ride (or at once when
/// the tornado ends first), then drops back into traffic as itself.
/// </summary>
public sealed class I_Am_Car : PullMarker
{
    public const float RideDamage = 100f;

    public Transform? TrafficContainer;
    public bool testing;

    protected override void OnEnable() => ResetCar();

    private void ResetCar()
    {
        if (!testing)
        {
            if (Body is { } body) body.IsKinematic = false;
            SetDriving(true);
        }
        GameObject.Layer = TrafficCarBuilder.Layer;
        GameObject.Tag = "TrafficCar";
        if (TrafficContainer is not null) Transform.SetParent(TrafficContainer, true);
        else if (Transform.Parent is not null && Transform.Parent.GameObject.GetComponent<wypointIndex>() is not null) Transform.SetParent(null, true);
        ClearPull();
        die = false;
    }

    protected override void TakeOutOfControl()
    {
        if (!testing) SetDriving(false);
    }

    // The traffic driver of the car, which the tornado takes over.
    private void SetDriving(bool on)
    {
        if (GetComponent<TrafficVehicle>() is { } driver) driver.Enabled = on;
    }

    public override void AfterPulled()
    {
        if (GetComponent<TrafficCarHealth>() is { } health) health.OnHit(new Hit(RideDamage));
        ResetCar();
    }
}
