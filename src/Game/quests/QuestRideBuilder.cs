using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game;

/// <summary>
/// The pieces of a car ride quest: a marked quest car standing on a road, the chain of waypoints (step event 0) that
/// ends by turning the route to the gang's location, and the wiring that gives a spawned ride quest its step events
/// (0 the waypoints, 1 the van) and shows its car.
/// </summary>
public static class QuestRideBuilder
{
    public const string WaypointsName = "Waypoints";
    public const string VanName = "Van";
    public const string CarTriggerName = "Quest Car Trigger";

    // About fifty of a gangster's shots.
    public const float MissionCarHealth = 100f;

    /// <summary>Road points: the one nearest the hero for the car, then four more each about 40 m further on.</summary>
    public static List<CitySpawnPoint> RoadPoints(IReadOnlyList<CitySpawnPoint> road, Vector3 from)
    {
        var points = road.OrderBy(p => Vector3.Distance(p.Position, from)).ToList();
        if (points.Count == 0) return Enumerable.Range(0, 5).Select(i => new CitySpawnPoint(from + new Vector3(0f, 0f, 40f * i), Vector3.UnitZ, SpawnSurface.Road, -1)).ToList();
        var picked = new List<CitySpawnPoint> { points[0] };
        foreach (var p in points.OrderBy(p => Vector3.Distance(p.Position, points[0].Position)))
        {
            if (picked.Count == 5) break;
            if (Vector3.Distance(p.Position, picked[0].Position) >= 40f * picked.Count && Vector3.Distance(p.Position, picked[^1].Position) > 25f) picked.Add(p);
        }
        while (picked.Count < 5) picked.Add(picked[^1] with { Position = picked[^1].Position + new Vector3(0f, 0f, 40f) });
        return picked;
    }

    /// <summary>An enterable sedan, marked by a hovering arrow, with the quest car's trigger round it; hidden until the
    /// quest shows it.</summary>
    public static GameObject QuestCar(CitySpawnPoint at, string name)
    {
        var template = TrafficCarBuilder.Template(TrafficCarBuilder.Shape.Sedan, "Quest", new Color(0.95f, 0.75f, 0.1f));
        var yaw = MathF.Atan2(at.Heading.X, at.Heading.Z) * Mathf.Rad2Deg;
        var car = EngineObject.Instantiate(template, at.Position, Rotations.Euler(0f, yaw, 0f));
        car.Name = name;
        if (car.GetComponent<CarController>() is { } controller)
            foreach (var c in controller.carComponentsToDisableDuringDrive)
                if (c is not null) c.Enabled = false;
        var mark = new GameObject("Quest Car Arrow", car.Transform);
        mark.Transform.LocalPosition = new Vector3(0f, 3.4f, 0f);
        ShapeRenderer.Add(mark, PrimitiveShape.Cone, new Color(1f, 0.85f, 0.2f), new Vector3(0.9f, 1.2f, 0.9f)).LocalRotation = Rotations.Euler(180f, 0f, 0f);
        mark.SetActive(false);
        var quest = car.AddComponent<QuestDriveableVehicle>();
        quest.makeCarProminentObjects = [mark];
        // The car stays in the city after its quest: its arrow does not.
        car.AddComponent<DisableObjectIfQuestComplete>().objectToDisable = mark;
        var area = new GameObject(CarTriggerName, car.Transform);
        var box = area.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(7f, 3f, 8f);
        box.Center = new Vector3(0f, 1.5f, 0f);
        var trigger = area.AddComponent<QuestDriveableVehicleTrigger>();
        trigger.getInCarTransform = car.GetComponent<VehicleComponents>()?.handleTrigger;
        quest.questDriveableVehicleTriggerScript = trigger;
        var inCar = car.AddComponent<InvokeGivenEventWhenInCar>();
        var userInCar = car.AddComponent<HandleUserInCarEvents>();
        inCar.eventToInvoke.Add(userInCar.UserInCar);
        car.AddComponent<PlayerCarHealth>().totalHealth = MissionCarHealth;
        car.SetActive(false);
        return car;
    }

    /// <summary>"WP 0", "WP 1", ... at local points under a switched-off "Waypoints" root; only the first is on, and
    /// the last one traversed turns the route to <paramref name="location"/>.</summary>
    public static HandleWayPointsScript Waypoints(Transform parent, IReadOnlyList<Vector3> points, Transform location)
    {
        var chainRoot = new GameObject(WaypointsName, parent);
        chainRoot.SetActive(false);
        var chain = chainRoot.AddComponent<HandleWayPointsScript>();
        for (var i = 0; i < points.Count; i++)
        {
            var wp = new GameObject("WP " + i, chainRoot.Transform);
            wp.Transform.LocalPosition = points[i];
            var box = wp.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(8f, 4f, 8f);
            box.Center = new Vector3(0f, 2f, 0f);
            ShapeRenderer.Add(wp, PrimitiveShape.Cylinder, new Color(0.2f, 0.9f, 1f, 0.6f), new Vector3(6f, 0.08f, 6f)).Unlit = true;
            chain.wayPointsList.Add(wp.AddComponent<WayPointScript>());
            if (i > 0) wp.SetActive(false);
        }
        var end = chainRoot.AddComponent<EnableGangstersLocationOnAllWpTraversed>();
        end.targetLocation = location;
        return chain;
    }

    /// <summary>A ride quest, once spawned, shows its car (the car stands in the scene, not in the quest's copy); its step
    /// events switch on its own copy's waypoints and van.</summary>
    [RunState] private static List<string> wired = new();

    public static void WireOnSpawn(string templateName)
    {
        // Once per run: a scene built again must not wire each copy twice.
        if (wired.Contains(templateName)) return;
        wired.Add(templateName);
        QuestScript.questInstantiated += q =>
        {
            if (!q.GameObject.Name.StartsWith(templateName, StringComparison.Ordinal)) return;
            var waypoints = q.Transform.Find(WaypointsName)?.GameObject;
            var van = q.Transform.Find(VanName)?.GameObject;
            var waypointsOn = new ActiveStateSceneEvents();
            waypointsOn.eventOnActive.AddListener(() => waypoints?.SetActive(true));
            var vanOn = new ActiveStateSceneEvents();
            vanOn.eventOnActive.AddListener(() => van?.SetActive(true));
            q.questStateEvents = [waypointsOn, vanOn];
            // Each run of the quest hears its own "In:Car": a restarted ride would otherwise wait on it for good.
            if (q.questVehicle?.GetComponent<InvokeGivenEventWhenInCar>() is { } inCar)
            {
                inCar.eventInvoked = false;
                if (inCar.eventToInvoke.Count > 1) inCar.eventToInvoke.RemoveRange(1, inCar.eventToInvoke.Count - 1);
                // Seated, the hero is his own again and the get-in lesson is over.
                if (q.GameObject.GetComponentInChildren<CompanionAITask>(true) is { } companion) inCar.eventToInvoke.Add(companion.DontKeepSitted);
                if (q.GameObject.GetComponentInChildren<KeepMaskEnabledIfPlayerNotInVehicle>(true) is { } lesson) inCar.eventToInvoke.Add(lesson.DisableMask);
            }
            q.EnableDriveableVehicle();
        };
    }
}
