using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// The open-world and career scene: the generated city in daylight with its colliders, the hero on a sidewalk near the
/// centre with his forms and the player manager, a chase camera, the on-screen controls, the scene manager with its
/// mode roots, the device settings, the objective panel and a menu button.
/// </summary>
public static class GamePlayScene
{
    /// <summary>Where the (disabled) free camera starts: above the avenue east of the centre, looking north over the downtown.</summary>
    public static readonly (Vector3 Position, float Pitch, float Yaw) CameraStart = (new Vector3(51.75f, 14f, -120f), 8f, -4f);

    /// <summary>Top of the HUD's first row, in canvas units, clear of the top banner.</summary>
    public const float BelowBanner = 130f;

    public static void Build(Scene scene) => Build(scene, CityConfig.LoadDefault());

    /// <summary>The scene on a city of <paramref name="config"/> (the arena builds its walled district this way).</summary>
    public static void Build(Scene scene, CityConfig config)
    {
        PersistentServices.Create();

        CityScene.ApplyDaylight(config);
        var layout = CityGenerator.Generate(config);
        var city = CityBuilder.Create(layout);
        CityColliders.Create(layout);
        var traffic = TrafficBuilder.Create(layout, city);
        var spawner = traffic.Default.GameObject;
        var lowEndSpawner = traffic.LowEnd.GameObject;

        var camera = Camera.CreateMain(Color.TryParse(config.colors.sky, out var sky) ? sky : null, 60f, 0.5f, 1800f);
        var camObject = camera.GameObject;
        // The developer fly camera stays on the object, switched off: the chase camera owns the view.
        var fly = camObject.AddComponent<FreeFlyCamera>();
        var pose = CityScene.StartPose ?? CameraStart;
        fly.SetPose(pose.Position, pose.Pitch, pose.Yaw);
        fly.Enabled = false;
        var heroCam = camObject.AddComponent<ZarnikCamera>();
        heroCam.cameraValues = CameraValues.Hero();
        // Pivot at the chest: the ceiling probe must clear the pavement and the hero stands in the view's lower half.
        heroCam.offSetPlayerPivot = 1f;
        heroCam.xMouseSensitivity = 0.6f;
        heroCam.yMouseSensitivity = 0.6f;
        heroCam.clipPlaneMargin = 0.2f;
        var follow = camObject.AddComponent<HeroFollowCamera>();
        follow.Enabled = false;

        var openWorld = new GameObject("OpenWorldMode");
        openWorld.SetActive(false);
        var career = new GameObject("CareerMode");
        career.SetActive(false);

        var hud = UiFactory.Canvas("HUD", sortingOrder: 10);
        var objective = BuildObjectivePanel(hud.Transform);
        var controls = HeroControlsBuilder.Build(hud.Transform);
        AbilityLocksBuilder.Attach(controls);
        var spawn = HeroSpawn(layout);
        // Home is a rooftop, so the opening objective (jump off and glide) can be done where play starts.
        var home = HeroSceneDressing.RooftopHome(layout, spawn.Position);
        MoneyPickupsBuilder.Create(layout, home?.Position ?? spawn.Position);
        HealthPickupsBuilder.Create(layout, home?.Position ?? spawn.Position);
        var players = HeroBuilder.CreatePlayer(spawn.Position, spawn.Yaw, camera, [controls.Root.GameObject]);
        players.trafficSpawner = spawner.Transform;
        players.lowEndtrafficSpawner = lowEndSpawner.Transform;
        follow.target = players.robot?.Transform;
        var switcher = camObject.AddComponent<FormCameraSwitch>();
        switcher.heroCamera = heroCam;
        switcher.formCamera = follow;
        switcher.robot = players.robot?.Transform;
        BuildStaminaBar(hud.Transform, players.robot!.GetComponent<PlayerStamina>()!);
        CrossHairBuilder.Build(hud.Transform, players.robot!.GetComponent<ShooterAbility>());
        var touchPadSwitch = players.robot!.AddComponent<DisableTouchPadDuringSpecialAttack>();
        touchPadSwitch.heroController = players.robotController;
        touchPadSwitch.touchPad = controls.TouchPad.GameObject;
        var loading = LoadingScreenBuilder.Build();

        var managerObject = new GameObject("LocalGameManager");
        var optimizations = managerObject.AddComponent<LowEndDeviceOptimizations>();
        optimizations.defaultTrafficSpawner = spawner;
        optimizations.lowEndTrafficSpawner = lowEndSpawner;
        optimizations.mainCam = camera;
        optimizations.navigationManager = LivingCityScene.Create(layout, players.robot);
        // The big map's icons are tapped through their trigger boxes: queries here must see trigger volumes,
        // whatever a scene before set.
        managerObject.AddComponent<ManageQuerryHitTrigger>().valueToSet = true;
        var manager = managerObject.AddComponent<LocalGameManager>();
        manager.openWorldModeObject = openWorld;
        manager.carrerModeObject = career;
        manager.loadingScreen = loading;
        manager.lowEndDeviceOptimizations = optimizations;
        manager.climbingAbility = optimizations.climbingAbility = players.robot.GetComponent<RopeClimbingAbility>();
        manager.brainCam = camera.GetComponent<CameraBrain>();
        manager.completeAllMissionsClip = VoiceLines.Shared.For(LocalGameManager.OpeningObjectiveText);

        RateUsPopupBuilder.Create();
        var permanentUi = PermanentUIBuilder.Ensure();
        ZKShop.ShopBuilder.Ensure();
        RewardsBuilder.BuildSpinner();
        var hudParts = GameplayHudBuilder.Build(hud.Transform, controls, players, manager, camera);
        ZKShop.GameplayShopBuilder.Build(hudParts.Manager, hudParts.TopBar.Transform, manager, city.GameObject, permanentUi);
        objective.Transform.SetParent(hudParts.Status.Transform, false);
        hud.Transform.Find("StaminaBar")?.SetParent(hudParts.Status.Transform, false);
        hud.Transform.Find("StaminaLow")?.SetParent(hudParts.Status.Transform, false);

        // The top strip belongs to the banner ad: the HUD's top row starts below it.
        UiFactory.Button(hudParts.TopBar.Transform, "Back Button", "MENU", AnchorPreset.TopLeft, new Vector2(40f, BelowBanner), new Vector2(220f, 84f), manager.OnBack);
        // The holder itself: its instance is published only when it wakes, after this build on a first start.
        if (permanentUi is { hud: { } coins } && coins && coins.GetComponent<RectTransform>() is { } coinRect)
        {
            // Beside the menu and pause buttons, clear of the special-attack buttons at the top right.
            coinRect.AnchorMin = coinRect.AnchorMax = coinRect.Pivot = Vector2.Zero;
            coinRect.AnchoredPosition = new Vector2(392f, BelowBanner - 6f);
        }
        HeroSceneDressing.Dress(controls, players, heroCam, hud.Transform, permanentUi.hud?.powerPanelFiller);
        DrivingBuilder.Build(hudParts.Manager, players, heroCam, follow);
        PlaneBuilder.Build(layout, hud.Transform, hudParts.Manager);
        if (players.bike is { } bike) BikeStuntBuilder.Build(bike, hudParts.Manager.bikeControls?.Transform.Parent, hudParts.Status.Transform);
        SecretModeBuilder.Build(hud.Transform, hudParts.Manager);
        var respawn = new GameObject("PlayerSpawn").AddComponent<PlayerSpawnScript>();
        respawn.robot = players.robot;
        respawn.playerHospitalPosition = GameObject.Create("Hospital", spawn.Position);
        HeroWorldBounds.Attach(respawn.GameObject, layout.HalfExtent, layout.Extent.Center(), layout.RoadTop, respawn.playerHospitalPosition.Transform);
        if (home is { } roof)
        {
            respawn.playerHomePosition = GameObject.Create("Home", roof.Position);
            respawn.playerHomePosition.Transform.Rotation = Rotations.Euler(0f, roof.Yaw, 0f);
        }
        objective.GameObject.SetActive(true);
        var questPanels = QuestHudBuilder.Build(hudParts.Manager, players);
        hudParts.Manager.hiddenWithShop.AddRange([hud.Transform.Find("CrossHairs")?.GameObject.GetComponent<CanvasGroup>(), .. questPanels.questUI.questRelatedCanvasGroups]);
        var mapParts = MapBuilder.Build(layout, hud.Transform, hudParts.Manager, camera);
        CutsceneOverlayBuilder.Build();
        MessagePanelBuilder.Gameplay();
        var questManager = QuestManagersBuilder.Build(questPanels, players, layout.RoadSpawnPoints, layout.Airfield, layout.SidewalkSpawnPoints);
        // A career level's first fight opens with the short lessons; their end calls the level mission in.
        var lessons = MiniTutorialsBuilder.Build();
        lessons.afterTutorialTransformation.AddListener(() => LocalGameManager.instance?.AfterTutorialTransformation());
        QuestPromptsBuilder.Build(hudParts.Manager, players);
        PoliceBuilder.Build(layout.RoadSpawnPoints, hudParts.Status.Transform, players);
        GuidanceArrows.Build(players.robot!);
        EnemyContainerBuilder.Build();
        var chapters = ChapterScreenBuilder.Build(questPanels, questManager, hudParts.TopBar.Transform);
        var mapQuests = MapQuestPanelBuilder.Build(mapParts, questManager);
        MissionAreaBuilder.Hud(hudParts.Manager, questPanels.Transform);
        MissionAreaBuilder.Scene(questManager.Transform.Parent!.GameObject, questManager, manager);
        InGameTutorialsBuilder.Build(hudParts.Manager, questManager, chapters, mapQuests, mapParts.Minimap.Transform);
        var storm = CityWeatherBuilder.Storm(Vector3.Zero);
        var clouds = CityWeatherBuilder.Clouds(layout.Extent.Center(), layout.HalfExtent);
        if (home is { } windy) CityWeatherBuilder.RoofWind(windy.Position, windy.Yaw);
        AdPlacementsBuilder.Gameplay(hudParts.Manager, hud.Transform, manager, loading.GameObject);
        SceneWiringBuilder.Gameplay(hudParts.Manager, storm, clouds, home, layout.Airfield);
        if (hudParts.Manager.levelFail is { } failView) Greyscale.WhileShown(camera, failView);
        // Whatever opens the pause card, play stands still under it.
        hudParts.Manager.pause?.AddComponent<SetTimeScaleToZeroOnEnable>();
        // The city's buildings are the scene's heavy object: nothing shows them while the big map covers the view.
        managerObject.AddComponent<ManualOptimizationsScript>().bank = city.GameObject;
        mapParts.BigMap.AddComponent<DisableBankOnEnable>();
        mapParts.BigMap.AddComponent<StopBikeSoundOnEnable>();
        optimizations.virtualCameras.AddRange(EngineObject.FindObjectsOfType<VirtualCamera>(includeInactive: true));
    }

