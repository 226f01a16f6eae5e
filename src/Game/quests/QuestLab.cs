using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.Quests;

/// <summary>
/// The quest lab's stand-in for a quest manager: it shows the package's headings and lines on the quest panels and
/// rings the giver's call, whose pick-up starts the giver's quest in front of the hero. It holds no rule of its own.
/// </summary>
public sealed class QuestLab : Component, IMessageHandler
{
    public const string Caller = "LAB";

    /// <summary>How far ahead of the hero the quest's objects are placed.</summary>
    public const float SpawnAhead = 30f;

    /// <summary>The anchor of the quest's objects that the route leads to.</summary>
    public const string LocationAnchor = "QuestLocation";

    [RunState]
    public static QuestLab? Instance;

    public QuestRelatedUI? questUI;
    public QuestGiver? giver;
    public EnableDialogueCamBasedOnQuest? dialogueCameras;
    public DrawPathBasedOnPlayerAndQuestLocation? route;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        var m = World.Require().Quests.Messages;
        m.AddListener(this, "Heading", "Text");
        m.AddListener(this, "Dialogue", "Text");
        questUI?.eventOnCallPicked.AddListener(Begin);
        questUI?.dialogueContinueButton?.OnClick.AddListener(CloseDialogue);
    }

    protected override void OnDisable()
    {
        World.Current?.Quests.Messages.RemoveAll(this);
        questUI?.eventOnCallPicked.RemoveListener(Begin);
        questUI?.dialogueContinueButton?.OnClick.RemoveListener(CloseDialogue);
    }

    private void CloseDialogue() => dialogueCameras?.EnableCam(QuestDialogueType.NPC, false);

    /// <summary>The giver calls.</summary>
    public static void Ring() => Instance?.questUI?.EnableCall(Instance.giver?.displayName ?? Caller, true);

    /// <summary>Starts the giver's quest without the call.</summary>
    public static void StartLab() => Instance?.Begin();

    private void Begin()
    {
        if (giver is null) return;
        SoundManager.Instance?.PlayPhoneRinging(false);
        questUI?.callUIParent?.SetActive(false);
        UIManager.instance?.RenderAllGameplayCanvases(true);
        if (PlayerManager.instance?.robot is { } robot)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, robot.Transform.Rotation) with { Y = 0f };
            forward = forward.LengthSquared() > 1e-4f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            giver.Transform.Position = robot.Transform.Position + forward * SpawnAhead;
            giver.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-forward.X, -forward.Z));
        }
        var quest = giver.StartCurrentQuest();
        if (route is not null && quest?.Root is { } root)
        {
            route.UpdateCurrentQuest(root.Transform.Find(LocationAnchor));
            route.StartPathCalculation();
        }
    }

    void IMessageHandler.OnMessage(MessageArgs args)
    {
        if (questUI is null) return;
        if (args.Message == "Heading") questUI.ShowHeading(args.FirstValueAsText());
        else
        {
            questUI.EnableDialogue(giver?.displayName ?? Caller, args.FirstValueAsText(), true);
            if (questUI.dialogueParent is { ActiveSelf: true }) dialogueCameras?.EnableCam(QuestDialogueType.NPC, true);
        }
    }
}
