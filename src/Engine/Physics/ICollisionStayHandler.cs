namespace Zarnik.Engine;

/// <summary>A component on a collider's object (or on its body's object) that hears when a collision lasts (every physics step while touching).</summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Collision collision);
}
