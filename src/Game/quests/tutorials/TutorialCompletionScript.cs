using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A step's ring: the hero entering its trigger fires <see cref="OnEnterEvent"/>.</summary>
public sealed class TutorialCompletionScript : Component, ITriggerEnterHandler
{
    public UIEvent OnEnterEvent = new();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player") || other.AttachedRigidbody?.GameObject.CompareTag("Player") == true) OnEnterEvent.Invoke();
    }
}
