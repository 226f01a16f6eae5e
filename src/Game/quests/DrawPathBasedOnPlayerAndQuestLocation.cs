using YVK;
using Zarnik.Engine;

/// <summary>Keeps the quest route's two ends right (the active player or his vehicle, and the quest's location) and
/// tells the route when to start.</summary>
public sealed class DrawPathBasedOnPlayerAndQuestLocation : Component
{
    public mapPathCreator? m_PathCreator;
    public Transform? activePlayerTransform;
    public Transform? activeQuestLocation;
    public GameObject? offScreenIndicator;

    protected override void OnEnable()
    {
        PlayerManager.playerChangedEvent += UpdateCurrentPlayer;
        QuestScript.questEnabledEvent += OnQuestEnabled;
        QuestScript.startCalculationEvent += StartPathCalculation;
        QuestScript.cutsceneEnabledEvent += OnCutsceneEnabled;
    }

    protected override void OnDisable()
    {
        PlayerManager.playerChangedEvent -= UpdateCurrentPlayer;
        QuestScript.questEnabledEvent -= OnQuestEnabled;
        QuestScript.startCalculationEvent -= StartPathCalculation;
        QuestScript.cutsceneEnabledEvent -= OnCutsceneEnabled;
    }

    private void OnQuestEnabled(QuestScript quest) => UpdateCurrentQuest(quest.questLocation);

    private void OnCutsceneEnabled(QuestCutsceneObject cutscene, bool enabled) =>
        CacheCutsceneEnabledStatus(enabled, cutscene.enablepathCalculationOnDisable);

    protected override void Start()
    {
        if (PlayerManager.instance is { } pm) activePlayerTransform = pm.currentPlayer ?? pm.robot?.Transform;
    }

    /// <summary>Getting into a vehicle starts the route at the vehicle; getting out, at the robot.</summary>
    public void UpdatePlayerCar(bool inVehicle, Transform? vehicle)
    {
        var start = inVehicle ? vehicle : PlayerManager.instance?.robot?.Transform;
        if (start is null) return;
        activePlayerTransform = start;
        if (m_PathCreator) m_PathCreator!.StartTransform = start;
    }

    public void UpdateCurrentPlayer(Camera? activeCam, Transform? player)
    {
        if (player is null) return;
        activePlayerTransform = player;
        if (m_PathCreator) m_PathCreator!.StartTransform = player;
    }

    /// <summary>A quest announced itself: its location becomes the route's end; a quest without one leaves the end.</summary>
    public void UpdateCurrentQuest(Transform? questLocation)
    {
        if (questLocation is null) return;
        activeQuestLocation = questLocation;
        if (!m_PathCreator || activePlayerTransform is null) return;
        m_PathCreator!.StartTransform = activePlayerTransform;
        m_PathCreator.EndTransform = activeQuestLocation;
    }

    public void StartPathCalculation() => m_PathCreator?.StartCalculation(true);

    /// <summary>A quest cutscene went on or off: the route starts when one that asks for it ends.</summary>
    public void CacheCutsceneEnabledStatus(bool enabled, bool enablepathCalculationOnDisable)
    {
        if (!enabled && enablepathCalculationOnDisable) StartPathCalculation();
    }
}
