using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The quest side of "GamePlay": the mode switch and the open-world manager with the player's journal, the kill
/// counters, the giver spot, the weapon-equip giver "RAY" and quest 1's giver "BILLY" with their lines, narrators and
/// spawners, and the templates their quests place: quest 1's gang, van, marker and opening cutscene.
/// </summary>
public static class QuestManagersBuilder
{
    public const string RootName = "QuestManagers";
    public const string WeaponGiverName = "RAY";
    public const string Quest1GiverName = "BILLY";
    public const string Quest1Template = "Quest1";
    public const string LocationAnchor = "QuestLocation";
    public const string TutorialCounter = "TUTORIAL_COUNT";
    public const string TutorialCounterSource = "TutorialCounterSource";

    /// <summary>Quest 1's gang: the quest waits for five kills.</summary>
    public const int Quest1Gang = 5;

    /// <summary>The captions of quest 1's opening cutscene.</summary>
    public static readonly string[] Quest1Captions = [Quest1GiverName + ": That's their van. Three of them, armed.", Quest1GiverName + ": Get close and take them down."];

    /// <summary>Length of quest 1's opening cutscene, in seconds.</summary>
    public const float OpeningCutsceneLength = 6f;

    /// <summary>How far ahead of the hero's start quest 1 is placed.</summary>
    public const float Quest1Ahead = 40f;

    private static readonly Color Jacket = new(0.55f, 0.12f, 0.14f);
    private static readonly Color Skin = new(0.86f, 0.68f, 0.52f);
    private static readonly Color VanPaint = new(0.2f, 0.32f, 0.22f);
    private static readonly Color Marker = new(1f, 0.78f, 0.16f, 0.55f);

    /// <summary>What the quest side made: its root, the open-world manager and the lessons' counter source.</summary>
    public sealed record Parts(GameObject Root, QuestManagerScript Manager, QuestDataSource TutorialCounter);

    /// <summary>What of the scene the quest side hooks into: the scene manager, the HUD and the big map's icon list.</summary>
    public sealed record SceneParts(LocalGameManager? Manager, UIManager? Ui, MapQuestIconsAndBigMap? MapIcons);

