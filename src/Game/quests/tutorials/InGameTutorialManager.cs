using YVK;
using Zarnik.Engine;

/// <summary>The quest-manager lesson: the chapter screen asks it to advance from its four fixed steps (0 open the
/// panel, 1 expand the chapter, 2 the task line, 3 close); only the step it is at moves it on.</summary>
public sealed class InGameTutorialManager : InGameTutorialRunner
{
    [RunState] public static InGameTutorialManager? instance;

    private bool shown;

    protected override void OnShown(int index) => shown = true;

    protected override string TraceName => "QM";

    protected override string CompleteEvent => "QM_T_CM";

    protected override bool RefusesToShow => isTutComplete || isCareerMode || !HelperFunctionsZK.IsWeaponEquipQuestComplete();

    protected override InGameTutorialRunner? Instance { get => instance; set => instance = (InGameTutorialManager?)value; }

    protected override void Listen(bool on)
    {
        if (on) ChapterBasedQuestUIScript.questManagerTutorialStepEvent += EnableNextTutorial;
        else ChapterBasedQuestUIScript.questManagerTutorialStepEvent -= EnableNextTutorial;
    }

    public void EnableNextTutorial(int index)
    {
        // Only a lesson put on screen this run moves on: a QUESTS press of a later start must not bring its card back.
        if (!shown || index != currentItemIndex || isTutComplete || isCareerMode) return;
        if (index == 0)
        {
            isStarted = true;
            FbAnalytics.Instance?.LogEvent("QM_T_ST");
        }
        EnableNextTutorial();
    }

    protected override void OnCompleted() => UIManager.instance?.RenderUIForTutorial(true);
}
