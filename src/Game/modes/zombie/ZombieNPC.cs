using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// One zombie of the waves: reports its death and its arrival at the fence to the handler, and while it stands at
/// the fence and is not frozen it strikes the fence every <see cref="attackInterval"/> seconds of game time. A dummy
/// takes no part in the counting.
/// </summary>
public sealed class ZombieNPC : Component
{
    public int pathNo;
    public ZombiesModeHandler? handler;
    public int damage = 10;
    public bool dummyZombie;
    public Image? healthImage;
    public EnemyHealthManager? healthManager;
    public float attackInterval = 1f;

    private SplineFollower? follower;
    private Animator? animator;
    private bool atFence;
    private float attackClock;

    public bool AtFence => atFence;

    protected override void OnEnable()
    {
        healthManager = GetComponent<EnemyHealthManager>();
        follower = GetComponent<SplineFollower>();
        animator = GetComponent<Animator>();
        if (!dummyZombie) healthManager?.ondeath.AddListener(OnZombieDead);
        if (follower) follower!.PathCompleted += OnPlayerReached;
    }

    protected override void OnDisable()
    {
        healthManager?.ondeath.RemoveListener(OnZombieDead);
        if (follower) follower!.PathCompleted -= OnPlayerReached;
    }

    protected override void Update()
    {
        if (healthImage && healthManager is { health: > 0 } h) healthImage!.FillAmount = (float)h.m_Health / h.health;
        if (!atFence || healthManager is { IsDead: true } || (animator && animator!.Speed <= 0f)) return;
        attackClock += Time.DeltaTime;
        if (attackClock < attackInterval) return;
        attackClock -= attackInterval;
        Damage();
    }

    public void OnZombieDead()
    {
        if (dummyZombie || !handler) return;
        atFence = false;
        handler!.OnDead(0, false);
        handler.PlayerDied(GameObject);
    }

    public void OnPlayerReached()
    {
        atFence = true;
        attackClock = 0f;
        handler?.PlayerReached(GameObject);
    }

    public void Damage() => handler?.DamgeFence(damage);
}
