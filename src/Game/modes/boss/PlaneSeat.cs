using Zarnik.Engine;

/// <summary>Carries the hero in the plane until the jump: his body is held still at the seat every physics step.</summary>
public sealed class PlaneSeat : Component
{
    public Rigidbody? passenger;
    public Transform? seat;
    public bool riding = true;

    protected override void FixedUpdate()
    {
        if (!riding || passenger is null || seat is null) return;
        passenger.IsKinematic = true;
        passenger.Velocity = System.Numerics.Vector3.Zero;
        passenger.Position = seat.Position;
        passenger.Rotation = seat.Rotation;
    }

    /// <summary>Lets the hero go: from now on he falls.</summary>
    public void Release()
    {
        if (!riding) return;
        riding = false;
        if (passenger is null) return;
        passenger.IsKinematic = false;
        passenger.Velocity = System.Numerics.Vector3.Zero;
    }
}
