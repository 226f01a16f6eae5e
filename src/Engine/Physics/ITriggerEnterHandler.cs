namespace Zarnik.Engine;

/// <summary>A component on a collider's object (or on its body's object) that hears when a trigger overlap begins; <c>other</c> is the collider on the far side.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
