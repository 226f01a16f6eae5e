namespace Zarnik.Engine;

/// <summary>A component on a collider's object (or on its body's object) that hears when a collision begins.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision collision);
}
