/*
 * Logs the name and tag of the other object when a collision or trigger contact begins; the two
 * handlers build the same line but for the verb.
 */
using Zarnik.Engine;

/// <summary>Logs whatever touches it.</summary>
public sealed class PrintNameOfOtherObjectOnCollision : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    public void OnCollisionEnter(Collision collision)
    {
        var other = collision.Collider.GameObject;
        Debug.Log(GameObject.Name + " Collided with: " + other.Name + "tag: " + other.Tag);
    }

    public void OnTriggerEnter(Collider other) =>
        Debug.Log(GameObject.Name + " Triggered with: " + other.GameObject.Name + "tag: " + other.GameObject.Tag);
}
