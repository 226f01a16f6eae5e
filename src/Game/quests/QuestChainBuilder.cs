using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The open-world chain after quest 1: two chapters of four, "GANGSTER WARS" (Billy: quests 1-4) and "CITY UNDER SIEGE" (Nora:
/// quests 5-8). Each quest is a giver with its lines, a narrator, a spawner, a spawn point around the hero's start and
/// a template: its location anchor and marker and the targets its definition waits on (gang members feeding a kill
/// counter, a leader, a van, a monster, a dragon, a parked plane, a tower to climb).
/// </summary>
public static class QuestChainBuilder
{
    public const string SecondGiverName = "NORA";
    public const string DowntownAnchor = "Downtown";
    public const string SecondWave = "Wave 2";

    /// <summary>The reward of quest n: 1000 and 500 more for each quest after the first.</summary>
    public static int PointsOf(int questNumber) => 1000 + 500 * (questNumber - 1);

    private static readonly Color Gang2Jacket = new(0.16f, 0.22f, 0.5f);
    private static readonly Color LeaderJacket = new(0.08f, 0.08f, 0.08f);
    private static readonly Color Concrete = new(0.46f, 0.46f, 0.5f);
    private static readonly Color PlanePaint = new(0.85f, 0.86f, 0.9f);

    /// <summary>One quest of the chain: where it stands from the hero's start and what its template holds.</summary>
    public sealed record Plan(int Number, string Id, string Giver, string Name, string Description, float Bearing, float Distance,
        string[] Lines, Action<GameObject, QuestScript, Sources> Build);

    public sealed record Sources(QuestDataSource Kills, QuestDataSource Kills2)
    {
        /// <summary>The city's road points (the ride quest lays its car and waypoints on them).</summary>
        public IReadOnlyList<CitySpawnPoint> Road { get; init; } = [];

        /// <summary>Where the quest being built spawns.</summary>
        public Transform? Spot { get; init; }

        /// <summary>The city's airfield, when it has one.</summary>
        public AirfieldArea? Airfield { get; init; }

        /// <summary>The city's sidewalk points (the career missions' open-world places stand on them).</summary>
        public IReadOnlyList<CitySpawnPoint> Sidewalk { get; init; } = [];
    }

    public const string RideTemplate = "Quest2";
    public const string RideCarName = "Quest Car";

    public static readonly Plan[] After1 =
    [
        new(2, "ow2", QuestManagersBuilder.Quest1GiverName, "THE BOSS", "DRIVE TO THE EDGE OF TOWN AND KILL THE LEADER", 90f, 80f,
            ["Billy again. The van was only the start.", "Their boss is hiding at the edge of town.",
             "LISA knows the way. Meet her at the marked car and follow the waypoints."],
            (root, q, s) => Ride(root, q, s)),
        new(3, "ow3", QuestManagersBuilder.Quest1GiverName, "ROOFTOP", "ROPE UP THREE TOWERS AND CLEAR THE LAST ROOF", -60f, 50f,
            ["They have a lookout on a rooftop.", "Rope up the towers and clear the roof."],
            (root, q, s) =>
            {
                var top = Tower(root, 16f, 12f);
                Gang(root, s.Kills, 4, null, new Vector3(0f, top, -1f));
                Anchor(root, q, new Vector3(0f, top, 2f));
                MissionAreaBuilder.Rooftop(root, q, new Vector3(0f, 0f, -2f), 16f, top);
                ClimbLessonBuilder.Build(root, q, new Vector3(0f, 0f, -2f), 16f, top);
            }),
        new(4, "ow4", QuestManagersBuilder.Quest1GiverName, "PARK", "FLY TO THE PARK AND KILL THE MONSTER", 180f, 70f,
            ["Something is tearing up the park.", "Fly there and bring it down."],
            (root, q, s) => FarPark(root, q, QuestMissionEnemies.Monster(root, s.Kills, new Vector3(0f, 0f, -3f)).Transform)),
        new(5, "ow5", SecondGiverName, "AIRFIELD", "BOARD THE PLANE AND FLY DOWNTOWN", 45f, 60f,
            ["Nora here. The sky war starts now.", "There is a plane waiting for you on the field.", "Board it and fly downtown."],
            (root, q, s) => Plane(root, q)),
        new(6, "ow6", SecondGiverName, "WAVES", "HOLD THE BLOCK AGAINST TWO WAVES", -120f, 60f,
            ["A crew is taking a whole block.", "They'll keep coming. Hold the line."],
            (root, q, s) => Waves(root, q, s.Kills2)),
        new(7, "ow7", SecondGiverName, "GARAGE", "DRIVE TO THE GARAGE, WRECK THE VAN, KILL THE GANG", 135f, 55f,
            ["Their vans come out of a garage.", "Drive over, wreck the van and deal with the guards."],
            (root, q, s) => { Garage(root); Van(root, new Vector3(0f, 0f, -5f)); Gang(root, s.Kills, 3, null, new Vector3(0f, 0f, -1f)); }),
        new(8, "ow8", SecondGiverName, "DRAGON TOWER", "FLY TO THE TOP ROOF AND KILL THE DRAGON AND ITS KEEPER", -30f, 90f,
            ["This is it. Their keeper brought a dragon.", "It is on the top roof of the tallest tower.", "Fly up there and finish it."],
            (root, q, s) =>
            {
                var top = Tower(root, 24f, 26f);
                QuestMissionEnemies.Dragon(root, s.Kills, new Vector3(0f, top, -4f));
                Leader(root, new Vector3(3f, top, 0f));
                Anchor(root, q, new Vector3(0f, top, 4f));
            }),
    ];

    /// <summary>Adds quests 2-8 to the manager's lists (quest 1 is already in them).</summary>
    public static void Add(GameObject root, QuestManagerScript manager, QuestJournal journal, Sources sources, Transform? robot)
    {
        var spawners = manager.spawnerList.ToList();
        foreach (var plan in After1)
        {
            var spawner = new GameObject($"Quest{plan.Number}Spawner", root.Transform).AddComponent<QuestSpawner>();
            spawners.Add(spawner);
            var spot = new GameObject($"Quest{plan.Number}SpawnPoint", root.Transform).Transform;
            if (robot is not null) Place(spot, robot, plan.Bearing, plan.Distance);
            var def = QuestContent.Get(plan.Id);
            var giver = QuestManagersBuilder.Giver(root, plan.Giver, def, journal, spawner, Template(plan, sources with { Spot = spot }), spot, plan.Lines);
            giver.GameObject.Name = $"{plan.Giver} {plan.Number}";
            manager.questDataList.Add(def);
            manager.questUI.questGiversList.Add(giver);
            manager.questNarratorsList.Add(QuestManagersBuilder.Narrator(root, $"Quest{plan.Number}Narrator", VoiceLines.QuestLines(def, plan.Description)));
        }
        manager.spawnerList = spawners.ToArray();
    }

    /// <summary>Puts <paramref name="spot"/> <paramref name="distance"/> m from the hero's start at a bearing (degrees
    /// from the hero's facing), its local +Z facing back toward the start.</summary>
    public static void Place(Transform spot, Transform robot, float bearing, float distance)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, robot.Rotation) with { Y = 0f };
        forward = forward.LengthSquared() > 1e-4f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var dir = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, bearing * Mathf.Deg2Rad));
        spot.SetPositionAndRotation(robot.Position with { Y = 0f } + dir * distance,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-dir.X, -dir.Z)));
    }

    private static GameObject Template(Plan plan, Sources sources)
    {
        var root = GameObject.CreateTemplate("Quest" + plan.Number);
        var script = root.AddComponent<QuestScript>();
        script.questRelatedInfo = new QuestRelatedInfo
        {
            questNumber = plan.Number,
            questPoints = PointsOf(plan.Number),
            idAndModeInfo = new QuestIDAndModeInfo { questID = plan.Number, questModeType = SelectedQuestMode.OPENWORLD },
            questName = plan.Name,
            questDescription = plan.Description,
            dialogueStringAfterCutscene = plan.Description,
            enableLocationAfterCutscene = true,
        };
        Anchor(root, script, new Vector3(0f, 0f, 4f));
        plan.Build(root, script, sources);
        QuestManagersBuilder.ContainMarkedEnemies(root, script);
        return root;
    }

    /// <summary>The quest's location anchor and its marker (a later call moves both).</summary>
    private static void Anchor(GameObject root, QuestScript script, Vector3 at)
    {
        if (script.questLocation is null)
        {
            script.questLocation = new GameObject(QuestManagersBuilder.LocationAnchor, root.Transform).Transform;
            script.questTargetLocation = QuestManagersBuilder.MarkerAt(root.Transform, at);
        }
        script.questLocation.LocalPosition = at;
        script.questTargetLocation!.Transform.LocalPosition = at;
    }

    /// <summary>The ride to the edge of town: the marked quest car on the road nearest the quest's spot with LISA
    /// waiting beside it, three waypoints along the streets beyond, and the gang with its leader at the last road point
    /// (the quest's location, with the park point beside it). Without road points the gang stands at the spot.</summary>
    private static void Ride(GameObject root, QuestScript q, Sources s)
    {
        if (s.Spot is not { } spot || s.Road.Count == 0)
        {
            Gang(root, s.Kills2, 3, Gang2Jacket, Vector3.Zero);
            Leader(root, new Vector3(0f, 0f, -2.5f));
            return;
        }
        var road = QuestRideBuilder.RoadPoints(s.Road, spot.Position);
        var toLocal = Quaternion.Inverse(spot.Rotation);
        Vector3 Local(Vector3 world) => Vector3.Transform(world - spot.Position, toLocal);
        var car = QuestRideBuilder.QuestCar(road[0], RideCarName);
        q.questVehicle = car;
        q.questRelatedInfo.makeCarProminentOnQuestStart = true;
        var gang = Local(road[4].Position);
        Anchor(root, q, gang);
        Gang(root, s.Kills2, 3, Gang2Jacket, gang + new Vector3(0f, 0f, -3f));
        Leader(root, gang + new Vector3(0f, 0f, -5.5f));
        var park = new GameObject("Park Point", root.Transform);
        park.Transform.LocalPosition = gang + new Vector3(3f, 0f, 3f);
        q.vehicleParkPointOnLocationReached = park.Transform;
        QuestRideBuilder.Waypoints(root.Transform, [Local(road[1].Position), Local(road[2].Position), Local(road[3].Position)], q.questLocation!);
        // She waits on the driver's side, a few steps out from the door.
        var side = car.Transform.TransformPoint(new Vector3(-4.5f, 0f, -1f));
        CompanionBuilder.Build(root.Transform, q, car, Local(side));
        new GameObject("Get In Lesson", root.Transform).AddComponent<KeepMaskEnabledIfPlayerNotInVehicle>();
        QuestRideBuilder.WireOnSpawn(RideTemplate);
    }

    private static void Gang(GameObject root, QuestDataSource kills, int count, Color? jacket, Vector3 at, Transform? parent = null)
    {
        for (var i = 0; i < count; i++)
            QuestManagersBuilder.Gangster(parent ?? root.Transform, $"Gangster {root.Transform.ChildCount + 1}", at + new Vector3((i - (count - 1) / 2f) * 2.2f, 0f, 0f),
                kills, jacket);
    }

    /// <summary>The gang's leader: his fall sends "Killed:Leader" (a gang member without a counter).</summary>
    private static void Leader(GameObject root, Vector3 at) => QuestManagersBuilder.Gangster(root.Transform, "Leader", at, null, LeaderJacket);

    private static void Van(GameObject root, Vector3 at) => QuestManagersBuilder.Van(root.Transform, at);

    /// <summary>A plain tower the hero can rope up or fly to; answers its roof's height.</summary>
    private static float Tower(GameObject root, float width, float height)
    {
        var tower = new GameObject("Tower", root.Transform);
        tower.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        ShapeRenderer.Add(tower, PrimitiveShape.Cube, Concrete, new Vector3(width, height, width), new Vector3(0f, height / 2f, 0f));
        var body = tower.AddComponent<BoxCollider>();
        body.Size = new Vector3(width, height, width);
        body.Center = new Vector3(0f, height / 2f, 0f);
        return height;
    }

    private static void Garage(GameObject root)
    {
        var garage = new GameObject("Garage", root.Transform);
        garage.Transform.LocalPosition = new Vector3(0f, 0f, -6f);
        foreach (var (pos, size) in new[]
                 {
                     (new Vector3(-4f, 2.5f, 0f), new Vector3(0.4f, 5f, 10f)), (new Vector3(4f, 2.5f, 0f), new Vector3(0.4f, 5f, 10f)),
                     (new Vector3(0f, 2.5f, -5f), new Vector3(8.4f, 5f, 0.4f)), (new Vector3(0f, 5.1f, 0f), new Vector3(8.4f, 0.3f, 10f)),
                 })
        {
            var wall = new GameObject("Garage Wall", garage.Transform);
            wall.Transform.LocalPosition = pos;
            ShapeRenderer.Add(wall, PrimitiveShape.Cube, Concrete, size, Vector3.Zero);
            wall.AddComponent<BoxCollider>().Size = size;
        }
    }

    public const string FarPlacementsName = "Far Placements";
    public const string FarBeaconName = "Far Route Beacon";

    /// <summary>How much further out the park lies when the remote settings place quests far.</summary>
    public const float FarParkExtra = 60f;

    private static readonly Color BeaconLight = new(1f, 0.85f, 0.3f, 0.55f);

    /// <summary>The park's far placement: with locations far the monster, the location and its marker lie further out,
    /// with a light column on the way there that only far placements show.</summary>
    private static void FarPark(GameObject root, QuestScript q, Transform monster)
    {
        var far = new GameObject(FarPlacementsName, root.Transform);
        var positions = far.AddComponent<QuestPositions>();
        Transform Spot(string name, Vector3 at)
        {
            var t = new GameObject(name, far.Transform).Transform;
            t.LocalPosition = at;
            return t;
        }
        var back = new Vector3(0f, 0f, -FarParkExtra);
        positions.task1Transform = Spot("Far Monster", monster.LocalPosition + back);
        positions.targetLocationPos = Spot("Far Location", q.questLocation!.LocalPosition + back);
        positions.task2Transform = Spot("Far Marker", q.questTargetLocation!.Transform.LocalPosition + back);
        var switcher = root.AddComponent<UpdateQuestNearFarLocations>();
        switcher.task1 = monster;
        switcher.targetLocation = q.questLocation;
        switcher.task2 = q.questTargetLocation.Transform;
        switcher.questPositionsFar = positions;
        var beacon = new GameObject(FarBeaconName, root.Transform);
        beacon.Transform.LocalPosition = back / 2f;
        ShapeRenderer.Add(beacon, PrimitiveShape.Cylinder, BeaconLight, new Vector3(1.2f, 30f, 1.2f), new Vector3(0f, 15f, 0f));
        beacon.AddComponent<DisableObjectIfLocationsNotFar>();
    }

    /// <summary>A quest's template as the chain builds it.</summary>
    public static GameObject TemplateOf(int number, Sources sources) => Template(After1.First(p => p.Number == number), sources);

    /// <summary>A parked plane at the quest's spot (boarding it sends "In:Plane") and the downtown anchor further on.</summary>
    private static void Plane(GameObject root, QuestScript script)
    {
        var plane = new GameObject("Plane", root.Transform);
        plane.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        ShapeRenderer.Add(plane, PrimitiveShape.Capsule, PlanePaint, new Vector3(1.6f, 1.6f, 9f), new Vector3(0f, 1.4f, 0f));
        ShapeRenderer.Add(plane, PrimitiveShape.Cube, PlanePaint, new Vector3(11f, 0.2f, 1.8f), new Vector3(0f, 1.4f, 0.5f));
        ShapeRenderer.Add(plane, PrimitiveShape.Cube, PlanePaint, new Vector3(0.2f, 1.8f, 1.2f), new Vector3(0f, 2.6f, -4f));
        plane.AddComponent<QuestBoardingPoint>();
        script.questLocation!.LocalPosition = plane.Transform.LocalPosition;
        script.questTargetLocation!.Transform.LocalPosition = plane.Transform.LocalPosition;
        var downtown = new GameObject(DowntownAnchor, root.Transform);
        downtown.Transform.LocalPosition = new Vector3(0f, 0f, -120f);
        QuestManagersBuilder.MarkerAt(downtown.Transform, Vector3.Zero).SetActive(true);
    }

    /// <summary>Two waves of four: the first stands at the block; the wave banner, then the second (step events 0 and 1).</summary>
    private static void Waves(GameObject root, QuestScript script, QuestDataSource kills2)
    {
        Gang(root, kills2, 4, Gang2Jacket, new Vector3(0f, 0f, -1f));
        var wave2 = new GameObject(SecondWave, root.Transform);
        wave2.Transform.LocalPosition = new Vector3(0f, 0f, -6f);
        Gang(root, kills2, 4, Gang2Jacket, Vector3.Zero, wave2.Transform);
        // The second wave turns the view to itself as it arrives, and keeps the robot facing the fight.
        var focus = wave2.AddComponent<FocusableObject>();
        focus.canFocus = true;
        focus.disableMapCanvas = true;
        focus.focusTime = 2f;
        focus.focusObjectTransform = wave2.Transform;
        wave2.AddComponent<DisableRotationTowardsPath>();
        wave2.SetActive(false);
        var banner = new ActiveStateSceneEvents();
        banner.eventOnActive.AddListener(() => UIManager.instance?.EnableWaveCompleteUI());
        var second = new ActiveStateSceneEvents();
        // The listener finds the running copy's wave: the template's own stays off.
        second.eventOnActive.AddListener(() =>
            QuestManagerScript.instance?.activeCustomQuest?.Transform.Find(SecondWave)?.GameObject.SetActive(true));
        script.questStateEvents = [banner, second];
    }
}
