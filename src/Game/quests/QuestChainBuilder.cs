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
        string[] Lines, Action<GameObject, QuestScript, Sources> Build)
    {
        /// <summary>The quest's opening cutscene, when it has one.</summary>
        public Opening? OpeningScene { get; init; }

        /// <summary>What the quest's narrator speaks, in order: the opening cutscene's captions, the line after it and
        /// the quest's own lines.</summary>
        public IEnumerable<string> Narration(QuestDefinition def) =>
            OpeningScene is { } o ? [QuestCutsceneBuilder.Spoken(o.Captions), .. VoiceLines.QuestLines(def, Description)] : VoiceLines.QuestLines(def, Description);
    }

    /// <summary>An opening cutscene: one camera glide and the giver's captions, shown one after another.</summary>
    public sealed record Opening(QuestCutsceneBuilder.Shot Shot, float Length, string[] Captions)
    {
        public QuestCutsceneBuilder.Caption[] Timed()
        {
            var each = Length / Captions.Length;
            return Captions.Select((c, i) => new QuestCutsceneBuilder.Caption(c, i == 0 ? 0.4f : i * each, i == Captions.Length - 1 ? Length : (i + 1) * each - 0.2f)).ToArray();
        }
    }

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
            (root, q, s) =>
            {
                FarPark(root, q, QuestMissionEnemies.Monster(root, s.Kills, new Vector3(0f, 0f, -3f)).Transform);
                // The first quest that asks for a flight points at FLY a second after its first line is closed, once.
                var lesson = root.AddComponent<EnableMaskByGivenInspectorID>();
                lesson.maskID = FlyMaskObject.MaskId;
                lesson.showMaskOnce = true;
                lesson.prefName = FlyMaskObject.ShownPref;
            }),
        new(5, "ow5", SecondGiverName, "AIRFIELD", "REACH MY HEADQUARTERS, THEN FLY MY PLANE DOWNTOWN", 45f, 60f,
            ["Nora here. The sky war starts now.", "Come to my headquarters first.", "Then take my plane downtown."],
            (root, q, s) => Headquarters(root, q, s))
        {
            OpeningScene = new(new(new Vector3(10f, 16f, 34f), new Vector3(4f, 5f, 10f), new Vector3(0f, 4f, -12f)), 6.5f,
                [SecondGiverName + ": That's my headquarters, by the airfield.", SecondGiverName + ": Come in and see me first."]),
        },
        new(6, "ow6", SecondGiverName, "WAVES", "HOLD THE BLOCK AGAINST TWO WAVES", -120f, 60f,
            ["A crew is taking a whole block.", "They'll keep coming. Hold the line."],
            (root, q, s) => Waves(root, q, s.Kills2))
        {
            // From high over the block, clear of its buildings, down onto the crew.
            OpeningScene = new(new(new Vector3(1f, 30f, 8f), new Vector3(0.5f, 14f, 6f), new Vector3(0f, 1f, -1.5f)), 6.5f,
                [SecondGiverName + ": That's the block. Four of them, and more on the way.", SecondGiverName + ": Hold it until the last one is down."]),
        },
        new(7, "ow7", SecondGiverName, "GARAGE", "DRIVE TO THE GARAGE, WRECK THE VAN, KILL THE GANG", 135f, 55f,
            ["Their vans come out of a garage.", "I left you a car. Drive over, wreck the van and deal with the guards."],
            (root, q, s) => GarageRun(root, q, s))
        {
            OpeningScene = new(new(new Vector3(-7f, 9f, 22f), new Vector3(-2.5f, 3.5f, 9f), new Vector3(0f, 2f, -6f)), 6.5f,
                [SecondGiverName + ": That garage is where their vans come from.", SecondGiverName + ": Take the marked car and drive over."]),
        },
        new(8, "ow8", SecondGiverName, "DRAGON TOWER", "FLY TO THE TOP ROOF AND KILL THE DRAGON AND ITS KEEPER", -30f, 90f,
            ["This is it. Their keeper brought a dragon.", "It is on the top roof of the tallest tower.", "Fly up there and finish it."],
            (root, q, s) =>
            {
                var top = Tower(root, 24f, 26f);
                QuestMissionEnemies.Dragon(root, s.Kills, new Vector3(0f, top, -4f));
                Leader(root, new Vector3(3f, top, 0f));
                Anchor(root, q, new Vector3(0f, top, 4f));
            })
        {
            // Over the tower's edge onto the roof where the dragon waits.
            OpeningScene = new(new(new Vector3(-8f, 36f, 26f), new Vector3(-3f, 31f, 14f), new Vector3(0f, 27f, -3f)), 6.5f,
                [SecondGiverName + ": There, on the top roof. The dragon and its keeper.", SecondGiverName + ": Fly up and end it."]),
        },
    ];

    /// <summary>Adds quests 2-8 to the manager's lists (quest 1 is already in them).</summary>
    /// <returns>The place of Nora's headquarters in the city.</returns>
    public static GameObject? Add(GameObject root, QuestManagerScript manager, QuestJournal journal, Sources sources, Transform? robot)
    {
        GameObject? headquarters = null;
        var spawners = manager.spawnerList.ToList();
        foreach (var plan in After1)
        {
            var spawner = new GameObject($"Quest{plan.Number}Spawner", root.Transform).AddComponent<QuestSpawner>();
            spawners.Add(spawner);
            var spot = new GameObject($"Quest{plan.Number}SpawnPoint", root.Transform).Transform;
            if (robot is not null) Place(spot, robot, plan.Bearing, plan.Distance);
            // Nora's headquarters stands by the airfield, off the streets, its door facing the apron.
            if (plan.Id == HeadquartersQuestId && sources.Airfield is { } field) ByTheApron(spot, field);
            var def = QuestContent.Get(plan.Id);
            var template = Template(plan, sources with { Spot = spot });
            // The chain's quest templates are its resources too, under the quest folder.
            if (World.Current is { } world) world.Resources.Register(LoadQuestFromGivenResourcePath.QuestFolder + template.Name, () => template);
            if (template.Name == HeadquartersTemplate) headquarters = PlaceHeadquarters(root, spot);
            var giver = QuestManagersBuilder.Giver(root, plan.Giver, def, journal, spawner, template, spot, plan.Lines);
            giver.GameObject.Name = $"{plan.Giver} {plan.Number}";
            manager.questDataList.Add(def);
            manager.questUI.questGiversList.Add(giver);
            manager.questNarratorsList.Add(QuestManagersBuilder.Narrator(root, $"Quest{plan.Number}Narrator", plan.Narration(def)));
        }
        manager.spawnerList = spawners.ToArray();
        NoraAfterAirfield(root);
        return headquarters;
    }

    public const string AfterAirfieldTaskName = "Nora After Airfield";
    public const string AfterAirfieldLine = "Good flying. Take a breather, I'll call you when the next job is ready.";

    /// <summary>Once per installation, after quest 5: the chain holds when the quest completes, and once the
    /// level-complete panel is left Nora has a word in the dialogue box; answering her lets the chain go on.</summary>
    private static void NoraAfterAirfield(GameObject root)
    {
        var task = new GameObject(AfterAirfieldTaskName, root.Transform).AddComponent<EnableTaskOnQuestComplete>();
        task.questNumber = 5;
        var voice = VoiceLines.Shared.For(AfterAirfieldLine);
        task.eventToInvoke.AddListener(() =>
        {
            var manager = QuestManagerScript.instance;
            if (GeneralDialogue.instance is not { } box || !box)
            {
                manager?.RestartCallRoutine();
                return;
            }
            void Answered()
            {
                GeneralDialogue.btnClickedEvent -= Answered;
                if (manager is not null && manager && ReferenceEquals(manager, QuestManagerScript.instance)) manager.RestartCallRoutine();
            }
            GeneralDialogue.btnClickedEvent += Answered;
            box.EnableDialogue(AfterAirfieldLine, voice);
        });
        LevelCompleteUI.unlockPanelClosed_SEvent += task.PerformTask;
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
        if (plan.OpeningScene is { } opening)
        {
            var cutscene = QuestCutsceneBuilder.Build(root.Transform, "Opening Cutscene", opening.Length, opening.Shot, opening.Timed(), out var player, out var shotCamera);
            script.questCutscenesList.Insert(0, QuestCutsceneBuilder.Record(cutscene, player));
            script.brainCams = [.. script.brainCams, shotCamera];
        }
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

    public const string GarageTemplate = "Quest7";
    public const string GarageCarName = "Garage Car";
    public const string OnFootName = "On Foot At The Garage";

    /// <summary>The garage run: the marked car on the road about 45 m back toward the hero's start, the garage with the
    /// van and its guards, and the park point by the door. Out of the car at the garage he fights on foot: step event 2
    /// switches the car's prompt area off, so walking past the car offers no ride back.</summary>
    private static void GarageRun(GameObject root, QuestScript q, Sources s)
    {
        Garage(root);
        Van(root, new Vector3(0f, 0f, -5f));
        Gang(root, s.Kills, 3, null, new Vector3(0f, 0f, -1f));
        if (s.Spot is not { } spot || s.Road.Count == 0) return;
        var lane = QuestRideBuilder.RoadPoints(s.Road, spot.TransformPoint(new Vector3(0f, 0f, 45f)))[0];
        // Parked on the kerb side, out of the lane, so the traffic behind does not queue at it for good.
        var kerb = lane.Position + Vector3.Normalize(Vector3.Cross(Vector3.UnitY, lane.Heading)) * 3f;
        var at = lane;
        if (s.Sidewalk.Count > 0 && s.Sidewalk.MinBy(p => Vector3.DistanceSquared(p.Position, kerb)) is var side && Vector3.Distance(side.Position, kerb) < 3f)
            at = side with { Heading = lane.Heading };
        var car = QuestRideBuilder.QuestCar(at, GarageCarName);
        q.questVehicle = car;
        q.questRelatedInfo.makeCarProminentOnQuestStart = true;
        var park = new GameObject("Park Point", root.Transform);
        park.Transform.LocalPosition = new Vector3(5f, 0f, 7f);
        q.vehicleParkPointOnLocationReached = park.Transform;
        var onFoot = new GameObject(OnFootName, root.Transform);
        var stay = onFoot.AddComponent<Exp2DontGetBackInCar>();
        stay.m_Quest = q;
        stay.defaultTrigger = car.GetComponentInChildren<QuestDriveableVehicleTrigger>(true)?.GameObject;
        onFoot.SetActive(false);
        QuestRideBuilder.WireOnSpawn(GarageTemplate);
        WireGarage();
    }

    [RunState] private static bool garageWired;

    /// <summary>Each run of the garage quest starts with the car's prompt area on, and step event 2 sends him on foot.</summary>
    private static void WireGarage()
    {
        if (garageWired) return;
        garageWired = true;
        QuestScript.questInstantiated += q =>
        {
            if (!q.GameObject.Name.StartsWith(GarageTemplate, StringComparison.Ordinal)) return;
            var onFoot = q.Transform.Find(OnFootName)?.GameObject;
            if (onFoot is null || onFoot.ActiveSelf) return;
            q.questVehicle?.Transform.Find(QuestRideBuilder.CarTriggerName)?.GameObject.SetActive(true);
            var step = new ActiveStateSceneEvents();
            step.eventOnActive.AddListener(() => onFoot.SetActive(true));
            while (q.questStateEvents.Count < 2) q.questStateEvents.Add(new ActiveStateSceneEvents());
            if (q.questStateEvents.Count == 2) q.questStateEvents.Add(step);
            else q.questStateEvents[2] = step;
        };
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

    /// <summary>A parked plane (boarding it sends "In:Plane") at a local point, and the downtown anchor further on.</summary>
    private static Transform Plane(GameObject root, Vector3 at, Vector3? downtownAt = null)
    {
        var plane = new GameObject("Plane", root.Transform);
        plane.Transform.LocalPosition = at;
        ShapeRenderer.Add(plane, PrimitiveShape.Capsule, PlanePaint, new Vector3(1.6f, 1.6f, 9f), new Vector3(0f, 1.4f, 0f));
        ShapeRenderer.Add(plane, PrimitiveShape.Cube, PlanePaint, new Vector3(11f, 0.2f, 1.8f), new Vector3(0f, 1.4f, 0.5f));
        ShapeRenderer.Add(plane, PrimitiveShape.Cube, PlanePaint, new Vector3(0.2f, 1.8f, 1.2f), new Vector3(0f, 2.6f, -4f));
        plane.AddComponent<QuestBoardingPoint>();
        var downtown = new GameObject(DowntownAnchor, root.Transform);
        downtown.Transform.LocalPosition = downtownAt ?? new Vector3(0f, 0f, -120f);
        QuestManagersBuilder.MarkerAt(downtown.Transform, Vector3.Zero).SetActive(true);
        return plane.Transform;
    }

    public const string HeadquartersTemplate = "Quest5";
    public const string HeadquartersQuestId = "ow5";
    public const string HeadquartersName = "Headquarters";
    public const string HeadquartersDoorName = "Headquarters Door";
    public const string HeadquartersExitName = "Headquarters Exit";
    public const string BriefingName = "Headquarters Cutscene";
    public const string BriefedMessage = "Headquarters:Briefed";
    public const float BriefingLength = 8f;

    public static readonly string[] BriefingCaptions =
        [SecondGiverName + ": You made it. The gang has taken to the sky.", SecondGiverName + ": My plane is fuelled on the field. Fly it downtown."];

    private static readonly Color HqWall = new(0.3f, 0.33f, 0.4f);
    private static readonly Color HqTrim = new(0.95f, 0.72f, 0.12f);
    private static readonly Color NoraCoat = new(0.62f, 0.16f, 0.36f);

    /// <summary>What quest 5 lays in front of Nora's building: its door (the route's first place, a trigger that opens
    /// once the line after the opening cutscene is closed), her briefing at the door, then her plane beside it.</summary>
    private static void Headquarters(GameObject root, QuestScript q, Sources s)
    {
        Anchor(root, q, new Vector3(0f, 0f, -4f));

        var door = new GameObject(HeadquartersDoorName, root.Transform);
        door.Transform.LocalPosition = new Vector3(0f, 0f, -4f);
        var area = door.AddComponent<BoxCollider>();
        area.IsTrigger = true;
        area.Size = new Vector3(6f, 3f, 6f);
        area.Center = new Vector3(0f, 1.5f, 0f);
        door.AddComponent<PlayerEntersTrigger>();
        door.SetActive(false);
        root.AddComponent<HeadQuartersLocationTriggered>();
        root.AddComponent<TasksOnDialogueClosedAfterCutscene>();

        var planeAt = new Vector3(20f, 0f, 6f);
        // Downtown is the street nearest the city's middle (the middle itself is a block of towers).
        var middle = s.Road.Count > 0 ? s.Road.MinBy(p => p.Position.LengthSquared()).Position : Vector3.Zero;
        Plane(root, planeAt, s.Spot is { } spot ? spot.InverseTransformPoint(middle) with { Y = 0f } : null);
        // He comes out beside the door, facing the plane.
        var exit = new GameObject(HeadquartersExitName, root.Transform);
        var exitAt = new Vector3(3f, 0.1f, -2.5f);
        var toPlane = planeAt - exitAt;
        exit.Transform.LocalPosition = exitAt;
        exit.Transform.LocalRotation = Rotations.Euler(0f, MathF.Atan2(toPlane.X, toPlane.Z) * Mathf.Rad2Deg, 0f);
        exit.AddComponent<ChangePlayerPositionOnEnable>();
        exit.SetActive(false);

        var nora = new Vector3(-1.5f, 0f, -6.2f);
        var briefing = QuestCutsceneBuilder.Build(root.Transform, BriefingName, BriefingLength,
            new QuestCutsceneBuilder.Shot(new Vector3(2.5f, 2.4f, 2.5f), new Vector3(0.8f, 1.9f, -2.2f), nora + new Vector3(0f, 1.5f, 0f)),
            [new(BriefingCaptions[0], 0.4f, 4f), new(BriefingCaptions[1], 4.2f, BriefingLength)], out var player, out var briefingCamera);
        Nora(briefing.Transform, nora);
        var voice = new GameObject("Briefing Voice", briefing.Transform).AddComponent<AudioSource>();
        voice.Clip = VoiceLines.Shared.For(QuestCutsceneBuilder.Spoken(BriefingCaptions));
        briefing.AddComponent<OnEnableDisableObject>();
        q.questCutscenesList.Add(QuestCutsceneBuilder.Record(briefing, player, opening: false));
        q.brainCams = [.. q.brainCams, briefingCamera];
        WireHeadquarters();
    }

    public const string HeadquartersPath = LoadQuestFromGivenResourcePath.QuestFolder + HeadquartersName;

    /// <summary>Nora's building, which stands in the city from the start (quest 5 lays its door, briefing and plane
    /// in front of it): a low block with a gold trim, a dark door under a sign board, and a mast with a red light.</summary>
    private static GameObject HeadquartersBuilding()
    {
        var root = GameObject.CreateTemplate(HeadquartersName);
        var hq = new GameObject("Building", root.Transform);
        hq.Transform.LocalPosition = new Vector3(0f, 0f, -12f);
        ShapeRenderer.Add(hq, PrimitiveShape.Cube, HqWall, new Vector3(14f, 8f, 10f), new Vector3(0f, 4f, 0f));
        ShapeRenderer.Add(hq, PrimitiveShape.Cube, HqTrim, new Vector3(14.2f, 0.6f, 10.2f), new Vector3(0f, 8.1f, 0f));
        ShapeRenderer.Add(hq, PrimitiveShape.Cube, new Color(0.08f, 0.09f, 0.12f), new Vector3(2.6f, 3.2f, 0.1f), new Vector3(0f, 1.6f, 5.02f));
        ShapeRenderer.Add(hq, PrimitiveShape.Cube, HqTrim, new Vector3(5f, 0.9f, 0.12f), new Vector3(0f, 4.4f, 5.04f));
        ShapeRenderer.Add(hq, PrimitiveShape.Cylinder, new Color(0.7f, 0.72f, 0.76f), new Vector3(0.2f, 5f, 0.2f), new Vector3(4.5f, 10.5f, -2f));
        ShapeRenderer.Add(hq, PrimitiveShape.Sphere, new Color(1f, 0.2f, 0.15f), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(4.5f, 13.1f, -2f));
        var body = hq.AddComponent<BoxCollider>();
        body.Size = new Vector3(14f, 8f, 10f);
        body.Center = new Vector3(0f, 4f, 0f);
        return root;
    }

    /// <summary>Puts quest 5's spot on the apron's side away from the runway, facing the apron: the building (12 m
    /// behind the spot) stands on the grass beyond the apron's edge and the plane (20 m to the side) on the apron.</summary>
    private static void ByTheApron(Transform spot, AirfieldArea field)
    {
        var apron = field.Apron.Center(field.Ground);
        var away = (apron - field.Runway.Center(field.Ground)) with { Y = 0f };
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitZ;
        var reach = MathF.Abs(away.X) * field.Apron.Width / 2f + MathF.Abs(away.Z) * field.Apron.Depth / 2f;
        // Clear of the planes parked along the apron's edge, and inside the airfield's fence.
        var room = Exit(field.Area, apron, away) - reach - 6f;
        var building = apron + away * (reach + Math.Clamp(room, 8f, 22f));
        spot.SetPositionAndRotation(building - away * 12f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-away.X, -away.Z)));
    }

    /// <summary>How far a ray from <paramref name="from"/> inside <paramref name="area"/> runs along <paramref name="dir"/>
    /// before it leaves it.</summary>
    private static float Exit(CityRect area, Vector3 from, Vector3 dir)
    {
        var t = float.MaxValue;
        if (dir.X > 1e-4f) t = Math.Min(t, (area.MaxX - from.X) / dir.X);
        if (dir.X < -1e-4f) t = Math.Min(t, (area.MinX - from.X) / dir.X);
        if (dir.Z > 1e-4f) t = Math.Min(t, (area.MaxZ - from.Z) / dir.Z);
        if (dir.Z < -1e-4f) t = Math.Min(t, (area.MinZ - from.Z) / dir.Z);
        return t;
    }

    /// <summary>The chain's headquarters in the city: its building is a quest resource, loaded at quest 5's spot.</summary>
    private static GameObject PlaceHeadquarters(GameObject root, Transform spot)
    {
        if (World.Current is { } world && !world.Resources.Contains(HeadquartersPath))
        {
            var building = HeadquartersBuilding();
            world.Resources.Register(HeadquartersPath, () => building);
        }
        var place = new GameObject(HeadquartersName, root.Transform);
        place.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
        place.AddComponent<LoadQuestFromGivenResourcePath>().templatePath = HeadquartersPath;
        return place;
    }

    /// <summary>Nora at her door: she turns to point the hero at the field a moment into the briefing.</summary>
    private static void Nora(Transform cutscene, Vector3 at)
    {
        var nora = new GameObject("Nora", cutscene);
        nora.Transform.LocalPosition = at;
        ShapeRenderer.Add(nora, PrimitiveShape.Capsule, NoraCoat, new Vector3(0.55f, 1.5f, 0.4f), new Vector3(0f, 0.85f, 0f));
        ShapeRenderer.Add(nora, PrimitiveShape.Sphere, new Color(0.78f, 0.58f, 0.44f), new Vector3(0.32f, 0.36f, 0.32f), new Vector3(0f, 1.78f, 0f));
        ShapeRenderer.Add(nora, PrimitiveShape.Sphere, new Color(0.12f, 0.08f, 0.06f), new Vector3(0.34f, 0.22f, 0.34f), new Vector3(0f, 1.9f, -0.03f));
        var arm = new GameObject("Arm", nora.Transform);
        arm.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0f);
        ShapeRenderer.Add(arm, PrimitiveShape.Capsule, NoraCoat, new Vector3(0.14f, 0.6f, 0.14f), new Vector3(0f, -0.3f, 0f));
        var turn = nora.AddComponent<TimelinePlayer>();
        turn.timeline = new Timeline { Duration = 4f }
            .Pose("", new PoseKey(0f, at, Vector3.Zero), new PoseKey(1f, at, new Vector3(0f, 55f, 0f)), new PoseKey(3f, at, new Vector3(0f, 55f, 0f)),
                new PoseKey(4f, at, Vector3.Zero))
            .Pose("Arm", new PoseKey(0f, arm.Transform.LocalPosition, Vector3.Zero), new PoseKey(1f, arm.Transform.LocalPosition, new Vector3(0f, 0f, 100f)),
                new PoseKey(3f, arm.Transform.LocalPosition, new Vector3(0f, 0f, 100f)), new PoseKey(4f, arm.Transform.LocalPosition, Vector3.Zero));
        // She turns as her second line begins.
        nora.AddComponent<PlayerDirectorr>().StartingTime = 3.6f;
    }

    [RunState] private static bool headquartersWired;

    /// <summary>A spawned headquarters quest's own copy is wired once: the door runs the arrival, the arrival the
    /// briefing, the closed first line opens the door, and the briefing's end brings the hero out, sends the route and
    /// the marker on to the plane and moves the quest on.</summary>
    private static void WireHeadquarters()
    {
        if (headquartersWired) return;
        headquartersWired = true;
        QuestScript.questInstantiated += q =>
        {
            if (!q.GameObject.Name.StartsWith(HeadquartersTemplate, StringComparison.Ordinal)) return;
            if (q.GetComponent<HeadQuartersLocationTriggered>() is not { } hq || hq.eventOnTrigger.ListenerCount > 0) return;
            var door = q.Transform.Find(HeadquartersDoorName)?.GameObject;
            var exit = q.Transform.Find(HeadquartersExitName)?.GameObject;
            var plane = q.Transform.Find("Plane");
            var briefed = false;
            // The door's marker has done its work; it comes back at the plane.
            hq.eventOnTrigger.AddListener(() => q.questTargetLocation?.SetActive(false));
            hq.eventOnTrigger.AddListener(() => q.EnableCutsceneAtIndex(1));
            door?.GetComponent<PlayerEntersTrigger>()?.onPlayerEnter.AddListener(hq.LocationTriggered);
            q.GetComponent<TasksOnDialogueClosedAfterCutscene>()?.eventToInvoke.AddListener(() =>
            {
                if (!briefed && door is not null && door) door.SetActive(true);
            });
            q.Transform.Find(BriefingName)?.GameObject.GetComponent<OnEnableDisableObject>()?.onDisable?.AddListener(() =>
            {
                if (briefed) return;
                briefed = true;
                hq.EnableRobot();
                exit?.SetActive(true);
                if (plane is not null && q.questLocation is { } location)
                {
                    location.Position = plane.Position;
                    if (q.questTargetLocation is { } marker)
                    {
                        marker.Transform.Position = plane.Position;
                        marker.SetActive(true);
                    }
                }
                q.SendMessageToQuestPackage(BriefedMessage);
            });
        };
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
        // Nora's rifle for the block: held from the fight's start to the quest's end.
        var rifle = new ActiveStateSceneEvents();
        rifle.eventOnActive.AddListener(() => QuestManagerScript.instance?.activeCustomQuest?.EquipRangedWeapon());
        script.questStateEvents = [banner, second, rifle];
    }
}
