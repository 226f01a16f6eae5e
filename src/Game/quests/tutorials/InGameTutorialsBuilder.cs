using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Engine.UI;
using ZKShop;

namespace Zarnik.Game;

/// <summary>
/// The in-game lessons of "GamePlay": the mask overlay (the screen dark round one control) and its registry of named
/// masks, the lesson panel, and the three runners: the shop lesson of the weapon-equip quest (SHOP, the PISTOL tab,
/// the first pistol, BUY, CONTINUE; BACK locked meanwhile), the map lesson after quest 1 (a pan over the city, the
/// line, then the minimap, the giver's icon and START) and the quest-panel lesson after it (QUESTS, a chapter's
/// quests, TASK, CLOSE).
/// </summary>
public static class InGameTutorialsBuilder
{
    public const string ShopKey = "WE_TUT_SHOWN";
    public const string QuestManagerKey = "QM_TUT_SHOWN";
    public const string QuestStartKey = "QS_TUT_SHOWN";
    public const string PanelName = "Lesson Panel";
    public const int SortingOrder = 70;

    private static readonly Color Dark = new(0f, 0f, 0f, 0.72f);
    private static readonly Color Card = new(0.06f, 0.08f, 0.14f, 0.96f);

    public sealed record Parts(TutorialMaskScript Overlay, InGameTutorialManagerShop Shop, Tutorial_StartQuestFromMap Map,
        InGameTutorialManager QuestManager, TutorialMaskContainer Masks);

    public static Parts Build(UIManager ui, QuestManagerScript quests, QuestDataSource? tutorialCounter, ChapterBasedQuestUIScript chapters,
        MapBasedQuestManager map, Transform? minimap)
    {
        var canvas = UiFactory.Canvas("Lesson Canvas", SortingOrder);
        canvas.GameObject.AddComponent<RectTransform>();
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        ui.tutorialCanvasGroup = group;
        if (GameUI.instance is { } gameUi) gameUi.tutorialCanvasGroup = group;
        var overlay = Overlay(canvas.Transform);
        var (panel, statement, body) = Panel(canvas.Transform);
        var root = new GameObject("InGameTutorials");
        var masks = root.AddComponent<TutorialMaskContainer>();

        var markers = UiFactory.Fill(canvas.Transform, "Lesson Markers");
        foreach (var (id, target) in new[] { ("rq1", ui.robotThrowRopeButton), ("rq2", ui.sprintClimb?.Transform), ("GetInCar", ui.getInOutCarBtnRobot?.Transform) })
            masks.maskObjectsList.Add(new MaskObj { id = id, maskObject = Marker(markers.Transform, "Mask " + id, target?.GameObject.GetComponent<RectTransform>()) });
        // FLY's mask goes by itself once he flies, or at once when he has arrived by then.
        var fly = Marker(markers.Transform, "Mask " + FlyMaskObject.MaskId, ui.robotFlyingUI?.GetComponent<RectTransform>());
        // The ring alone: the message box would sit over the hero in the middle of the view.
        fly.GetComponent<TutorialMaskUIObject>()!.message = FlyMaskObject.Message;
        fly.AddComponent<FlyMaskObject>();
        masks.maskObjectsList.Add(new MaskObj { id = FlyMaskObject.MaskId, maskObject = fly });
        // The rope button's mask goes by itself once the rope flies.
        if (masks.maskObjectsList[0].maskObject is { } ropeMask)
        {
            ropeMask.AddComponent<RopeMaskObject>().ropeButton = ui.robotThrowRopeButton?.GameObject.GetComponentInChildren<Button>(true);
            // Tells the big map and the pause that the rope lesson's mask is up, so they put it back after them.
            ropeMask.AddComponent<EnableDisableObjectIfMapOpened>();
        }

        var shop = root.AddComponent<InGameTutorialManagerShop>();
        Runner(shop, ShopKey, panel, statement, body);
        shop.m_DataSynchronizer = tutorialCounter;
        ShopSteps(shop, markers.Transform);

        var questManager = root.AddComponent<InGameTutorialManager>();
        // A card of its own: it comes up as the map lesson ends, and that lesson's end takes its own card away.
        var (qmPanel, qmStatement, qmBody) = Panel(canvas.Transform, "Quest Panel " + PanelName);
        Runner(questManager, QuestManagerKey, qmPanel, qmStatement, qmBody);
        QuestManagerSteps(questManager, chapters, markers.Transform);

        var start = root.AddComponent<Tutorial_StartQuestFromMap>();
        Runner(start, QuestStartKey, panel, statement, body);
        MapSteps(start, map, minimap, markers.Transform);
        // The quest panel's lesson follows the map's.
        start.eventOnTutorialComplete.AddPersistentListener(() => questManager.EnableCurrentTutorial());

        var intro = root.AddComponent<StartQuestTutorialAfterQuestComplete>();
        intro.cutscene = CityPan(quests);
        intro.dialogueClip = VoiceLines.Shared.For(StartQuestTutorialAfterQuestComplete.Line);
        var starter = new GameObject("Map Lesson Start", root.Transform);
        starter.AddComponent<EnableQuestStartTutorial>();
        starter.SetActive(false);
        intro.eventToInvokeOnContinue.AddPersistentListener(() => starter.SetActive(true));
        return new Parts(overlay, shop, start, questManager, masks);
    }

