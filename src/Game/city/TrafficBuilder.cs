using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>
/// The city's traffic in the scene: the lane network, the lamps and light cycle on every traffic light prop (each
/// governs the lanes it faces; the lights of roads along z run half a cycle behind those along x), the container the
/// cars live under and the two spawners, both switched off until the device settings pick one.
/// </summary>
public static class TrafficBuilder
{
    public sealed record Parts(TrafficNetwork Network, GameObject Container, TrafficSpawner Default, TrafficSpawner LowEnd, IReadOnlyList<TrafficLights> Lights);

    private static readonly Color RedOn = new(1f, 0.16f, 0.1f);
    private static readonly Color YellowOn = new(1f, 0.78f, 0.15f);
    private static readonly Color GreenOn = new(0.2f, 1f, 0.45f);

    public static Parts Create(CityLayout layout, CityBuilder? city)
    {
        var network = TrafficNetworkBuilder.Build(layout);
        var lights = new List<TrafficLights>();
        if (city?.propsRoot is { } props)
        {
            for (var i = 0; i < props.ChildCount; i++)
            {
                var go = props.GetChild(i).GameObject;
                if (go.GetComponent<CityPropObject>() is not { prop.Kind: PropKind.TrafficLight } info) continue;
                var light = AddLights(layout, go, info.prop);
                foreach (var lane in TrafficNetworkBuilder.LanesInto(layout, network, info.prop.RoadId, info.prop.IntersectionId)) lane.Signal = light;
                lights.Add(light);
            }
        }
        var container = new GameObject(TrafficSpawner.ContainerName);
        var templates = TrafficCarBuilder.DefaultTemplates();
        var normal = Spawner("TrafficSpawner", network, container.Transform, templates, 20, 170f, 210f);
        var lowEnd = Spawner("TrafficSpawnerLowEnd", network, container.Transform, templates, 10, 110f, 140f);
        return new Parts(network, container, normal, lowEnd, lights);
    }

    private static TrafficSpawner Spawner(string name, TrafficNetwork network, Transform container, List<GameObject> templates, int cars, float spawn, float reuse)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var spawner = go.AddComponent<TrafficSpawner>();
        spawner.network = network;
        spawner.container = container;
        spawner.templates = templates;
        spawner.maxCars = cars;
        spawner.maxSpawnDistance = spawn;
        spawner.reuseDistance = reuse;
        return spawner;
    }

    /// <summary>Three lamps in front of the signal head the city draws over the road.</summary>
    private static TrafficLights AddLights(CityLayout layout, GameObject pole, CityProp prop)
    {
        var road = layout.Roads[prop.RoadId];
        var f = prop.Facing;
        var overRoad = CityRoad.RightOf(f);
        var arm = road.HalfWidth * 0.75f + 0.6f;
        var front = prop.Position + new Vector3(0f, prop.Size - 0.95f, 0f) + overRoad * (arm - 0.2f) + f * 0.2f;
        var light = pole.AddComponent<TrafficLights>();
        light.Red = Lamp(pole, "Red", front + new Vector3(0f, 0.34f, 0f), RedOn);
        light.Yellow = Lamp(pole, "Yellow", front, YellowOn);
        light.Green = Lamp(pole, "Green", front - new Vector3(0f, 0.34f, 0f), GreenOn);
        if (!road.AlongX) light.startDelay = light.CycleTime * 0.5f;
        return light;
    }

    private static GameObject Lamp(GameObject pole, string name, Vector3 at, Color color)
    {
        var lamp = new GameObject(name, pole.Transform);
        lamp.Transform.Position = at;
        lamp.Transform.Rotation = pole.Transform.Rotation;
        var r = ShapeRenderer.Add(lamp, PrimitiveShape.Sphere, color, new Vector3(0.25f, 0.25f, 0.1f));
        r.Unlit = true;
        lamp.SetActive(false);
        return lamp;
    }
}
