using Zarnik.Engine;

/// <summary>Space sets its path walker going.</summary>
public sealed class DebugEnemy : Component
{
    public SplineWalkAnimator? mover;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space) && mover is not null) mover.Enabled = true;
    }
}
