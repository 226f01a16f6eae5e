using YVK;
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// The quest route: while calculating, every 2 s of game time it asks the navigation graph for a way along the roads
/// from the start (at road height) to the end and lays the corners on two lines, one on the map layer and, when the
/// remote switch allows, one on the road in the world. A query that finds no way keeps the last route on screen.
/// </summary>
public sealed class mapPathCreator : Component
{
    public const float MapLineY = -100f;
    public const float BeatSlack = 1e-4f;

    public delegate void PathCalculationStarted(bool calculationStarted, LineRenderer? onRoadLR);

    [RunState]
    public static mapPathCreator? instance;

    [field: RunState]
    public static event PathCalculationStarted? pathCalculationStartedEvent;

    public bool pathEventInvoked;
    public bool showOnRoadLine;
    public LineRenderer? minimapLineRenderer;
    public LineRenderer? onRoadLineRenderer;
    public float onRoadYPosition = 0.1f;
    public NavMeshPath Drawpath = new();
    public Vector3[] wayPoint = [];
    public Transform? StartTransform;
    public Transform? EndTransform;
    public int AreaNumber = NavGraphPaths.AllAreas;
    public bool startCalculation;
    public float width = 10f;
    public float onRoadLineWidth = 5f;
    public float t;
    public float updateRate = 2f;
    public Color lineColor = new(1f, 0.78f, 0.1f);

    /// <summary>The developer's road marker, made at the first <see cref="SetDebugTarget"/>.</summary>
    public GameObject? debugTarget;

    public const string DebugTargetName = "Debug Route Target";

    protected override void Awake()
    {
        if (instance is null || !instance) instance = this;
        Drawpath = new NavMeshPath();
        minimapLineRenderer ??= CreateLine("Minimap Route", MapLayers.Map, 0.05f);
        onRoadLineRenderer ??= CreateLine("On Road Route", 0, onRoadYPosition);
        minimapLineRenderer.StartWidth = minimapLineRenderer.EndWidth = width;
        if (!showOnRoadLine) onRoadLineRenderer.GameObject.SetActive(false);
        else onRoadLineRenderer.StartWidth = onRoadLineRenderer.EndWidth = onRoadLineWidth;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private LineRenderer CreateLine(string name, int layer, float lift)
    {
        var go = new GameObject(name, Transform) { Layer = layer };
        var line = go.AddComponent<LineRenderer>();
        line.StartColor = line.EndColor = lineColor;
        line.GroundLift = lift;
        return line;
    }

    public void SetTarget(Transform? newTarget)
    {
        pathEventInvoked = false;
        startCalculation = true;
        EnablePathLine(true);
        EndTransform = newTarget;
    }

    public void StartCalculation(bool start)
    {
        pathEventInvoked = false;
        startCalculation = start;
        EnablePathLine(true);
    }

    public void EnablePathLine(bool enable)
    {
        if (minimapLineRenderer) minimapLineRenderer!.Enabled = enable;
        if (showOnRoadLine && onRoadLineRenderer) onRoadLineRenderer!.Enabled = enable;
    }

    public void ResetPath()
    {
        startCalculation = false;
        if (minimapLineRenderer) minimapLineRenderer!.PositionCount = 0;
        if (showOnRoadLine && onRoadLineRenderer) onRoadLineRenderer!.PositionCount = 0;
    }

    public void DisablePathCalculation()
    {
        if (minimapLineRenderer) minimapLineRenderer!.Enabled = false;
        if (onRoadLineRenderer) onRoadLineRenderer!.Enabled = false;
        ResetPath();
    }

    public void EnableOnRoadLine(bool enableOnRoadLine)
    {
        showOnRoadLine = enableOnRoadLine;
        if (onRoadLineRenderer is null) return;
        if (enableOnRoadLine) onRoadLineRenderer.StartWidth = onRoadLineRenderer.EndWidth = onRoadLineWidth;
        onRoadLineRenderer.GameObject.SetActive(enableOnRoadLine);
    }

    public bool RotateAfterContinue() => EndTransform is not null && EndTransform.GameObject && EndTransform.GameObject.GetComponent<RotateRobotAfterDialogueContinuePressed>() is not null;

    protected override void Update()
    {
        if (!startCalculation || StartTransform is null || !StartTransform.GameObject || EndTransform is null || !EndTransform.GameObject) return;
        t += Time.DeltaTime;
        // A hair of slack: frame times summed in floats may fall a rounding short of the beat.
        if (t < updateRate - BeatSlack) return;
        t = 0f;
        var start = StartTransform.Position;
        Drawpath = new NavMeshPath();
        NavGraphPaths.CalculatePath(new Vector3(start.X, onRoadYPosition, start.Z), EndTransform.Position, AreaNumber, Drawpath);
        var corners = Drawpath.Corners.ToArray();
        if (corners.Length >= 2)
        {
            wayPoint = corners;
            var points = new Vector3[corners.Length];
            for (var i = 0; i < corners.Length; i++) points[i] = new Vector3(corners[i].X, MapLineY, corners[i].Z);
            minimapLineRenderer?.SetPositions(points);
            if (showOnRoadLine) LayOnRoad(corners);
        }
        MapTrace.Route(corners.Length);
        if (!pathEventInvoked && pathCalculationStartedEvent is not null)
        {
            pathCalculationStartedEvent(true, minimapLineRenderer);
            pathEventInvoked = true;
        }
        if (showOnRoadLine && minimapLineRenderer is { PositionCount: > 1 } map) LayOnRoad(map.GetPositions());
    }

    private void LayOnRoad(Vector3[] source)
    {
        if (onRoadLineRenderer is null) return;
        var points = new Vector3[source.Length];
        for (var i = 0; i < source.Length; i++) points[i] = new Vector3(source[i].X, onRoadYPosition, source[i].Z);
        onRoadLineRenderer.SetPositions(points);
    }

    /// <summary>Developer call: the road marker moves to (<paramref name="x"/>, <paramref name="z"/>) and becomes the
    /// route's end, the active player its start.</summary>
    public static void SetDebugTarget(float x, float z)
    {
        if (instance is not { } route || !route) return;
        var marker = route.debugTarget ??= MapBuilder.RouteTarget(DebugTargetName);
        marker.Transform.Position = new Vector3(x, route.onRoadYPosition, z);
        marker.SetActive(true);
        route.StartTransform ??= PlayerManager.instance?.GetActivePlayerTransform();
        route.SetTarget(marker.Transform);
    }
}
