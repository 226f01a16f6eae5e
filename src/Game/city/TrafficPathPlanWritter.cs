using System.Globalization;
using YVK.Traffic;
using Zarnik.Engine;

/// <summary>
/// Authoring tool: writes a sidewalk graph from the waypoint loops below it. Every loop becomes a ring of two-link
/// nodes, each waypoint renamed to its index in the graph.
/// </summary>
// Authoring aid run by hand; the generated city writes its paths itself.
public sealed class TrafficPathPlanWritter : Component
{
    /// <summary>Index the second writer starts at: it appends to a graph that already holds this many nodes.</summary>
    public const int SecondSetStart = 667;

    public TrafficPath? path;

    /// <summary>Clears the graph and writes every loop from index 0.</summary>
    public void WritePath()
    {
        if (path is null) return;
        path.Clear();
        Write(0);
    }

    /// <summary>Appends the loops numbered from 667 without clearing.</summary>
    public void WritePath2()
    {
        if (path is null) return;
        Write(SecondSetStart);
    }

    private void Write(int counter)
    {
        var loops = GetComponentsInChildren<WaypointLoop>(true);
        foreach (var loop in loops)
            foreach (var w in loop.waypoints) w.GameObject.Name = (counter++).ToString(CultureInfo.InvariantCulture);
        foreach (var loop in loops)
        {
            var ws = loop.waypoints;
            int n = ws.Length;
            for (int i = 0; i < n; i++)
            {
                var next = ws[(i + 1) % n];
                var prev = ws[(i - 1 + n) % n];
                path!.Add(new PathPoint
                {
                    Point = ws[i].Position,
                    laneCount = 1,
                    links =
                    [
                        new PathLink { index = int.Parse(next.GameObject.Name, CultureInfo.InvariantCulture) },
                        new PathLink { index = int.Parse(prev.GameObject.Name, CultureInfo.InvariantCulture) },
                    ],
                });
            }
        }
    }
}
