namespace Zarnik.Engine;

/// <summary>A component on a collider's object (or on its body's object) that hears when a collision ends.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision collision);
}
