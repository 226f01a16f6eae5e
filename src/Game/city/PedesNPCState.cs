/*
 * Drives a walking pedestrian on two clocks. DoUpdate decides whether it is walking and tells the
 * animator, while the 0.5 s step run from DoFixedUpdate reads the same isMoving flag to take the
 * next link, turn back or greet. The route comes from InitPedestrianPath or, if no start node is
 * set, from InitState, and RecalcMovePoint turns it into MovePoint, the target both clocks work
 * toward. Awake has to come first: without its two slow procs no link is taken and the heading is
 * not corrected on the way.
 */
using System.Numerics;
using YVK;
using YVK.Enemy;
using YVK.Global;
using YVK.Traffic;
using Zarnik.Engine;
using Zarnik.Game;

/// <summary>
/// A pedestrian walking the sidewalk graph: it turns toward the end of its lane segment, lets the walk's root motion
/// carry it, takes the next link once there, waits while its sensor is blocked, turns back after standing more than
/// 4 s, and greets the robot once per stop when he stands in front of it.
/// </summary>
public sealed class PedesNPCState : NPCState, IPedestrianPathState
{
    public Animator? anim;
    public DummyNPCSensor? ObstacleSensor;
    public AudioClip?[] clips = Array.Empty<AudioClip?>();
    public float StoppingDistance = 1f;
    public StateControllerNPC? currentNPCStateController;
    public TrafficPath? m_Map;
    public PathPoint? currentFromPoint;
    public PathPoint? currentToPoint;
    public int currentLine;
    public Vector3 MovePoint;
    public bool movePointChanged = true;
    private bool isMoving;
    public float stayingTime;
    public bool showInteraction;
    public SlowUpdateProc? slowUpdateProcMovement;
    public SlowUpdateProc? slowUpdateLookAt;

    public const float StandBeforeTurningBack = 4f;

    public bool IsMoving => isMoving;

    protected override void Awake()
    {
        slowUpdateProcMovement = new SlowUpdateProc(SlowUpdatePed, 0.5f);
        slowUpdateLookAt = new SlowUpdateProc(UpdateDelayLookAT, 0.3f);
    }

    public override void InitState(StateControllerNPC stateController)
    {
        currentNPCStateController = stateController;
        if (stateController.anim is { } a && anim?.Controller is { } c) a.Controller = c;
        // The greeting is the pedestrian's own voice, in the slot its behaviour greets with.
        if (stateController.NPCPhrases?.greeting is { } hello)
        {
            // ShowInteraction reads slot 2 for a BRAVE pedestrian and slot 1 otherwise, so the
            // array needs three slots before either is written. Resize keeps the clips already
            // there.
            if (clips.Length < 3) Array.Resize(ref clips, 3);
            clips[stateController.npcBehaviourType == NPCBehType.BRAVE ? 2 : 1] = hello;
        }
        // The target starts on the pedestrian itself, at distance 0, so it stands until a route
        // moves the target away.
        MovePoint = stateController.Transform.Position;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEulerAngles = Vector3.Zero;
        // A start node set by InitPedestrianPath is kept; the search runs only without one.
        if (currentFromPoint is null && NavigationManager.instance is { humanNavigationPath: { } map } spawner)
        {
            m_Map = map;
            currentFromPoint = spawner.FindClosestPedestrianPoint(stateController.Transform.Position);
            if (currentFromPoint is not null)
            {
                // Lanes count from 1, hence the + 1: with laneCount 2 the draw is 0 or 1 and the
                // lane 1 or 2.
                currentLine = GameRandom.Range(0, currentFromPoint.laneCount) + 1;
                currentToPoint = NavigationManager.BestDestinationPoint(m_Map, currentFromPoint);
                RecalcMovePoint();
            }
        }
        stayingTime = 0f;
        if (stateController.anim is { } pa) pa.ApplyRootMotion = true;
        IsInited = true;
    }

    public void InitPedestrianPath(TrafficPath map, PathPoint fromPoint, PathPoint toPoint, int line)
    {
        m_Map = map;
        currentFromPoint = fromPoint;
        currentToPoint = toPoint;
        currentLine = line;
        RecalcMovePoint();
    }

    public void SetMovePoint(Vector3 newPoint)
    {
        MovePoint = newPoint;
        movePointChanged = true;
    }

    /// <summary>
    /// Clearing the nodes makes the next InitState search again from wherever the pedestrian then
    /// stands.
    /// </summary>
    public override void DeInit()
    {
        IsInited = false;
        currentNPCStateController = null;
        currentFromPoint = null;
        currentToPoint = null;
    }

