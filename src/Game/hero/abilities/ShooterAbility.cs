/*
 * Runs the hero's gun from equipping to recoil. OnEquipWeapon and ShowHideWeapon decide which gun
 * is in hand; FixedUpdateSteps then refreshes the aim point, turns held fire into a raised gun and
 * calls Shoot, which starts the recoil or a reload. UpdateSteps plays the recoil on the right hand
 * target, OnAnimatorMoveStep turns the pivot that carries that target, and OnAnimationIKUpdateStep
 * puts the hands on their targets. InitAbility has to run first, because it creates the pivot and
 * listens for equipped guns.
 */
using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The gun ability: shows and hides the equipped gun, raises it while fire is held, fires at the gun's rate (held in
/// real time) after a short raise, keeps the aim point in front of the camera, asks for reloads, and places the hands,
/// the recoil and the head's look toward the aim point.
/// </summary>
public sealed class ShooterAbility : CharacterAbility
{
    public delegate void ShootingEvent(bool isShooting);

    public delegate void GetCurrentAmmoEvent(RangedWeapon currentWeapon);

    /// <summary>Each fire attempt past the rate gate: true when a shot left, false on an empty magazine.</summary>
    [field: RunState]
    public static event ShootingEvent? shootingEvent;

    [field: RunState]
    public static event GetCurrentAmmoEvent? currentAmmoEvent;

    public RangedWeapon? currentWeapon;

    /// <summary>A developer switch for trying the aiming pose; nothing in play reads it.</summary>
    public bool testIK;
    /// <summary>
    /// The last equipped gun, kept while it is hidden so that ShowHideWeapon can bring it back;
    /// currentWeapon is null while no gun is in hand.
    /// </summary>
    public RangedWeapon? backUpWeapon;
    public float recoilMultiplier = 10f;
    public bool isAiming;
    public bool attackInput;
    public bool isWeaponActive;
    public bool recoilIsInit;
    public float recoilT;
    public Vector3 basePosition;
    public Vector3 baseRotation;
    public Vector3 offsetRotation;
    public Vector3 offsetPosition;
    public Transform? shoulder;
    public Transform? rh_Target;
    public Transform? lh_Target;
    public Transform? aimPivot;
    public Vector3 aimPos;
    public bool isReloading;
    public bool canShoot;
    public bool debugAim;
    public bool showHideWeapon = true;
    /// <summary>
    /// Seconds of held fire still needed before canShoot turns true. It starts at 0.3, but Lower
    /// and OnDisable set 0.1, so later raises are quicker; after release it counts up instead and
    /// serves as the lowering timer.
    /// </summary>
    public float delayAimToShot = 0.3f;
    public float multiplier = 100f;

    /// <summary>Shots fired, for the range readout and probes.</summary>
    public int shotsFired;

