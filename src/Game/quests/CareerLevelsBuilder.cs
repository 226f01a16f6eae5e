using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The career side of "GamePlay": the career quest manager with the career copy of the weapon-equip quest, the five
/// levels of content/quests/career.json (giver, spawner, narrator, quest template, mission record with its start
/// point and conversation, a sub-mission of five gangsters of the level's mission kind), the mission manager with its speech bubbles,
/// dialogue camera and dummy hero, and the level missions. Every level is laid out along the hero's facing from his
/// start, where the conversation is staged.
/// </summary>
public static class CareerLevelsBuilder
{
    public const string RootName = "CareerQuests";
    public const string GiverModelName = "Mission Giver";
    public const string StarterName = "Level Mission Starter";

    /// <summary>Each level's mission: five gangsters over six spawn points, 500 a kill.</summary>
    public const int MissionEnemies = 5;
    public const int MissionSpawnPoints = 6;
    public const int MissionPoints = MissionEnemies * SemiMission.KillReward;

    /// <summary>Length of the getaway level's opening cutscene, seconds.</summary>
    public const float GetawayCutsceneLength = 12f;

    public const float RoofHeight = 14f;
    public const int RooftopLevel = 3;

    /// <summary>The getaway level's marked car, and the prefix of its quest's template (the ride's wiring keys on it).</summary>
    public const string GetawayCarName = "Quest Car";
    public const string GetawayTemplate = "CareerQuest3";
    public const int GetawayLevel = 2;

    /// <summary>The sky level: its plane stands on a street near the start, nose to the airfield, where the gang is.</summary>
    public const int SkyLevel = 4;
    public const string SkyPlaneName = "Plane 5";
    public const string LandingSpotName = "Landing Spot";

    /// <summary>The sky level's fight, metres short of the apron's middle along the runway (clear of the parked
    /// planes), and where the plane is set down, metres short of the fight.</summary>
    public const float SkyFightFromApronMiddle = 70f;
    public const float LandingShortOfFight = 30f;

    private static readonly Color GiverCoat = new(0.2f, 0.24f, 0.32f);
    private static readonly Color Skin = new(0.86f, 0.68f, 0.52f);
    private static readonly Color CareerJacket = new(0.5f, 0.28f, 0.1f);
    private static readonly Color Concrete = new(0.46f, 0.46f, 0.5f);
    private static readonly Color StartRing = new(0.3f, 0.8f, 1f, 0.6f);

    /// <summary>Where each level's fight is, metres ahead of the hero's start along his facing.</summary>
    private static readonly float[] FightAhead = [40f, 55f, 110f, 50f, 140f];

    public static QuestManagerScriptCareerMode Build(GameObject parent, QuestPanels panels, QuestJournal journal, QuestChainBuilder.Sources sources,
        Transform? robot, QuestManagersBuilder.SceneParts scene)
    {
        var root = new GameObject(RootName, parent.Transform);
        var origin = new GameObject("Career Origin", root.Transform).Transform;
        if (robot is not null)
        {
            var fwd = Vector3.Transform(Vector3.UnitZ, robot.Rotation) with { Y = 0f };
            fwd = fwd.LengthSquared() > 1e-4f ? Vector3.Normalize(fwd) : Vector3.UnitZ;
            origin.SetPositionAndRotation(robot.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(fwd.X, fwd.Z)));
        }

        var managerObject = new GameObject("CareerQuestManager", root.Transform);
        var manager = managerObject.AddComponent<QuestManagerScriptCareerMode>();
        manager.questUI = panels.questUI.ForGivers(new List<QuestGiver?>());
        manager.playerQuestJournal = journal;
        manager.questStartAudioClip = GameSounds.Shared.Get(GameSounds.MissionStart);
        manager.questCompleteAudioClip = VoiceLines.Shared.For(PlayerRewardsAndEffectsAfterQuestComplete.CompletedText);
        manager.meetAgentAudioClip = VoiceLines.Shared.For(QuestManagerScriptCareerMode.MeetTheAgentLine);

