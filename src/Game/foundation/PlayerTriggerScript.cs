using Zarnik.Engine;

/// <summary>A trigger volume that tells quest tasks when the player walks into it.</summary>
public sealed class PlayerTriggerScript : Component, ITriggerEnterHandler
{
    [field: RunState]
    public static event Action? playerTriggeredEvent;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == ZKConstants.PLAYER_TAG) playerTriggeredEvent?.Invoke();
    }
}
