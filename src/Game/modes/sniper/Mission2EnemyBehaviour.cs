/*
 * Takes one captor from waiting, through a run along a spline, to firing. The relay's shot event
 * enters at AlertEnemy, RunToFiringPoint hands the body to the spline follower, and the follower's
 * PathCompleted leads to ReachesAtTheGivenPoint, which sets completed and so opens the gate in
 * Update. From then on the Shooting coroutine only makes flash and sound, while Update turns the
 * body, times the kill and deals the damage. Both read the health of allEnemyTarget, so the
 * flashes stop by themselves once no target has any left.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// A captor: once it hears a shot (or an in-level cutscene alerts it) it runs along its alert path to a firing point
/// and shoots at its hostages one after another, killing each after aiming at it for <see cref="timeToKillEnemy"/>
/// seconds. A hostage who is a civilian fails the level when killed.
/// </summary>
public sealed class Mission2EnemyBehaviour : Component
{
    public EnemyHealthManager? healtManager;
    public SplinePath? manger;
    public Transform?[] waypoints = [];
    public int currentWaypoint;
    /// <summary>
    /// Seconds per waypoint leg, not a speed: Move passes it to MoveTo as the duration, so 2 is
    /// slower than 1.
    /// </summary>
    public int speedToMove = 1;
    public SplineFollower? spline;
    public Rigidbody? ragdoll;
    public bool alert;
    public GameObject? muzzleFlash;
    public Transform?[] allEnemyTarget = [];
    /// <summary>
    /// While false, the captor still runs and takes the shooting pose, but completed stays unset,
    /// so there is no flash and no kill.
    /// </summary>
    public bool canShoot;
    public bool completed;
    public float timeToKillEnemy = 8f;
    public float gamePlayTimeCalculation;
    /// <summary>
    /// While false, Update still turns the captor to its target, but the kill timer stands still.
    /// </summary>
    public bool canDamage;
    public AudioSource? firingSource;
    public int i;
    public Transform? target;

    /// <summary>Developer shortcuts: space runs the alert path unchecked, left shift restarts the waypoint moves. Only behind the hub's developer switch, which ships off.</summary>
    private static bool developerKeys => GlobalGameManager.Instance is { testing: true };

    private Animator? animator;
    private AIAlertSystem? relay;

    protected override void Start()
    {
        healtManager = GetComponent<EnemyHealthManager>();
        healtManager?.ondeath.AddListener(OnDeath);
        spline ??= GetComponent<SplineFollower>();
        ragdoll ??= GetComponent<Rigidbody>();
        // Hits on any part of the body count as hits on an enemy.
        foreach (var bone in GetComponentsInChildren<Collider>()) if (bone.GameObject.Tag != SniperFigureBuilder.HeadTag) bone.GameObject.Tag = SniperFigureBuilder.EnemyTag;
        animator = GetComponent<Animator>();
        relay = GetComponent<AIAlertSystem>();
        relay?.bulletFiired.AddListener(AlertEnemy);
        firingSource ??= GetComponent<AudioSource>();
    }

    protected override void OnDisable() => relay?.bulletFiired.RemoveListener(AlertEnemy);

    private bool Dead => healtManager is not null && healtManager.IsDead;

    public void AlertEnemy()
    {
        // One alert is enough: a second shot would restart the run from the beginning of the path.
        if (alert || Dead) return;
        RunToFiringPoint();
    }

    private void RunToFiringPoint()
    {
        alert = true;
        SniperTrace.Write($"enemy alerted {GameObject.Name}");
        if (!spline) spline = GameObject.AddComponent<SplineFollower>();
        spline!.Speed = 6f;
        // Without a path the captor opens fire from where it stands.
        if (manger is null)
        {
            ReachesAtTheGivenPoint();
            return;
        }
        spline.Loop = false;
        spline.StartDistance = 0f;
        spline.Path = manger;
        spline.PathCompleted += ReachesAtTheGivenPoint;
        spline.StartFollowing();
    }

    public void ReachesAtTheGivenPoint()
    {
        // Unsubscribing here keeps a later completion from starting a second Shooting loop. With
        // no path nothing was subscribed, and the removal does nothing.
        if (spline) spline!.PathCompleted -= ReachesAtTheGivenPoint;
        SetShooting(true);
        if (!canShoot) return;
        completed = true;
        StartCoroutine(Shooting());
    }

    private void SetShooting(bool on)
    {
        if (animator && animator!.HasParameter("boolShoting")) animator.SetBool("boolShoting", on);
    }

    private IEnumerator Shooting()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.1f);
            muzzleFlash?.SetActive(true);
            firingSource?.Play();
            yield return new WaitForSeconds(0.05f);
            muzzleFlash?.SetActive(false);
            yield return new WaitForSeconds(0.5f);
            // Tested after each round of about 0.65 seconds (0.1 + 0.05 + 0.5), so one shot is
            // fired even if the list is empty or everyone in it is already dead.
            if (allEnemyTarget.Any(t => t is not null && t.GameObject.GetComponent<EnemyHealthManager>() is { m_Health: > 0 })) continue;
            SetShooting(false);
            yield break;
        }
    }

    protected override void Update()
    {
        if (developerKeys)
        {
            if (Input.GetKeyDown(KeyCode.Space)) RunToFiringPoint();
            if (Input.GetKeyDown(KeyCode.LeftShift)) ResetAll();
        }
        if (Dead || !canShoot || !completed || allEnemyTarget.Length == 0) return;
        if (target is null)
        {
            // The clamp keeps a preset i inside the list: with 3 targets, 5 picks index 2. Aiming
            // starts on the next frame.
            target = allEnemyTarget[Math.Clamp(i, 0, allEnemyTarget.Length - 1)];
            return;
        }
        var victim = target.GameObject.GetComponent<EnemyHealthManager>();
        if (victim is null || victim.m_Health <= 0)
        {
            // Also reached when something else killed the victim. The index stops at the last
            // entry, and the timer restarts so that the next hostage gets the full wait.
            if (i < allEnemyTarget.Length - 1) i++;
            target = null;
            if (canDamage) gamePlayTimeCalculation = 0f;
            return;
        }
        var to = target.Position - Transform.Position;
        // Turns about the vertical axis only, so a higher or lower target does not tilt the body:
        // an offset of (1, 0, 0) gives 90 degrees. A target straight above or below has no
        // heading, and the old rotation stays.
        if (to.X * to.X + to.Z * to.Z > 1e-6f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        if (!canDamage) return;
        gamePlayTimeCalculation += Time.DeltaTime;
        if (gamePlayTimeCalculation <= timeToKillEnemy) return;
        SniperTrace.Write($"enemy executes {target.GameObject.Name}");
        victim.ApplyDamage(100, false);
        gamePlayTimeCalculation = 0f;
    }

    public void ResetAll()
    {
        currentWaypoint = 0;
        Move();
    }

    public void Move()
    {
        if (currentWaypoint >= waypoints.Length || waypoints[currentWaypoint] is not { } point) return;
        // Ends the previous leg so that two moves never pull at the position together; it ends a
        // running Shooting loop too.
        StopAllCoroutines();
        Transform.Rotation = point.Rotation;
        StartCoroutine(MoveTo(point.Position, Math.Max(0.01f, speedToMove)));
    }

    private IEnumerator MoveTo(Vector3 end, float seconds)
    {
        var start = Transform.Position;
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            Transform.Position = Vector3.Lerp(start, end, t / seconds);
            yield return null;
        }
        // The loop leaves before t / seconds reaches 1, so the end is set exactly. With 0.4 second
        // frames and a 1 second leg, the last step is at 0.8.
        Transform.Position = end;
        if (currentWaypoint >= waypoints.Length - 1) yield break;
        currentWaypoint++;
        Move();
    }

    private void OnDeath()
    {
        if (spline) spline!.Stop();
        StopAllCoroutines();
        // Stopping the coroutine between its two flash steps would leave the flash lit on the
        // body.
        muzzleFlash?.SetActive(false);
    }
}
