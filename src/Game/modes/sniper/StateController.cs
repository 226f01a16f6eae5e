using Zarnik.Engine;

namespace SniperController;

/// <summary>Runs a figure's list of steps one after another: each step runs from the per-frame update when it asks to,
/// and reporting it complete moves on to the next.</summary>
public sealed class StateController : Component
{
    public PlugableAction?[] action = [];
    public GameObject? targetToShoot;
    public int totalLengthOfTheActions;
    public SplinePath?[] wayPointsReference = [];
    public int currentTask;
    public SplineFollower? follower;

    public bool IsAlive => true;

    protected override void Start()
    {
        totalLengthOfTheActions = action.Length;
        follower ??= GetComponent<SplineFollower>();
    }

    protected override void Update() => DoAction();

    public void DoAction()
    {
        if (currentTask < action.Length && action[currentTask] is { canCallInUpdate: true } step) step.DoAction(this);
    }

    public void OnActionComplete()
    {
        if (follower is not null) follower.PathCompleted -= OnActionComplete;
        if (currentTask >= totalLengthOfTheActions - 1)
        {
            Debug.Log("All Task Complete");
            return;
        }
        currentTask++;
        DoAction();
    }

    public void SetAttackTargetReference(GameObject target) => targetToShoot = target;
}
