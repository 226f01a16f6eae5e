using Zarnik.Engine;

/// <summary>Draws the current path of the navigation agent it sits under as a yellow line through the path's
/// corners; on the map layer only the map cameras see it.</summary>
public sealed class LineScript : Component
{
    public const float Width = 50f;

    public NavMeshAgent? parentNavmesh;
    public LineRenderer? m_LineRenderer;

    protected override void Start()
    {
        parentNavmesh = GetComponentInParent<NavMeshAgent>();
        m_LineRenderer = GetComponent<LineRenderer>();
        if (m_LineRenderer is not { } line) return;
        line.StartWidth = line.EndWidth = Width;
        line.StartColor = line.EndColor = Color.Yellow;
    }

    protected override void Update()
    {
        if (m_LineRenderer is not { } line || parentNavmesh is not { } agent || !agent) return;
        var corners = agent.Path.Corners;
        line.PositionCount = corners.Count;
        for (var i = 0; i < corners.Count; i++) line.SetPosition(i, corners[i]);
        if (!line.Enabled) line.Enabled = true;
    }

    /// <summary>A child of <paramref name="agent"/> on the map layer carrying the line.</summary>
    public static LineScript On(GameObject agent)
    {
        var go = new GameObject("Path Line", agent.Transform) { Layer = MapLayers.Map };
        go.AddComponent<LineRenderer>().FlatOrder = 150;
        return go.AddComponent<LineScript>();
    }
}
