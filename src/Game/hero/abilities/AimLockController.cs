using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>
/// The open world's auto-aim. Every frame it looks for the nearest living target near the point under the crosshair
/// and moves the locked crosshair onto it; every aim ray (guns, the aim point, later the rope and the beams) passes
/// through the locked crosshair, so a lock turns the hero's aim and bullets onto the target.
/// </summary>
public sealed class AimLockController : Component
{
    public delegate void CurrentTarget(Transform? currentTarget);

    [RunState]
    private static AimLockController? current;
    [RunState]
    private static World? currentIn;

    /// <summary>The scene's auto-aim; one run's controller is never another run's.</summary>
    public static AimLockController? instance
    {
        get => ReferenceEquals(currentIn, World.Current) && current is not null && current ? current : null;
        set
        {
            current = value;
            currentIn = World.Current;
        }
    }

    /// <summary>Raised every frame of the search with the locked target, or none.</summary>
    [field: RunState]
    public static event CurrentTarget? getCurrentTargetEvent;

    /// <summary>What aim rays and shots hit: the default layers without the hero's own.</summary>
    public static int ShotLayers => Physics.DefaultRaycastLayers & ~(1 << HeroBuilder.PlayerLayer);

    public const string PrefsKey = "AutoAim";

    /// <summary>How far the search ray reaches: across the visible city.</summary>
    public const float SearchReach = 1000f;

    public bool disableAutoAim;
    public bool isTutorial;
    public int targetLayers = Physics.AllLayers & ~(1 << HeroBuilder.PlayerLayer);
    public Camera? playerCamera;
    public float aimRadius = 15f;
    public float rotationSpeed = 10f;
    public float maxDistance = 10f;
    public GameObject? aimLockTarget;

    /// <summary>The fixed crosshair: the screen centre.</summary>
    public RectTransform? normalCrossHair;

    /// <summary>The crosshair that moves onto the target, in window pixels (top-left origin); aim rays pass through it.</summary>
    public Vector2 lockedCrossHair;
    public Color lockedCrossHairColor = Color.Red;
    public bool isLockable;
    public float yOffset;

    private Vector2 returnFrom;
    private float returnT = 1f;

    public static readonly Color LockedColor = new(1f, 0.16f, 0.12f);

    protected override void Awake()
    {
        if (instance is null || !instance) instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    protected override void OnEnable() => AutoAimToggle.turnOnAutoAimEvent += TurnOnAutoAim;

    protected override void OnDisable() => AutoAimToggle.turnOnAutoAimEvent -= TurnOnAutoAim;

    protected override void Start()
    {
        lockedCrossHair = ScreenCentre;
        if (!isTutorial && Prefs.GetInt(PrefsKey, 1) == 0) disableAutoAim = true;
        lockedCrossHairColor = disableAutoAim ? Color.White : LockedColor;
    }

    public Camera? Cam => playerCamera ? playerCamera : Camera.Main;

    public static Vector2 ScreenCentre => new(Screen.Width * 0.5f, Screen.Height * 0.5f);

    public bool isAutoAimOn() => !disableAutoAim;

    public GameObject? GetAimLockTarget() => aimLockTarget;

    public bool IsLocked => aimLockTarget is not null && aimLockTarget;

    public void TurnOnAutoAim(bool on)
    {
        disableAutoAim = !on;
        // No search runs while off: a lock kept from before would still turn the hero and bend his shots.
        if (!on) aimLockTarget = null;
        lockedCrossHairColor = on ? LockedColor : Color.White;
        lockedCrossHair = ScreenCentre;
        returnT = 1f;
    }

    /// <summary>The ray from the player camera through the locked crosshair.</summary>
    public Ray GetRayFromPlayerCamera() =>
        Cam is { } cam ? cam.ScreenPointToRay(lockedCrossHair) : new Ray(Vector3.Zero, Vector3.UnitZ);

    protected override void Update()
    {
        if (disableAutoAim || isTutorial) return;
        FindTarget();
        if (IsLocked)
        {
            lockedCrossHairColor = LockedColor;
            if (Cam is { } cam)
            {
                var s = cam.WorldToScreenPoint(aimLockTarget!.Transform.Position + new Vector3(0f, yOffset, 0f));
                lockedCrossHair = new Vector2(s.X, s.Y);
            }
            returnT = 0f;
            getCurrentTargetEvent?.Invoke(aimLockTarget!.Transform);
            return;
        }
        lockedCrossHairColor = Color.White;
        // Back to the centre over 0.3 s of real time.
        if (returnT <= 0f) returnFrom = lockedCrossHair;
        returnT = Math.Min(1f, returnT + Time.UnscaledDeltaTime / 0.3f);
        lockedCrossHair = Vector2.Lerp(returnFrom, ScreenCentre, returnT);
        getCurrentTargetEvent?.Invoke(null);
    }

    public void FindTarget() => aimLockTarget = FindNearestTarget();

    /// <summary>The candidate nearest the point under the crosshair: a living "NPC", a living "Enemy", or any lockable,
    /// in view and nearer than <see cref="maxDistance"/>; ties keep the earlier collider.</summary>
    public GameObject? FindNearestTarget()
    {
        var cam = Cam;
        if (cam is null) return null;
        var centre = Physics.Raycast(cam.ScreenPointToRay(ScreenCentre), out var hit, SearchReach, ShotLayers, QueryTriggerInteraction.Ignore)
            ? hit.Point
            : Vector3.Zero;
        GameObject? best = null;
        var bestDistance = maxDistance;
        yOffset = 0f;
        // Asked every frame: the colliders go into a kept buffer, doubled when a query fills it.
        int found;
        while ((found = Physics.OverlapSphereNonAlloc(centre, aimRadius, nearby, targetLayers)) == nearby.Length)
            nearby = new Collider[nearby.Length * 2];
        for (var i = 0; i < found; i++)
        {
            var c = nearby[i];
            var go = c.AttachedRigidbody?.GameObject ?? c.GameObject;
            isLockable = IsLockableCandidate(c.GameObject, out var lockable) || (!ReferenceEquals(go, c.GameObject) && IsLockableCandidate(go, out lockable));
            if (!isLockable) continue;
            // Both viewport coordinates in [-1, 1]; in front of the camera only, so a point behind the view cannot
            // mirror into it.
            var v = cam.WorldToViewportPoint(go.Transform.Position);
            if (v.Z <= 0f || v.X < -1f || v.X > 1f || v.Y < -1f || v.Y > 1f) continue;
            var d = Vector3.Distance(go.Transform.Position, centre);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = go;
            yOffset = lockable?.GetLockOffset() ?? 0f;
        }
        Array.Clear(nearby, 0, found);
        return best;
    }

    private Collider[] nearby = new Collider[32];

    private static bool IsLockableCandidate(GameObject go, out IAimLockable? lockable)
    {
        lockable = go.GetComponent<IAimLockable>();
        if (go.CompareTag("NPC"))
        {
            lockable ??= go.GetComponentInParent<IAimLockable>();
            return lockable is not null && lockable.IsAliveForLock;
        }
        if (go.CompareTag("Enemy")) return lockable is not null && lockable.IsAliveForLock;
        return lockable is not null;
    }

    /// <summary>The rotation from the camera toward <paramref name="target"/>.</summary>
    public Quaternion CalculateRotation(Transform target) =>
        Cam is { } cam && target.Position - cam.Transform.Position is var d && d.LengthSquared() > 1e-8f
            ? Rotations.LookRotation(d)
            : Quaternion.Identity;
}
