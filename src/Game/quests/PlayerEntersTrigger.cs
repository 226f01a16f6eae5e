using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A trigger volume that runs its scene events once, when the hero (on foot or in the car he drives) enters it.</summary>
public sealed class PlayerEntersTrigger : Component, ITriggerEnterHandler
{
    public UIEvent onPlayerEnter = new();
    public bool triggered;

    public void OnTriggerEnter(Collider other)
    {
        if (triggered || other.GameObject.Tag != ZKConstants.PLAYER_TAG) return;
        triggered = true;
        onPlayerEnter.Invoke();
    }
}
