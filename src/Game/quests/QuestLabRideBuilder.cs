using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Game;

/// <summary>
/// The quest lab's car ride, run by a real open-world manager (with its mode switcher) that stays switched off until
/// the ride starts: "Quest Car" on the road by the hero, and the quest "LAB RIDE" with its park point, the waypoints
/// "WP 0" to "WP 2" (step event 0), the anchor "Gang Location" and the gang's van (step event 1), laid out along the
/// streets ahead.
/// </summary>
public static class QuestLabRideBuilder
{
    public const string GiverName = "RIDE";
    public const string QuestName = "LAB RIDE";
    public const string CarName = "Quest Car";
    public const string GangLocation = "Gang Location";
    public const string TemplateName = "LabRideQuest";

    /// <summary>The switched-off managers root; the lab switches it on to start the ride.</summary>
    public static GameObject Build(CityLayout layout, QuestPanels panels, PlayerManager? players)
    {
        var root = new GameObject("Lab Ride Managers");
        root.SetActive(false);
        var modes = root.AddComponent<EnableQuestManagerBasedOnMode>();
        var manager = new GameObject("OpenWorldQuestManager", root.Transform).AddComponent<QuestManagerScript>();
        modes.owQuestManager = manager;
        manager.questUI = panels.questUI;
        var journal = new GameObject("PlayerQuestJournal", root.Transform).AddComponent<QuestJournal>();
        journal.hud = panels.questHud;
        journal.hudText = panels.trackerText;
        journal.traveller = journal.GameObject.AddComponent<HeroQuestTraveller>();
        manager.playerQuestJournal = journal;

        var robot = players?.robot?.Transform;
        var start = robot?.Position ?? Vector3.Zero;
        var road = RoadPoints(layout, start);
        var spot = new GameObject("QuestGiverLocation", root.Transform).Transform;
        if (robot is not null) spot.SetPositionAndRotation(robot.Position, robot.Rotation);
        manager.openWorldQuestGiverLocation = spot;

        var car = QuestCar(road[0]);
        var spawnPoint = new GameObject("RideSpawnPoint", root.Transform).Transform;
        spawnPoint.Position = road[0].Position;
        var spawner = new GameObject("RideSpawner", root.Transform).AddComponent<QuestSpawner>();
        var def = QuestContent.Get("ride");
        var giver = QuestManagersBuilder.Giver(root, GiverName, def, journal, spawner, Template(car, road, spawnPoint.Position), spawnPoint,
            ["Ride test. Take the marked car and follow the waypoints."]);
        manager.spawnerList = [spawner];
        manager.questDataList = [def];
        manager.questUI.questGiversList = [giver];
        manager.questNarratorsList = [QuestManagersBuilder.Narrator(root, "RideNarrator", GameSounds.RadioChatter1)];
        // The ride's quest, once spawned, shows its car (the car stands in the scene, not in the quest's copy).
        // Its step events switch on its own copy's waypoints and van.
        QuestScript.questInstantiated += q =>
        {
            if (!q.GameObject.Name.StartsWith(TemplateName, StringComparison.Ordinal)) return;
            var waypoints = q.Transform.Find("Waypoints")?.GameObject;
            var van = q.Transform.Find("Van")?.GameObject;
            var waypointsOn = new ActiveStateSceneEvents();
            waypointsOn.eventOnActive.AddListener(() => waypoints?.SetActive(true));
            var vanOn = new ActiveStateSceneEvents();
            vanOn.eventOnActive.AddListener(() => van?.SetActive(true));
            q.questStateEvents = [waypointsOn, vanOn];
            q.EnableDriveableVehicle();
        };
        return root;
    }