    /// <summary>The stamina bar at the top centre below the banner, with the low-stamina warning under it.</summary>
    public static Image BuildStaminaBar(Transform hud, PlayerStamina stamina)
    {
        var frame = UiFactory.Rect(hud, "StaminaBar", AnchorPreset.TopCenter, new Vector2(0f, BelowBanner + 10f), new Vector2(360f, 34f));
        UiFactory.Image(frame, UiFactory.Panel);
        var fillRect = UiFactory.Fill(frame.Transform, "Fill", 5f);
        var fill = UiFactory.Image(fillRect, new Color(0.35f, 0.85f, 0.45f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var low = UiFactory.Rect(hud, "StaminaLow", AnchorPreset.TopCenter, new Vector2(0f, BelowBanner + 52f), new Vector2(360f, 40f));
        var lowText = UiFactory.Label(low, "LOW STAMINA", 30f, UiFactory.Accent);
        low.GameObject.AddComponent<WarningUIScript>().warningText = lowText;
        low.GameObject.SetActive(false);
        stamina.staminaImage = fill;
        stamina.staminaDownUI = low.GameObject;
        return fill;
    }

    /// <summary>The sidewalk spawn point nearest the city centre, facing along the sidewalk.</summary>
    public static (Vector3 Position, float Yaw) HeroSpawn(CityLayout layout)
    {
        var best = layout.SidewalkSpawnPoints.Count > 0 ? layout.SidewalkSpawnPoints[0] : new CitySpawnPoint(new Vector3(0f, layout.RoadTop, 0f), Vector3.UnitZ, SpawnSurface.Road, -1);
        foreach (var p in layout.SidewalkSpawnPoints)
            if (p.Position.X * p.Position.X + p.Position.Z * p.Position.Z < best.Position.X * best.Position.X + best.Position.Z * best.Position.Z) best = p;
        var yaw = MathF.Atan2(best.Heading.X, best.Heading.Z) * Mathf.Rad2Deg;
        return (best.Position, yaw);
    }

    private static ObjectiveManager BuildObjectivePanel(Transform parent)
    {
        // Under the coins, clear of the form buttons on the left, the special attacks on the right and the hero.
        var root = UiFactory.Rect(parent, "Objective", AnchorPreset.TopLeft, new Vector2(200f, QuestHudBuilder.QuestPanelsTop + 104f), new Vector2(420f, 96f));
        var manager = root.GameObject.AddComponent<ObjectiveManager>();
        var panel = UiFactory.Fill(root.Transform, "Objective Panel");
        UiFactory.Image(panel, new Color(0.06f, 0.08f, 0.14f, 0.9f), Sprite.Rounded(26f).WithOutline(UiFactory.Accent.WithAlpha(0.8f), 3f));
        var heading = UiFactory.Rect(panel.Transform, "Heading", AnchorPreset.StretchTop, new Vector2(0f, 12f), new Vector2(-40f, 40f));
        var headingText = UiFactory.Label(heading, string.Empty, 26f, UiFactory.Accent);
        var statement = UiFactory.Rect(panel.Transform, "Statement", AnchorPreset.StretchBottom, new Vector2(0f, -6f), new Vector2(-40f, 44f));
        var statementText = UiFactory.Label(statement, string.Empty, 24f, UiFactory.Paper);
        manager.panel = panel.GameObject;
        manager.missionStatement = headingText;
        manager.txt = statementText;
        panel.GameObject.AddComponent<Animator>().Controller = ObjectiveManager.PanelController();
        panel.GameObject.AddComponent<ObjectivePanelAnimation>();
        panel.GameObject.SetActive(false);
        return manager;
    }
}
