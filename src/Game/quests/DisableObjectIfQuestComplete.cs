/*
 * Listens to the quest-complete event of whichever manager serves the current mode and switches
 * one object off when it fires, whichever quest it was.
 */
using Zarnik.Engine;

/// <summary>Hides an object when any quest of the current mode completes.</summary>
public sealed class DisableObjectIfQuestComplete : Component
{
    public GameObject? objectToDisable;
    public bool isCareerMode;

    private bool listening;

    protected override void OnEnable()
    {
        if (listening) return;
        // The mode is stored so that OnDisable unsubscribes from the same manager, even if the
        // mode has changed since.
        isCareerMode = HelperFunctionsZK.isCareerMode();
        listening = true;
        if (isCareerMode) QuestManagerScriptCareerMode.QuestCompleteEvent += DisableObject;
        else QuestManagerScript.QuestCompleteEvent += DisableObject;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        if (isCareerMode) QuestManagerScriptCareerMode.QuestCompleteEvent -= DisableObject;
        else QuestManagerScript.QuestCompleteEvent -= DisableObject;
    }

    public void DisableObject(QuestScript? quest)
    {
        if (objectToDisable is not null && objectToDisable && objectToDisable.ActiveInHierarchy) objectToDisable.SetActive(false);
    }
}
