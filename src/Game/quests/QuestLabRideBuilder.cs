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
        var road = QuestRideBuilder.RoadPoints(layout.RoadSpawnPoints, start);
        var spot = new GameObject("QuestGiverLocation", root.Transform).Transform;
        if (robot is not null) spot.SetPositionAndRotation(robot.Position, robot.Rotation);
        manager.openWorldQuestGiverLocation = spot;

        var car = QuestRideBuilder.QuestCar(road[0], CarName);
        var spawnPoint = new GameObject("RideSpawnPoint", root.Transform).Transform;
        spawnPoint.Position = road[0].Position;
        var spawner = new GameObject("RideSpawner", root.Transform).AddComponent<QuestSpawner>();
        var def = QuestContent.Get("ride");
        var giver = QuestManagersBuilder.Giver(root, GiverName, def, journal, spawner, Template(car, road, spawnPoint.Position), spawnPoint,
            ["Ride test. Take the marked car and follow the waypoints."]);
        manager.spawnerList = [spawner];
        manager.questDataList = [def];
        manager.questUI.questGiversList = [giver];
        manager.questNarratorsList = [QuestManagersBuilder.Narrator(root, "RideNarrator", [])];
        QuestRideBuilder.WireOnSpawn(TemplateName);
        return root;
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

        QuestRideBuilder.Waypoints(root.Transform, [Local(1), Local(2), Local(3)], location.Transform);

        var vanRoot = new GameObject("Van", root.Transform);
        vanRoot.Transform.LocalPosition = Local(4) + new Vector3(-4f, 0f, -4f);
        vanRoot.SetActive(false);
        QuestManagersBuilder.Van(vanRoot.Transform, Vector3.Zero);

        return root;
    }
}
