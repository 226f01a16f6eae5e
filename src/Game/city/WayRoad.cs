using Zarnik.Engine;

/// <summary>A road marked by waypoint children, in order; the police chase does not follow it.</summary>
public sealed class WayRoad : Component
{
    public Color colorRoad = new(0f, 1f, 0f, 0.5f);
    public bool ShowLabels;
    public bool ShowLines;
    public Transform?[] waypoints = [];

    protected override void Start()
    {
        waypoints = new Transform?[Transform.ChildCount];
        for (var i = 0; i < waypoints.Length; i++)
        {
            var child = Transform.GetChild(i);
            child.GameObject.Tag = "Way";
            waypoints[i] = child;
        }
    }
}
