using Zarnik.Engine;

namespace YVK;

/// <summary>On a trigger round a car: the hero touching it cannot push it (its body turns kinematic until he leaves).</summary>
public sealed class PreventVehicleFromBeingPushedAway : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public Rigidbody? carRigidBody;

    public void OnTriggerEnter(Collider other)
    {
        if (carRigidBody is not null && IsPlayer(other)) carRigidBody.IsKinematic = true;
    }

    public void OnTriggerExit(Collider other)
    {
        if (carRigidBody is not null && IsPlayer(other)) carRigidBody.IsKinematic = false;
    }

    private static bool IsPlayer(Collider other) => other.CompareTag(ZKConstants.PLAYER_TAG);
}
