using Zarnik.Engine;

/// <summary>Hides an object when any quest of the current mode completes.</summary>
public sealed class DisableObjectIfQuestComplete : Component
{
    public GameObject? objectToDisable;
    public bool isCareerMode;

    private bool listening;

    protected override void OnEnable()
    {
        isCareerMode = HelperFunctionsZK.isCareerMode();
        // The career manager's completion event comes with the career managers; only the open world's is heard here.
        if (isCareerMode || listening) return;
        listening = true;
        QuestManagerScript.QuestCompleteEvent += DisableObject;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        QuestManagerScript.QuestCompleteEvent -= DisableObject;
    }

    public void DisableObject(QuestScript? quest)
    {
        if (objectToDisable is not null && objectToDisable && objectToDisable.ActiveInHierarchy) objectToDisable.SetActive(false);
    }
}
