/*
 * Carries one catch per activation through a chain of callbacks: OnTriggerEnter freezes the target
 * and starts a tween, its completion calls Reached, a delayed call there detaches the target, and
 * the ApplyDamage coroutine flings and burns it. For enemies a second timer, set at the catch by
 * ScheduleRelease, runs beside that chain and gives control back on its own. The steps share
 * isBossEnemy, decided at the catch and read at the spin and the fling. Since a target can vanish
 * between steps, each one checks it again first.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The attraction field. The first enemy, traffic car or pedestrian it touches per activation is taken out of its own
/// control, drawn to the attraction point over 1.5 s, spun there, let go 1.5 s later, flung a second after that and
/// burnt half a second later. An enemy gets his own control back 7 s after the catch, so a survivor fights on. A
/// target destroyed or switched off on the way is simply dropped: nothing later touches it.
/// </summary>
public sealed class CanTrigger : Component, ITriggerEnterHandler
{
    public const float MoveTime = 1.5f;
    public const float HoldTime = 1.5f;
    /// <summary>
    /// Counted from the catch, and longer than the chain: at normal time scale the burn comes after
    /// 1.5 + 1.5 + 1 + 0.5 = 4.5 s, so control returns only after the fling and the hit.
    /// </summary>
    public const float EnemyReleaseTime = 7f;
    private static readonly string[] Tags = ["Enemy", "TrafficCar", "NPC"];

    public bool makeObjectChildOfAttractionPoint = true;
    /// <summary>
    /// One-catch latch: cleared once a target is accepted and set again in OnDisable, so the next
    /// catch needs the field switched off and on.
    /// </summary>
    public bool UseOnTrigger = true;
    public float Speed;
    public Transform? EnemyPosition;
    public GameObject? EnergyPartical;
    public int Damage;
    public int ForceSpeed = 20;
    public GameObject? AttractionImpact;
    public AttractionAttack? m_AttractionAttack;
    public UIEvent objectReachedAttractionPoint = new();
    public UIEvent eventAfterForceApplied = new();
    /// <summary>
    /// This value lasts only until Start, which replaces it with the fireball category's damage.
    /// </summary>
    public float bossModeDamage = 600f;
    public bool isBossMode;
    public bool isNPC;
    public GameObject? targetObject;
    public GameObject? previousParent;
    /// <summary>
    /// True only for a caught EnemyBehaviorSK or EnemyDragonBehaviour; a BossModeEnemy leaves it
    /// false.
    /// </summary>
    public bool isBossEnemy;

    /// <summary>Fire hits dealt since the scene started.</summary>
    public int hitsDealt;

    private Routine? damageRoutine;

    protected override void OnEnable()
    {
        // The attack's end is timed from the activation, not from a catch, so it also comes when
        // nothing is touched.
        m_AttractionAttack?.RestAttackStatesDelay();
        EnergyPartical?.SetActive(true);
    }

    protected override void OnDisable()
    {
        UseOnTrigger = true;
        EnergyPartical?.SetActive(false);
        AttractionImpact?.SetActive(false);
    }

    protected override void Start()
    {
        isBossMode = HelperFunctionsZK.isBossModeSceneLoaded();
        bossModeDamage = HelperFunctionsZK.GetDamageOfGivenCategory(SpecialAbilityType.FIREBALL_ATTACK);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!UseOnTrigger) return;
        var touched = other.GameObject;
        if (Array.IndexOf(Tags, touched.Tag) < 0) return;
        var enemy = TakeEnemyOutOfControl(touched);
        var agent = touched.GetComponentInParent<NavMeshAgent>();
        if (agent is not null) agent.Enabled = false;
        GameObject? target;
        // A pedestrian's collider may sit below his animated root, so the object holding the
        // Animator is moved; without one the touched object serves.
        if (touched.CompareTag("NPC") && touched.GetComponentInParent<StateControllerNPC>() is { } npc)
        {
            npc.SetCanUpdateRBAndPosition(false);
            var animator = touched.GetComponentInParent<Animator>();
            if (animator is not null) animator.Enabled = false;
            target = animator?.GameObject ?? touched;
        }
        else
        {
            if (touched.GetComponent<Animator>() is { } own) own.Enabled = false;
            target = touched;
        }
        if (!target) return;
        targetObject = target;
        if (enemy is not null) ScheduleRelease(target, enemy, agent);
        Trace($"magnet catch {target.Name}");
        objectReachedAttractionPoint.Invoke();
        if (AttractionImpact is { } impact)
        {
            impact.Transform.SetParent(target.Transform, false);
            impact.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            impact.SetActive(true);
        }
        UseOnTrigger = false;
        // Kinematic, so that gravity and contacts don't work against the position the tween
        // writes.
        if (target.GetComponentInParent<Rigidbody>() is { } body) body.IsKinematic = true;
        var t = target.Transform;
        // Read once: the tween doesn't follow a point that moves meanwhile. Without EnemyPosition
        // the target goes to the field itself.
        var destination = EnemyPosition?.Position ?? Transform.Position;
        Tweens.To(() => t.Position, p => t.Position = p, destination, MoveTime).SetTarget(t).OnComplete(() => Reached(target));
    }

    /// <summary>Step one for an enemy: a gangster or officer loses his target and his own control; a boss-mode giant
    /// and the large mission enemies lose theirs too (the giant's trigger goes solid). None for anything else.</summary>
    private Component? TakeEnemyOutOfControl(GameObject touched)
    {
        // Cleared first, because a value left from an earlier catch would choose the wrong spin
        // and fling.
        isBossEnemy = false;
        if (touched.GetComponentInParent<HumanoidAi>() is { } ai)
        {
            ai.target = null;
            ai.Enabled = false;
            return ai;
        }
        if (touched.GetComponentInParent<BossModeEnemy>() is { } boss)
        {
            boss.Enabled = false;
            if (boss.GetComponent<Collider>() is { } c) c.IsTrigger = false;
            return boss;
        }
        Component? large = touched.GetComponentInParent<EnemyBehaviorSK>();
        large ??= touched.GetComponentInParent<EnemyDragonBehaviour>();
        if (large is null) return null;
        large.Enabled = false;
        isBossEnemy = true;
        return large;
    }

    // The undo, in unscaled time like the rest of the catch: back under his old parent, his animator, agent and
    // controller on again. A gangster stands up where he landed, back on the walkable ground.
    private void ScheduleRelease(GameObject target, Component enemy, NavMeshAgent? agent)
    {
        // Read at the catch, before Reached puts the target under the attraction point; read in
        // the callback, it would no longer be the old parent.
        var oldParent = target.Transform.Parent?.GameObject;
        Tweens.DelayedCall(EnemyReleaseTime, () =>
        {
            if (!target || !enemy) return;
            if (makeObjectChildOfAttractionPoint && oldParent is not null && oldParent) target.Transform.SetParent(oldParent.Transform, true);
            if (target.GetComponent<Animator>() is { } animator) animator.Enabled = true;
            if (enemy is BossModeEnemy && enemy.GetComponent<Collider>() is { } c)
            {
                // A trigger doesn't rest on the ground, so the body the fling made dynamic must
                // turn kinematic again or gravity would drop it.
                c.IsTrigger = true;
                if (enemy.GetComponent<Rigidbody>() is { } bossBody) bossBody.IsKinematic = true;
            }
            if (enemy is HumanoidAi ai)
            {
                // A spin still running would overwrite the upright rotation set next, which keeps
                // only the heading.
                Tweens.Kill(target.Transform);
                target.Transform.Rotation = Rotations.Euler(0f, target.Transform.EulerAngles.Y, 0f);
                if (target.GetComponent<Rigidbody>() is { } body)
                {
                    body.Velocity = Vector3.Zero;
                    body.IsKinematic = true;
                }
                // A dead gangster is laid to rest here: his agent and controller stay off.
                if (ai.isDead) return;
            }
            if (agent is not null && agent)
            {
                agent.Enabled = true;
                // The agent is placed where the target landed before the controller comes on, so
                // the controller starts from a valid position.
                agent.Warp(target.Transform.Position);
            }
            enemy.Enabled = true;
            Trace($"magnet release {target.Name}");
        });
    }

    private static void Trace(string line)
    {
        if (World.Current?.Trace is { } trace && trace.IsOn(CombatHits.TraceTopic)) trace.Write(CombatHits.TraceTopic, line);
    }

    private void Reached(GameObject target)
    {
        // A target switched off during the pull ends the chain here, with no hold, fling or burn;
        // an enemy's release timer still runs.
        if (!this || !target || !target.ActiveInHierarchy) return;
        if (makeObjectChildOfAttractionPoint && EnemyPosition is { } point)
        {
            previousParent = target.Transform.Parent?.GameObject;
            target.Transform.SetParent(point, true);
            if (target.GetComponentInParent<Rigidbody>() is { } body) body.IsKinematic = true;
            // Everything spins except a large mission enemy outside boss mode.
            if (!(isBossEnemy && !isBossMode))
            {
                var t = target.Transform;
                // With -1 loops the swing doesn't finish by itself; SetTarget is what lets
                // Tweens.Kill find it by the transform.
                Tweens.To(() => t.LocalRotation, q => t.LocalRotation = q, Rotations.Euler(15f, 30f, 45f), 0.3f)
                    .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear).SetTarget(t);
            }
        }
        Tweens.DelayedCall(HoldTime, () =>
        {
            if (!this || !target) return;
            // Back to the scene root with its world position kept, so it no longer moves with the
            // attraction point.
            target.Transform.SetParent(null, true);
            if (damageRoutine is not null) StopCoroutine(damageRoutine);
            damageRoutine = StartCoroutine(ApplyDamage(target));
            eventAfterForceApplied.Invoke();
        });
    }

    /// <summary>
    /// Flings the target 1 s after the start, burns it 0.5 s later and puts the impact effect away
    /// 0.2 s after that. A target without a Rigidbody skips the fling but can still be burnt.
    /// </summary>
    public IEnumerator ApplyDamage(GameObject target)
    {
        yield return new WaitForSeconds(1f);
        if (!target) yield break;
        if (target.GetComponentInParent<Rigidbody>() is { } body)
        {
            // Forces don't move a kinematic body, so this comes before them.
            body.IsKinematic = false;
            var forward = Transform.Forward;
            var up = Transform.Up;
            if (isBossEnemy && !isBossMode)
            {
                body.AddForce(forward * 50f, ForceMode.VelocityChange);
            }
            else if (makeObjectChildOfAttractionPoint)
            {
                if (isBossMode)
                {
                    body.AddForce(up * 5f, ForceMode.Impulse);
                    body.AddForce(forward * 10f, ForceMode.VelocityChange);
                }
                else
                {
                    // VelocityChange ignores mass: the default ForceSpeed of 20 gives 10 m/s up
                    // and 20 m/s forward to a pedestrian and a car alike.
                    body.AddForce(up * (ForceSpeed * 0.5f), ForceMode.VelocityChange);
                    body.AddForce(forward * ForceSpeed, ForceMode.VelocityChange);
                }
                // The endless spin would otherwise keep overwriting the rotation physics gives the
                // flung body.
                if (!isBossEnemy) Tweens.Kill(target.Transform);
            }
            else
            {
                body.AddForce(forward * ForceSpeed, ForceMode.VelocityChange);
            }
        }
        EnergyPartical?.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        if (!target) yield break;
        // Looked up on the target itself, not its parents; without a receiver there no hit is
        // dealt or counted.
        if (target.GetComponent<IHitable>() is { } hitable)
        {
            hitsDealt++;
            var damage = isBossMode ? bossModeDamage : SpecialAttackArea.OpenWorldDamage;
            CombatHits.Deliver(hitable, new HitableData { hasFire = true, damageAmount = damage });
        }
        yield return new WaitForSeconds(0.2f);
        if (AttractionImpact is { } impact)
        {
            // Detached before it is switched off, so the one shared effect isn't destroyed along
            // with the target and can serve the next catch.
            impact.Transform.SetParent(null, true);
            impact.SetActive(false);
        }
    }
}
