using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>The traffic simulation's lanes from the city's road lanes and the paths through its junctions.</summary>
public static class TrafficNetworkBuilder
{
    /// <summary>Metres per second on a street.</summary>
    public const float StreetSpeed = 11f;

    public const float TurnSpeed = 5.5f;

    /// <summary>Lanes with the same ids as the layout's lanes, then one per lane connection.</summary>
    public static TrafficNetwork Build(CityLayout layout)
    {
        var network = new TrafficNetwork();
        var byId = new TrafficLane[layout.Lanes.Count];
        foreach (var lane in layout.Lanes) byId[lane.Id] = network.Add(lane.Waypoints, StreetSpeed);
        foreach (var node in layout.Intersections)
            foreach (var c in node.Connections)
            {
                var through = network.Add(c.Waypoints, c.Turn == TurnKind.Straight ? StreetSpeed : TurnSpeed, throughJunction: true);
                TrafficNetwork.Connect(byId[c.FromLane], through);
                TrafficNetwork.Connect(through, byId[c.ToLane]);
            }
        return network;
    }

    /// <summary>The street lanes of <paramref name="roadId"/> that end at <paramref name="intersectionId"/>.</summary>
    public static IEnumerable<TrafficLane> LanesInto(CityLayout layout, TrafficNetwork network, int roadId, int intersectionId)
    {
        foreach (var lane in layout.Roads[roadId].Lanes)
            if (lane.ToIntersection == intersectionId) yield return network.Lanes[lane.Id];
    }
}