    public static Parts Build(QuestPanels panels, PlayerManager? players, SceneParts scene, IReadOnlyList<CitySpawnPoint>? road = null,
        AirfieldArea? airfield = null, IReadOnlyList<CitySpawnPoint>? sidewalk = null)
    {
        var root = new GameObject(RootName);
        var modes = root.AddComponent<EnableQuestManagerBasedOnMode>();

        var managerObject = new GameObject("OpenWorldQuestManager", root.Transform);
        var manager = managerObject.AddComponent<QuestManagerScript>();
        managerObject.AddComponent<RestartQuestCallRoutineOnButtonClick>();
        modes.owQuestManager = manager;
        manager.questUI = panels.questUI;
        manager.questStartAudioClip = GameSounds.Shared.Get(GameSounds.MissionStart);

        var journal = new GameObject("PlayerQuestJournal", root.Transform).AddComponent<QuestJournal>();
        journal.hud = panels.questHud;
        journal.hudText = panels.trackerText;
        journal.traveller = journal.GameObject.AddComponent<HeroQuestTraveller>();
        manager.playerQuestJournal = journal;
        var kills = Source(root, "KilledGangstersSource", QuestConstantsZK.KilledGangstersCounter);
        var kills2 = Source(root, "KilledGangsters2Source", QuestConstantsZK.KilledGangsters2Counter);
        var tutorialCounter = Source(root, TutorialCounterSource, TutorialCounter);
        var reset = root.AddComponent<ResetDataSyncsOnQuestCompleteorAbort>();
        reset.dataSyncs = [kills, kills2];

        var robot = players?.robot?.Transform;
        var spot = new GameObject("QuestGiverLocation", root.Transform).Transform;
        if (robot is not null) spot.SetPositionAndRotation(robot.Position, robot.Rotation);
        manager.openWorldQuestGiverLocation = spot;

        var weSpawner = new GameObject("WeaponEquipSpawner", root.Transform).AddComponent<QuestSpawner>();
        manager.weaponequipSpawner = weSpawner;
        manager.weaponEquipQuestGiver = Giver(root, WeaponGiverName, QuestContent.Get("we"), journal, weSpawner, WeaponEquipTemplate(), spot,
            ["Hey, it's Ray. Before anything else, you need a weapon.", "Open the shop and pick one. I'll wait."]);
        manager.weaponEquipQuestNarrator = Narrator(root, "WeaponEquipNarrator", VoiceLines.QuestLines(QuestContent.Get("we"), string.Empty));

        var spawner = new GameObject("Quest1Spawner", root.Transform).AddComponent<QuestSpawner>();
        manager.spawnerList = [spawner];
        var quest1Spot = new GameObject("Quest1SpawnPoint", root.Transform).Transform;
        if (robot is not null)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, robot.Rotation) with { Y = 0f };
            forward = forward.LengthSquared() > 1e-4f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            // Local +Z of the quest's objects faces the hero's start.
            quest1Spot.SetPositionAndRotation(robot.Position + forward * Quest1Ahead,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-forward.X, -forward.Z)));
        }
        var ow1 = QuestContent.Get("ow1");
        var quest1 = Quest1(kills);
        if (World.Current is { } world) world.Resources.Register(LoadQuestFromGivenResourcePath.QuestFolder + Quest1Template, () => quest1);
        var billy = Giver(root, Quest1GiverName, ow1, journal, spawner, quest1, quest1Spot,
            ["Billy here. A gang has been running guns out of a van near you.", "They think nobody can touch them.",
             "Prove them wrong. I'm sending you their location."]);
        manager.questDataList = [ow1];
        manager.questUI.questGiversList = [billy];
        // Its cutscene is told in one clip under both captions, then the line after it and the quest's lines.
        manager.questNarratorsList = [Narrator(root, "Quest1Narrator",
            [QuestCutsceneBuilder.Spoken(Quest1Captions), .. VoiceLines.QuestLines(ow1, new QuestRelatedInfo().dialogueStringAfterCutscene)])];
        var headquarters = QuestChainBuilder.Add(root, manager, journal, new QuestChainBuilder.Sources(kills, kills2) { Road = road ?? [], Sidewalk = sidewalk ?? [], Airfield = airfield }, robot);
        var cancel = managerObject.AddComponent<CallCancelScript>();
        cancel.questNames = ["VAN DESTROYER", .. QuestChainBuilder.After1.Select(p => p.Name)];
        var cityGiver = QuestGiversBuilder.Build(root, manager, panels, robot, cancel.questNames, scene.MapIcons);
        // The giver standing in the city offers open-world quests only: a career level does without him.
        // So does Nora's headquarters, which would stand in a career level's airfield fight.
        root.AddComponent<EnableQuestManagerBasedOnSelectedMode>().questManagerOpenWorld =
            [cityGiver, headquarters];
        Rewards(root, panels, scene.Ui);
        CancelledCall(cancel, manager.questUI);
        ContentPanelName(panels, manager);
        // The quests' location columns under their own camera; the scene manager switches them for the career talk.
        var columns = new GameObject("Location Column View", root.Transform);
        columns.AddComponent<LocationColumns>();
        if (scene.Manager is { } lgm) lgm.cameraForLocationColumnRendering = columns;
        modes.cmQuestManager = CareerLevelsBuilder.Build(root, panels, journal,
            new QuestChainBuilder.Sources(kills, kills2) { Road = road ?? [], Airfield = airfield, Sidewalk = sidewalk ?? [] }, robot, scene);
        return new Parts(root, manager, tutorialCounter);
    }

    /// <summary>The call's cancel button (shown where the remote record allows it) and the card of the cancelled
    /// quest with its start button.</summary>
    private static void CancelledCall(CallCancelScript cancel, QuestRelatedUI ui)
    {
        if (ui.callUIParent?.Transform is not { } call || call.Parent is not { } panels) return;
        cancel.callCancelButton = UiFactory.Button(call, CallCancelScript.CancelButtonName, "X", AnchorPreset.TopRight, new Vector2(-20f, 20f),
            new Vector2(72f, 72f), () => { }, new Color(0.35f, 0.38f, 0.45f));
        cancel.callCancelButton.OnClick.RemoveAllListeners();
        var card = UiFactory.Rect(panels, "Cancelled Quest", AnchorPreset.MiddleRight, new Vector2(-40f, 80f), new Vector2(560f, 260f));
        UiFactory.Image(card, new Color(0.06f, 0.08f, 0.14f, 0.92f), Sprite.Rounded(26f).WithOutline(UiFactory.Accent.WithAlpha(0.8f), 3f));
        cancel.missionNameText = UiFactory.Label(UiFactory.Rect(card.Transform, "Cancelled Quest Name", AnchorPreset.StretchTop, new Vector2(0f, 20f),
            new Vector2(-40f, 56f)), string.Empty, 40f, UiFactory.Accent);
        cancel.missionAvailableText = UiFactory.Label(UiFactory.Rect(card.Transform, "Cancelled Quest Available", AnchorPreset.StretchTop,
            new Vector2(0f, 80f), new Vector2(-40f, 50f)), string.Empty, 28f, UiFactory.Paper);
        var start = UiFactory.Button(card.Transform, CallCancelScript.StartButtonName, "START", AnchorPreset.BottomCenter, new Vector2(0f, -24f),
            new Vector2(260f, 84f), () => { });
        start.OnClick.RemoveAllListeners();
        cancel.startQuestManuallyButton = [start];
        cancel.cancelledMissionDetails = card.GameObject;
        card.GameObject.SetActive(false);
    }

    /// <summary>The quest content panel names the quest: the called one when the call is picked, the running one when
    /// it announces itself.</summary>
    private static void ContentPanelName(QuestPanels panels, QuestManagerScript manager)
    {
        // Its details stay off until the map shows them, so the name has a line of its own on the card.
        if (panels.contentPanel is not { } panel) return;
        var rt = UiFactory.Fill(panel, "Quest Content Name", 8f);
        var text = UiFactory.Label(rt, string.Empty, 22f, UiFactory.Accent, TextAnchor.MiddleLeft);
        rt.GameObject.AddComponent<QuestNameTextScript>().m_Text = text;
        manager.questUI.eventOnCallPicked.AddPersistentListener(() =>
        {
            if (manager.activeQuest is { } quest) text.Value = quest.Title.ToUpperInvariant();
        });
    }

    private static QuestDataSource Source(GameObject root, string name, string counter)
    {
        var source = new GameObject(name, root.Transform).AddComponent<QuestDataSource>();
        source.counterName = counter;
        return source;
    }

    public static QuestGiver Giver(GameObject root, string name, QuestDefinition quest, QuestJournal journal, QuestSpawner spawner,
        GameObject template, Transform spawnPoint, string[] lines)
    {
        var go = new GameObject(name, root.Transform);
        var giver = go.AddComponent<QuestGiver>();
        giver.displayName = name;
        giver.quests = [quest];
        giver.journal = journal;
        giver.spawner = spawner;
        giver.template = template;
        giver.spawnPoint = spawnPoint;
        var strings = go.AddComponent<QuestDialogueStrings>();
        strings.questGiverName = name;
        strings.questStartingDialogues = lines;
        // The manager advances before it shows, so the first press shows line 0.
        strings.currentStartingDialogueIndex = -1;
        go.SetActive(false);
        return giver;
    }

    /// <summary>A quest's narrator, its clips speaking <paramref name="lines"/> in the order the quest shows them.</summary>
    public static QuestNarrator Narrator(GameObject root, string name, IEnumerable<string> lines)
    {
        var go = new GameObject(name, root.Transform);
        var narrator = go.AddComponent<QuestNarrator>();
        narrator.narrationAudioClips = VoiceLines.Shared.For(lines);
        go.SetActive(false);
        return narrator;
    }

    /// <summary>The weapon-equip quest: its sub-task runs the shop lesson, whose end pushes the tutorial counter; its
    /// step event 0 shows the reward popup, whose claim sends "Conversation:Complete".</summary>
    public static GameObject WeaponEquipTemplate()
    {
        var root = GameObject.CreateTemplate("WeaponEquipQuest");
        var script = root.AddComponent<QuestScript>();
        // Sub-task 0: on when the instruction line closes; it pays the coins and starts the shop lesson, whose end
        // pushes the counter the quest waits on.
        var task = new GameObject("Equip Weapon Task", root.Transform);
        task.AddComponent<EquipWeaponTask>();
        task.SetActive(false);
        script.subQuestTasks = [task];
        var popup = new ActiveStateSceneEvents();
        popup.eventOnActive.AddListener(() => UIManager.instance?.rewardUIObject?.SetActive(true));
        script.questStateEvents = [popup];
        script.questRelatedInfo = new QuestRelatedInfo
        {
            questNumber = 0,
            // The reward popup pays this quest (20000); it has no points of its own.
            questPoints = 0,
            idAndModeInfo = new QuestIDAndModeInfo { questID = 0, questModeType = SelectedQuestMode.NONE },
            questName = "GEAR UP",
            questDescription = "BUY A PISTOL IN THE SHOP",
        };
        return root;
    }

    /// <summary>Quest 1: a gang of three in front of their van, the marker by the van (shown after the opening line),
    /// and a 6 s opening cutscene that flies a camera in over the gang with two captions.</summary>
    private static GameObject Quest1(QuestDataSource kills)
    {
        var root = GameObject.CreateTemplate(Quest1Template);
        var script = root.AddComponent<QuestScript>();
        script.questRelatedInfo = new QuestRelatedInfo
        {
            questNumber = 1,
            idAndModeInfo = new QuestIDAndModeInfo { questID = 1, questModeType = SelectedQuestMode.OPENWORLD },
            questName = "VAN DESTROYER",
            questDescription = "KILL THE GANGSTERS AND DESTROY THEIR VAN",
            enableLocationAfterCutscene = true,
        };
        AddGangAndVan(root, kills, Quest1Gang);
        ContainMarkedEnemies(root, script);

        var location = new GameObject(LocationAnchor, root.Transform);
        location.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        script.questLocation = location.Transform;
        script.questTargetLocation = MarkerAt(root.Transform, location.Transform.LocalPosition);

        var cutscene = OpeningCutscene(root.Transform, out var player, out var shotCamera);
        script.questCutscenesList = [QuestCutsceneBuilder.Record(cutscene, player)];
        script.brainCams = [shotCamera];
        return root;
    }

    /// <summary>A gang in a row, each feeding <paramref name="kills"/>, with their van behind them (local +Z faces the
    /// hero).</summary>
    public static void AddGangAndVan(GameObject root, QuestDataSource kills, int count = 3)
    {
        for (var i = 0; i < count; i++)
            Gangster(root.Transform, "Gangster " + (i + 1), new Vector3((i - (count - 1) / 2f) * 2.2f, 0f, 0f), kills, null);
        Van(root.Transform, new Vector3(0f, 0f, -6f));
    }

    /// <summary>A gang member who walks at the hero and shoots: his kill feeds <paramref name="kills"/>, or sends
    /// "Killed:Leader" without one (a leader's jacket makes him the gang's leader).</summary>
    public static GameObject Gangster(Transform parent, string name, Vector3 at, QuestDataSource? kills, Color? jacket)
    {
        var leader = kills is null && jacket is not null;
        var ai = EnemyBuilder.Gangster(parent, name, at, kills, leader);
        // Facing the way the quest's root faces, toward the hero's approach.
        ai.Transform.LocalRotation = Quaternion.Identity;
        return ai.GameObject;
    }

    /// <summary>A quest's marked enemies in one container: their markers are the quest's enemy indicators, and their
    /// distance labels go when the hero reaches the quest's place. Nothing when the quest has none.</summary>
    public static void ContainMarkedEnemies(GameObject root, QuestScript script)
    {
        var markers = root.GetComponentsInChildren<OffscreenIndicatorTarget>(true);
        if (markers.Length == 0) return;
        var container = root.AddComponent<EnemyTargetContainerScript>();
        container.targets = markers.Select(m => (OffscreenIndicatorTarget?)m).ToList();
        script.enemyTargetIndicators = markers.Select(m => (GameObject?)m.GameObject).ToList();
        root.AddComponent<DisableDistanceTextsOnLocationReached>().container = container;
    }

    /// <summary>A box the hero's hits and shots find, standing on the object's feet.</summary>
    public static void Solid(GameObject g, Vector3 size)
    {
        var box = g.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
    }

    /// <summary>The quest's ground marker at a local point, off until the quest shows its location.</summary>
    public static GameObject MarkerAt(Transform parent, Vector3 at)
    {
        var marker = new GameObject("Quest Marker", parent);
        marker.Transform.LocalPosition = at;
        ShapeRenderer.Add(marker, PrimitiveShape.Cylinder, Marker, new Vector3(3f, 0.08f, 3f), new Vector3(0f, 0.05f, 0f));
        ShapeRenderer.Add(marker, PrimitiveShape.Cylinder, Marker, new Vector3(0.25f, 4f, 0.25f), new Vector3(0f, 2f, 0f));
        marker.SetActive(false);
        return marker;
    }

    public static void Van(Transform parent, Vector3 at)
    {
        var van = new GameObject("Gang Van", parent);
        van.Transform.LocalPosition = at;
        ShapeRenderer.Add(van, PrimitiveShape.Cube, VanPaint, new Vector3(2.2f, 2.1f, 5f), new Vector3(0f, 1.25f, 0f));
        ShapeRenderer.Add(van, PrimitiveShape.Cube, new Color(0.55f, 0.7f, 0.8f), new Vector3(2f, 0.7f, 0.1f), new Vector3(0f, 1.7f, 2.52f));
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1.6f, 1.6f })
                ShapeRenderer.Add(van, PrimitiveShape.Cylinder, new Color(0.08f, 0.08f, 0.08f), new Vector3(0.75f, 0.3f, 0.75f), new Vector3(x * 1.05f, 0.38f, z));
        Solid(van, new Vector3(2.2f, 2.4f, 5f));
        van.AddComponent<QuestLabTarget>().isVan = true;
        van.AddComponent<GangsterVanScript>();
    }

    /// <summary>The rewards after a quest (effect, "MISSION COMPLETED", coins, the level-complete panel) and the
    /// weapon-equip quest's reward popup, which the HUD knows as its reward object.</summary>
    private static void Rewards(GameObject root, QuestPanels panels, UIManager? ui)
    {
        var rewards = root.AddComponent<PlayerRewardsAndEffectsAfterQuestComplete>();
        rewards.playerEffect = CelebrationEffect();
        rewards.questCompleteAudioClip = VoiceLines.Shared.For(PlayerRewardsAndEffectsAfterQuestComplete.CompletedText);
        root.AddComponent<AdOnQuestCompleteOW>();
        if (panels.group is not { } parent) return;
        var popup = UiFactory.Rect(parent, "Reward Popup", AnchorPreset.MiddleCenter, new Vector2(0f, -40f), new Vector2(720f, 360f));
        UiFactory.Image(popup, new Color(0.06f, 0.08f, 0.14f, 0.94f), Sprite.Rounded(30f).WithOutline(UiFactory.Accent, 4f));
        UiFactory.Label(UiFactory.Rect(popup.Transform, "Reward Title", AnchorPreset.StretchTop, new Vector2(0f, 30f), new Vector2(-40f, 80f)),
            "YOUR REWARD", 56f, UiFactory.Accent);
        UiFactory.Label(UiFactory.Rect(popup.Transform, "Reward Amount", AnchorPreset.StretchTop, new Vector2(0f, 130f), new Vector2(-40f, 90f)),
            "+" + UIManager.FirstRewardCoins + " COINS", 64f, UiFactory.Paper);
        popup.GameObject.AddComponent<EnableRewardUIObject>();
        // CLAIM closes the panel; the HUD pays when its closing ends (or, unclaimed, when the popup claims itself).
        var panel = popup.GameObject.AddComponent<RewardPanel>();
        UiFactory.Button(popup.Transform, RewardPanel.ClaimButtonName, "CLAIM", AnchorPreset.BottomCenter, new Vector2(0f, -24f), new Vector2(300f, 84f), panel.ClosePanel,
            new Color(0.2f, 0.62f, 0.32f));
        popup.GameObject.SetActive(false);
        if (ui is not null) ui.rewardUIObject = popup.GameObject;
    }

    /// <summary>A ring of gold sparks around the hero.</summary>
    private static GameObject CelebrationEffect()
    {
        var fx = GameObject.CreateTemplate("Quest Complete Effect");
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            ShapeRenderer.Add(fx, PrimitiveShape.Sphere, new Color(1f, 0.82f, 0.2f), new Vector3(0.3f, 0.3f, 0.3f),
                new Vector3(MathF.Cos(a) * 1.2f, 1.2f + (i % 2) * 0.6f, MathF.Sin(a) * 1.2f));
        }
        return fx;
    }

    private static GameObject OpeningCutscene(Transform parent, out TimelinePlayer player, out Camera shotCamera) =>
        // Down the hero's line of approach, which is clear of the buildings.
        QuestCutsceneBuilder.Build(parent, "Opening Cutscene", OpeningCutsceneLength,
            new QuestCutsceneBuilder.Shot(new Vector3(-1.5f, 8f, 18f), new Vector3(1.2f, 2.6f, 8.5f), new Vector3(0f, 1.2f, -2f)),
            [new(Quest1Captions[0], 0.4f, 3f), new(Quest1Captions[1], 3.2f, OpeningCutsceneLength)], out player, out shotCamera);

    /// <summary>Euler angles (pitch down positive, yaw) of a camera at <paramref name="eye"/> looking at <paramref name="at"/>.</summary>
    internal static Vector3 LookAt(Vector3 eye, Vector3 at)
    {
        var d = at - eye;
        var yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        var pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Mathf.Rad2Deg;
        return new Vector3(pitch, yaw, 0f);
    }
}
