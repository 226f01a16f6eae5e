using Zarnik.Engine;

/// <summary>Starts one enemy's walk along its path when the level starts.</summary>
public sealed class Level3CutScene : Component
{
    public SplineFollower? spline;
    public SplinePath? pathManger;

    // Subscribed on waking, so the first level start is never missed.
    protected override void OnEnable() => GameManager.Instance?.gameStartedEvent.AddListener(OnStartGameClicked);

    protected override void OnDisable() => GameManager.Instance?.gameStartedEvent.RemoveListener(OnStartGameClicked);

    public void OnStartGameClicked()
    {
        if (spline is null || pathManger is null) return;
        spline.Loop = false;
        spline.StartDistance = 0f;
        spline.Path = pathManger;
        spline.StartFollowing();
    }
}