    private static void Runner(InGameTutorialRunner runner, string key, GameObject panel, Text statement, Text body)
    {
        runner.tutorialPref = key;
        runner.panel = panel;
        runner.missionStatement = statement;
        runner.txt = body;
    }

    /// <summary>A lesson step; a <paramref name="spoken"/> one carries the clip that reads its text.</summary>
    private static InGameTutorialObject Step(string heading, string text, GameObject? marker, Action? onShow = null, bool spoken = true)
    {
        var step = new InGameTutorialObject { headingText = heading, tutorialText = text };
        if (spoken) step.tutorialNarratorClip = VoiceLines.Shared.For(text);
        if (marker is not null) step.objectsToEnable.Add(marker);
        if (onShow is not null) step.eventToInvoke.AddPersistentListener(onShow);
        return step;
    }

    /// <summary>The shop's controls by name; the tutorial button goes on each once.</summary>
    private static RectTransform? ShopControl(string name)
    {
        var go = World.Require().AllObjects().FirstOrDefault(g => !g.IsDestroyed && g.Name == name && (g.GetComponent<Button>() is not null || g.GetComponent<Toggle>() is not null));
        if (go is null) return null;
        if (go.GetComponent<EventBasedShopButton>() is null) go.AddComponent<EventBasedShopButton>();
        return go.GetComponent<RectTransform>();
    }

    private static void ShopSteps(InGameTutorialManagerShop shop, Transform markers)
    {
        var open = ShopControl(GameplayShopBuilder.ShopButtonName);
        var tab = ShopControl(ShopBuilder.TabName(ShopItemMainCategory.PISTOL));
        var item = ShopControl(ShopBuilder.ItemName(ShopItemMainCategory.PISTOL, 0));
        var buy = ShopControl(ShopBuilder.BuyName);
        var done = ShopControl(ShopBuilder.ContinueName);
        shop.tutorialObjectsList =
        [
            Step("OPEN THE SHOP", "TAP SHOP", Marker(markers, "Mask Shop", open), () => shop.MakeShopBackButtonInteractable(false)),
            Step("PISTOLS", "TAP THE PISTOL TAB", Marker(markers, "Mask Pistol Tab", tab)),
            // The category shows its first pistol already: it is let go quietly so the tap picks it.
            Step("PICK A PISTOL", "TAP THE FIRST PISTOL", Marker(markers, "Mask Pistol", item),
                () => item?.GameObject.GetComponent<Toggle>()?.SetIsOnWithoutNotify(false)),
            Step("BUY IT", "TAP BUY: 3000 COINS", Marker(markers, "Mask Buy", buy)),
            // In play the shop leaves by BACK; the lesson's last step brings CONTINUE out while BACK is locked.
            Step("BACK TO THE CITY", "TAP CONTINUE", Marker(markers, "Mask Continue", done), () => ZarnikShop.Instance?.UpdateButtonsTextMM()),
        ];
        shop.eventOnTutorialComplete.AddPersistentListener(() => ZarnikShop.Instance?.UpdateButtonsGP());
    }

