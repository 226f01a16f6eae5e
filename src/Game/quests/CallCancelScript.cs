/*
 * Turns an incoming quest call into a choice between answering later and starting by hand. Start
 * reads the settings and wires the buttons, and both kinds of button feed ButtonClicked with a
 * command string. The cancel branch raises questCancelled and schedules CallAgain; the
 * manual-start branch lowers the flag, which is how a pending CallAgain learns it has nothing to
 * do. The quest manager is looked up on the same object, so the two components belong together.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// Where the remote game record allows it, the incoming call can be cancelled: the quest then shows as available
/// with a button to start it by hand, and the phone rings again after a while unless the player started it first.
/// </summary>
public sealed class CallCancelScript : Component
{
    public const string CancelTheCall = "CancelTheCall";
    public const string StartQuestManually = "StartQuestManually";
    public const string CancelButtonName = "Cancel Call Button";
    public const string StartButtonName = "Start Cancelled Quest Button";

    public bool canCancelTheCall;
    public bool questCancelled;
    public Button? callCancelButton;
    public Button?[] startQuestManuallyButton = [];
    public GameObject? cancelledMissionDetails;
    public Text? missionNameText;
    public Text? missionAvailableText;
    public QuestManagerScript? m_QuestManager;
    /// <summary>
    /// Delay handed to Invoke on cancelling; this default stands when no GlobalGameManager exists
    /// at Start.
    /// </summary>
    public float timeToCallAgainIfCancelled = 40f;

    /// <summary>The names of the quests by index, for the cancelled-call texts.</summary>
    public List<string> questNames = new();

    protected override void Start()
    {
        m_QuestManager = GetComponent<QuestManagerScript>();
        if (GlobalGameManager.Instance is { } ggm)
        {
            canCancelTheCall = ggm.m_JsonData.canCancelTheCall;
            timeToCallAgainIfCancelled = ggm.m_JsonData.timeToCallAgainIfCancelled;
        }
        // Without a cancel button, or with cancelling disallowed, the manual-start buttons get no
        // listeners either, since only a cancelled call leads to them.
        if (callCancelButton is null) return;
        callCancelButton.GameObject.SetActive(canCancelTheCall);
        if (!canCancelTheCall) return;
        callCancelButton.OnClick.AddListener(() => ButtonClicked(CancelTheCall));
        foreach (var b in startQuestManuallyButton) b?.OnClick.AddListener(() => ButtonClicked(StartQuestManually));
    }

    public void ButtonClicked(string? buttonName)
    {
        var index = m_QuestManager?.GetCurrentQuestIndex() ?? 0;
        switch (buttonName)
        {
            case CancelTheCall:
                questCancelled = true;
                m_QuestManager?.questUI.callUIParent?.SetActive(false);
                cancelledMissionDetails?.SetActive(true);
                // An index outside the list gives an empty name instead of throwing: with five
                // names, -1 and 5 both do.
                var name = index >= 0 && index < questNames.Count ? questNames[index] : string.Empty;
                if (missionNameText is not null) missionNameText.Value = name;
                if (missionAvailableText is not null) missionAvailableText.Value = name + " IS NOW AVAILABLE!";
                SoundManager.Instance?.PlayPhoneRinging(false);
                UIManager.instance?.RenderAllGameplayCanvases(true);
                FbAnalytics.Instance?.LogEvent("Q_" + (index + 1) + "_CC");
                // Scheduled by method name, so nameof keeps the string in step if CallAgain is
                // renamed.
                Invoke(nameof(CallAgain), timeToCallAgainIfCancelled);
                break;
            case StartQuestManually:
                cancelledMissionDetails?.SetActive(false);
                questCancelled = false;
                m_QuestManager?.questUI.PickCall(true);
                FbAnalytics.Instance?.LogEvent("Q_" + index + "_S_M");
                break;
        }
    }

    public void CallAgain()
    {
        // The scheduled call is not withdrawn on a manual start; it still arrives and ends here.
        if (!questCancelled) return;
        m_QuestManager?.CallAgain();
        questCancelled = false;
    }
}