        var weSpawner = new GameObject("CareerWeaponEquipSpawner", root.Transform).AddComponent<QuestSpawner>();
        manager.weaponequipSpawner = weSpawner;
        manager.weaponEquipQuestGiver = QuestManagersBuilder.Giver(root, QuestManagersBuilder.WeaponGiverName, QuestContent.Get("we"), journal, weSpawner,
            QuestManagersBuilder.WeaponEquipTemplate(), origin, ["Hey, it's Ray. Before your first job, you need a weapon.", "Open the shop and pick one."]);
        manager.weaponEquipQuestNarrator = QuestManagersBuilder.Narrator(root, "CareerWeaponEquipNarrator", VoiceLines.QuestLines(QuestContent.Get("we"), string.Empty));

        var missionManager = new GameObject("CareerModeMissionManager", root.Transform).AddComponent<CareerModeMissionManager>();
        missionManager.missionUI = ConversationUI(root, origin, missionManager);

        var mega = new GameObject("MegaMissionManager", root.Transform).AddComponent<MegaMissionManager>();
        var kinds = Enum.GetValues<MissionManager.MissionName>().Select(name =>
        {
            var k = new GameObject($"{name} Missions", mega.Transform).AddComponent<MissionManager>();
            k.missionName = name;
            return k;
        }).ToList();
        mega.missions = [.. kinds];
        var enemy = MissionGangster(sources.Kills);

