using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The events of the "Drive Car" clips: each step of getting in and out ("CarStatus" 1 to 6) has its own clip, and its
/// events go to the hero's components as the clip passes them. A restart of the state starts the step's events over.
/// </summary>
public sealed class DriveCarAnimationEvents : StateMachineBehaviour
{
    /// <summary>Per step, the event names and their normalised times. The last exit event comes well within 1 s of
    /// the door starting to close, before the delayed reset drops the car.</summary>
    public static readonly (string Name, float Time)[][] Steps =
    [
        [],
        [("OpenDoor", 0.1f), ("DoorOpened", 0.45f)],
        [("CanSit", 0.1f), ("Seeted", 0.7f)],
        [("CanRollDoor", 0.1f), ("SetDoorRolled", 0.45f)],
        [],
        [("OpenDrOut", 0.05f), ("MvPlayerOut", 0.3f), ("GetOutOfCar", 0.8f)],
        [("SetcloseDoorOut", 0.1f), ("SetplayerOutOfCar", 0.5f)],
    ];

    private int step = -1;
    private float last = -1f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        step = -1;
        last = -1f;
        OnStateUpdate(animator, stateInfo, layerIndex);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var status = (int)MathF.Round(animator.GetFloat("CarStatus"));
        var t = stateInfo.NormalizedTime;
        if (status != step || t < last)
        {
            step = status;
            last = -1f;
        }
        if (step < 0 || step >= Steps.Length) return;
        foreach (var (name, time) in Steps[step])
            if (last < time && t >= time) animator.GameObject.SendMessage(name);
        last = t;
    }
}