    private static void QuestManagerSteps(InGameTutorialManager runner, ChapterBasedQuestUIScript chapters, Transform markers)
    {
        var open = chapters.chaptersUI.openQuestManagerButtons.FirstOrDefault()?.GameObject.GetComponent<RectTransform>();
        var close = chapters.chaptersUI.closeQuestManagerButtons.FirstOrDefault()?.GameObject.GetComponent<RectTransform>();
        var expand = Marker(markers, "Mask Chapter", null);
        var task = Marker(markers, "Mask Task", null);
        var expanding = new HashSet<Toggle>();
        // The rows are built when the screen starts: the masks find the current chapter's controls when shown.
        // Nothing plays this runner's narration, so its steps carry none.
        runner.tutorialObjectsList =
        [
            Step("YOUR QUESTS", "TAP QUESTS", Marker(markers, "Mask Quests", open), spoken: false),
            Step("CHAPTERS", "TAP QUESTS ON THE CHAPTER", expand, () =>
            {
                var row = CurrentRow(chapters);
                Aim(expand, row?.chapterCollapseToggle);
                // The row's expand is the screen's "show this chapter's quests", which moves the lesson on.
                if (row?.chapterCollapseToggle is { } toggle && expanding.Add(toggle))
                    toggle.OnValueChanged.AddListener(on =>
                    {
                        if (on) chapters.EnableChapterQuests();
                    });
            }, false),
            Step("THE TASK", "TAP TASK TO SEE WHAT TO DO", task,
                () => Aim(task, CurrentRow(chapters)?.GetChapterQuestByIndex(chapters.GetCurrentQuestIndex())?.toggleQuestTaskbutton), false),
            Step("BACK TO PLAY", "TAP CLOSE", Marker(markers, "Mask Close", close), spoken: false),
        ];
    }

    private static ChapterUIItem? CurrentRow(ChapterBasedQuestUIScript chapters) =>
        chapters.currentChapterIndex >= 0 && chapters.currentChapterIndex < chapters.chapterItems.Count ? chapters.chapterItems[chapters.currentChapterIndex] : null;

    private static void Aim(GameObject marker, Component? control)
    {
        if (marker.GetComponent<TutorialMaskUIObject>() is { } mask) mask.target = control?.GameObject.GetComponent<RectTransform>();
    }

    private static void MapSteps(Tutorial_StartQuestFromMap runner, MapBasedQuestManager map, Transform? minimap, Transform markers)
    {
        var mini = minimap?.GameObject.GetComponent<RectTransform>();
        if (minimap is not null && minimap.GameObject.GetComponent<EventBasedQuestTutorialButton>() is null) minimap.GameObject.AddComponent<EventBasedQuestTutorialButton>();
        var start = map.mapQuestUI.btnStart?.GameObject;
        if (start is not null && start.GetComponent<EventBasedQuestTutorialButton>() is null) start.AddComponent<EventBasedQuestTutorialButton>();
        var card = map.mapQuestUI.questDetailsUI?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        // The giver's icon lives on the map layer, not the HUD: its step points at the card it fills.
        MapIcon_Quest.mapQuestIconClickedEvent += _ =>
        {
            if (runner.isStarted && !runner.isTutComplete && runner.currentItemIndex == 1) runner.EnableNextTutorial();
        };
        runner.tutorialObjectsList =
        [
            Step("THE BIG MAP", "TAP THE MINIMAP", Marker(markers, "Mask Minimap", mini)),
            Step("PICK THE QUEST", "TAP THE GOLD QUEST ICON ON THE MAP", Marker(markers, "Mask Card", card)),
            Step("START IT", "TAP START", LastObject(Marker(markers, "Mask Start", start?.GetComponent<RectTransform>()))),
        ];
    }

    /// <summary>Marks the lesson's last object: its going away announces the lesson's end.</summary>
    private static GameObject LastObject(GameObject go)
    {
        go.AddComponent<LastTutorialObject>();
        return go;
    }

    /// <summary>A mask marker over <paramref name="target"/>, off until its step shows it.</summary>
    private static GameObject Marker(Transform parent, string name, RectTransform? target)
    {
        var go = UiFactory.Rect(parent, name, AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(10f, 10f)).GameObject;
        go.AddComponent<TutorialMaskUIObject>().target = target;
        go.SetActive(false);
        return go;
    }

