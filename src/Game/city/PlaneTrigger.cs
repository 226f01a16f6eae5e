using Zarnik.Engine;

namespace YVK;

/// <summary>The trigger round a parked plane: the hero walking in or out is announced to the plane controller.</summary>
public sealed class PlaneTrigger : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public delegate void OnPlaneTrigger(PlaneTrigger planeTrigger, bool inTrigger);

    [field: RunState]
    public static event OnPlaneTrigger? onTriggeredEvent;

    /// <summary>Shown while the hero is outside the trigger (the plane's marker), hidden inside.</summary>
    public GameObject? makeProminentObjects;
    public FlightSystem? plane;
    public bool isTornadoOn;

    /// <summary>Scene events tell the trigger when the robot's tornado runs: a spinning robot does not board.</summary>
    public void IsTornadoActive(bool active) => isTornadoOn = active;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ZKConstants.PLAYER_TAG)) return;
        if (isTornadoOn && PlayerManager.instance is { playerState: PlayerManager.Player.robot }) return;
        onTriggeredEvent?.Invoke(this, true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(ZKConstants.PLAYER_TAG)) onTriggeredEvent?.Invoke(this, false);
    }
}
