/*
 * Drives two sequences toward one car, the companion's and the hero's, from flags that Update
 * checks each frame. PlayerTriggered starts the talking phase; when the clip's time is up she
 * walks, and after waitBeforeRunning canStartRunning releases both her run and DriveHero. From
 * there each side reaches the car on its own and plays its door steps as chained tween callbacks,
 * both swinging the same carDoor. canNavigateToTarget stops only her movement, whereas
 * KeepPlayerSitted stops all the per-frame work. Subtitles and calls run on Invoke timers, which
 * DisableSubtitles cancels together.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

/// <summary>
/// A quest's companion: when the hero reaches her she speaks her opening lines, walks, then runs to her door of the
/// quest car, opens it and gets in, while the hero is turned and walked to his own door and seated. Once she sits the
/// route turns to the quest car and she calls him every <see cref="CallEvery"/> seconds.
/// </summary>
public sealed class CompanionAITask : Component
{
    public const string FollowHeading = "Follow <color=yellow>LISA</color>";
    public const string TriggeredEvent = "CAI_TR";
    public const float SecondLineAt = 7.4f;
    public const float CallEvery = 15f;
    public const float FirstCallAfter = 2f;

    /// <summary>Standing still this long near her door counts as having arrived.</summary>
    public const float StallTime = 0.5f;

    public QuestScript? quest;
    public NavMeshAgent? companion;
    public Animator? companionAnimator;
    public Transform? targetTransform;
    public Transform? targetTransformPlayer;
    public Transform? sitPointTransform;
    public Transform? carDoor;
    public Tween? carTween;
    public InvokeGivenEventWhenInCar? carEvents;
    public GameObject? girlTargetIndicator;
    public float walkSpeed = 2f;
    public float runningSpeed = 4f;
    public float waitBeforeRunning = 2f;
    /// <summary>
    /// With the defaults she runs while 2 or more away, and her door steps may start by distance
    /// within 2 - 1.5 = 0.5.
    /// </summary>
    public float minumumDistanceFromTargetPoint = 2f;
    public float stoppingThreshold = 1.5f;
    public float waitBeforeClosingDoor;
    public AudioClip? startingClip;
    public string startingClipText1 = "Zarnik! you got a nice suit.";
    public string startingClipText2 = "Now Follow me we should get some wheels first.";
    public AudioClip?[] callingPlayerClips = [];
    public string[] callingPlayerTexts = [];
    public AudioClip? doorOpen;
    public AudioClip? doorClose;
    public float minimumDistanceFromPlayerBeforeNavigating = 7f;
    public float waitBeforeWalking = 0.5f;
    public Transform? targetTransformInCar;
    public GameObject? carComponents;
    public bool canNavigateToTarget = true;
    public bool KeepPlayerSitted = true;
    public bool updatePlayerRotation = true;

    public Transform? playerTransform;
    public Animator? playerAnimator;
    public AudioSource? m_AudioSource;
    public float startingClipLength;
    /// <summary>
    /// Shared by two phases: it times the opening clip, is set back to zero, then times her walk up
    /// to waitBeforeRunning.
    /// </summary>
    public float elapsedTime;
    /// <summary>
    /// Seconds since DriveHero began running; the hero starts to move only after it passes 1.
    /// </summary>
    public float t;
    public bool isStartingClipPlayed, playerTriggered, canStartRunning, isAgentInCar, tweensStarted, movingToSitPoint, gettingInVehicle,
        playerInCar, playerTriggeredVehicleArea;

    /// <summary>The companion's own door sequence has begun (she stood within reach of her door).</summary>
    public bool companionDoorStarted;

    protected override void OnEnable()
    {
        PlayerTriggerScript.playerTriggeredEvent += PlayerTriggered;
        MapBasedQuestManager.questAbortedFromMapEvent += DisableSubtitles;
        MapBasedQuestManager.questRestartedFromMapEvent += DisableSubtitles;
        QuestDriveableVehicleTrigger.playerInVehicleTriggerEvent += StopPlayerMovement;
        LastTutorialObject.lastTutorialDisabledEvent += LocationTutorialComplete;
    }

    /// <summary>
    /// Besides unsubscribing, it zeroes both axes: DriveHero leaves Vertical at 0.8 between frames,
    /// so disabling mid-walk would otherwise keep the hero moving.
    /// </summary>
    protected override void OnDisable()
    {
        PlayerTriggerScript.playerTriggeredEvent -= PlayerTriggered;
        MapBasedQuestManager.questAbortedFromMapEvent -= DisableSubtitles;
        MapBasedQuestManager.questRestartedFromMapEvent -= DisableSubtitles;
        QuestDriveableVehicleTrigger.playerInVehicleTriggerEvent -= StopPlayerMovement;
        LastTutorialObject.lastTutorialDisabledEvent -= LocationTutorialComplete;
        Input.SetVirtualAxis("Horizontal", 0f);
        Input.SetVirtualAxis("Vertical", 0f);
    }

    /// <summary>
    /// An animator already assigned is kept. The active player's transform is read once here, so a
    /// later change of active player is not followed.
    /// </summary>
    protected override void Start()
    {
        if (companion is not null) companionAnimator ??= companion.GetComponent<Animator>();
        playerTransform = PlayerManager.instance?.GetActivePlayerTransform();
        playerAnimator = playerTransform?.GameObject.GetComponentInChildren<Animator>();
        m_AudioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        m_AudioSource.PlayOnAwake = false;
        startingClipLength = startingClip?.Length ?? 0f;
    }

    /// <summary>
    /// Runs once; repeat triggers return at the guard. Setting playerTriggered is what lets Update
    /// begin the talking phase. With a clip longer than 7.4 s, the second line replaces the first
    /// at 7.4 s and is hidden when the clip's length has passed.
    /// </summary>
    public void PlayerTriggered()
    {
        if (playerTriggered) return;
        UIManager.instance?.DisableGPUIExceptUIManager(true, true, false, false);
        FbAnalytics.Instance?.LogEvent(TriggeredEvent);
        playerTriggered = true;
        Trace("triggered");
        QuestHeading.Show(FollowHeading);
        UIManager.instance?.ChangeCurrentTaskSprite((int)TaskSpriteType.FOLLOWPERSON);
        UIManager.instance?.EnableRobotControls(false);
        girlTargetIndicator?.SetActive(true);
        PlayClip(startingClip);
        SubtitlesScript.instance?.ShowSubtitle(startingClipText1);
        Invoke(nameof(ShowNextSubtitle), SecondLineAt);
        Invoke(nameof(HideSubtitle), startingClipLength);
    }

    public void ShowNextSubtitle()
    {
        Trace("line 2");
        SubtitlesScript.instance?.ShowSubtitle(startingClipText2);
    }

    public void HideSubtitle() => SubtitlesScript.instance?.HideSubtitleUI();

    /// <summary>
    /// Records only whether the hero is in the vehicle's trigger; the vehicle argument is ignored.
    /// </summary>
    public void StopPlayerMovement(bool inTrigger, Transform vehicle) => playerTriggeredVehicleArea = inTrigger;

    public void LocationTutorialComplete() => carTween?.Play();

    /// <summary>
    /// Clears the flag Update tests first, so neither the companion nor the hero is steered any
    /// further; tweens already started are not touched by it.
    /// </summary>
    public void DontKeepSitted() => KeepPlayerSitted = false;

    public void CancelPlayerCallingClipInvoke() => CancelInvoke(nameof(PlayPlayerCallingClip));

    public void CloseDoor() { }

    /// <summary>
    /// The nameless CancelInvoke drops every pending call of this component: the second line, the
    /// timed hide and the repeating calls. As the timed hide is gone too, the subtitle must be
    /// hidden here directly.
    /// </summary>
    public void DisableSubtitles()
    {
        CancelInvoke();
        HideSubtitle();
    }

    /// <summary>
    /// Clip and text are paired by index; a clip without a matching text plays with no new
    /// subtitle. A null clip gives a hide delay of 0.
    /// </summary>
    public void PlayPlayerCallingClip()
    {
        if (callingPlayerClips.Length == 0) return;
        var i = GameRandom.Range(0, callingPlayerClips.Length);
        var clip = callingPlayerClips[i];
        Trace("call " + i);
        PlayClip(clip);
        if (i < callingPlayerTexts.Length) UIManager.instance?.ShowSubtitle(callingPlayerTexts[i]);
        Invoke(nameof(HideSubtitle), clip?.Length ?? 0f);
    }

    public void PlayClip(AudioClip? clip)
    {
        if (m_AudioSource is null || clip is null) return;
        m_AudioSource.Clip = clip;
        m_AudioSource.Play();
    }

    protected override void Update()
    {
        if (KeepPlayerSitted) NavigateToTargetPoint(Time.DeltaTime);
    }

    private void NavigateToTargetPoint(float dt)
    {
        // Without a starting clip the length is 0, so this phase ends in its first frame. The
        // timer must be reset here because Walk counts on from it, in this same frame.
        if (playerTriggered && !isStartingClipPlayed)
        {
            Play(companionAnimator, "Talking");
            elapsedTime += dt;
            if (elapsedTime >= startingClipLength)
            {
                isStartingClipPlayed = true;
                elapsedTime = 0f;
            }
        }
        // Stands before the canNavigateToTarget check because that flag goes false once she is
        // seated, while the hero may still be on his way.
        if (isStartingClipPlayed && playerTriggered && canStartRunning) DriveHero(dt);
        if (!canNavigateToTarget) return;
        if (isStartingClipPlayed && playerTriggered && !canStartRunning) Walk(dt);
        else if (canStartRunning) Run();
    }

    /// <summary>
    /// Steers the hero through the virtual axis, as if the player pushed forward. He is turned
    /// toward targetTransform, but the distance that ends his walk is measured to
    /// targetTransformPlayer.
    /// </summary>
    private void DriveHero(float dt)
    {
        t += dt;
        if (t <= 1f || playerTransform is not { } hero) return;
        if (updatePlayerRotation && targetTransform is { } face) FaceFlat(hero, face.Position, 1f);
        if (updatePlayerRotation && targetTransformPlayer is { } door && Vector3.Distance(hero.Position, door.Position) > 1f)
        {
            Input.SetVirtualAxis("Vertical", 0.8f);
            return;
        }
        // Reached within 1 of his door, or straight away when no door point is set. Clearing
        // updatePlayerRotation keeps the walk from resuming, and tweensStarted lets the chain
        // below start only once although this runs each frame.
        Input.SetVirtualAxis("Vertical", 0f);
        updatePlayerRotation = false;
        if (gettingInVehicle || tweensStarted) return;
        tweensStarted = true;
        if (carDoor is not null) Tweens.Kill(carDoor);
        var turn = targetTransform?.Rotation ?? hero.Rotation;
        // Each step starts in the completion of the one before: turn 1 s, door open 0.5 s, slide
        // to the seat 0.5 s, then a 0.2 s delay and 0.5 s to close, so GetInV comes about 2.7 s
        // after the start.
        Tweens.To(() => hero.Rotation, r => hero.Rotation = r, turn, 1f).OnComplete(() =>
        {
            Play(playerAnimator, "OpenDoor");
            PlayClip(doorOpen);
            SwingDoor(90f, 0f, () =>
            {
                Play(playerAnimator, "GetInCar");
                movingToSitPoint = true;
                var seat = sitPointTransform?.Position ?? hero.Position;
                Tweens.To(() => hero.Position, p => hero.Position = p, seat, 0.5f).OnComplete(() =>
                {
                    movingToSitPoint = false;
                    Play(playerAnimator, "CloseDoor");
                    SwingDoor(-90f, 0.2f, GetInV);
                });
            });
        });
    }

    /// <summary>The hero is in: the door shuts, the robot goes and the car's own events run. A car the vehicle hub can
    /// drive takes him through the hub instead (it hides the robot and runs the car's events itself), so he can drive
    /// it away.</summary>
    private void GetInV()
    {
        PlayClip(doorClose);
        gettingInVehicle = true;
        playerInCar = true;
        // The hub route needs a handle trigger, a live hub and a robot; if one is missing, the
        // lines after this block hide the robot and run the car's events directly.
        if (carEvents?.GetComponent<VehicleComponents>() is { handleTrigger: { } handle } && GetInOutVehicleManager.instance is { } hub && hub
            && PlayerManager.instance?.robot is { } robot)
        {
            // The body and the transform are both put on the handle before the hub is called, so
            // physics and scene agree on where he stands.
            if (robot.GetComponent<Rigidbody>() is { } body) body.Position = handle.Position;
            robot.Transform.Position = handle.Position;
            hub.GetInVehicle();
            return;
        }
        PlayerManager.instance?.robot?.SetActive(false);
        carEvents?.InvokeEvents();
    }

    /// <summary>
    /// Agent rotation is off, so FaceFlat turns her instead, by dt * 10 of the remaining angle: at
    /// 0.02 s a frame, a fifth each frame.
    /// </summary>
    private void Walk(float dt)
    {
        if (companion is null || targetTransform is null) return;
        companion.updateRotation = false;
        FaceFlat(companion.Transform, targetTransform.Position, dt * 10f);
        companion.SetDestination(targetTransform.Position);
        Play(companionAnimator, "Walk");
        companion.speed = walkSpeed;
        elapsedTime += dt;
        if (elapsedTime >= waitBeforeRunning) canStartRunning = true;
    }

    private void Run()
    {
        if (companion is null || targetTransform is null) return;
        var d = Vector3.Distance(companion.Transform.Position, targetTransform.Position);
        if (d >= minumumDistanceFromTargetPoint)
        {
            companion.isStopped = false;
            companion.speed = runningSpeed;
            companion.SetDestination(targetTransform.Position);
            Play(companionAnimator, "Running");
        }
        else if (!isAgentInCar && !companionDoorStarted)
        {
            // Close by, she keeps her last destination with a stop under reach of the door; the door sequence starts
            // within reach or once the agent has arrived (or halts), so a stop short of the door cannot hold the quest.
            var reach = minumumDistanceFromTargetPoint - stoppingThreshold;
            // With a reach of 0.5, a stopping distance of 0.5 or more becomes 0.25, so the agent
            // does not halt at the edge of the reach.
            if (companion.stoppingDistance >= reach) companion.stoppingDistance = reach * 0.5f;
            // The squared limit 0.0025 means a speed under 0.05. One faster frame resets the
            // count, so only an unbroken halt of StallTime counts as arrival.
            stalled = companion.velocity.LengthSquared() < 0.0025f ? stalled + Time.DeltaTime : 0f;
            var arrived = !companion.hasPath || companion.remainingDistance <= companion.stoppingDistance || stalled >= StallTime;
            if (d <= reach || arrived) StartCompanionDoor();
        }
    }

    private float stalled;

    /// <summary>
    /// Relies on Run having checked companion and targetTransform for null. The flag is set first
    /// so that the next frame's Run cannot start a second sequence while the door swings.
    /// </summary>
    private void StartCompanionDoor()
    {
        companionDoorStarted = true;
        Trace("door");
        var her = companion!;
        // Snapping her to the target makes the animation start from the same place whether she
        // arrived or stalled short; the path is then cleared so the agent does not pull her off
        // it.
        her.Transform.SetPositionAndRotation(targetTransform!.Position, targetTransform.Rotation);
        her.isStopped = true;
        her.ResetPath();
        Play(companionAnimator, "OpenDoor");
        PlayClip(doorOpen);
        SwingDoor(90f, 0f, () =>
        {
            Play(companionAnimator, "GetInCar");
            SwingDoor(-90f, waitBeforeClosingDoor, () =>
            {
                Play(companionAnimator, "CloseDoor");
                PlayClip(doorClose);
                // She counts as seated only after the door has swung back, about 1 s after the
                // start at the default wait of 0. Clearing canNavigateToTarget then ends the calls
                // to Walk and Run on the deactivated companion.
                isAgentInCar = true;
                Trace("seated");
                UpdateObjectiveWhenInCar();
                her.GameObject.SetActive(false);
                canNavigateToTarget = false;
            });
        });
    }

    /// <summary>
    /// Turns the objective to the car and starts the calls, which come 2, 17 and 32 s after she
    /// sits and so on, until CancelPlayerCallingClipInvoke or DisableSubtitles stops them.
    /// </summary>
    private void UpdateObjectiveWhenInCar()
    {
        UIManager.instance?.ChangeCurrentTaskSprite((int)TaskSpriteType.LOCATION);
        quest?.SetDriveableVehAsPathTarget();
        InvokeRepeating(nameof(PlayPlayerCallingClip), FirstCallAfter, CallEvery);
    }

    /// <summary>
    /// Rotates relative to the door's present angle, so 90 followed by -90 brings it back. Without
    /// a door, a delayed call of the same 0.5 s plus delay still runs the next step, keeping the
    /// sequence and its timing.
    /// </summary>
    private void SwingDoor(float degrees, float delay, Action then)
    {
        if (carDoor is null)
        {
            Tweens.DelayedCall(0.5f + delay, then, ignoreTimeScale: false);
            return;
        }
        Tweens.RotateBy(carDoor, Vector3.UnitY, degrees, 0.5f).SetDelay(delay).OnComplete(then);
    }

    private static void Trace(string what) => World.Current?.Trace.Write(TraceTopics.Quest, "companion " + what);

    /// <summary>
    /// Drops the height difference so the figure turns without tilting. A point less than about
    /// 0.001 away on the flat gives no usable direction and leaves the rotation alone. A blend of 1
    /// or more snaps, as for the hero; smaller values ease.
    /// </summary>
    private static void FaceFlat(Transform who, Vector3 point, float blend)
    {
        var look = (point - who.Position) with { Y = 0f };
        if (look.LengthSquared() < 1e-6f) return;
        var want = Rotations.LookRotation(Vector3.Normalize(look));
        who.Rotation = blend >= 1f ? want : Quaternion.Slerp(who.Rotation, want, Math.Clamp(blend, 0f, 1f));
    }

    /// <summary>
    /// A null or uninitialized animator, or a state missing from layer 0, is skipped silently, so
    /// callers need no check of their own.
    /// </summary>
    private static void Play(Animator? animator, string state)
    {
        // The hero's own controller has no door states: those steps run on the tweens alone.
        if (animator is { IsInitialized: true } && animator.HasState(0, Animator.StringToHash(state))) animator.Play(state);
    }
}
