using SniperController;

/// <summary>Sends the figure along the controller's first path; the path's end completes the step.</summary>
public sealed class MoveSplineAction : PlugableAction
{
    public override void DoAction(StateController controller)
    {
        if (controller.follower is not { } follower || controller.wayPointsReference.Length == 0 || controller.wayPointsReference[0] is not { } path) return;
        // Run from every frame, the walk starts once: a walk under way, walked or ended by death stays as it is.
        if (follower.Path == path && (follower.IsFollowing || follower.Distance > 0f)) return;
        if (controller.GetComponent<EnemyHealthManager>() is { IsDead: true }) return;
        follower.Loop = false;
        follower.StartDistance = 0f;
        follower.Path = path;
        follower.PathCompleted += controller.OnActionComplete;
        follower.StartFollowing();
    }
}
