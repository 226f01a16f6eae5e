using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The quest panels of "GamePlay" on a canvas of their own above the gameplay HUD (a call must show while the HUD is
/// hidden): the incoming call, the dialogue box, the heading line, the next-quest countdown, the skip-cutscene
/// controls, the quest content panel, the general dialogue box, the quest canvas with its tracker line and task icon,
/// the dialogue cameras on the hero's forms, and the quest route.
/// </summary>
public static class QuestHudBuilder
{
    public const string PickCallButton = "Pick Call Button";
    public const string DeclineCallButton = "Decline Call Button";
    public const string DialogueContinueButton = "Dialogue Continue Button";

    private static readonly Color Answer = new(0.18f, 0.72f, 0.36f);
    private static readonly Color Decline = new(0.86f, 0.22f, 0.2f);
    private static readonly Color Card = new(0.06f, 0.08f, 0.14f, 0.92f);

    /// <summary>
    /// The quest panels stack in the top left, right of the form buttons, left of the special attacks and above the
    /// hero's head: the tracker (or the next-quest count, or the chapter start) under the coin bar, then the objective
    /// panel with the quest's name card and the mission points beside it.
    /// </summary>
    public const float QuestPanelsTop = GamePlayScene.BelowBanner + 136f;

    public static QuestPanels Build(UIManager ui, PlayerManager? players)
    {
        var canvas = UiFactory.Canvas("QuestCanvas", sortingOrder: 15);
        canvas.GameObject.AddComponent<RectTransform>();
        var panels = canvas.GameObject.AddComponent<QuestPanels>();
        var q = panels.questUI;

        var group = UiFactory.Fill(canvas.Transform, "Quest Panels");
        panels.group = group.Transform;
        q.questRelatedCanvasGroups.Add(group.GameObject.AddComponent<CanvasGroup>());
        Call(q, group.Transform);
        Dialogue(q, group.Transform);
        Heading(q, group.Transform);
        Countdown(q, group.Transform);
        Skip(q, group.Transform);
        panels.contentPanel = ContentPanel(q, group.Transform);
        panels.generalDialogue = GeneralBox(group.Transform);
        Tracker(ui, panels, canvas.Transform);
        q.inOutVehicleBtn = ui.getInOutCarBtn;
        if (players is not null) panels.dialogueCameras = DialogueCameras(canvas.GameObject, players);
        var route = new GameObject("QuestRoute");
        panels.route = route.AddComponent<DrawPathBasedOnPlayerAndQuestLocation>();
        panels.route.m_PathCreator = route.AddComponent<mapPathCreator>();
        return panels;
    }

    private static void Call(QuestRelatedUI q, Transform parent)
    {
        // Bottom right, where the hidden action buttons sit: the hero (or his car) in the middle stays in view.
        var call = UiFactory.Rect(parent, "Call", AnchorPreset.BottomRight, new Vector2(-60f, -80f), new Vector2(760f, 300f));
        UiFactory.Image(call, Card, Sprite.Rounded(34f).WithOutline(Answer.WithAlpha(0.9f), 4f));
        // The minimap opens no big map while the phone rings or a giver talks.
        call.GameObject.AddComponent<EnableDisableMiniMapInteractability>().enableMapInteractabilityOnDisable = true;
        var title = UiFactory.Rect(call.Transform, "Call Title", AnchorPreset.StretchTop, new Vector2(0f, 22f), new Vector2(-60f, 44f));
        UiFactory.Label(title, "INCOMING CALL", 30f, UiFactory.Muted);
        var name = UiFactory.Rect(call.Transform, "Caller Name", AnchorPreset.StretchTop, new Vector2(0f, 72f), new Vector2(-60f, 76f));
        q.callerNameText = UiFactory.Label(name, string.Empty, 62f, UiFactory.Paper);
        q.pickCallButton = UiFactory.Button(call.Transform, PickCallButton, "ANSWER", AnchorPreset.BottomCenter, new Vector2(-170f, -34f), new Vector2(280f, 96f), () => { }, Answer);
        q.declineCallButton = UiFactory.Button(call.Transform, DeclineCallButton, "DECLINE", AnchorPreset.BottomCenter, new Vector2(170f, -34f), new Vector2(280f, 96f), () => { }, Decline);
        // Their handlers come with each call.
        q.pickCallButton.OnClick.RemoveAllListeners();
        q.declineCallButton.OnClick.RemoveAllListeners();
        q.callUIParent = call.GameObject;
        call.GameObject.SetActive(false);
    }

    private static void Dialogue(QuestRelatedUI q, Transform parent)
    {
        var box = UiFactory.Rect(parent, "Quest Dialogue", AnchorPreset.BottomCenter, new Vector2(0f, -60f), new Vector2(1400f, 250f));
        UiFactory.Image(box, Card, Sprite.Rounded(28f).WithOutline(UiFactory.Accent.WithAlpha(0.8f), 3f));
        box.GameObject.AddComponent<EnableDisableMiniMapInteractability>().enableMapInteractabilityOnDisable = true;
        var giver = UiFactory.Rect(box.Transform, "Giver Name", AnchorPreset.TopLeft, new Vector2(44f, 22f), new Vector2(600f, 44f));
        q.questGiverNameText = UiFactory.Label(giver, string.Empty, 32f, UiFactory.Accent, TextAnchor.MiddleLeft);
        var line = UiFactory.Rect(box.Transform, "Dialogue Text", AnchorPreset.StretchAll, new Vector2(-150f, 8f), new Vector2(-380f, -90f));
        q.dialogueText = UiFactory.Label(line, string.Empty, 40f, UiFactory.Paper, TextAnchor.MiddleLeft);
        q.dialogueContinueButton = UiFactory.Button(box.Transform, DialogueContinueButton, "CONTINUE", AnchorPreset.BottomRight, new Vector2(-34f, -30f), new Vector2(260f, 84f), () => { });
        // The box closes on continue whoever drives it; the managers add their own handlers at run time.
        var boxObject = box.GameObject;
        q.dialogueContinueButton.OnClick.RemoveAllListeners();
        q.dialogueContinueButton.OnClick.AddPersistentListener(() => boxObject.SetActive(false));
        q.dialogueContinueButton.GameObject.AddComponent<DialogBtnListener>();
        q.dialogueParent = boxObject;
        // A cutscene's last subtitle must not sit over the quest line that follows it.
        boxObject.AddComponent<DisableSubtitlesUIOnEnable>();
        boxObject.SetActive(false);
    }

    private static void Heading(QuestRelatedUI q, Transform parent)
    {
        // Low in the middle under the hero's feet, left of the flight buttons: the top left holds the quest panels.
        var heading = UiFactory.Rect(parent, "Heading", AnchorPreset.BottomCenter, new Vector2(-180f, -56f), new Vector2(640f, 70f));
        q.headingText = UiFactory.Label(heading, string.Empty, 36f, UiFactory.Paper);
        heading.GameObject.SetActive(false);
    }

    private static void Countdown(QuestRelatedUI q, Transform parent)
    {
        // In the quest tracker's place, which only a running quest shows.
        var next = UiFactory.Rect(parent, "Next Quest", AnchorPreset.TopLeft, new Vector2(200f, QuestPanelsTop), new Vector2(470f, 62f));
        UiFactory.Image(next, Card, Sprite.Rounded(22f));
        q.nextQuestText = UiFactory.Label(UiFactory.Fill(next.Transform, "Next Quest Text", 8f), string.Empty, 34f, UiFactory.Paper);
        q.nextQuestParent = next.GameObject;
        next.GameObject.SetActive(false);
    }

    private static void Skip(QuestRelatedUI q, Transform parent)
    {
        q.skipCutsceneButton = UiFactory.Button(parent, "Skip Cutscene Button", "SKIP", AnchorPreset.TopRight, new Vector2(-40f, GamePlayScene.BelowBanner + 10f), new Vector2(220f, 80f), () => { });
        q.skipCutsceneButton.OnClick.RemoveAllListeners();
        q.skipCutsceneButton.GameObject.SetActive(false);
        var timer = UiFactory.Rect(parent, "Skip Cutscene Timer", AnchorPreset.TopRight, new Vector2(-280f, GamePlayScene.BelowBanner + 10f), new Vector2(80f, 80f));
        UiFactory.Image(timer, Card, Sprite.Circle);
        UiFactory.Label(UiFactory.Fill(timer.Transform, "Skip Timer Text"), "5", 36f, UiFactory.Paper);
        q.skipCutsceneTimer = timer.GameObject;
        timer.GameObject.SetActive(false);
    }

    private static Transform ContentPanel(QuestRelatedUI q, Transform parent)
    {
        // A small card right of the objective panel, under the tracker: the managers show it at every continue press.
        var panel = UiFactory.Rect(parent, "Quest Content Panel", AnchorPreset.TopLeft, new Vector2(580f, QuestPanelsTop + 104f), new Vector2(220f, 60f));
        panel.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Image(panel, Card, Sprite.Rounded(22f));
        var details = UiFactory.Fill(panel.Transform, "Quest Content Details", 12f);
        UiFactory.Label(details, string.Empty, 24f, UiFactory.Paper, TextAnchor.MiddleLeft);
        var content = panel.GameObject.AddComponent<QuestContentPanel>();
        content.details = details.GameObject;
        // Managers fill these from the panel's announcement when the scene leaves them empty.
        panel.GameObject.SetActive(false);
        return panel.Transform;
    }

    private static GeneralDialogue GeneralBox(Transform parent)
    {
        var root = UiFactory.Rect(parent, "General Dialogue", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero);
        root.GameObject.AddComponent<AudioSource>();
        var dialogue = root.GameObject.AddComponent<GeneralDialogue>();
        var box = UiFactory.Rect(root.Transform, "General Dialogue Box", AnchorPreset.BottomCenter, new Vector2(0f, -60f), new Vector2(1400f, 230f));
        UiFactory.Image(box, Card, Sprite.Rounded(28f).WithOutline(UiFactory.Muted.WithAlpha(0.8f), 3f));
        var body = UiFactory.Rect(box.Transform, "General Dialogue Text", AnchorPreset.StretchAll, new Vector2(-140f, 0f), new Vector2(-360f, -60f));
        dialogue.bodyText = UiFactory.Label(body, string.Empty, 40f, UiFactory.Paper, TextAnchor.MiddleLeft);
        dialogue.dialogueContinueButton = UiFactory.Button(box.Transform, "General Dialogue Continue Button", "CONTINUE", AnchorPreset.BottomRight, new Vector2(-34f, -30f), new Vector2(260f, 84f), () => { });
        dialogue.dialogueContinueButton.OnClick.RemoveAllListeners();
        dialogue.dialogue = box.GameObject;
        box.GameObject.SetActive(false);
        return dialogue;
    }

    /// <summary>The quest canvas: the package's tracker line with the task icon, under the stamina bar and clear of the
    /// form buttons on the left and the special attacks on the right.</summary>
    private static void Tracker(UIManager ui, QuestPanels panels, Transform parent)
    {
        var tracker = UiFactory.Rect(parent, "Quest Tracker", AnchorPreset.TopLeft, new Vector2(200f, QuestPanelsTop), new Vector2(560f, 96f));
        ui.questPackageCanvas = tracker.GameObject.AddComponent<CanvasGroup>();
        var card = UiFactory.Fill(tracker.Transform, "Quest Tracker Card");
        UiFactory.Image(card, Card, Sprite.Rounded(24f));
        var animator = card.GameObject.AddComponent<Animator>();
        animator.Controller = AnimateQuestHUDOnNextTask.HudController();
        var hook = card.GameObject.AddComponent<AnimateQuestHUDOnNextTask>();
        hook.hudAnimator = animator;
        var fade = card.GameObject.AddComponent<QuestHudFade>();
        var icon = UiFactory.Rect(card.Transform, "Task Icon", AnchorPreset.MiddleLeft, new Vector2(24f, 0f), new Vector2(72f, 72f));
        var iconImage = UiFactory.Image(icon, UiFactory.Accent, Sprite.Circle);
        var taskIcon = card.GameObject.AddComponent<ChangeCurrentTaskSprite>();
        taskIcon.imageToChange = iconImage;
        taskIcon.sprites =
        [
            new TaskSpriteDetails { sprite = Sprite.Circle, color = UiFactory.Accent },
            new TaskSpriteDetails { sprite = Sprite.Rounded(8f), color = new Color(0.9f, 0.25f, 0.22f) },
            new TaskSpriteDetails { sprite = Sprite.Rounded(36f), color = new Color(0.3f, 0.75f, 1f) },
        ];
        ui.currentTaskSprite = taskIcon;
        var title = UiFactory.Rect(card.Transform, "Quest Tracker Title", AnchorPreset.TopLeft, new Vector2(118f, 10f), new Vector2(420f, 34f));
        UiFactory.Label(title, "QUEST", 26f, UiFactory.Muted, TextAnchor.MiddleLeft);
        var line = UiFactory.Rect(card.Transform, "Quest Tracker Text", AnchorPreset.TopLeft, new Vector2(118f, 46f), new Vector2(420f, 44f));
        panels.trackerText = UiFactory.Label(line, string.Empty, 32f, UiFactory.Paper, TextAnchor.MiddleLeft);
        fade.line = panels.trackerText;
        panels.questHud = hook;
    }

    /// <summary>Close cameras on the robot, the bike and the car, facing the hero, off until a dialogue shows.</summary>
    private static EnableDialogueCamBasedOnQuest DialogueCameras(GameObject owner, PlayerManager players)
    {
        var switcher = owner.AddComponent<EnableDialogueCamBasedOnQuest>();
        switcher.playerDialogueCamera = Cam(players.robot, "Robot Dialogue Camera", new Vector3(0.6f, 1.7f, 2.6f));
        // The robot's says when it comes on and goes off: the building-climb task puts its own cameras away meanwhile.
        switcher.playerDialogueCamera?.AddComponent<PlayerDialogueCam>();
        switcher.bikeDialogueCam = Cam(players.bike, "Bike Dialogue Camera", new Vector3(1f, 1.8f, 3.6f));
        switcher.vehicleCamera = Cam(players.car, "Car Dialogue Camera", new Vector3(1.5f, 2.2f, 5.5f));
        return switcher;
    }

    private static GameObject? Cam(GameObject? form, string name, Vector3 local)
    {
        if (form is null) return null;
        var go = new GameObject(name, form.Transform);
        go.Transform.LocalPosition = local;
        // Looking back at the hero's chest from in front of him.
        go.Transform.LocalEulerAngles = new Vector3(10f, 180f + MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg, 0f);
        var cam = go.AddComponent<Camera>();
        cam.Depth = 5f;
        cam.FieldOfView = 45f;
        cam.NearClipPlane = 0.2f;
        go.SetActive(false);
        return go;
    }
}
