using YVK;
using Zarnik.Engine;

/// <summary>The lesson on starting a quest from the big map: started by <see cref="EnableQuestStartTutorial"/>, advanced
/// by the tutorial buttons; its start already marks the map lesson as begun.</summary>
public sealed class Tutorial_StartQuestFromMap : InGameTutorialRunner
{
    [RunState] public static Tutorial_StartQuestFromMap? instance;

    [field: RunState] public static event Action? tutCompleteEvent;

    private bool listening;

    protected override string TraceName => "QS";

    protected override string CompleteEvent => "QS_T_CM";

    protected override void Awake()
    {
        base.Awake();
        if (instance is null || !instance) instance = this;
    }

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        EventBasedQuestTutorialButton.btnClickedEvent += EnableNextTut;
        EnableQuestStartTutorial.enableTutorialEvent += StartTutorial;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        EventBasedQuestTutorialButton.btnClickedEvent -= EnableNextTut;
        EnableQuestStartTutorial.enableTutorialEvent -= StartTutorial;
    }

    protected override bool PlaysNarration => true;

    public void StartTutorial()
    {
        if (isTutComplete) return;
        isStarted = true;
        HelperFunctionsZK.SetQuestMapTutorialComplete();
        FbAnalytics.Instance?.LogEvent("QS_T_ST");
        EnableCurrentTutorial();
    }

    protected override void AfterCompleteEvents() => tutCompleteEvent?.Invoke();
}