    public override void DoUpdate()
    {
        if (currentNPCStateController is not { } npc) return;
        bool free = ObstacleSensor is null || ObstacleSensor.CanMove;
        // Arrived and blocked both clear the flag. SlowUpdatePed tells them apart by asking the
        // sensor again: standing while free means arrived.
        isMoving = Vector3.Distance(npc.Transform.Position, MovePoint) > StoppingDistance && free;
        // A new target is faced gradually, about 2 % of the remaining turn per call, so roughly
        // half is left after 35 calls (0.98^35 is about 0.49).
        if (movePointChanged) LerpLookToPoint(MovePoint, 0.02f);
        npc.anim?.SetBool("Walk", isMoving);
        slowUpdateLookAt?.ProceedOnUpdate();
    }

    public override void OnAnimatorMoveUpdate() { }

    public override void DoFixedUpdate() => slowUpdateProcMovement?.ProceedOnFixedUpdate();

    private void UpdateDelayLookAT()
    {
        // Keeps correcting the heading on the way, after movePointChanged has been cleared; a
        // standing pedestrian is left as it faces.
        if (IsInited && isMoving) LerpLookToPoint(MovePoint, 0.5f);
    }

    private void SlowUpdatePed()
    {
        if (currentFromPoint is null || currentToPoint is null || m_Map is null || NavigationManager.instance is not { } spawner) return;
        bool free = ObstacleSensor is null || ObstacleSensor.CanMove;
        if (!isMoving && free)
        {
            var from = currentFromPoint;
            var to = currentToPoint;
            spawner.GetNextRoute(m_Map, ref from, ref to, ref currentLine);
            currentFromPoint = from;
            currentToPoint = to;
            RecalcMovePoint();
        }
        // Only a blocked stop gets this far, since an arrival resets the time through
        // RecalcMovePoint. With steps of exactly 0.5 s, eight blocked steps add up to 4.0, which
        // is not yet over the limit; the ninth makes it 4.5 and the tenth turns back, keeping the
        // lane number.
        if (stayingTime > StandBeforeTurningBack)
        {
            (currentFromPoint, currentToPoint) = (currentToPoint, currentFromPoint);
            RecalcMovePoint();
        }
        if (isMoving)
        {
            // Walking again ends the stop, which also allows the next greeting.
            stayingTime = 0f;
            showInteraction = false;
            return;
        }
        if (!showInteraction && ObstacleSensor is { isTriggeredWithPlayer: true } && PlayerManager.instance is { playerState: PlayerManager.Player.robot })
        {
            showInteraction = true;
            ShowInteraction();
        }
        stayingTime += slowUpdateProcMovement!.DeltaTime;
    }

    public void ShowInteraction()
    {
        if (currentNPCStateController is not { } npc) return;
        bool brave = npc.npcBehaviourType == NPCBehType.BRAVE;
        npc.anim?.CrossFade(brave ? PedestrianAnimations.BraveGreeting : PedestrianAnimations.CowardGreeting, 0.02f);
        int i = brave ? 2 : 1;
        if (i < clips.Length) npc.Talk(clips[i]);
    }

    /// <summary>
    /// Has to follow every change of nodes or lane, or the pedestrian keeps heading for the old
    /// segment's end. It also restarts the standing time, so a new route gets the full wait.
    /// </summary>
    private void RecalcMovePoint()
    {
        if (m_Map is null || currentFromPoint is null || currentToPoint is null || NavigationManager.instance is not { } spawner) return;
        spawner.CalcTargetSidewalkPoint(m_Map, currentFromPoint, currentToPoint, currentLine, out _, out var end);
        MovePoint = end;
        movePointChanged = true;
        stayingTime = 0f;
    }

    /// <summary>Turns the pedestrian by the share <paramref name="t"/> of the way toward facing <paramref name="point"/>.</summary>
    private void LerpLookToPoint(Vector3 point, float t)
    {
        if (currentNPCStateController is not { } npc) return;
        var d = point - Transform.Position;
        // Closer than 0.1 mm there is no usable direction, and normalising a zero vector would
        // give NaN.
        if (d.LengthSquared() < 1e-8f) return;
        var look = Rotations.LookRotation(Vector3.Normalize(d));
        Transform.Rotation = look;
        var own = npc.Transform.Rotation;
        if (Rotations.Angle(own, look) > 0.01f) npc.Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(own, look, t));
        else movePointChanged = false;
    }
}
