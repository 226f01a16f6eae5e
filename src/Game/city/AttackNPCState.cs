/*
 * Runs a pedestrian's fight with the player as a small state machine: closing in, shooting and
 * striking. InitState takes the target and sets up the weapons; from then on DoUpdate measures the
 * distance, chooses the state, turns the body and feeds the animator, until DeInit puts the
 * weapons away. DoUpdate deals no damage itself: it only raises the animator's weapon flags, and
 * Fire and DoMelleAttack do the harm when they are called. The weapons and the animated body
 * belong to the StateControllerNPC passed in, so the methods reach them through
 * currentStateController and skip whichever is null.
 */
using System.Numerics;
using YVK;
using YVK.Global;
using Zarnik.Engine;

/// <summary>
/// A brave pedestrian fighting back for the rest of its life: it follows the hero, shoots him from mid range and
/// strikes him up close. A navigation agent on a child only probes the way: each frame it runs ahead along its path,
/// the pedestrian turns toward where it got to, and it is pulled back. Root motion of the run moves the body; the
/// attack animations' events deal the damage.
/// </summary>
public sealed class AttackNPCState : NPCState
{
    public enum AttackStateEnum
    {
        Follow = 0,
        AttackRanged = 1,
        AttackMelee = 2,
    }

    /// <summary>
    /// Only a source for its Controller, which InitState copies onto the pedestrian's own animator;
    /// the parameters are then set on that one.
    /// </summary>
    public Animator? anim;
    public NavMeshAgent? agent;
    /// <summary>
    /// Distances overlap so that the state does not flip at one border: shooting starts below 30
    /// but is given up for Follow only above 30 + 5 = 35, so a hero at 32 is still shot at if the
    /// shooting had begun, and is followed if it had not.
    /// </summary>
    public float attackShootRange = 30f;
    public float fallBackToFollowFromRangedthreshold = 5f;
    public float tooCloseToAttackShootingRange = 10f;
    public float meleeAttackRange = 5f;
    public float tooFarForMeeleAttackRange = 15f;
    public float contYPos = 1.75f;
    public float m_MovingTurnSpeed = 360f;
    public float m_StationaryTurnSpeed = 180f;
    public StateControllerNPC? currentStateController;
    public Transform? target;
    public AttackStateEnum currentState;
    public bool isGoingForRanged, isGoingForMeele;
    /// <summary>
    /// Cleared at the start of an update and raised by the attack that runs in it, so a frame that
    /// only changes state leaves both false.
    /// </summary>
    public bool attackedRanged, attackedMeele;
    public float turnAmount, forward;
    /// <summary>
    /// Reused by each strike to avoid allocating; only the first colliderCounter entries belong to
    /// the latest query, and later ones may be left from an earlier one.
    /// </summary>
    public Collider[] collider = new Collider[10];
    public int colliderCounter;

    public const float MeleeReach = 3f;
    public const float MeleeDamage = 3f;

    public override void InitState(StateControllerNPC stateController)
    {
        currentStateController = stateController;
        if (stateController.anim is { } a && anim?.Controller is { } c) a.Controller = c;
        if (agent)
        {
            agent!.Transform.Position = Vector3.Zero;
            agent.Enabled = true;
        }
        isGoingForRanged = true;
        currentState = AttackStateEnum.Follow;
        // Read once here: if there is no current player now, target stays null and DoUpdate does
        // nothing until InitState runs again.
        target = PlayerManager.instance?.currentPlayer;
        // Both weapons go away first, so the gun is the only one showing when the fight starts.
        ResetWeapons();
        CheckAndEquipSetWeapon();
        IsInited = true;
    }

    public override void DeInit()
    {
        ResetWeapons();
        IsInited = false;
        if (agent) agent!.Enabled = false;
    }

    public override void DoUpdate()
    {
        if (!IsInited || currentStateController is not { } npc || target is null) return;
        attackedRanged = attackedMeele = false;
        var me = npc.Transform.Position;
        var there = target.Position;
        float d = Vector3.Distance(there, me);
        // Must come before the switch, since Follow steers by where the agent has got to on its
        // way to this destination.
        if (agent is { Enabled: true }) agent.SetDestination(there);

        bool turnInPlace = true;
        switch (currentState)
        {
            case AttackStateEnum.Follow:
                turnInPlace = false;
                // The agent's lead over the body gives the heading, which leads round obstacles;
                // without an agent the pedestrian heads straight for the hero.
                var toAgent = npc.Transform.InverseTransformDirection((agent ? agent!.Transform.Position : there) - me);
                // Angle in radians about the body's up axis: 0 is straight ahead and positive is
                // toward local +X, so an offset of (1, 0, 1) gives about 0.785.
                turnAmount = MathF.Atan2(toAgent.X, toAgent.Z);
                forward = 1f;
                ApplyExtraTurnRotation();
                // The new state acts from the next update on; this frame still turns and runs as
                // Follow.
                if (d < tooCloseToAttackShootingRange) currentState = AttackStateEnum.AttackMelee;
                else if (d < attackShootRange) currentState = AttackStateEnum.AttackRanged;
                break;
            case AttackStateEnum.AttackRanged:
                if (d > attackShootRange + fallBackToFollowFromRangedthreshold) currentState = AttackStateEnum.Follow;
                else if (d <= tooCloseToAttackShootingRange)
                {
                    currentState = AttackStateEnum.AttackMelee;
                    ShowMelee();
                }
                else AttackRanged();
                break;
            case AttackStateEnum.AttackMelee:
                // Strikes happen at 5 or nearer. If the hero moves from 4 to 12, this frame
                // switches to Follow, the next to AttackRanged, and the one after brings out the
                // gun; beyond 15 the gun is swapped in at once and Follow is skipped.
                if (d > tooFarForMeeleAttackRange)
                {
                    currentState = AttackStateEnum.AttackRanged;
                    CheckAndEquipSetWeapon();
                }
                else if (d > meleeAttackRange && d < tooFarForMeeleAttackRange) currentState = AttackStateEnum.Follow;
                else AttackMelee();
                break;
        }
        if (turnInPlace)
        {
            var look = new Vector3(there.X - me.X, contYPos - me.Y, there.Z - me.Z);
            // Normalizing a zero vector would give NaN, so when the points coincide the last
            // turnAmount is kept.
            if (look.LengthSquared() > 1e-8f)
            {
                var local = npc.Transform.InverseTransformDirection(Vector3.Normalize(look));
                turnAmount = MathF.Atan2(local.X, local.Z);
            }
            forward = 0f;
            ApplyExtraTurnRotation();
        }
        UpdateAnimator();
        // Pulls the agent back onto the body once its lead has been used; otherwise the lead would
        // build up from frame to frame and no longer show the next stretch of path.
        if (agent) agent!.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }

