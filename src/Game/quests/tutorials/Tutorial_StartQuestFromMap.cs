using YVK;
using Zarnik.Engine;

/// <summary>The lesson on starting a quest from the big map: started by <see cref="EnableQuestStartTutorial"/>, advanced
/// by the tutorial buttons; its start already marks the map lesson as begun.</summary>
public sealed class Tutorial_StartQuestFromMap : InGameTutorialRunner
{
    [RunState] public static Tutorial_StartQuestFromMap? instance;

    [field: RunState] public static event Action? tutCompleteEvent;

    protected override string TraceName => "QS";

    protected override string CompleteEvent => "QS_T_CM";

    protected override InGameTutorialRunner? Instance { get => instance; set => instance = (Tutorial_StartQuestFromMap?)value; }

    protected override void Listen(bool on)
    {
        if (on)
        {
            EventBasedQuestTutorialButton.btnClickedEvent += EnableNextTut;
            EnableQuestStartTutorial.enableTutorialEvent += StartTutorial;
        }
        else
        {
            EventBasedQuestTutorialButton.btnClickedEvent -= EnableNextTut;
            EnableQuestStartTutorial.enableTutorialEvent -= StartTutorial;
        }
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
