/*
 * Drives one figure's answer to gunfire. Start hooks the alert relay, the health component and, if
 * asked, the path follower; the first alert in BulletFired then starts the Shooting coroutine,
 * halts the follower and schedules the turn and the escape. RunAfterReaction is reached from that
 * timer or from PathComplete, runs once, and makes the end of the next path call FalLevel. The
 * alreadyInAction and canNotRunitAgain latches keep these steps from repeating, while dead ends
 * the firing.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// A soldier or helicopter that reacts to the first shot it hears: it stops or pauses on its path, turns toward its
/// target and fires tracers at it (each that reaches the player costs 0.75 health, on arrival), or kills a figure
/// outright; and it may run away along an escape path some seconds later, failing the level when it gets away.
/// </summary>
public sealed class AttackPlayerScript : Component
{
    public const float TracerDamage = 0.75f;
    public const float TracerFlight = 0.7f;

    public AIAlertSystem? system;
    public bool shoot;
    public string perimeterName = string.Empty;
    public bool alreadyInAction;
    public GameObject? muzzleFlash;
    public Transform? target;
    public bool canDamageTarget;
    public bool canReactAndRun;
    /// <summary>
    /// The escape path, read only when useSameWayPoint is false; RunAfterReaction may rewrite its
    /// points and its transform.
    /// </summary>
    public SplinePath? manager;
    public SplineFollower? move;
    public bool useSameWayPoint;
    public bool addOnCompletListner;
    public bool yoyo;
    public bool donotDamage;
    public float runAfterReactionTime = 8f;
    public bool isHelicopter;
    public bool canNotRunitAgain;
    public bool dead;
    public int loops;

    private EnemyHealthManager? health;
    private Animator? animator;
    private Routine? shooting;

    protected override void Start()
    {
        system ??= GetComponent<AIAlertSystem>();
        system?.bulletFiired.AddListener(BulletFired);
        health = GetComponent<EnemyHealthManager>();
        health?.ondeath.AddListener(OnDeath);
        animator = GetComponent<Animator>();
        move = GetComponent<SplineFollower>();
        if (addOnCompletListner && move) move!.PathCompleted += PathComplete;
    }

    protected override void OnDestroy()
    {
        system?.bulletFiired.RemoveListener(BulletFired);
        health?.ondeath.RemoveListener(OnDeath);
    }

    /// <summary>
    /// A figure without a health component counts as alive.
    /// </summary>
    private bool Alive => health is null || !health.IsDead;

    private void SetPose(bool on)
    {
        // An empty or unknown parameter name leaves the animator alone, so a figure without that
        // pose can still carry the script.
        if (animator && perimeterName.Length > 0 && animator!.HasParameter(perimeterName)) animator.SetBool(perimeterName, on);
    }

    /// <summary>The alert: only the first one counts.</summary>
    public void BulletFired()
    {
        if (alreadyInAction) return;
        SetPose(true);
        if (shoot) shooting = StartCoroutine(Shooting());
        if (canReactAndRun) Invoke(nameof(RunAfterReaction), runAfterReactionTime);
        alreadyInAction = true;
        // A yoyo figure keeps moving. With useSameWayPoint the follower is only paused, because
        // RunAfterReaction later resumes it; otherwise it is stopped and the escape starts it on
        // the manager path.
        if (!yoyo && move)
        {
            if (useSameWayPoint) move!.Pause();
            else move!.Stop();
        }
        Invoke(nameof(InvokeLookAt), 0.5f);
        SniperTrace.Write($"enemy alerted {GameObject.Name}");
    }

    public void InvokeLookAt()
    {
        if (target is null || !target.GameObject || !Alive) return;
        var to = target.Position - Transform.Position;
        // Height is ignored, so the figure turns only about the vertical axis: a target straight
        // along +X gives Atan2(1, 0), or 90 degrees. A target right above or below gives no
        // heading, and the old one stays.
        if (to.X * to.X + to.Z * to.Z < 1e-6f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
    }

    // Game time throughout: the bullet camera's frozen time holds the fire too.
    private IEnumerator Shooting()
    {
        while (true)
        {
            if (dead)
            {
                muzzleFlash?.SetActive(false);
                yield break;
            }
            yield return new WaitForSeconds(GameRandom.Range(0.1f, 0.3f));
            // Death during the wait goes back to the top, where the flash is put out and the loop
            // ends, so no shot follows.
            if (dead) continue;
            muzzleFlash?.SetActive(true);
            if (canDamageTarget && target is not null && target.GameObject.GetComponent<EnemyHealthManager>() is { } victim) victim.Death(true);
            if (muzzleFlash && target is not null) FireTracer();
            yield return new WaitForSeconds(0.05f);
            muzzleFlash?.SetActive(false);
            yield return new WaitForSeconds(0.5f);
            if (!KeepShooting())
            {
                SetPose(false);
                yield break;
            }
        }
    }

    private bool KeepShooting()
    {
        // Without a target the figure fires on while it lives. A target with EnemyHealthManager is
        // shot at while its m_Health is above 0; any other needs FPSInputController on itself or a
        // parent, or the fire ends after one shot.
        if (target is null || !target.GameObject) return Alive;
        if (target.GameObject.GetComponent<EnemyHealthManager>() is { } figure) return figure.m_Health > 0;
        return target.GameObject.GetComponent<FPSInputController>() is not null || target.GameObject.GetComponentInParent<FPSInputController>() is not null;
    }

    private void FireTracer()
    {
        var template = isHelicopter ? GameManager.Instance?.GetSecondProjectile() : GameManager.Instance?.GetPrjectileToSpawn();
        if (template is null || target is null) return;
        var from = muzzleFlash!.Transform;
        var tracer = Instantiate(template, from.Position, from.Rotation);
        // The scatter is up to 1.5 units along X and as much above or below chest height; Z is
        // exact.
        var aim = target.Position + new Vector3(GameRandom.Range(-1.5f, 1.5f), SniperLevelBuilder.ChestHeight + GameRandom.Range(-1.5f, 1.5f), 0f);
        var victim = target.GameObject.GetComponent<PlayerHealthManager>() ?? target.GameObject.GetComponentInParent<PlayerHealthManager>();
        tracer.AddComponent<EnemyTracer>().Launch(from.Position, aim, TracerFlight, victim);
        // Outlasts the 0.7 s flight by 0.1 s, so the tracer is not removed before it arrives.
        Destroy(tracer, 0.8f);
    }

    public void PathComplete() => Invoke(nameof(RunAfterReaction), 2f);

    public void RunAfterReaction()
    {
        if (canNotRunitAgain) return;
        // Set before the life check, so a dead figure uses up its one run too, and a second timer
        // finds nothing to do.
        canNotRunitAgain = true;
        if (!Alive) return;
        CancelInvoke(nameof(RunAfterReaction));
        SetPose(false);
        if (!move) return;
        move!.Speed = 4f;
        // Old listeners go first; otherwise the end of the escape could call PathComplete as well
        // as FalLevel.
        move.ClearPathCompleted();
        move.PathCompleted += FalLevel;
        SniperTrace.Write($"enemy escapes {GameObject.Name}");
        if (useSameWayPoint)
        {
            move.Resume();
            move.Speed = 6f;
            return;
        }
        if (manager is null) return;
        // The run starts where the figure stands, not with a jump to the path's first point.
        var points = manager.Points.Select(p => manager.Transform.TransformPoint(p)).ToList();
        if (points.Count > 0 && Vector3.Distance(points[0], Transform.Position) > 0.05f)
        {
            // The points are in world space by now, so the path's transform goes to the origin
            // unrotated; left as it was, it would shift them a second time.
            points.Insert(0, Transform.Position);
            manager.Transform.Position = Vector3.Zero;
            manager.Transform.Rotation = Quaternion.Identity;
            manager.SetPoints(points);
        }
        move.Loop = false;
        move.StartDistance = 0f;
        move.Path = manager;
        move.StartFollowing();
    }

    public void FalLevel()
    {
        SniperTrace.Write($"enemy escaped {GameObject.Name}");
        GameManager.Instance?.OnPlayerHealthDown();
    }

    public void SetDead(bool val)
    {
        var wasDead = dead;
        dead = val;
        // The loop ends once it sees the flag, so a change from dead to alive starts a new one;
        // passing false to a living figure starts none.
        if (wasDead && !val && shoot) shooting = StartCoroutine(Shooting());
    }

    public void TurnOnMuzzleFlash()
    {
        muzzleFlash?.SetActive(true);
        if (canDamageTarget && target is not null && target.GameObject.GetComponent<EnemyHealthManager>() is { } victim) victim.Death(true);
        Invoke(nameof(TurnOffMuzzleFlash), 0.05f);
    }

    public void TurnOffMuzzleFlash() => muzzleFlash?.SetActive(false);

    public void Damage()
    {
        if (target?.GameObject.GetComponent<PlayerHealthManager>() is { } player) player.TakeDamage(TracerDamage);
    }

    private void OnDeath()
    {
        dead = true;
        // A stopped coroutine cannot put out its own flash, so that is done here.
        if (shooting is not null) StopCoroutine(shooting);
        shooting = null;
        muzzleFlash?.SetActive(false);
    }
}