    private static TutorialMaskScript Overlay(Transform canvas)
    {
        var parent = UiFactory.Fill(canvas, "Lesson Mask");
        // On the canvas, which is always on: the overlay itself is off until a mask shows.
        var script = canvas.GameObject.AddComponent<TutorialMaskScript>();
        var hole = UiFactory.Rect(parent.Transform, "Lesson Hole", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(200f, 100f));
        var bg = UiFactory.Fill(parent.Transform, "Lesson Dark");
        // The dark bands and the ring frame the control to press: the lesson's texts lie over them by design.
        bg.GameObject.AddComponent<LayoutFree>();
        // Four dark bands round the hole; the hole itself lets the press through to the control.
        Band(bg.Transform, "Dark Left", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(6000f, 8000f));
        Band(bg.Transform, "Dark Right", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(6000f, 8000f));
        Band(bg.Transform, "Dark Top", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, 6000f));
        Band(bg.Transform, "Dark Bottom", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 6000f));
        var ring = UiFactory.Fill(bg.Transform, "Lesson Ring", -10f);
        UiFactory.Image(ring, new Color(0f, 0f, 0f, 0f), Sprite.Rounded(24f).WithOutline(UiFactory.Accent, 5f)).RaycastTarget = false;
        var message = UiFactory.Rect(parent.Transform, "Lesson Message", AnchorPreset.MiddleCenter, new Vector2(0f, 200f), new Vector2(800f, 90f));
        UiFactory.Image(message, Card, Sprite.Rounded(20f)).RaycastTarget = false;
        script.messageText = UiFactory.Label(UiFactory.Fill(message.Transform, "Lesson Message Text", 10f), string.Empty, 36f, UiFactory.Paper);
        message.GameObject.SetActive(false);
        script.maskingUIParent = parent.GameObject;
        script.unmaskedCircle = hole;
        script.maskedBG = bg.GameObject;
        script.messageParent = message.GameObject;
        parent.GameObject.SetActive(false);
        return script;
    }

    private static void Band(Transform parent, string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = size;
        UiFactory.Image(rt, Dark);
    }

    private static (GameObject Panel, Text Statement, Text Body) Panel(Transform canvas, string name = PanelName)
    {
        var panel = UiFactory.Rect(canvas, name, AnchorPreset.TopCenter, new Vector2(0f, GamePlayScene.BelowBanner + 300f), new Vector2(760f, 150f));
        UiFactory.Image(panel, Card, Sprite.Rounded(26f).WithOutline(UiFactory.Accent, 4f)).RaycastTarget = false;
        var statement = UiFactory.Label(UiFactory.Rect(panel.Transform, "Lesson Heading", AnchorPreset.StretchTop, new Vector2(0f, 16f), new Vector2(-40f, 50f)),
            string.Empty, 40f, UiFactory.Accent);
        var body = UiFactory.Label(UiFactory.Rect(panel.Transform, "Lesson Text", AnchorPreset.StretchTop, new Vector2(0f, 76f), new Vector2(-40f, 56f)),
            string.Empty, 34f, UiFactory.Paper);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, statement, body);
    }

    /// <summary>The map lesson's 10 s look over the city: a camera drifting high above the giver spot.</summary>
    private static GameObject CityPan(QuestManagerScript quests)
    {
        var pan = new GameObject("Map Lesson Pan");
        // Tagged, so while it is on it outranks the hero's camera.
        var cam = new GameObject("Map Lesson Camera", pan.Transform) { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.Depth = 10f;
        cam.FieldOfView = 55f;
        cam.FarClipPlane = 900f;
        var from = (quests.openWorldQuestGiverLocation?.Position ?? Vector3.Zero) + new Vector3(-60f, 70f, -60f);
        cam.Transform.Position = from;
        cam.Transform.Rotation = Rotations.Euler(40f, 45f, 0f);
        var player = pan.AddComponent<TimelinePlayer>();
        player.timeline = new Timeline { Duration = 10f }
            .Pose("Map Lesson Camera", new PoseKey(0f, from, new Vector3(40f, 45f, 0f)), new PoseKey(10f, from + new Vector3(90f, -20f, 30f), new Vector3(35f, 80f, 0f)));
        pan.SetActive(false);
        return pan;
    }
}
