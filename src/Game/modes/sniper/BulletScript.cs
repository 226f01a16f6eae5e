/*
 * Runs one bullet from shot to removal and controls game time while it flies. ShotBullet without
 * the camera effect plays the sound and schedules removal; with it, EnableCamera points the shared
 * cameras at the bullet, time stops and a tween carries it to Complete. Complete deals the damage
 * and picks the ending: Ramp for a figure with a SniperFigureRig, DestroySimpleBullet otherwise.
 * Both endings must bring TimeScale back to 1 and call BulletAnimationCompleted, or the game stays
 * frozen. Timeline signals come in through OnSignal, subscribed in EnableCamera and dropped in
 * OnDestroy.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// The cinematic bullet of a level's last kill: game time stops, the bullet flies to the hit point in real time while
/// the bullet camera rides it, then the kill lands, the body falls under "HEADSHOT" or "BODYSHOT", and game time comes
/// back from a freeze to normal speed.
/// </summary>
public sealed class BulletScript : Component, IDrawable
{
    public GameObject? target;
    public Vector3 hitPoint;
    public Rigidbody? ridibody;
    /// <summary>
    /// Messages are sent by these names, so a receiver's method must be spelled exactly so to be
    /// called.
    /// </summary>
    public string DamageMethodName = "Damage";
    public string DoHitMethodName = "DoHit";
    public int Damage;
    public bool shotBullet;
    public float lifeTime = 2f;
    /// <summary>
    /// Seconds of the flight in ShotBullet, where a larger value means a slower bullet, but a
    /// forward speed in RunningChecking.
    /// </summary>
    public float bulletSpeed = 1.6f;
    public GameObject? firstPart, middlePart, lastPart;
    public GameObject? particle, particleLast;
    public TimelineAsset? bulletCameraAsset;
    public Ease curve = Ease.InOutSine;
    public bool headShot;
    public bool secondBullet;
    public Transform? bulletRotatingTargetSecondBullet;
    public AudioSource? audioSource;
    public AudioClip? shootAnimationClip, lastPartSeparateClip, midPartSeparateClip, bulletSuspenseClip, lastPersonEndingClip;
    public bool isLastEnemy;
    public GameObject? uiKill;
    public Color trailColor = new(1f, 0.85f, 0.55f);

    /// <summary>Ramp of game time after the kill: the step added, and the real seconds between steps.</summary>
    public const float RampStep = 0.005f;
    /// <summary>
    /// At 0.005 every 0.015 s, the climb from 0 to 1 takes about 200 steps, or 3 s of real time.
    /// </summary>
    public const float RampWait = 0.015f;
    public const float RampFixedStep = 0.008f;

    private Vector3 start;
    /// <summary>
    /// Latches on arrival, so the damage, text and ending are applied once even if Complete is
    /// called again.
    /// </summary>
    private bool arrived;

    /// <summary>Ramp steps taken so far, for the trace and tests.</summary>
    public int RampSteps { get; private set; }

    protected override void Start() => ridibody ??= GetComponent<Rigidbody>();

    public void ShotBullet(bool hasCameraEffect, GameObject? hitTarget, Vector3 point, bool head, bool playSuspence)
    {
        if (shootAnimationClip is { } shot) audioSource?.PlayOneShot(shot);
        headShot = head;
        isLastEnemy = hasCameraEffect;
        start = Transform.Position;
        if (!hasCameraEffect)
        {
            shotBullet = true;
            // The input controller hears at once that the shot is over, though the object stays
            // for 5 s.
            DestroyBullet(5f);
            return;
        }
        target = hitTarget;
        hitPoint = point;
        EnableCamera();
        shotBullet = true;
        Time.TimeScale = 0f;
        var to = point - Transform.Position;
        // A hit point at the bullet's own position gives no direction to normalise, so the
        // rotation is kept.
        if (to.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(to));
        SniperTrace.Write($"bullet fly");
        var t = Transform;
        // SetUpdate(true) puts the tween on unscaled time; on game time it would not move while
        // TimeScale is 0, and Complete would not come.
        Tweens.To(() => t.Position, p => t.Position = p, point, bulletSpeed).SetEase(curve).SetUpdate(true).SetTarget(t).OnComplete(Complete);
        FindObjectOfType<FPSController>()?.HideGun(false);
        GamePlayUIHandler.Instance?.HideGamePlayUI();
    }

    public void EnableCamera()
    {
        if (CameraFollowBullet.Instance is not { } follow) return;
        // The flag picks both the camera set and the part it follows; Complete makes the same
        // choice of set, so the two must stay in step.
        var set = secondBullet ? follow.virtialCameraForSecondBullet : follow.virtualCamera;
        var focus = secondBullet ? bulletRotatingTargetSecondBullet : firstPart?.Transform;
        foreach (var cam in set)
        {
            if (!cam) continue;
            cam!.LookAt = focus;
            cam.Follow = focus;
        }
        if (follow.playableDirector is { } director)
        {
            // The director belongs to the shared camera rig, so cameras left from an earlier
            // bullet are cleared first.
            director.Cameras.Clear();
            director.Cameras.AddRange(set);
            director.Signal += OnSignal;
        }
        if (follow.Camera is { } own) own.Enabled = true;
        follow.target = this;
        follow.PlayTime(bulletCameraAsset);
        foreach (var cam in follow.cameras)
        {
            if (!cam) continue;
            cam!.Enabled = false;
            Debug.Log("Here in the camera");
        }
    }

    public void Complete()
    {
        if (arrived) return;
        arrived = true;
        Time.FixedDeltaTime = 0.02f;
        Debug.Log("Complete ");
        SniperTrace.Write($"bullet arrive");
        // The hit object may be a child of the figure, so health is searched for up its parents;
        // without a target or health, no damage is dealt.
        var health = target ? target!.GetComponentInParent<EnemyHealthManager>() : null;
        if (health) Gun.Damage(health!, 100, headShot);
        var body = health ? health!.GetComponent<SniperFigureRig>() : null;
        if (body)
        {
            KillText(health!.Transform);
            if (lastPersonEndingClip is { } ending)
            {
                audioSource?.Stop();
                audioSource?.PlayOneShot(ending);
            }
            if (SniperSoundManager.Instance is { } sound)
            {
                sound.PlayEnemyKilledSound();
                sound.crowdScreaming?.Play();
            }
        }
        if (CameraFollowBullet.Instance is { } follow)
        {
            follow.bulletEffect?.SetActive(false);
            var set = secondBullet ? follow.virtialCameraForSecondBullet : follow.virtualCamera;
            // For the second bullet every camera of the set turns to the victim; for the first
            // only the fifth does, if the set has that many.
            if (secondBullet)
            {
                foreach (var cam in set) Watch(cam, health?.Transform);
            }
            else if (set.Length > 4) Watch(set[4], health?.Transform);
        }
        // Hiding the parts also ends the trail, since it clears shotBullet; the object itself
        // stays active, as Ramp runs on it.
        HideBullet();
        if (ridibody) ridibody!.Velocity = Transform.Forward * 5000f;
        if (body) StartCoroutine(Ramp());
        else DestroySimpleBullet();
        if (headShot) Debug.Log("HeadShot");
    }

    private static void Watch(ShotCamera? cam, Transform? on)
    {
        if (!cam) return;
        cam!.Hold();
        cam.LookAt = on;
        // The arrival shot takes over from the timeline's.
        cam.Priority = 100;
        CameraFollowBullet.Instance?.playableDirector?.Stop();
        if (CameraFollowBullet.Instance?.playableDirector is { } director) director.Asset = null;
    }

    private void KillText(Transform at)
    {
        var word = headShot ? "HEADSHOT" : "BODYSHOT";
        SniperTrace.Write($"kill {word}");
        if (!uiKill) return;
        var text = Instantiate(uiKill!, at.Position + new Vector3(0f, 2.3f, 0f), Quaternion.Identity);
        text.SetActive(true);
        if (text.GetComponentInChildren<WorldText>() is { } label) label.Text = word;
    }

    private void HideBullet()
    {
        foreach (var part in new[] { firstPart, middlePart, lastPart })
            part?.SetActive(false);
        shotBullet = false;
    }

    private IEnumerator Ramp()
    {
        yield return new WaitForEndOfFrame();
        Time.TimeScale = 1f;
        // The world moves at normal speed for 0.06 s before it freezes again. This wait counts
        // game time, so TimeScale has to be 1 first.
        yield return new WaitForSeconds(0.06f);
        Time.TimeScale = 0f;
        // Shorter physics steps keep slow motion smooth: at TimeScale 0.1, steps of 0.02 would
        // come every 0.2 s of real time, steps of 0.008 every 0.08 s.
        Time.FixedDeltaTime = RampFixedStep;
        RampSteps = 0;
        // One step every RampWait of real time, however long a frame lasts: a frame longer than a step takes the
        // steps it owes, so the ramp keeps its pace at any frame rate. The first step comes at once.
        var owed = RampWait;
        while (true)
        {
            while (owed >= RampWait && Time.TimeScale < 1f)
            {
                owed -= RampWait;
                // Stops at 1: added steps never overshoot into fast motion.
                Time.TimeScale = MathF.Min(1f, Time.TimeScale + RampStep);
                RampSteps++;
            }
            if (Time.TimeScale >= 1f) break;
            yield return null;
            // With nothing owed before it, a 0.05 s frame takes three steps and carries 0.005 s
            // over.
            owed += Time.UnscaledDeltaTime;
        }
        Time.FixedDeltaTime = 0.02f;
        SniperTrace.Write($"bullet restored {RampSteps}");
        FindObjectOfType<FPSInputController>()?.BulletAnimationCompleted();
        Time.TimeScale = 1f;
        Destroy(GameObject, lifeTime);
    }

    protected override void OnDestroy()
    {
        // The director can outlive the bullet and would otherwise keep calling a destroyed one;
        // removing a handler that was not added does no harm.
        if (CameraFollowBullet.Instance?.playableDirector is { } director) director.Signal -= OnSignal;
    }

    /// <summary>
    /// The ending without a figure rig: time returns at once, with no slow ramp.
    /// </summary>
    public void DestroySimpleBullet()
    {
        Time.FixedDeltaTime = 0.02f;
        Time.TimeScale = 1f;
        FindObjectOfType<FPSInputController>()?.BulletAnimationCompleted();
        Destroy(GameObject, lifeTime);
    }

    public void DestroyBullet(float val)
    {
        Destroy(GameObject, val);
        FindObjectOfType<FPSInputController>()?.BulletAnimationCompleted();
    }

    public void SetTime(float time, float fixedTimeSteps)
    {
        Time.TimeScale = time;
        Time.FixedDeltaTime = fixedTimeSteps;
    }

    public void SeperateMiddlePart()
    {
        if (midPartSeparateClip is { } mid) audioSource?.PlayOneShot(mid);
        if (bulletSuspenseClip is { } suspense) audioSource?.PlayOneShot(suspense);
        particle?.SetActive(true);
        // Detached with its world pose kept, the piece no longer follows the bullet; HideBullet
        // still reaches it through the field.
        middlePart?.Transform.SetParent(null, true);
    }

    public void SeperateEndPart()
    {
        if (lastPartSeparateClip is { } last) audioSource?.PlayOneShot(last);
        particleLast?.SetActive(true);
        lastPart?.Transform.SetParent(null, true);
    }

    public void PlayyBulletSuspenceSound()
    {
        if (bulletSuspenseClip is { } suspense) audioSource?.PlayOneShot(suspense);
    }

    public void PlaySoundEffect(AudioClip clip) => audioSource?.PlayOneShot(clip);

    /// <summary>The proximity hit a bullet timeline may ask for: within a unit of the hit point the damage record goes
    /// up the target's hierarchy and the bullet's own, time runs again and the bullet flies on and goes.</summary>
    public void RunningChecking()
    {
        if (!target || Vector3.Distance(Transform.Position, hitPoint) >= 1f) return;
        var dam = new Dam { damage = Damage, bullet = GameObject, hitforce = 20f, dis = 5f };
        // The climb starts at the target's collider object, or at the target itself if it has no
        // collider.
        SendUpwards(target!.GetComponent<Collider>()?.GameObject ?? target, DamageMethodName, dam);
        SendUpwards(GameObject, DoHitMethodName, dam);
        shotBullet = false;
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = 0.02f;
        HideBullet();
        if (CameraFollowBullet.Instance is { } follow)
        {
            if (follow.virtualCamera.Length > 2 && follow.virtualCamera[2] is { } third)
            {
                third.LookAt = target.Transform;
                third.Follow = null;
            }
            follow.target = null;
        }
        if (ridibody) ridibody!.Velocity = Transform.Forward * bulletSpeed;
        Invoke(nameof(DestroyBulletLater), 3f);
    }

    /// <summary>
    /// Invoke takes a method name and no argument, hence this wrapper, which asks for removal
    /// without delay.
    /// </summary>
    private void DestroyBulletLater() => DestroyBullet(0f);

    private static void SendUpwards(GameObject from, string message, object argument)
    {
        // The object itself and each ancestor up to the root get the message; a receiver on the
        // way does not stop the climb.
        for (var t = from.Transform; t is not null; t = t.Parent) t.GameObject.SendMessage(message, argument);
    }

    /// <summary>The timeline's signals by name: the piece separations and the suspense sound.</summary>
    public void OnSignal(string name)
    {
        // The names must equal the timeline's signals, so renaming one of these methods also
        // changes the signal it answers to; unknown names are ignored.
        switch (name)
        {
            case nameof(SeperateMiddlePart): SeperateMiddlePart(); break;
            case nameof(SeperateEndPart): SeperateEndPart(); break;
            case nameof(PlayyBulletSuspenceSound): PlayyBulletSuspenceSound(); break;
            case nameof(RunningChecking): RunningChecking(); break;
        }
    }

    // The trail: a streak from the muzzle to the bullet while it flies.
    public void Draw(DrawList list)
    {
        if (!shotBullet) return;
        // The streak is at most 6 units and never reaches behind the start: 2 units into the
        // flight it is 2 long, at 50 it is 6.
        var back = Transform.Position - Transform.Forward * MathF.Min(6f, Vector3.Distance(start, Transform.Position));
        list.Line(back, Transform.Position, trailColor);
    }
}
