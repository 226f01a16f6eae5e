using Zarnik.Engine;

/// <summary>The quest managers' waits: whole seconds for the calls and the countdown, fractional ones for lines and
/// completion.</summary>
[DeepCopy]
// Waits for the open-world and career quest managers, which hold one each.
public sealed class QuestSettings
{
    public int waitBeforeFirstCall = 10;
    public int waitBeforeNextQuest = 10;
    public int waitBeforeCallingAgain = 60;
    public float waitBeforeShowingNextDialogue = 3f;
    public float waitbeforeCompletingQuest = 3f;
    public float waitBeforeDespawningCurrentQuest = 3f;
}
