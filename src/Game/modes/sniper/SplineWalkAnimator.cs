using Zarnik.Engine;

/// <summary>Drives a walking figure's animator from its path follower: "moveAmount" 1 while it moves, 0 while it stands.</summary>
public sealed class SplineWalkAnimator : Component
{
    public SplineFollower? follower;
    public Animator? animator;

    protected override void Awake()
    {
        follower ??= GetComponent<SplineFollower>();
        animator ??= GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (animator) animator!.SetFloat("moveAmount", follower is { IsMoving: true } ? 1f : 0f);
    }

    protected override void OnDisable()
    {
        if (animator) animator!.SetFloat("moveAmount", 0f);
    }
}