        // The getaway drives the streets: its car stands on the road nearest the start, its waypoints and hideout further on.
        var road = QuestRideBuilder.RoadPoints(sources.Road, origin.Position);
        var spawners = new List<QuestSpawner?>();
        var semis = new List<SemiMission?>();
        var levels = CareerContent.Levels;
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var spawner = new GameObject($"CareerLevel{i + 1}Spawner", root.Transform).AddComponent<QuestSpawner>();
            spawners.Add(spawner);
            var fight = i == GetawayLevel ? road[4].Position : Local(origin, new Vector3(0f, i == 3 ? RoofHeight : 0f, FightAhead[i]));
            // The gang faces the way the hero comes in: from his start, or off the plane at the airfield.
            var facing = origin.Rotation;
            Sky? sky = null;
            if (i == SkyLevel)
            {
                sky = SkyLayout(origin, sources.Road, sources.Airfield);
                fight = sky.Value.Fight;
                facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sky.Value.LandingYaw * Mathf.Deg2Rad);
            }
            var template = LevelTemplate(i, level, origin, fight, road, sky);
            var giver = QuestManagersBuilder.Giver(root, level.Giver, QuestContent.Get(level.Quest), journal, spawner, template, origin, level.Lines);
            giver.GameObject.Name = $"{level.Giver} {i + 1}";
            manager.questUI.questGiversList.Add(giver);
            manager.questNarratorsList.Add(QuestManagersBuilder.Narrator(root, $"CareerLevel{i + 1}Narrator",
                VoiceLines.QuestLines(QuestContent.Get(level.Quest), level.AfterConversation)));
            missionManager.missions.Add(Mission(root, origin, i, level, robot));
            var kind = kinds.First(k => k.missionName == LevelKinds[i]);
            semis.Add(SubMission(kind.Transform, i, level, fight, facing, enemy, sources.Kills));
        }
        OpenWorldPlaces(root, parent.GetComponent<UpdateQuestGiversBasedOnMode>(), origin, missionManager.missions, sources.Sidewalk, scene.MapIcons);
        manager.spawnerList = spawners.ToArray();
        QuestRideBuilder.WireOnSpawn(GetawayTemplate);
        // Each kind holds the sub-missions of the levels fought as that kind.
        foreach (var k in kinds) k.semiMission = semis.Select((m, i) => LevelKinds[i] == k.missionName ? m : null).ToArray();
        GuideArrows(root, semis[YardLevel], scene.Manager);
        PointsLabel(panels, scene.Manager);
        return manager;
    }

    /// <summary>How far from the start the career missions stand in the open world, on a ring round it.</summary>
    public const float OpenWorldRing = 200f;

    public const string OpenWorldSpotsName = "Career Open World Spots";

    /// <summary>In the open world each mission stands at its own place, on the sidewalk point nearest a ring round the
    /// start (spread so their big-map icons stay apart), with a career icon there; the quests themselves play where
    /// they do in the career. In career mode the places and their icons are off.</summary>
    private static void OpenWorldPlaces(GameObject root, UpdateQuestGiversBasedOnMode? offers, Transform origin, List<CareerModeMission?> missions,
        IReadOnlyList<CitySpawnPoint> sidewalk, MapQuestIconsAndBigMap? mapIcons)
    {
        var spots = new GameObject(OpenWorldSpotsName, root.Transform);
        spots.AddComponent<DisableObjectBasedOnMode>().mode = CurrentMode.CAREER;
        var used = new HashSet<int>();
        for (var i = 0; i < missions.Count; i++)
        {
            if (missions[i] is not { } mission) continue;
            var angle = MathF.Tau * i / missions.Count;
            var target = Local(origin, new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * OpenWorldRing);
            var (at, heading) = (target, Vector3.Transform(Vector3.UnitZ, origin.Rotation));
            var best = -1;
            for (var k = 0; k < sidewalk.Count; k++)
                if (!used.Contains(k) && (best < 0 || Vector3.Distance(sidewalk[k].Position, target) < Vector3.Distance(sidewalk[best].Position, target)))
                    best = k;
            if (best >= 0)
            {
                used.Add(best);
                (at, heading) = (sidewalk[best].Position, sidewalk[best].Heading);
            }
            var spot = new GameObject($"Career Mission {i + 1} Spot", spots.Transform);
            spot.Transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z)));
            var icon = QuestGiversBuilder.MapIcon(spot, mapIcons, QuestGiversBuilder.CareerIconSprites(), QuestGiversBuilder.CareerMapIconName);
            icon.idAndModeInfo = new QuestIDAndModeInfo { questID = i, questModeType = SelectedQuestMode.CAREER };
            offers?.cmMissionPositions.Add(new CareerModePositionData { careerModeMission = mission.Transform, careerModeMissionsTargetPosition = spot.Transform });
            // Its place in the city is a giver too: away while any quest runs.
            if (root.Transform.Parent?.GameObject.GetComponentInChildren<EnableDisableQuestGiversIfQuestActive>(true) is { } givers)
                givers.allQuestGivers = [.. givers.allQuestGivers, spot];
        }
    }

    private static Vector3 Local(Transform origin, Vector3 local) => origin.Position + Vector3.Transform(local, origin.Rotation);

    /// <summary>The sky level in world space: the fight and the landing spot before it, yaws in degrees.</summary>
    private readonly record struct Sky(Vector3 Fight, Vector3 Landing, float LandingYaw, Vector3 Plane, float PlaneYaw);

    /// <summary>The fight on the airfield's apron, short of its middle along the runway, the plane set down before it
    /// facing it; the plane parked on the road point 15-90 m from the start that points most nearly at the fight. A city
    /// without an airfield has the fight ahead of the start and the plane beside it.</summary>
    private static Sky SkyLayout(Transform origin, IReadOnlyList<CitySpawnPoint> road, AirfieldArea? airfield)
    {
        static float Yaw(Vector3 d) => MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        Vector3 fight, landing;
        float landingYaw;
        if (airfield is { } field)
        {
            var along = field.RunwayHeading;
            fight = field.Apron.Center(field.Ground) - along * SkyFightFromApronMiddle;
            landing = fight - along * LandingShortOfFight;
            landingYaw = Yaw(along);
        }
        else
        {
            fight = Local(origin, new Vector3(0f, 0f, FightAhead[SkyLevel]));
            var ahead = Vector3.Transform(Vector3.UnitZ, origin.Rotation);
            landing = fight - ahead * LandingShortOfFight;
            landingYaw = Yaw(ahead);
        }
        var best = road.Where(p => Vector3.Distance(p.Position, origin.Position) is >= 15f and <= 90f)
            .Select(p => (Point: p, Aim: Vector3.Dot(Vector3.Normalize(p.Heading with { Y = 0f }), Vector3.Normalize((fight - p.Position) with { Y = 0f }))))
            .OrderByDescending(x => MathF.Round(x.Aim, 1)).ThenBy(x => Vector3.Distance(x.Point.Position, origin.Position))
            .Select(x => (CitySpawnPoint?)x.Point).FirstOrDefault();
        if (best is { } spot) return new Sky(fight, landing, landingYaw, spot.Position, Yaw(spot.Heading));
        var beside = Local(origin, new Vector3(4f, 0f, 14f));
        return new Sky(fight, landing, landingYaw, beside, Yaw((fight - beside) with { Y = 0f }));
    }

    // ---------------------------------------------------------------- the conversation's staging

    private static CareerModeMissionUI ConversationUI(GameObject root, Transform origin, CareerModeMissionManager manager)
    {
        var ui = new CareerModeMissionUI();
        var canvas = UiFactory.Canvas("Mission Start Overlay", 16, root.Transform);
        var overlay = canvas.GameObject;
        RectTransform? bottom = null;
        foreach (var (bar, anchor) in new[] { ("Letterbox Top", AnchorPreset.StretchTop), ("Letterbox Bottom", AnchorPreset.StretchBottom) })
        {
            bottom = UiFactory.Rect(canvas.Transform, bar, anchor, Vector2.Zero, new Vector2(0f, 120f));
            UiFactory.Image(bottom, new Color(0f, 0f, 0f, 0.85f));
        }
        var title = UiFactory.Rect(canvas.Transform, "Mission Name", AnchorPreset.TopCenter, new Vector2(0f, 150f), new Vector2(1000f, 90f));
        UiFactory.Image(title, new Color(0.06f, 0.08f, 0.14f, 0.85f), Sprite.Rounded(24f).WithOutline(UiFactory.Accent, 3f));
        ui.missionNameText = UiFactory.Label(UiFactory.Fill(title.Transform, "Mission Name Text", 8f), string.Empty, 54f, UiFactory.Accent);
        // On the bottom bar, whole.
        ui.skipButton = UiFactory.Button(bottom!.Transform, "Skip Conversation Button", "SKIP", AnchorPreset.BottomRight, new Vector2(-60f, -15f),
            new Vector2(240f, 90f), manager.SkipConversationScene);
        // High, under the level's title: the speakers stand below them, whole.
        (ui.questGiverDialogue, ui.questGiverDialogueText) = Bubble(canvas.Transform, "Giver Bubble", "CHIEF", new Vector2(300f, -185f));
        (ui.playerDialogue, ui.playerDialogueText) = Bubble(canvas.Transform, "Hero Bubble", "ZARNIK", new Vector2(-300f, -185f));
        overlay.SetActive(false);
        ui.missionStartUIParent = overlay;

        // Tagged, so while it is on it outranks the hero's camera.
        var camObject = new GameObject("Dialogue Camera", root.Transform) { Tag = "MainCamera" };
        var cam = camObject.AddComponent<Camera>();
        cam.Depth = 10f;
        cam.FieldOfView = 45f;
        cam.NearClipPlane = 0.3f;
        cam.FarClipPlane = 400f;
        camObject.SetActive(false);
        ui.dialogueCam = camObject.Transform;

        var dummy = new GameObject("Dummy Hero", root.Transform);
        dummy.AddComponent<RobotRig>().wearsSkins = true;
        var voice = new GameObject("Dummy Hero Voice", dummy.Transform);
        ui.playerAnimator = TalkAnimator(voice);
        dummy.SetActive(false);
        ui.dummyPlayer = dummy.Transform;
        return ui;
    }

    private static (GameObject, Text) Bubble(Transform canvas, string name, string speaker, Vector2 at)
    {
        var bubble = UiFactory.Rect(canvas, name, AnchorPreset.MiddleCenter, at, new Vector2(560f, 220f));
        UiFactory.Image(bubble, new Color(0.96f, 0.96f, 0.92f, 0.96f), Sprite.Rounded(36f).WithOutline(new Color(0.1f, 0.1f, 0.12f), 4f));
        UiFactory.Label(UiFactory.Rect(bubble.Transform, name + " Speaker", AnchorPreset.StretchTop, new Vector2(0f, 14f), new Vector2(-40f, 44f)),
            speaker, 32f, new Color(0.75f, 0.45f, 0.05f), TextAnchor.MiddleLeft);
        var text = UiFactory.Label(UiFactory.Rect(bubble.Transform, name + " Text", AnchorPreset.StretchBottom, new Vector2(0f, -20f),
            new Vector2(-40f, 140f)), string.Empty, 34f, new Color(0.08f, 0.08f, 0.1f));
        bubble.GameObject.SetActive(false);
        return (bubble.GameObject, text);
    }

    /// <summary>An animator with the conversation's two states.</summary>
    /// <summary>The chief is jointed like the city's people: a broad figure in his long coat, grey-haired, with a
    /// dark peaked hat.</summary>
    private static void ChiefBody(GameObject giver)
    {
        var body = PedestrianBuilder.DressedBody(giver, PedestrianBuilder.Kind.Elder, GiverCoat, new Color(0.14f, 0.14f, 0.17f), Skin,
            new Color(0.62f, 0.62f, 0.6f), "Helmet", "Stripe");
        if (PedestrianBuilder.FindBone(body.Transform, "Head") is { } head)
        {
            var hat = new GameObject("Hat", head);
            hat.Transform.Position = body.Transform.Position + new Vector3(0f, 1.8f, 0f);
            ShapeRenderer.Add(hat, PrimitiveShape.Cylinder, new Color(0.1f, 0.1f, 0.12f), new Vector3(0.3f, 0.1f, 0.31f));
            ShapeRenderer.Add(hat, PrimitiveShape.Cylinder, new Color(0.1f, 0.1f, 0.12f), new Vector3(0.4f, 0.02f, 0.41f), new Vector3(0f, -0.05f, 0f));
        }
    }

    private static Animator TalkAnimator(GameObject go)
    {
        var c = new AnimatorController("Conversation");
        var m = c.AddLayer("Base Layer").StateMachine;
        var idle = m.AddState(CareerModeMissionManager.IdleState, 1f);
        idle.Loop = true;
        m.DefaultState = idle;
        m.AddState(CareerModeMissionManager.TalkingState, 1f).Loop = true;
        var animator = go.AddComponent<Animator>();
        animator.Controller = c;
        return animator;
    }

    /// <summary>Level <paramref name="i"/>'s mission record: the giver 4 m ahead of the hero's start facing him, the
    /// start point under the giver, the dummy hero where the hero stands, the camera from the side.</summary>
    private static CareerModeMission Mission(GameObject root, Transform origin, int i, CareerContent.Level level, Transform? robot)
    {
        var go = new GameObject($"Career Mission {i + 1}", root.Transform);
        go.Transform.SetPositionAndRotation(origin.Position, origin.Rotation);
        var mission = go.AddComponent<CareerModeMission>();
        mission.missionName = level.Name;
        mission.playerStartingPosition = Point(go, "Player Start", Vector3.Zero, 0f);
        var hero = Point(go, "Dummy Hero Spot", new Vector3(0f, 0f, 1.5f), 0f);
        mission.dummyPlayerDialoguePosition = hero;
        mission.playerPositionAfterConversationInCareerMode = hero;
        mission.dialogueCameraPosition = Point(go, "Dialogue Camera Spot", new Vector3(6.5f, 1.9f, 3.2f), -90f, 2f);

        var giver = new GameObject(GiverModelName, go.Transform);
        giver.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        giver.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        ChiefBody(giver);
        // He turns (upright) to face the hero as he walks up.
        if (robot is not null) giver.AddComponent<LookAtPlayerYContrained>().target = robot;
        mission.missionGiverAnimator = TalkAnimator(giver);

        var start = new GameObject("Mission Start Point", go.Transform);
        start.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        var sphere = start.AddComponent<SphereCollider>();
        sphere.Radius = 1.5f;
        sphere.IsTrigger = true;
        start.AddComponent<MissionStartTrigger>();
        start.AddComponent<PlaySoundEffectOnTrigger>().sfxToPlay = SFXType.checkpoint;
        mission.targetLocationTransform = start.Transform;
        var ring = new GameObject("Mission Start Ring", go.Transform);
        ring.Transform.LocalPosition = start.Transform.LocalPosition;
        ShapeRenderer.Add(ring, PrimitiveShape.Cylinder, StartRing, new Vector3(3f, 0.06f, 3f), new Vector3(0f, 0.04f, 0f));
        mission.missionStartTrigger = ring;

        mission.missionStartingDialogues = level.Lines;
        mission.narratorDialogues = VoiceLines.Shared.For(level.Lines).ToArray();
        go.SetActive(false);
        return mission;
    }

    private static Transform Point(GameObject parent, string name, Vector3 local, float yaw, float pitch = 0f)
    {
        var t = new GameObject(name, parent.Transform).Transform;
        t.LocalPosition = local;
        t.LocalRotation = Rotations.Euler(pitch, yaw, 0f);
        return t;
    }

    // ---------------------------------------------------------------- the quests

    /// <summary>A level's quest template, spawned at the hero's start (its local axes are his): its location, marker,
    /// route or targets, and its two sub-tasks: the marker after the first line, the fight's start after the enemy
    /// line.</summary>
    private static GameObject LevelTemplate(int i, CareerContent.Level level, Transform origin, Vector3 fight, List<CitySpawnPoint> road, Sky? sky)
    {
        var root = GameObject.CreateTemplate($"CareerQuest{i + 1}");
        var script = root.AddComponent<QuestScript>();
        script.questRelatedInfo = new QuestRelatedInfo
        {
            questNumber = i,
            questPoints = MissionPoints,
            // The big map starts a career mission by this id: it is the mission's index.
            idAndModeInfo = new QuestIDAndModeInfo { questID = i, questModeType = SelectedQuestMode.CAREER },
            questName = level.Name,
            questDescription = level.Description,
            dialogueStringAfterCutscene = level.AfterConversation,
            enableLocationAfterCutscene = true,
        };
        var ahead = FightAhead[i];
        var toLocal = Quaternion.Inverse(origin.Rotation);
        Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - origin.Position, toLocal);
        var location = new GameObject(QuestManagersBuilder.LocationAnchor, root.Transform);
        location.Transform.LocalPosition = ToLocal(fight);
        script.questLocation = location.Transform;
        script.questTargetLocation = QuestManagersBuilder.MarkerAt(root.Transform, location.Transform.LocalPosition);
        var after = new GameObject("After Level", root.Transform);
        after.AddComponent<CareerModeMissionEnd>();
        after.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
        script.playerLocationAfterCMQuestComplete = after.Transform;
        var starter = new GameObject(StarterName, root.Transform);
        starter.AddComponent<StartLevelMissionOnEnable>();
        starter.SetActive(false);
        var shown = new GameObject("Location Shown", root.Transform);
        shown.SetActive(false);
        script.subQuestTasks = [shown, starter];
        switch (i)
        {
            case 1:
                QuestManagersBuilder.Van(root.Transform, new Vector3(0f, 0f, ahead + 8f));
                break;
            case GetawayLevel:
                script.questVehicle = QuestRideBuilder.QuestCar(road[0], GetawayCarName);
                script.questRelatedInfo.makeCarProminentOnQuestStart = true;
                var park = new GameObject("Park Point", root.Transform);
                park.Transform.LocalPosition = location.Transform.LocalPosition + new Vector3(3f, 0f, -3f);
                script.vehicleParkPointOnLocationReached = park.Transform;
                QuestRideBuilder.Waypoints(root.Transform, [ToLocal(road[1].Position), ToLocal(road[2].Position), ToLocal(road[3].Position)],
                    location.Transform);
                GetawayCutscene(root, script);
                break;
            case 3:
                Tower(root, new Vector3(0f, 0f, ahead + 4f));
                // Leaving the roof once the fight is on fails the level unless the hero is back in time.
                MissionAreaBuilder.Rooftop(root, script, new Vector3(0f, 0f, ahead + 4f), 14f, RoofHeight);
                QuestManagersBuilder.Gangster(root.Transform, "Leader", new Vector3(0f, RoofHeight, ahead + 7f), null, new Color(0.08f, 0.08f, 0.08f));
                break;
            case SkyLevel when sky is { } air:
                // A plane like the airfield's, flown there; arriving sets it down at the landing spot.
                var originYaw = Rotations.ToEuler(origin.Rotation).Y;
                PlaneBuilder.Park(SkyLevel + 1, ToLocal(air.Plane), air.PlaneYaw - originYaw, root.Transform);
                var landing = new GameObject(LandingSpotName, root.Transform);
                landing.Transform.LocalPosition = ToLocal(air.Landing);
                landing.Transform.LocalRotation = Rotations.Euler(0f, air.LandingYaw - originYaw, 0f);
                script.vehicleParkPointOnLocationReached = landing.Transform;
                break;
        }
        return root;
    }

    private static void Tower(GameObject root, Vector3 at)
    {
        var tower = new GameObject("Tower", root.Transform);
        tower.Transform.LocalPosition = at;
        var size = new Vector3(14f, RoofHeight, 14f);
        ShapeRenderer.Add(tower, PrimitiveShape.Cube, Concrete, size, new Vector3(0f, RoofHeight / 2f, 0f));
        var body = tower.AddComponent<BoxCollider>();
        body.Size = size;
        body.Center = new Vector3(0f, RoofHeight / 2f, 0f);
    }

    /// <summary>The getaway's opening cutscene: a camera rising along the streets toward the hideout.</summary>
    private static void GetawayCutscene(GameObject root, QuestScript script)
    {
        var cutscene = new GameObject("Getaway Cutscene", root.Transform);
        var from = new Vector3(-6f, 6f, 10f);
        var to = new Vector3(6f, 22f, 70f);
        var cam = QuestCutsceneBuilder.ShotCamera(cutscene.Transform, from, 11f, 55f);
        cam.GameObject.Tag = "MainCamera";
        cutscene.AddComponent<CutsceneObjectScript>();
        var player = cutscene.AddComponent<TimelinePlayer>();
        player.timeline = new Timeline { Duration = GetawayCutsceneLength }
            .Pose("Cutscene Camera", new PoseKey(0f, from, new Vector3(15f, 10f, 0f)), new PoseKey(GetawayCutsceneLength, to, new Vector3(30f, -5f, 0f)));
        cutscene.SetActive(false);
        script.questCutscenesList =
        [
            new QuestCutsceneObject { prefName = "CM_CS_", cutscene = cutscene, timeLine = player, enablepathCalculationOnDisable = true },
        ];
        script.brainCams = [cam];
    }

    // ---------------------------------------------------------------- the level missions

    /// <summary>The gang member a level mission spawns: his fall counts toward the quest's kill counter.</summary>
    private static GameObject MissionGangster(QuestDataSource kills)
    {
        var template = GameObject.CreateTemplate("Mission Gangster");
        QuestManagersBuilder.Gangster(template.Transform, "Gangster Body", Vector3.Zero, kills, CareerJacket);
        return template;
    }

    /// <summary>The kind each level is fought as: a gang, a drug deal broken up, a chase, the roof against the clock,
    /// and the airfield's yard with its guide arrows.</summary>
    public static readonly MissionManager.MissionName[] LevelKinds =
    [
        MissionManager.MissionName.Enemies, MissionManager.MissionName.MissionCapture, MissionManager.MissionName.Chase,
        MissionManager.MissionName.MissionReach, MissionManager.MissionName.Enemies,
    ];

    public const int DrugDealLevel = 1;
    public const int YardLevel = SkyLevel;

    /// <summary>Seconds the rooftop level gives to clear the roof.</summary>
    public const float RooftopTimeLimit = 90f;

    public const string GuideArrowsName = "Yard Guide Arrows";

    private static readonly Color Crate = new(0.45f, 0.3f, 0.14f);
    private static readonly Color Package = new(0.9f, 0.9f, 0.86f);
    private static readonly Color ArrowPaint = new(1f, 0.8f, 0.15f, 0.85f);

    private static SemiMission SubMission(Transform parent, int i, CareerContent.Level level, Vector3 fight, Quaternion facing, GameObject enemy,
        QuestDataSource kills)
    {
        var go = new GameObject($"Level {i + 1} {LevelKinds[i]}", parent);
        var semi = go.AddComponent<SemiMission>();
        semi.totalEnemiesToSpawn = MissionEnemies;
        semi.totalPointToCollect = MissionPoints;
        semi.missionStatement = "KILL ALL THE GANGSTERS";
        semi.startHeading = level.Name;
        semi.missionEndStatement = "THE GANG IS DOWN";
        semi.endHeading = level.Name + " COMPLETE";
        semi.enemyTemplate = enemy;
        semi.killsSource = kills;
        semi.upRoof = i == 3;
        // The sky level's gang has a walking mech with it, the last of the five.
        if (i == SkyLevel)
        {
            semi.heavyEnemyTemplate = QuestMissionEnemies.MechTemplate();
            semi.missionStatement = "KILL THE GANG AND THEIR MECH";
        }
        switch (i)
        {
            case DrugDealLevel:
                semi.missionStatement = "BREAK UP THE DRUG DEAL";
                semi.missionEndStatement = "THE DEAL IS OFF";
                semi.aiMission = true;
                semi.drug = DrugDeal(go, fight, facing);
                break;
            case GetawayLevel:
                semi.missionStatement = "RUN DOWN THE GANG";
                break;
            case RooftopLevel:
                semi.missionStatement = $"CLEAR THE ROOF IN {RooftopTimeLimit:0} SECONDS";
                semi.hasTimeLimit = true;
                semi.startTime = RooftopTimeLimit;
                break;
            case YardLevel:
                semi.yard = true;
                break;
        }
        for (var k = 0; k < MissionSpawnPoints; k++)
        {
            var p = new GameObject($"Spawn Point {k + 1}", go.Transform).Transform;
            var x = (k % 3 - 1) * 3.5f;
            var z = 3f + (k / 3) * 3f;
            // Beyond the fight's spot as the hero comes in, facing him.
            p.SetPositionAndRotation(fight + Vector3.Transform(new Vector3(x, 0f, z), facing),
                facing * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
            semi.position.Add(p);
        }
        semi.playerPosition = semi.position[0];
        return semi;
    }

    /// <summary>The deal the gang does at the fight: crates and packages between them and the hero, placed while the
    /// mission runs.</summary>
    private static DrugDealManager DrugDeal(GameObject mission, Vector3 fight, Quaternion facing)
    {
        var drug = mission.AddComponent<DrugDealManager>();
        GameObject Prop(string name, Color color, Vector3 size)
        {
            var t = GameObject.CreateTemplate(name);
            ShapeRenderer.Add(t, PrimitiveShape.Cube, color, size, new Vector3(0f, size.Y / 2f, 0f));
            return t;
        }
        var crate = Prop("Deal Crate", Crate, new Vector3(0.9f, 0.7f, 0.9f));
        var package = Prop("Deal Package", Package, new Vector3(0.5f, 0.25f, 0.35f));
        (GameObject Template, Vector3 Local)[] props =
            [(crate, new Vector3(-1.2f, 0f, 1.5f)), (crate, new Vector3(1.2f, 0f, 1.5f)), (package, new Vector3(-1.2f, 0.7f, 1.5f)), (package, new Vector3(0f, 0f, 1.8f))];
        drug.gm = props.Select(p => (GameObject?)p.Template).ToArray();
        drug.lm = props.Select((p, k) =>
        {
            var at = new GameObject($"Deal Spot {k + 1}", mission.Transform).Transform;
            at.SetPositionAndRotation(fight + Vector3.Transform(p.Local, facing), facing);
            return (Transform?)at;
        }).ToArray();
        return drug;
    }

    /// <summary>The scene's guide arrows: painted on the ground from the yard level's landing toward its fight, on only
    /// while a yard sub-mission runs.</summary>
    private static void GuideArrows(GameObject root, SemiMission? yard, LocalGameManager? lgm)
    {
        if (lgm is null || yard?.playerPosition is not { } fightEdge) return;
        var arrows = new GameObject(GuideArrowsName, root.Transform);
        var facing = fightEdge.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var back = Vector3.Transform(-Vector3.UnitZ, facing);
        for (var k = 0; k < 4; k++)
        {
            var arrow = new GameObject($"Guide Arrow {k + 1}", arrows.Transform);
            arrow.Transform.SetPositionAndRotation(fightEdge.Position + back * (LandingShortOfFight - 4f - k * 6f) + new Vector3(0f, 0.05f, 0f), facing);
            ShapeRenderer.Add(arrow, PrimitiveShape.Cube, ArrowPaint, new Vector3(0.6f, 0.04f, 2.4f), Vector3.Zero);
            foreach (var side in new[] { -1f, 1f })
            {
                var head = new GameObject(side < 0 ? "Head Left" : "Head Right", arrow.Transform);
                head.Transform.LocalPosition = new Vector3(side * 0.45f, 0f, 0.75f);
                head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * -0.7f);
                ShapeRenderer.Add(head, PrimitiveShape.Cube, ArrowPaint, new Vector3(0.5f, 0.04f, 1.6f));
            }
        }
        arrows.SetActive(false);
        lgm.arrows = arrows;
    }

    /// <summary>The running mission's points, on the left under the quest panels.</summary>
    private static void PointsLabel(QuestPanels panels, LocalGameManager? lgm)
    {
        if (panels.group is not { } parent || lgm is null) return;
        // Under the objective panel, left of the hero's head.
        var rt = UiFactory.Rect(parent, "Mission Points", AnchorPreset.TopLeft, new Vector2(200f, QuestHudBuilder.QuestPanelsTop + 206f), new Vector2(300f, 36f));
        lgm.textPoints = UiFactory.Label(rt, "0", 34f, UiFactory.Accent, TextAnchor.MiddleRight);
        UiFactory.Label(UiFactory.Fill(rt.Transform, "Mission Points Caption"), "POINTS", 28f, UiFactory.Paper, TextAnchor.MiddleLeft);
        // Shown by the first level mission's start.
        rt.GameObject.SetActive(false);
    }
}