    /// <summary>Road points: the one nearest the hero for the car, then four more each about 40 m further on.</summary>
    private static List<CitySpawnPoint> RoadPoints(CityLayout layout, Vector3 from)
    {
        var points = layout.RoadSpawnPoints.OrderBy(p => Vector3.Distance(p.Position, from)).ToList();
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
    private static GameObject QuestCar(CitySpawnPoint at)
    {
        var template = TrafficCarBuilder.Template(TrafficCarBuilder.Shape.Sedan, "Quest", new Color(0.95f, 0.75f, 0.1f));
        var yaw = MathF.Atan2(at.Heading.X, at.Heading.Z) * Mathf.Rad2Deg;
        var car = EngineObject.Instantiate(template, at.Position, Rotations.Euler(0f, yaw, 0f));
        car.Name = CarName;
        if (car.GetComponent<CarController>() is { } controller)
            foreach (var c in controller.carComponentsToDisableDuringDrive)
                if (c is not null) c.Enabled = false;
        var mark = new GameObject("Quest Car Arrow", car.Transform);
        mark.Transform.LocalPosition = new Vector3(0f, 3.4f, 0f);
        ShapeRenderer.Add(mark, PrimitiveShape.Cone, new Color(1f, 0.85f, 0.2f), new Vector3(0.9f, 1.2f, 0.9f)).LocalRotation = Rotations.Euler(180f, 0f, 0f);
        mark.SetActive(false);
        var quest = car.AddComponent<QuestDriveableVehicle>();
        quest.makeCarProminentObjects = [mark];
        var area = new GameObject("Quest Car Trigger", car.Transform);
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
        car.SetActive(false);
        return car;
    }

    /// <summary>The quest's own objects, laid out from the road points relative to the spawn point.</summary>
    private static GameObject Template(GameObject car, List<CitySpawnPoint> road, Vector3 origin)
    {
        var root = GameObject.CreateTemplate(TemplateName);
        var script = root.AddComponent<QuestScript>();
        script.questRelatedInfo = new QuestRelatedInfo
        {
            questNumber = 1,
            idAndModeInfo = new QuestIDAndModeInfo { questID = 1, questModeType = SelectedQuestMode.OPENWORLD },
            questName = QuestName,
            questDescription = "TAKE THE CAR, FOLLOW THE WAYPOINTS, WRECK THE VAN",
            makeCarProminentOnQuestStart = true,
        };
        script.questVehicle = car;
        Vector3 Local(int i) => road[i].Position - origin;

        var location = new GameObject(GangLocation, root.Transform);
        location.Transform.LocalPosition = Local(4);
        script.questLocation = location.Transform;
        script.questTargetLocation = QuestManagersBuilder.MarkerAt(root.Transform, Local(4));
        var park = new GameObject("Park Point", root.Transform);
        park.Transform.LocalPosition = Local(4) + new Vector3(3f, 0f, 3f);
        script.vehicleParkPointOnLocationReached = park.Transform;

        var chainRoot = new GameObject("Waypoints", root.Transform);
        chainRoot.SetActive(false);
        var chain = chainRoot.AddComponent<HandleWayPointsScript>();
        for (var i = 0; i < 3; i++)
        {
            var wp = new GameObject("WP " + i, chainRoot.Transform);
            wp.Transform.LocalPosition = Local(i + 1);
            var box = wp.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(8f, 4f, 8f);
            box.Center = new Vector3(0f, 2f, 0f);
            ShapeRenderer.Add(wp, PrimitiveShape.Cylinder, new Color(0.2f, 0.9f, 1f, 0.6f), new Vector3(6f, 0.08f, 6f)).Unlit = true;
            chain.wayPointsList.Add(wp.AddComponent<WayPointScript>());
            if (i > 0) wp.SetActive(false);
        }
        var end = chainRoot.AddComponent<EnableGangstersLocationOnAllWpTraversed>();
        end.targetLocation = location.Transform;

        var vanRoot = new GameObject("Van", root.Transform);
        vanRoot.Transform.LocalPosition = Local(4) + new Vector3(-4f, 0f, -4f);
        vanRoot.SetActive(false);
        QuestManagersBuilder.Van(vanRoot.Transform, Vector3.Zero);

        return root;
    }
}
