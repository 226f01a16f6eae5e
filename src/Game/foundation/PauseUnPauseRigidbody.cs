using System.Numerics;
using Zarnik.Engine;

/// <summary>Freezes a body in mid-flight and lets it go on with the same speed.</summary>
public sealed class PauseUnPauseRigidbody : Component
{
    public Rigidbody? mRB;
    public Vector3 savedVelocity;

    protected override void Awake() => mRB = GetComponent<Rigidbody>();

    public void PauseRB(bool pause)
    {
        if (mRB is null) return;
        if (pause) savedVelocity = mRB.Velocity;
        else mRB.Velocity = savedVelocity;
        mRB.IsKinematic = pause;
    }
}
