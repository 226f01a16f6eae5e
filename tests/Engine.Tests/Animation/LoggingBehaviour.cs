/*
 * Records the state callbacks an animator makes, as one ordered log plus a call count and update
 * times. Clone decides what copies share: the log list stays common, so the order across copies
 * shows in one place, while each copy gets its own time list.
 */
namespace Zarnik.Engine.Tests.Animation;

/// <summary>Writes "State.Enter", "State.Update" and "State.Exit" into a log shared by all its copies.</summary>
internal sealed class LoggingBehaviour : StateMachineBehaviour
{
    public List<string> Log = new();

    /// <summary>Per-copy count, to tell copies apart.</summary>
    public int Calls;

    public bool LogUpdates = true;

    public List<float> UpdateTimes = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Calls++;
        Log.Add(stateInfo.Name + ".Enter");
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Calls++;
        UpdateTimes.Add(stateInfo.NormalizedTime);
        if (LogUpdates) Log.Add(stateInfo.Name + ".Update");
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Calls++;
        Log.Add(stateInfo.Name + ".Exit");
    }

    /// <summary>
    /// The log must be the same list in every copy, so only UpdateTimes is replaced here. Without
    /// that, the times of different copies would mix.
    /// </summary>
    protected override StateMachineBehaviour Clone()
    {
        var copy = (LoggingBehaviour)base.Clone();
        copy.UpdateTimes = new List<float>();
        return copy;
    }
}