    public override void OnAnimatorMoveUpdate() { }

    public override void DoFixedUpdate() { }

    /// <summary>One shot: every bullet hits the hero, and draws its tracer from the muzzle.</summary>
    public void Fire()
    {
        if (currentStateController?.rangedWeapon is not { } gun) return;
        var muzzle = gun.muzzleFlash ? gun.muzzleFlash!.Transform.Position : gun.Transform.Position;
        for (int i = 0; i < gun.bulletsPerShot; i++)
        {
            // The spread moves only the far end of the tracer; damage does not depend on it, so a
            // gun with 5 bullets per shot delivers its damage 5 times.
            var disc = GameRandom.InsideUnitCircle * gun.spread;
            var p = Transform.TransformPoint(new Vector3(disc.X, disc.Y, 0f));
            if (target?.GameObject.GetComponent<IHitable>() is { } hero)
                CombatHits.Deliver(hero, new HitableData { damageAmount = gun.damage }, CombatHits.Bullet);
            var end = p + new Vector3(0f, 1.3f, 0f) + 101f * Transform.Forward;
            // Damage is already delivered by now, so an empty pool costs only the tracer.
            if (ObjectPoolerHandler.objectPooler?.GetObject("Bullet") is { } tracer)
            {
                if (tracer.GetComponent<BulletLine>() is { } line)
                {
                    var dir = end - muzzle;
                    line.direction = dir.LengthSquared() > 1e-8f ? Vector3.Normalize(dir) : Transform.Forward;
                    line.pos[0] = muzzle;
                    line.pos[1] = end;
                }
                // Switched on last, when the line already has its direction and both end points.
                tracer.SetActive(true);
            }
        }
        gun.muzzleFlash?.Play();
        gun.aud?.Play();
    }

    /// <summary>One strike: 3 damage to the hero when his collider lies within 3 m.</summary>
    public void DoMelleAttack() => PassDamageToPlayer();

    private void PassDamageToPlayer()
    {
        colliderCounter = Physics.OverlapSphereNonAlloc(Transform.Position, MeleeReach, collider);
        if (colliderCounter == 0 || target is null) return;
        for (int i = 0; i < colliderCounter; i++)
        {
            // Compares with the target's own transform, so a collider on a child object of the
            // hero does not count as a hit.
            if (collider[i] is not { } c || c.Transform != target) continue;
            if (target.GameObject.GetComponent<IHitable>() is { } hero) CombatHits.Deliver(hero, new HitableData { damageAmount = MeleeDamage });
        }
    }

    private void CheckAndEquipSetWeapon()
    {
        if (currentStateController?.rangedWeapon is { } gun) gun.GameObject.SetActive(true);
        if (currentStateController?.meeleWeapon is { } blade) blade.SetActive(false);
    }

    private void ShowMelee()
    {
        if (currentStateController?.meeleWeapon is { } blade) blade.SetActive(true);
        if (currentStateController?.rangedWeapon is { } gun) gun.GameObject.SetActive(false);
    }

    private void ResetWeapons()
    {
        if (currentStateController?.rangedWeapon is { } gun) gun.GameObject.SetActive(false);
        if (currentStateController?.meeleWeapon is { } blade) blade.SetActive(false);
    }

    private void AttackRanged()
    {
        CheckAndEquipSetWeapon();
        attackedRanged = true;
    }

    private void AttackMelee()
    {
        ShowMelee();
        attackedMeele = true;
    }

    private void ApplyExtraTurnRotation() => TurnBody(currentStateController, turnAmount, forward, m_StationaryTurnSpeed, m_MovingTurnSpeed);

    private void UpdateAnimator()
    {
        if (currentStateController?.anim is not { } a) return;
        float dt = Time.DeltaTime;
        a.SetFloat("Forward", forward, 0.1f, dt);
        a.SetFloat("Turn", turnAmount, 0.1f, dt);
        a.SetBool("OnGround", true);
        // Without a gun the rate falls back to 1.
        a.SetFloat("FireRate", currentStateController.rangedWeapon?.fireRate ?? 1f);
        a.SetBool("useRangedWeapon", attackedRanged);
        a.SetBool("useMeleeWeapon", attackedMeele);
    }
}
