using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A car quest's "in the car" step: the heading sends the hero to the gangsters and the quest's objects switch.</summary>
public sealed class HandleUserInCarEvents : Component
{
    public List<GameObject?> objectsToEnable = new();
    public List<GameObject?> objectsToDisable = new();

    public void UserInCar()
    {
        QuestHeading.Show(QuestHeading.ReachGangsters);
        if (UIManager.instance?.getInOutCarBtn?.GetComponentInChildren<Selectable>() is { } button) button.Interactable = false;
        foreach (var o in objectsToEnable) o?.SetActive(true);
        foreach (var o in objectsToDisable) o?.SetActive(false);
    }
}
