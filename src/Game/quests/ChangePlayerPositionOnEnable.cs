using YVK;
using Zarnik.Engine;

/// <summary>Puts the hero (or the car he drives) at this object's pose: when it is enabled, or when the quest dialogue
/// closes.</summary>
public sealed class ChangePlayerPositionOnEnable : Component
{
    public bool changePositionAfterDialogueClosed;

    private bool listening;

    protected override void OnEnable()
    {
        if (!changePositionAfterDialogueClosed) ChangePosition();
    }

    protected override void Start()
    {
        if (HelperFunctionsZK.isCareerMode() || HelperFunctionsZK.IsCareerModeQuestSelected() || !changePositionAfterDialogueClosed) return;
        if (QuestManagerScript.instance?.questUI is not { } ui) return;
        ui.sceneEventOnPlayerDialogueClosed.AddListener(ChangePosition);
        listening = true;
    }

    // A quest object goes with its quest: the dialogue list must not call it afterwards.
    protected override void OnDestroy() => StopListening();

    public void ChangePosition()
    {
        if (PlayerManager.instance?.GetActivePlayerTransform() is { } player) player.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        if (!HelperFunctionsZK.isCareerMode()) StopListening();
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        QuestManagerScript.instance?.questUI.sceneEventOnPlayerDialogueClosed.RemoveListener(ChangePosition);
    }
}
