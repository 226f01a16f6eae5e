using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// A gun: fires along the auto-aim ray, keeps a magazine and a reserve, reloads. Ray-cast guns hit at once and draw a
/// tracer; projectile guns launch a pooled body that deals its own damage.
/// </summary>
public sealed class RangedWeapon : Weapon
{
    public int weaponID;
    public bool useIKOnIdle;

    /// <summary>Played on each shot; its position is the muzzle.</summary>
    public ParticleEmitter? muzzleFlash;

    /// <summary>Minimum real seconds between two shots.</summary>
    public float fireRate = 0.2f;
    public float magzineSize = 12f;
    public float currentAmmo = 12f;
    public float totalAmmo = 48f;

    /// <summary>Recoil rotation and push of the right hand over the recoil's progress 0..1.</summary>
    public Func<float, float> recoilY = RecoilKick;
    public Func<float, float> recoilZ = t => -0.08f * RecoilKick(t);

    /// <summary>A reload always fills the magazine and leaves the reserve alone.</summary>
    public bool infinityAmmo;
    public float spread;

    /// <summary>Length of the aim ray when it hits nothing.</summary>
    public float range = 200f;
    public float numOfBulletsPerShot = 1f;

    /// <summary>Real time of the last shot.</summary>
    public float lastFireTime = float.NegativeInfinity;
    public string bulletId = string.Empty;
    public Transform? leftHandIK;
    public Vector3 rightHandIkPos;
    public Vector3 rightHandIkRotation;
    public GameObject? bullet;
    public float bulletSpeed = 1f;
    public bool notLookAtIdle;
    public bool alwaysAim;

    /// <summary>Hits resolved at once along the ray (true) or by a flying projectile (false).</summary>
    public bool raycastShoot = true;

    /// <summary>Effect-pool id of the bullet visual.</summary>
    public string bullet_Id = "Rpg";

    /// <summary>Hits set the fire flag of the damage record.</summary>
    public bool isFireWeapon;
    public IKSettings ikSettings = new();
    public AudioSource? aud;

    /// <summary>Hit points of the bullets of the last shot, for the range and the tests.</summary>
    public readonly List<Vector3> lastShotHits = new();

    public RangedWeapon() => weaponType = WeaponType.RangedWeapon;

    protected override void Start() => aud ??= GetComponent<AudioSource>();

    public override void Attack() { }

    /// <summary>One shot: flash, every bullet along the same aim ray, one cartridge whatever the pellet count, the
    /// sound. Always answers false.</summary>
    public bool Shoot(Transform? aimPivot, Vector3 aimPosition, Transform? owner)
    {
        muzzleFlash?.Play();
        lastShotHits.Clear();
        for (var i = 0; i < numOfBulletsPerShot; i++) ActualShoot(aimPosition);
        currentAmmo -= 1f;
        aud?.Play();
        return false;
    }

    private void ActualShoot(Vector3 aimPosition)
    {
        var ray = AimLockController.instance is { } aim ? aim.GetRayFromPlayerCamera() : FallbackRay(aimPosition);
        var end = ray.GetPoint(range);
        var hasHit = Physics.Raycast(ray, out var hit, float.PositiveInfinity, AimLockController.ShotLayers, QueryTriggerInteraction.Ignore);
        if (hasHit) end = hit.Point;
        if (hasHit && raycastShoot)
        {
            var target = hit.Collider?.GetComponent<IHitable>();
            var fx = "default";
            if (target is not null)
            {
                CombatHits.Deliver(target, new HitableData { damageAmount = damage, isRangedWeapon = true, hasFire = isFireWeapon });
                fx = target.GetHitFx();
            }
            lastShotHits.Add(end);
            if (ObjectPoolerHandler.objectPooler?.GetObject(fx) is { } impact)
            {
                impact.Transform.SetPositionAndRotation(hit.Point, Rotations.LookRotation(hit.Normal.LengthSquared() > 1e-6f ? hit.Normal : -ray.Direction));
                impact.SetActive(true);
            }
        }

        var muzzle = MuzzlePosition;
        if (ObjectPoolerHandler.objectPooler?.GetObject(bullet_Id) is not { } visual) return;
        visual.Transform.Position = muzzle;
        if (raycastShoot)
        {
            var line = visual.GetComponent<BulletLine>();
            var d = end - muzzle;
            if (line is not null)
            {
                line.direction = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : ray.Direction;
                line.pos[0] = muzzle;
                line.pos[1] = end;
            }
            if (visual.GetComponent<BulletProjectile>() is { } round)
            {
                if (d.LengthSquared() > 1e-8f) visual.Transform.Rotation = Rotations.LookRotation(d);
                round.SetTargetPosition(end);
            }
            visual.SetActive(true);
        }
        else
        {
            var body = visual.GetComponent<Rigidbody>();
            if (body is not null) body.Velocity = Vector3.Zero;
            if ((end - muzzle).LengthSquared() > 1e-8f) visual.Transform.Rotation = Rotations.LookRotation(end - muzzle);
            visual.SetActive(true);
            body?.AddForce(visual.Transform.Forward * bulletSpeed * 1000f);
        }
    }

    public Vector3 MuzzlePosition => muzzleFlash is { } m ? m.Transform.Position : Transform.Position;

    // Without an auto-aim in the scene the shot runs from the muzzle to the aim point.
    private Ray FallbackRay(Vector3 aimPosition)
    {
        var from = MuzzlePosition;
        var d = aimPosition - from;
        return new Ray(from, d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Transform.Forward);
    }

    /// <summary>Fills the magazine from the reserve; called when the reload animation ends.</summary>
    public void ReloadWeapon()
    {
        if (infinityAmmo)
        {
            currentAmmo = magzineSize;
            return;
        }
        if (totalAmmo >= magzineSize)
        {
            currentAmmo = magzineSize;
            totalAmmo -= magzineSize;
            return;
        }
        currentAmmo = totalAmmo;
        totalAmmo = 0f;
    }

    public void RestoreAmmo(float newAmmo)
    {
        currentAmmo = newAmmo;
        totalAmmo = 2f * newAmmo;
    }

    // A sharp kick that settles back over the recoil's run.
    private static float RecoilKick(float t) => t <= 0f || t >= 1f ? 0f : MathF.Sin(MathF.PI * MathF.Min(1f, t * 2.5f)) * (1f - t) * 0.12f;
}
