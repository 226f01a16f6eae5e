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

    public static void Build(Scene scene) => Build(scene, new GamePlayOptions());

    /// <summary>"GamePlay" with what <paramref name="options"/> asks for, built stage by stage: each stage is handed
    /// the parts of the stages before it that it needs and returns what it made.</summary>
    public static GamePlayParts Build(Scene scene, GamePlayOptions options)
    {
        PersistentServices.Create();
        var city = City(options.City ?? CityConfig.LoadDefault());
        var view = View(city.Config);
        var modes = ModeRoots();
        var hero = Hero(city, view);
        var play = Play(city, view, hero, modes, options);
        var hud = Hud(city, view, hero, play);
        var quests = Quests(city, view, hero, play, hud, options);
        Finish(city, view, hero, play, hud, quests, options);
        return new GamePlayParts(city, view, hero, play, hud, quests);
    }

    /// <summary>The city in daylight with its colliders and traffic.</summary>
    private static GamePlayParts.CityStage City(CityConfig config)
    {
        CityScene.ApplyDaylight(config);
        var layout = CityGenerator.Generate(config);
        var city = CityBuilder.Create(layout);
        CityColliders.Create(layout);
        var traffic = TrafficBuilder.Create(layout, city);
        return new(config, layout, city, traffic);
    }

    /// <summary>The main camera: the hero's orbit camera, the forms' follow camera and the (disabled) developer fly camera.</summary>
    private static GamePlayParts.ViewStage View(CityConfig config)
    {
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
        return new(camera, heroCam, follow);
    }

    /// <summary>The two mode roots the scene manager switches on.</summary>
    private static (GameObject OpenWorld, GameObject Career) ModeRoots()
    {
        var openWorld = new GameObject("OpenWorldMode");
        openWorld.SetActive(false);
        var career = new GameObject("CareerMode");
        career.SetActive(false);
        return (openWorld, career);
    }

    /// <summary>The HUD canvas with the objective, the controls, the stamina bar and the cross-hairs, the pickups, and
    /// the hero with his forms at his spawn.</summary>
    private static GamePlayParts.HeroStage Hero(GamePlayParts.CityStage city, GamePlayParts.ViewStage view)
    {
        var layout = city.Layout;
        var hud = UiFactory.Canvas("HUD", sortingOrder: 10);
        var objective = BuildObjectivePanel(hud.Transform);
        var controls = HeroControlsBuilder.Build(hud.Transform);
        AbilityLocksBuilder.Attach(controls);
        var spawn = HeroSpawn(layout);
        // Home is a rooftop, so the opening objective (jump off and glide) can be done where play starts.
        var home = HeroSceneDressing.RooftopHome(layout, spawn.Position);
        MoneyPickupsBuilder.Create(layout, home?.Position ?? spawn.Position);
        HealthPickupsBuilder.Create(layout, home?.Position ?? spawn.Position);
        var players = HeroBuilder.CreatePlayer(spawn.Position, spawn.Yaw, view.Camera, [controls.Root.GameObject]);
        players.trafficSpawner = city.Traffic.Default.Transform;
        players.lowEndtrafficSpawner = city.Traffic.LowEnd.Transform;
        view.Follow.target = players.robot?.Transform;
        var switcher = view.Camera.GameObject.AddComponent<FormCameraSwitch>();
        switcher.heroCamera = view.HeroCamera;
        switcher.formCamera = view.Follow;
        switcher.robot = players.robot?.Transform;
        var stamina = StaminaBar(hud.Transform, players.robot!.GetComponent<PlayerStamina>()!);
        var crossHairs = CrossHairBuilder.Build(hud.Transform, players.robot!.GetComponent<ShooterAbility>());
        var touchPadSwitch = players.robot!.AddComponent<DisableTouchPadDuringSpecialAttack>();
        touchPadSwitch.heroController = players.robotController;
        touchPadSwitch.touchPad = controls.TouchPad.GameObject;
        return new(hud, objective, controls, spawn, home, players, stamina, crossHairs);
    }

    /// <summary>The loading screen and the scene manager with the device settings and the living city.</summary>
    private static GamePlayParts.PlayStage Play(GamePlayParts.CityStage city, GamePlayParts.ViewStage view, GamePlayParts.HeroStage hero,
        (GameObject OpenWorld, GameObject Career) modes, GamePlayOptions options)
    {
        var loading = LoadingScreenBuilder.Build();
        var managerObject = new GameObject("LocalGameManager");
        var optimizations = managerObject.AddComponent<LowEndDeviceOptimizations>();
        // Without traffic the device settings get no spawner, so none ever comes on.
        if (options.Traffic)
        {
            optimizations.defaultTrafficSpawner = city.Traffic.Default.GameObject;
            optimizations.lowEndTrafficSpawner = city.Traffic.LowEnd.GameObject;
        }
        optimizations.mainCam = view.Camera;
        var pedestrians = LivingCityScene.Create(city.Layout, hero.Players.robot);
        if (options.Pedestrians) optimizations.navigationManager = pedestrians;
        // Nor do the low-end settings bring any back.
        else pedestrians.MaxCountPedestrains = 0;
        // The big map's icons are tapped through their trigger boxes: queries here must see trigger volumes,
        // whatever a scene before set.
        managerObject.AddComponent<ManageQuerryHitTrigger>().valueToSet = true;
        var manager = managerObject.AddComponent<LocalGameManager>();
        manager.openWorldModeObject = modes.OpenWorld;
        manager.carrerModeObject = modes.Career;
        // The mode not being played leaves the scene with everything under its root.
        var modeObjects = new GameObject("Mode Objects");
        modeObjects.SetActive(false);
        var keep = modeObjects.AddComponent<DestroyModeRelatedObjectsIfNotSelected>();
        keep.careerModeObjects.Add(modes.Career);
        keep.openWorldModeObjects.Add(modes.OpenWorld);
        modeObjects.SetActive(true);
        manager.loadingScreen = loading;
        manager.lowEndDeviceOptimizations = optimizations;
        manager.climbingAbility = optimizations.climbingAbility = hero.Players.robot!.GetComponent<RopeClimbingAbility>();
        manager.brainCam = view.Camera.GetComponent<CameraBrain>();
        manager.completeAllMissionsClip = VoiceLines.Shared.For(LocalGameManager.OpeningObjectiveText);
        return new(loading, manager, optimizations, pedestrians);
    }

    /// <summary>The permanent panels, the shop and the spinner, the gameplay HUD, the forms' and vehicles' controls and
    /// the respawn points.</summary>
    private static GamePlayParts.HudStage Hud(GamePlayParts.CityStage city, GamePlayParts.ViewStage view, GamePlayParts.HeroStage hero,
        GamePlayParts.PlayStage play)
    {
        var layout = city.Layout;
        var players = hero.Players;
        var manager = play.Manager;
        RateUsPopupBuilder.Create();
        var permanentUi = PermanentUIBuilder.Ensure();
        var shop = ZKShop.ShopBuilder.Ensure();
        RewardsBuilder.BuildSpinner(shop);
        var hudParts = GameplayHudBuilder.Build(hero.Canvas.Transform, hero.Controls, players, manager, view.Camera);
        ZKShop.GameplayShopBuilder.Build(hudParts.Manager, hudParts.TopBar.Transform, manager, city.City.GameObject, permanentUi);
        hero.Objective.Transform.SetParent(hudParts.Status.Transform, false);
        hero.Stamina.Frame.Transform.SetParent(hudParts.Status.Transform, false);

        // The top strip belongs to the banner ad: the HUD's top row starts below it.
        UiFactory.Button(hudParts.TopBar.Transform, "Back Button", "MENU", AnchorPreset.TopLeft, new Vector2(40f, BelowBanner), new Vector2(220f, 84f), manager.OnBack);
        // The holder itself: its instance is published only when it wakes, after this build on a first start.
        if (permanentUi is { hud: { } coins } && coins && coins.GetComponent<RectTransform>() is { } coinRect)
        {
            // Beside the menu and pause buttons, clear of the special-attack buttons at the top right.
            coinRect.AnchorMin = coinRect.AnchorMax = coinRect.Pivot = Vector2.Zero;
            coinRect.AnchoredPosition = new Vector2(392f, BelowBanner - 6f);
        }
        HeroSceneDressing.Dress(hero.Controls, players, view.HeroCamera, hero.Canvas.Transform, permanentUi.hud?.powerPanelFiller);
        DrivingBuilder.Build(hudParts.Manager, players, view.HeroCamera, view.Follow);
        PlaneBuilder.Build(layout, hudParts.Vehicles.Transform, hudParts.FormButtons.Transform, hudParts.Manager);
        if (players.bike is { } bike) BikeStuntBuilder.Build(bike, hudParts.Manager.bikeControls?.Transform.Parent, hudParts.Status.Transform);
        SecretModeBuilder.Build(hero.Canvas.Transform, hudParts.Manager);
        var respawn = new GameObject("PlayerSpawn").AddComponent<PlayerSpawnScript>();
        respawn.robot = players.robot;
        respawn.playerHospitalPosition = GameObject.Create("Hospital", hero.Spawn.Position);
        HeroWorldBounds.Attach(respawn.GameObject, layout.HalfExtent, layout.Extent.Center(), layout.RoadTop, respawn.playerHospitalPosition.Transform);
        if (hero.Home is { } roof)
        {
            respawn.playerHomePosition = GameObject.Create("Home", roof.Position);
            respawn.playerHomePosition.Transform.Rotation = Rotations.Euler(0f, roof.Yaw, 0f);
        }
        return new(hudParts, permanentUi, respawn);
    }

    /// <summary>The quest panels, the map, the quest managers with their chain, and what hangs on them: the lessons,
    /// the prompts, the police, the guidance arrows, the chapters, the map's quest panel and the mission areas.</summary>
    private static GamePlayParts.QuestStage Quests(GamePlayParts.CityStage city, GamePlayParts.ViewStage view, GamePlayParts.HeroStage hero,
        GamePlayParts.PlayStage play, GamePlayParts.HudStage hud, GamePlayOptions options)
    {
        var layout = city.Layout;
        var players = hero.Players;
        var ui = hud.Parts.Manager;
        hero.Objective.GameObject.SetActive(true);
        var questPanels = QuestHudBuilder.Build(ui, players);
        ui.hiddenWithShop.AddRange([hero.CrossHairs.GetComponent<CanvasGroup>(), .. questPanels.questUI.questRelatedCanvasGroups]);
        var mapParts = MapBuilder.Build(layout, hero.Canvas.Transform, ui, view.Camera);
        CutsceneOverlayBuilder.Build();
        MessagePanelBuilder.Gameplay();
        var questSide = QuestManagersBuilder.Build(questPanels, players, new QuestManagersBuilder.SceneParts(play.Manager, ui, mapParts.Icons),
            layout.RoadSpawnPoints, layout.Airfield, layout.SidewalkSpawnPoints);
        var questManager = questSide.Manager;
        // A career level's first fight opens with the short lessons; their end calls the level mission in.
        var lessons = MiniTutorialsBuilder.Build();
        lessons.afterTutorialTransformation.AddListener(() => LocalGameManager.instance?.AfterTutorialTransformation());
        QuestPromptsBuilder.Build(ui, players);
        PoliceBuilder.Build(layout.RoadSpawnPoints, hud.Parts.Status.Transform, players);
        var guidance = GuidanceArrows.Build(players.robot!);
        EnemyContainerBuilder.Build([guidance.enemyArrow]);
        var chapters = ChapterScreenBuilder.Build(questPanels, questManager, hud.Parts.TopBar.Transform);
        var mapQuests = MapQuestPanelBuilder.Build(mapParts, questManager);
        MissionAreaBuilder.Hud(ui, questPanels.Transform);
        MissionAreaBuilder.Scene(questSide.Root, questManager, play.Manager);
        InGameTutorialsBuilder.Build(ui, questManager, questSide.TutorialCounter, chapters, mapQuests, mapParts.Minimap.Transform);
        if (!options.OpenWorldQuests) questManager.GameObject.SetActive(false);
        if (!options.QuestManagers)
        {
            // Gone before they wake, so they neither ring nor hear the scene's own quest messages.
            questSide.Root.SetActive(false);
            EngineObject.Destroy(questSide.Root);
        }
        if (!options.Objectives)
        {
            hero.Objective.Enabled = false;
            chapters.GameObject.SetActive(false);
        }
        return new(questPanels, mapParts, questSide, chapters, mapQuests);
    }

    /// <summary>Weather, the ad placements and the scene's wiring, the pause and fail looks, and what the device settings
    /// and the big map switch off.</summary>
    private static void Finish(GamePlayParts.CityStage city, GamePlayParts.ViewStage view, GamePlayParts.HeroStage hero, GamePlayParts.PlayStage play,
        GamePlayParts.HudStage hud, GamePlayParts.QuestStage quests, GamePlayOptions options)
    {
        var layout = city.Layout;
        var ui = hud.Parts.Manager;
        var storm = CityWeatherBuilder.Storm(Vector3.Zero);
        // Without the storm it goes at the scene's start, before a bolt or a thunder.
        if (!options.Storm) new GameObject("Calm").AddComponent<DestroyObjectOnStart>().listOfObjectTODestroy.Add(storm.GameObject);
        var clouds = CityWeatherBuilder.Clouds(layout.Extent.Center(), layout.HalfExtent);
        if (hero.Home is { } windy) CityWeatherBuilder.RoofWind(windy.Position, windy.Yaw);
        AdPlacementsBuilder.Gameplay(ui, hero.Canvas.Transform, play.Manager, play.Loading.GameObject, hud.Parts.PauseCard, hud.Parts.FailCard);
        SceneWiringBuilder.Gameplay(ui, storm, clouds, hero.Home, layout.Airfield);
        if (ui.levelFail is { } failView) Greyscale.WhileShown(view.Camera, failView);
        // Whatever opens the pause card, play stands still under it.
        ui.pause?.AddComponent<SetTimeScaleToZeroOnEnable>();
        // The city's buildings are the scene's heavy object: nothing shows them while the big map covers the view.
        play.Manager.GameObject.AddComponent<ManualOptimizationsScript>().bank = city.City.GameObject;
        quests.Map.BigMap.AddComponent<DisableBankOnEnable>();
        quests.Map.BigMap.AddComponent<StopBikeSoundOnEnable>();
    }

    /// <summary>The stamina bar at the top centre below the banner, with the low-stamina warning on it.</summary>
    public static Image BuildStaminaBar(Transform hud, PlayerStamina stamina) => StaminaBar(hud, stamina).Fill;

    public static GamePlayParts.StaminaParts StaminaBar(Transform hud, PlayerStamina stamina)
    {
        var frame = UiFactory.Rect(hud, "StaminaBar", AnchorPreset.TopCenter, new Vector2(0f, BelowBanner + 10f), new Vector2(360f, 34f));
        UiFactory.Image(frame, UiFactory.Panel);
        var fillRect = UiFactory.Fill(frame.Transform, "Fill", 5f);
        var fill = UiFactory.Image(fillRect, new Color(0.35f, 0.85f, 0.45f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The warning is written on the bar itself: the wanted stars take the strip under it.
        var low = UiFactory.Fill(frame.Transform, "StaminaLow");
        var lowText = UiFactory.Label(low, "LOW STAMINA", 24f, UiFactory.Accent);
        low.GameObject.AddComponent<WarningUIScript>().warningText = lowText;
        low.GameObject.SetActive(false);
        stamina.staminaImage = fill;
        stamina.staminaDownUI = low.GameObject;
        return new(fill, frame, low);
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
        var root = UiFactory.Rect(parent, "Objective", AnchorPreset.TopLeft, new Vector2(200f, QuestHudBuilder.QuestPanelsTop + 104f), new Vector2(370f, 96f));
        var manager = root.GameObject.AddComponent<ObjectiveManager>();
        var panel = UiFactory.Fill(root.Transform, "Objective Panel");
        UiFactory.Image(panel, new Color(0.06f, 0.08f, 0.14f, 0.9f), Sprite.Rounded(26f).WithOutline(UiFactory.Accent.WithAlpha(0.8f), 3f));
        var heading = UiFactory.Rect(panel.Transform, "Heading", AnchorPreset.StretchTop, new Vector2(0f, 12f), new Vector2(-40f, 40f));
        var headingText = UiFactory.Label(heading, string.Empty, 24f, UiFactory.Accent);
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
