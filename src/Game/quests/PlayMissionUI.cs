using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The open world's play-mission button (shown after a declined call): it cancels the later ring and offers
/// the quest call at once.</summary>
public sealed class PlayMissionUI : Component
{
    public Button? playMissionButton;

    protected override void Start()
    {
        if (HelperFunctionsZK.isCareerMode() || playMissionButton is null) return;
        playMissionButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            if (UIManager.instance is { } ui)
            {
                ui.isMissionUIClicked = true;
                ui.CancelCallInvoking();
            }
            if (QuestManagerScript.instance is { } manager && manager) manager.CallAgain();
            else QuestRelatedUI.CallAgain();
        });
    }
}
