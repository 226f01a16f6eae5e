/*
 * Runs a rifle from trigger to reload. Shoot casts one ray per bullet through ShootRay, whose
 * result decides who finishes the shot: on Next, Shoot raises the event, spends the cartridge and
 * starts a coroutine; on Stop, ShootRay has done what it needs and Shoot returns at once. Awake
 * must run first, since it stores the resting position and field of view that the sway and zoom
 * steer back to. Zooming and zoomValue, set by the zoom methods, are picked up by UpdateGun on
 * each frame.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;
using YVK;

/// <summary>
/// A sniper rifle: turns a shot into a ray through the crosshair dot, decides what it hit, applies the level's damage
/// rules (100 a hit; the last enemy dies by the cinematic bullet; head-shot-only levels refuse body shots), counts
/// the cartridges in the rifle and runs the bolt or the zoom-out-and-reload cycle. Each frame it drives the scope's
/// field of view and the look sensitivity, each physics step a small idle sway.
/// </summary>
public class Gun : Component
{
    /// <summary>
    /// While set, Reload leaves AmmoIn as it is. This class reads the flag but does not set it.
    /// </summary>
    public bool outOfAmmo;
    public bool Active = true;
    public GameObject? Bullets;
    public GameObject? projectile;
    public GameObject? secondBullet;
    public Transform? bulletSpawnPoint;
    public Transform? MuzzlePoint;
    public GameObject? MuzzleFX;
    public Camera? NormalCamera;
    public Camera? gunCamera;
    public float FireRate = 0.2f;
    public float KickPower = 10f;
    public float[] ZoomFOVLists = [];
    public int IndexZoom;
    /// <summary>
    /// The field of view UpdateGun steers to while zooming; it also scales the zoomed look
    /// sensitivity.
    /// </summary>
    public float zoomValue;
    public Vector2 Offset;
    public AudioClip? SoundGunFire, SoundBoltEnd, SoundReloadStart, SoundReloadEnd;
    public float MouseSensitive = 1f;
    public bool Zooming;
    public bool InfinityAmmo = true;
    /// <summary>
    /// Rays cast per call of Shoot; AmmoIn drops by one however many there are.
    /// </summary>
    public int BulletNum = 1;
    /// <summary>
    /// Clip and AmmoPack change in UpdateGunAmmo only; Shoot and Reload count with AmmoIn.
    /// </summary>
    public int Clip = 30;
    public int ClipSize = 30;
    public int AmmoIn = 1;
    public int AmmoPack = 90;
    /// <summary>
    /// Recomputed on each frame while zooming if ZoomFOVLists has entries; with an empty list this
    /// value is used as it stands.
    /// </summary>
    public float MouseSensitiveZoom = 0.01f;
    public AudioSource? audiosource;
    public float fovTemp = 60f;
    public Vector3 positionTemp;
    public string ShootPose = "Shoot";
    public FPSController? FPSmotor;
    public Transform? gunViewCameraPosition;
    public FPSInputController? inputController;
    public GameObject? sniperScope, automaticRifle;
    public event Action? OnBulletFired;
    public RectTransform? dotTransform;

    public const float RayLength = 2000f;

    protected override void Awake()
    {
        // Must be taken before the first physics step, because the sway moves the local position
        // around it.
        positionTemp = Transform.LocalPosition;
        audiosource ??= GetComponent<AudioSource>();
        FPSmotor ??= FindMotor();
        Zooming = false;
        if (NormalCamera) fovTemp = NormalCamera!.FieldOfView;
        if (ModeNo == 3)
        {
            // Has to come before AmmoIn is filled below, so that mode 3 starts with 50 cartridges.
            ClipSize = 50;
            if (sniperScope && automaticRifle)
            {
                sniperScope!.SetActive(false);
                automaticRifle!.SetActive(true);
            }
        }
        AmmoIn = ClipSize;
        if (gunCamera && gunViewCameraPosition is not null)
        {
            gunCamera!.Transform.SetParent(Transform, false);
            gunCamera.Transform.Position = gunViewCameraPosition!.Position;
            gunCamera.Transform.Rotation = gunViewCameraPosition.Rotation;
        }
    }

    /// <summary>
    /// Climbs to the topmost parent and searches down from there, inactive objects included, so the
    /// motor may sit on any branch of the same hierarchy.
    /// </summary>
    private FPSController? FindMotor()
    {
        var root = Transform;
        while (root.Parent is { } up) root = up;
        return root.GameObject.GetComponentInChildren<FPSController>(true);
    }

    protected override void Start() => StartGun();

    protected virtual void StartGun()
    {
    }

    protected override void Update() => UpdateGun();

    protected override void FixedUpdate() => UpdateFixedGun();

    protected static int ModeNo => GameManager.Instance?.GetCurrentSelectedModeNo ?? 0;

    /// <summary>
    /// The field of view is put back at once, because a deactivated gun gets no more updates in
    /// which UpdateGun could ease it back.
    /// </summary>
    public void SetActive(bool active)
    {
        Active = active;
        GameObject.SetActive(active);
        Zooming = false;
        IndexZoom = 0;
        if (NormalCamera) NormalCamera!.FieldOfView = fovTemp;
    }

    public virtual void UpdateFixedGun()
    {
        if (!FPSmotor || !Active) return;
        var speed = Math.Clamp((FPSmotor!.GetComponent<Rigidbody>()?.Velocity.Length() ?? 0f) * 0.5f, 0f, 10f);
        // Only the frequency changes with speed, not the size of the sway. A velocity of 1 halves
        // to 0.5 and gives 0.02, 3 gives 1, and 5 gives 1.4.
        var a = speed > 2f ? 1.4f : speed < 1f ? 0.02f : 1f;
        var t = Time.GameTime;
        var target = positionTemp + new Vector3(0.002f * MathF.Sin(a * 5f * t), 0.003f * MathF.Cos(a * 10f * t), 0f);
        // The target is built from the resting position, so the sway cannot drift. A physics step
        // of 0.02 s moves the gun 8% of the way.
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, target, Math.Clamp(Time.FixedDeltaTime * 4f, 0f, 1f));
    }

    public virtual void UpdateGun()
    {
        if (!Active) return;
        ApplySensitivity();
        if (NormalCamera)
        {
            if (Zooming && ZoomFOVLists.Length > 0)
            {
                // A narrower view turns more slowly: zoomValue 20 with MouseSensitive 1 gives
                // 0.32.
                MouseSensitiveZoom = zoomValue * MouseSensitive * 0.16f / 10f;
                // Closes a tenth of the gap per frame: from 60 towards 20 it goes to 56, then
                // 52.4.
                NormalCamera!.FieldOfView += (zoomValue - NormalCamera.FieldOfView) / 10f;
            }
            else NormalCamera!.FieldOfView += (fovTemp - NormalCamera.FieldOfView) / 10f;
        }
        FollowTimeScale();
    }

    protected void ApplySensitivity()
    {
        if (!FPSmotor) return;
        FPSmotor!.sensitivityXMult = FPSmotor.sensitivityYMult = Zooming ? MouseSensitiveZoom : MouseSensitive;
    }

    protected void FollowTimeScale()
    {
        // The sound slows with the game but not below half pitch: a time scale of 0.2 still gives
        // 0.5.
        if (audiosource) audiosource!.Pitch = MathF.Max(0.5f, Time.TimeScale);
    }

    /// <summary>
    /// Replaces the zoom value rather than adding to it. Zero or less becomes 1, which keeps the
    /// target field of view positive.
    /// </summary>
    public void ZoomDelta(float plus)
    {
        if (Active) zoomValue = plus <= 0f ? 1f : plus;
    }

    public virtual void Reload()
    {
        if (!outOfAmmo) AmmoIn = ClipSize;
    }

    public void Zoom(bool val)
    {
        Zooming = val;
        // Passes false while zoomed, the same value GamePlayUIHandler passes when it hides the
        // gun.
        FPSmotor?.HideGun(!val);
    }

    /// <summary>
    /// Steps through the list and then leaves the zoom: with three entries the index goes 1, 2, 0,
    /// and zooming ends at 0. With one entry or none, zooming is simply switched off. It leaves
    /// zoomValue alone.
    /// </summary>
    public void ZoomToggle()
    {
        if (IndexZoom < ZoomFOVLists.Length - 1)
        {
            IndexZoom++;
            Zooming = true;
        }
        else
        {
            IndexZoom = 0;
            Zooming = false;
        }
    }

    public void OffsetAdjust(Vector2 adj) => Offset += adj;

    public virtual void ShootAnimation()
    {
    }

    public virtual void UpdateGunAmmo()
    {
        if (InfinityAmmo) Clip = ClipSize;
        else
        {
            // A pack of 90 with a clip size of 30 leaves 60 in the pack; a pack of 20 gives a clip
            // of 20 and an empty pack. When nothing is left the reload sound stays silent.
            Clip = Math.Min(AmmoPack, ClipSize);
            AmmoPack -= Clip;
        }
        if (Clip > 0 && SoundReloadEnd is { } end) audiosource?.PlayOneShot(end);
    }

    /// <summary>
    /// FireKillShot compares the result with secondBullet to set the bullet's suspense flag.
    /// </summary>
    public GameObject? GetBullet() => ModeNo is 1 or 2 ? secondBullet : Bullets;

    /// <summary>The ray from the view camera through the crosshair dot's centre.</summary>
    public Ray AimRay()
    {
        // NormalCamera must be assigned here; without a dot the ray goes through the middle of the
        // screen.
        var camera = NormalCamera!;
        var point = dotTransform ? dotTransform!.ScreenRect.Center : new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        return camera.ScreenPointToRay(point);
    }

    public virtual void Shoot()
    {
        if (!Active || AmmoIn < 1) return;
        if (SoundGunFire is { } fire) audiosource?.PlayOneShot(fire);
        for (var i = 0; i < BulletNum; i++)
        {
            if (!Bullets) continue;
            // A kill or a refused body shot leaves here, before the cartridge is spent; ShootRay
            // has already raised OnBulletFired for it.
            if (ShootRay() is ShotEnd.Stop) return;
            OnBulletFired?.Invoke();
        }
        AmmoIn--;
        // Going from 2 to 1 plays the bolt, going from 1 to 0 starts the zoom-out.
        if (AmmoIn <= 0) StartCoroutine(ZoomOutGun());
        else StartCoroutine(PlayBoltSound());
    }

    private enum ShotEnd { Next, Stop }

    /// <summary>
    /// Tests in order: nothing hit, a tagged collider with a health receiver on itself or a parent,
    /// a barrel, then anything else.
    /// </summary>
    private ShotEnd ShootRay()
    {
        var ray = AimRay();
        if (!Physics.Raycast(ray, out var hit, RayLength))
        {
            Recoil();
            Debug.Log("Nothing collided");
            SniperTrace.Write($"shot nothing - miss");
            if (ModeNo == 3) Tracer(ray.Origin + ray.Direction * RayLength);
            return ShotEnd.Next;
        }
        var collider = hit.Collider!;
        var go = collider.GameObject;
        var tagged = go.CompareTag(SniperFigureBuilder.EnemyTag) || go.CompareTag(SniperFigureBuilder.HeadTag);
        var health = tagged ? go.GetComponentInParent<EnemyHealthManager>() : null;
        if (health)
        {
            var h = health!;
            var head = go.CompareTag(SniperFigureBuilder.HeadTag);
            var manager = GameManager.Instance;
            // The cinematic shot needs an enemy, at most one enemy remaining and health that a
            // single 100 hit would use up. At 150 health the last enemy takes an ordinary hit
            // first. A missing GameManager counts as none remaining.
            var kill = h.civilianType == CivilianType.ENEMEY && (manager?.currentRemaingEnemies ?? 0) <= 1 && h.m_Health is >= 1 and <= 100;
            if (kill)
            {
                // Without the head-shots-only rule any part will do; with it, only the head
                // collider gets through.
                if (manager is not { canTakeAllHeadShots: true } || head)
                {
                    SniperTrace.Write($"shot {h.GameObject.Name} {go.Tag} kill");
                    // No damage is applied here; the bullet is handed the target, the hit point
                    // and the head flag.
                    FireKillShot(go, hit.Point, head);
                    OnBulletFired?.Invoke();
                    return ShotEnd.Stop;
                }
                Recoil();
                Debug.Log("Here");
                SniperTrace.Write($"shot {h.GameObject.Name} {go.Tag} caution");
                Damage(h, 0, false);
                StartCoroutine(AmmoIn <= 0 ? ZoomOutGun() : PlayBoltSound());
                OnBulletFired?.Invoke();
                GamePlayTipHandler.Instance?.ShowCautionScreen("ATTENTION", "TAKE A HEADSHOT");
                return ShotEnd.Stop;
            }
            Recoil();
            // Only a living enemy passes on the head flag; the hits below send false even for a
            // head collider.
            if (h.civilianType == CivilianType.ENEMEY && h.m_Health >= 1)
            {
                Debug.Log("Here");
                Hit(h, go, 100, head);
            }
            else if (h.civilianType is CivilianType.Other or CivilianType.Helper) Hit(h, go, 100, false);
            else
            {
                Debug.Log("Here");
                // Only a receiver on the collider itself: a civilian's limb without one costs nothing.
                if (go.GetComponent<EnemyHealthManager>() is { } own) Hit(own, go, 100, false);
                else SniperTrace.Write($"shot {go.Name} {go.Tag} hit 0");
            }
            if (ModeNo == 3) Tracer(hit.Point);
            return ShotEnd.Next;
        }
        if (go.GetComponent<BarrelExplosionScript>() is { } barrel)
        {
            SniperTrace.Write($"shot {go.Name} {go.Tag} barrel");
            barrel.DoAction();
            return ShotEnd.Next;
        }
        // Anything else, a tagged collider without a health receiver included.
        SniperTrace.Write($"shot {go.Name} {go.Tag} miss");
        if (ModeNo == 3) Tracer(hit.Point);
        Recoil();
        return ShotEnd.Next;
    }

    private void Hit(EnemyHealthManager h, GameObject part, int damage, bool head)
    {
        SniperTrace.Write($"shot {h.GameObject.Name} {part.Tag} hit {damage}");
        Damage(h, damage, head);
    }

    /// <summary>Every rifle damage goes through the combat road, so the combat trace shows it.</summary>
    public static void Damage(EnemyHealthManager h, int damage, bool head) =>
        CombatHits.Deliver(h, damage, CombatHits.Bullet, () => h.ApplyDamage(damage, head));

    private void Recoil() => FPSmotor?.Stun(KickPower);

    private void FireKillShot(GameObject target, Vector3 point, bool head)
    {
        var template = GetBullet();
        if (template && bulletSpawnPoint is not null)
        {
            var bullet = Instantiate(template!, bulletSpawnPoint!.Position, bulletSpawnPoint.Rotation);
            // True only for the secondBullet template, so in modes 1 and 2 unless both templates
            // are the same object.
            var suspense = template == secondBullet;
            bullet.GetComponent<BulletScript>()?.ShotBullet(true, target, point, head, suspense);
            Debug.Log("Temp bool value :" + (suspense ? "True" : "False"));
        }
        inputController?.HideAim();
        inputController?.LastBulletFired();
        if (MuzzleFX && MuzzlePoint is not null)
        {
            var flash = Instantiate(MuzzleFX!, MuzzlePoint!.Position, MuzzlePoint.Rotation);
            // Parented after placing, with its world pose kept, so the flash moves with the muzzle
            // until it is destroyed 3 s later.
            flash.Transform.SetParent(MuzzlePoint, true);
            Destroy(flash, 3f);
        }
        GameManager.Instance?.HideOffscreenIndication();
    }

    /// <summary>
    /// Purely visual, as the ray has already settled the hit. The flight lasts 0.5 s at any
    /// distance, and the object is destroyed on arrival.
    /// </summary>
    private void Tracer(Vector3 end)
    {
        if (!projectile || bulletSpawnPoint is null) return;
        var tracer = Instantiate(projectile!, bulletSpawnPoint!.Position, Transform.Rotation);
        var t = tracer.Transform;
        Tweens.To(() => t.Position, p => t.Position = p, end, 0.5f).SetTarget(t).OnComplete(() => Destroy(tracer));
    }

    public IEnumerator PlayBoltSound()
    {
        // Waits in real time, so slow motion does not delay the bolt, unlike the game-time wait in
        // ZoomOutGun.
        yield return new WaitForSecondsRealtime(0.5f);
        if (SoundBoltEnd is { } bolt) audiosource?.PlayOneShot(bolt);
    }

    /// <summary>
    /// Does not refill the rifle itself: it tells the input controller the cycle is over, and
    /// AmmoIn stays at 0 until Reload is called.
    /// </summary>
    public IEnumerator ZoomOutGun()
    {
        yield return new WaitForSeconds(0.5f);
        inputController?.BulletAnimationCompleted();
    }
}
