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

    /// <summary>The ride's managers, switched off until <see cref="StartRide"/>.</summary>
    public GameObject? rideManagers;

    /// <summary>Starts the car ride under its own open-world manager; the lab's stand-in steps aside.</summary>
    public static void StartRide()
    {
        if (Instance is not { rideManagers: { } managers } lab) return;
        lab.Enabled = false;
        HelperFunctionsZK.SetWeaponEquipQuestComplete();
        managers.SetActive(true);
        // After the manager's first frame, which finds the quest panel the lines show on.
        HelperFunctionsZK.DelayedCall(() => QuestManagerScript.instance?.StartQuest(0), 0.1f);
    }

    /// <summary>Puts the hero (his car while he sits in one) at the named object.</summary>
    public static void Place(string anchor)
    {
        var target = World.Require().AllObjects().Where(g => g.Name == anchor && !g.IsDestroyed).OrderByDescending(g => g.ActiveInHierarchy).FirstOrDefault();
        if (target is null || PlayerManager.instance is not { } pm) return;
        var mover = pm.playerState == PlayerManager.Player.car && pm.activePlayerVehicle is { } car && car ? car.Transform : pm.robot?.Transform;
        if (mover is null) return;
        var at = target.Name == QuestLabRideBuilder.CarName && target.GetComponent<VehicleComponents>()?.handleTrigger is { } door
            ? door.Position with { Y = target.Transform.Position.Y }
            : target.Transform.Position;
        mover.SetPositionAndRotation(at, mover == pm.robot?.Transform ? mover.Rotation : target.Transform.Rotation);
        if (mover.GameObject.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
    }

    /// <summary>Wrecks the lab's gang vans.</summary>
    public static void WreckVan()
    {
        foreach (var go in World.Require().AllObjects())
            if (go.ActiveInHierarchy && go.GetComponent<QuestLabTarget>() is { isVan: true, IsDead: false } van)
                van.ApplyDamage(new HitableData { damageAmount = 10000f });
    }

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