    private bool subscribed;

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        anim ??= controller.mAnimator;
        shoulder = GetComponent<RobotRig>()?.Joints?.RightShoulder;
        // The hand target is a child of the pivot, so turning the pivot toward the aim point
        // swings the gun hand with it. Call this once: each call makes new targets and adds
        // another equip handler.
        var pivot = new GameObject("aimAssist", Transform);
        aimPivot = pivot.Transform;
        rh_Target = new GameObject("right Hand Target", aimPivot).Transform;
        // Subscribed here and released in OnDestroy, not in OnEnable and OnDisable, so a gun
        // equipped while the component is disabled is still recorded.
        EventManager.onEquipWeaponEvent += OnEquipWeapon;
        subscribed = true;
    }

    protected override void OnEnable()
    {
        EventManager.showHideWeaponEvent += ShowHideWeapon;
        BossModeGPUIHandler.ammoRestoredEvent += RefillAfterRestore;
    }

    protected override void OnDisable()
    {
        // A reload cut off by disabling may never reach ReloadingComplete, and a flag left true
        // would stop Shoot from asking for another reload.
        isReloading = false;
        canShoot = false;
        isAiming = false;
        delayAimToShot = 0.1f;
        EventManager.showHideWeaponEvent -= ShowHideWeapon;
        BossModeGPUIHandler.ammoRestoredEvent -= RefillAfterRestore;
    }

    protected override void OnDestroy()
    {
        if (subscribed) EventManager.onEquipWeaponEvent -= OnEquipWeapon;
        subscribed = false;
    }

    public void OnEquipWeapon(Weapon? weapon)
    {
        if (weapon is not RangedWeapon gun)
        {
            isWeaponActive = false;
            currentWeapon = null;
            backUpWeapon = null;
            return;
        }
        backUpWeapon = gun;
        basePosition = gun.ikSettings.righHandPosition;
        baseRotation = gun.ikSettings.rightHandRotation;
        if (rh_Target is { } rh)
        {
            rh.LocalPosition = basePosition;
            rh.LocalRotation = Rotations.Euler(baseRotation);
        }
        lh_Target = gun.leftHandIK;
        offsetPosition = Vector3.Zero;
        offsetRotation = Vector3.Zero;
        if (showHideWeapon)
        {
            currentWeapon = backUpWeapon;
            currentWeapon.GameObject.SetActive(true);
            isWeaponActive = true;
        }
        else
        {
            currentWeapon = null;
            isWeaponActive = false;
        }
    }

    public void ShowHideWeapon(bool val)
    {
        // The wish is stored before the checks below, so even when climbing, a rope or the lack of
        // a gun stops the showing, the next OnEquipWeapon still honours it.
        showHideWeapon = val;
        if (val)
        {
            if (playerController is { isClimbing: true } or { isRopeActive: true } || backUpWeapon is null) return;
            currentWeapon = backUpWeapon;
            currentWeapon.GameObject.SetActive(true);
            isWeaponActive = true;
            return;
        }
        if (!isWeaponActive || currentWeapon is null) return;
        isWeaponActive = false;
        currentWeapon.GameObject.SetActive(false);
        currentWeapon = null;
    }

    /// <summary>The aim point: 200 along the aim ray, or where it meets something within 100.</summary>
    public void UpdateLookTarget()
    {
        Ray ray;
        if (AimLockController.instance is { } aim && aim.isAutoAimOn()) ray = aim.GetRayFromPlayerCamera();
        else if (playerController?.cameraTrans is { } rig) ray = new Ray(rig.Transform.Position, rig.Transform.Forward);
        else ray = new Ray(Transform.Position + Vector3.UnitY * 1.5f, Transform.Forward);
        // The far point is set first and replaced only on a hit: a wall at 60 gives a point at 60,
        // while a wall at 150 lies past the ray's 100 and leaves the point at 200.
        aimPos = ray.GetPoint(200f);
        if (Physics.Raycast(ray, out var hit, 100f, AimLockController.ShotLayers, QueryTriggerInteraction.Ignore)) aimPos = hit.Point;
    }

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } pc) return;
        // Runs before the weapon check because the head's look also uses aimPos when no gun is in
        // hand.
        UpdateLookTarget();
        if (!isWeaponActive || currentWeapon is null)
        {
            Lower();
            pc.isAiming = false;
            return;
        }
        attackInput = pc.actualInput.fireInput;
        if (attackInput)
        {
            isAiming = true;
            if (!canShoot)
            {
                // From 0.1 with steps of 0.02 this takes about five steps; canShoot then stays
                // true until Lower or OnDisable clears it.
                delayAimToShot -= pc.delta;
                if (delayAimToShot <= 0f)
                {
                    canShoot = true;
                    delayAimToShot = 0f;
                }
            }
        }
        else if (isAiming)
        {
            // Counts up from 0 after a full raise, so the gun stays up for about 0.2 seconds and a
            // new press in that time fires without another delay.
            delayAimToShot += pc.delta;
            if (delayAimToShot > 0.2f) Lower();
        }
        if (debugAim) isAiming = true;
        // Comes after the input and debugAim so that gliding, a custom action or death overrides
        // both.
        if (pc.isGliding || pc.customAction || pc.isDead) Lower();
        else if (canShoot && attackInput) Shoot();
        pc.isAiming = isAiming;
    }

    private void Lower()
    {
        isAiming = false;
        canShoot = false;
        delayAimToShot = 0.1f;
    }

    /// <summary>One fire attempt, gated by the gun's rate in real time.</summary>
    public void Shoot()
    {
        if (currentWeapon is not { } gun) return;
        var now = Time.RealtimeSinceStartup;
        // The time is kept on the gun and moves only when a shot leaves, so once the rate has
        // elapsed an empty magazine passes this gate on each call while fire is held.
        if (now - gun.lastFireTime <= gun.fireRate) return;
        if (gun.currentAmmo > 0f)
        {
            // A shot during a running recoil does not restart it; with recoilMultiplier at 10 one
            // recoil lasts 0.1 seconds.
            if (!recoilIsInit)
            {
                recoilIsInit = true;
                recoilT = 0f;
                offsetPosition = Vector3.Zero;
                offsetRotation = Vector3.Zero;
            }
            gun.Shoot(aimPivot, aimPos, Transform);
            shotsFired++;
            currentAmmoEvent?.Invoke(gun);
            shootingEvent?.Invoke(true);
            gun.lastFireTime = now;
            return;
        }
        currentAmmoEvent?.Invoke(gun);
        shootingEvent?.Invoke(false);
        CombatAudio.Play(this, Zarnik.Game.GameSounds.EmptyClick, unlessPlaying: true);
        if (!isReloading) Reload();
    }

    private void Reload()
    {
        // Without reserve ammunition isReloading stays false and no animation starts. The gun
        // itself is reloaded in ReloadingComplete, not here.
        if (currentWeapon is not { totalAmmo: > 0f }) return;
        isReloading = true;
        anim?.SetTrigger("reload");
        CombatAudio.Play(this, Zarnik.Game.GameSounds.Reload);
    }

    /// <summary>The reload animation ended.</summary>
    public void ReloadingComplete()
    {
        currentWeapon?.ReloadWeapon();
        isReloading = false;
    }

    public void RestoreAmmo(float ammo) => currentWeapon?.RestoreAmmo(ammo);

    // A paid ammunition restore of the boss scene refills the gun in hand.
    private void RefillAfterRestore()
    {
        if (BossModePlayerAmmoHandler.instance is { } ammo) RestoreAmmo(ammo.ammoToRestore);
    }

    public override void UpdateSteps()
    {
        if (!recoilIsInit || !isWeaponActive || currentWeapon is not { } gun) return;
        recoilT += Time.DeltaTime * recoilMultiplier;
        // Clamped to 1 so the curves are still read at their exact end and the hand gets its final
        // pose before the recoil stops.
        if (recoilT >= 1f)
        {
            recoilT = 1f;
            recoilIsInit = false;
        }
        offsetPosition = new Vector3(0f, 0f, gun.recoilZ(recoilT));
        offsetRotation = new Vector3(-90f * gun.recoilY(recoilT), 0f, 0f);
        if (rh_Target is { } rh)
        {
            rh.LocalPosition = basePosition + offsetPosition;
            rh.LocalRotation = Rotations.Euler(baseRotation + offsetRotation);
        }
    }

    public override void OnAnimatorMoveStep()
    {
        if (!isAbilityActive || aimPivot is null) return;
        if (shoulder is not null) aimPivot.Position = shoulder.Position;
        var d = aimPos - aimPivot.Position;
        var look = d.LengthSquared() > 1e-8f ? Rotations.LookRotation(d) : Rotations.LookRotation(aimPivot.Forward);
        // At 60 frames a second the fraction is 100 / 60, clamped to 1, so the pivot snaps to the
        // aim; it only trails above 100 frames a second.
        aimPivot.Rotation = Quaternion.Lerp(aimPivot.Rotation, look, Math.Clamp(Time.DeltaTime * multiplier, 0f, 1f));
    }

    public override void OnAnimationIKUpdateStep()
    {
        if (anim is not { } a) return;
        if (isWeaponActive)
        {
            var w = isAiming && !isReloading ? 1f : 0f;
            // A gun without a grip for the left hand leaves that hand to the animation, not at a stale goal.
            var lw = lh_Target is null ? 0f : w;
            a.SetIKPositionWeight(AvatarIKGoal.RightHand, w);
            a.SetIKRotationWeight(AvatarIKGoal.RightHand, w);
            a.SetIKPositionWeight(AvatarIKGoal.LeftHand, lw);
            a.SetIKRotationWeight(AvatarIKGoal.LeftHand, lw);
            if (lh_Target is { } lh)
            {
                a.SetIKPosition(AvatarIKGoal.LeftHand, lh.Position);
                a.SetIKRotation(AvatarIKGoal.LeftHand, lh.Rotation);
            }
            if (rh_Target is { } rh)
            {
                a.SetIKPosition(AvatarIKGoal.RightHand, rh.Position);
                a.SetIKRotation(AvatarIKGoal.RightHand, rh.Rotation);
            }
        }
        var looking = playerController is { isAiming: true } or { lazerEyeActive: true };
        var weight = looking ? 1f : 0f;
        a.SetLookAtWeight(weight, looking ? 0.4f : 0.3f, weight, 1f, 1f);
        a.SetLookAtPosition(aimPos);
    }

    public override void UpdateAnimator()
    {
        if (!isAbilityActive || anim is not { } a) return;
        if (isWeaponActive && currentWeapon is { } gun)
        {
            a.SetInteger("weaponId", gun.weaponId);
            a.SetBool("isAiming", isAiming);
            a.SetBool("attackInput", attackInput);
        }
        else if (backUpWeapon is not null)
        {
            // A remembered but hidden gun gives the animator weaponId 0; with no gun at all the
            // parameters are left as they are.
            a.SetInteger("weaponId", 0);
            a.SetBool("isAiming", false);
        }
    }

    public override void OnDead()
    {
        if (isAiming) Lower();
    }
}
