namespace Zarnik.Engine;

/// <summary>A component on a collider's object (or on its body's object) that hears when a trigger overlap lasts (every physics step while inside); <c>other</c> is the collider on the far side.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
