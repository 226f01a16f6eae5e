using Zarnik.Engine;

/// <summary>Hides the big map's quest objects when an open-world quest completes, and brings the start button back
/// when the player continues from the level-complete panel.</summary>
public sealed class HandleMapQuestUIFlow : Component
{
    public List<GameObject?> objectsToDisable = new();
    public GameObject? startButton;
    public bool isCareerMode;

    private bool listening;

    protected override void Start() => isCareerMode = HelperFunctionsZK.isCareerMode();

    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        QuestManagerScript.QuestCompleteEvent += DisableObjects;
        LevelCompleteUI.unlockPanelClosed_SEvent += EnableObjects;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        QuestManagerScript.QuestCompleteEvent -= DisableObjects;
        LevelCompleteUI.unlockPanelClosed_SEvent -= EnableObjects;
    }

    private void DisableObjects(QuestScript? completed)
    {
        if (isCareerMode) return;
        foreach (var o in objectsToDisable)
            if (o is not null && o) o.SetActive(false);
    }

    private void EnableObjects()
    {
        if (isCareerMode) return;
        if (startButton is not null && startButton) startButton.SetActive(true);
    }
}
